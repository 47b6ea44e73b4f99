using Gatebreak.DataGen.Characters;
using Gatebreak.Game.Data;

namespace Gatebreak.DataGen.BattleField;

/// <summary>
/// Thirty battle fields, rows 400001–400030. Everybody fights at level 1, so a field is a puzzle of grades,
/// transcendence and the squad limits rather than of levels: the enemies climb a grade every six fields and
/// a transcendence every ten, the squad grows from 3 to 8 and the grade cap from 2 to 6, and one attribute
/// or tribe in turn is barred. Every fifth field gives a special character, the others jam.
/// </summary>
public static class BattleFieldTables
{
    public const int IndexBase = 400001;
    public const int Count = 30;

    private static readonly int[] RewardCharacters = { 1000154, 1000184, 1000544, 1000744, 1000784, 1000594 };

    /// <summary>The lines that defend the fields, taken in turn so every tribe and role shows up.</summary>
    private static readonly int[] DefenderLines = { 0, 30, 60, 1, 31, 63, 2, 33, 62, 3, 34, 61, 4, 32, 64 };

    public static void Build(TableSet set)
    {
        for (int n = 0; n < Count; n++)
        {
            var row = new Table_BATTLEFIELD_DATA
            {
                index = IndexBase + n,
                code_Name = $"battle field {n + 1}",
                reward = n % 5 == 4 ? RewardCharacters[n / 5] : 100 + 30 * n,
                ticket = 1 + n / 10,
                limited_Count = Math.Min(8, 3 + n / 5),
                limited_Grade = Math.Min(6, 2 + n / 5),
                ally_Gate_Hp = 2000 + 600 * n,
                enemy_Gate_Hp = 1500 + 900 * n,
            };
            switch (n % 8)
            {
                case 1: row.limited_Atr_Water = 1; break;
                case 2: row.limited_Human = 1; break;
                case 3: row.limited_Atr_Fire = 1; break;
                case 4: row.limited_Undead = 1; break;
                case 5: row.limited_Atr_Natural = 1; break;
                case 6: row.limited_Beast = 1; break;
                case 7: row.limited_Atr_Dark = 1; break;
            }
            int enemies = 3 + n / 5, grade = Math.Min(3, 1 + n / 6), transcend = n / 10;
            for (int e = 0; e < enemies; e++)
            {
                CharacterLine line = CharacterLines.All.Single(l => l.line == DefenderLines[(n + e) % DefenderLines.Length]);
                row.enemy_Set.Add(new Table_ENEMY_DATA { index = line.IndexOf(grade), transcend = transcend });
            }
            set.Add(row);
        }
    }
}
