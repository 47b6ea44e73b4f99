using System.Globalization;
using Gatebreak.Game.Data;

namespace Gatebreak.DataGen.Characters;

/// <summary>
/// Stat rules of the roster. A grade-1 unit of multiplier 1 grows by 10 attack, 60 hit points and 2 of each
/// defence per level step; its table values are three, ten and two steps of that. Each grade multiplies the
/// growth by about 1.6 (a golden-ratio ladder: 1, 1.6, 2.6, 4.2, 6.8, 11), so a grade-6 unit is worth eleven
/// grade-1 units of the same level. Enemies use the same rows with growth × level³, allies with growth ×
/// level × buffs, which is why wave levels stay small numbers (see docs/balance.md).
/// </summary>
public static class CharacterStats
{
    public const int AttGrowth = 10;
    public const int HpGrowth = 60;
    public const int DefGrowth = 2;

    private static readonly double[] GradeScale = { 0, 1.0, 1.6, 2.6, 4.2, 6.8, 11.0 };

    public static double Scale(int grade) => GradeScale[Math.Clamp(grade, 1, 6)];

    /// <summary>Fills the fighting numbers of a row from its role profile, grade and a strength factor.</summary>
    public static void Apply(Table_BARRACKS row, RoleProfile p, int grade, double strength = 1.0)
    {
        double s = Scale(grade) * strength;
        row.att_Inc = Growth(AttGrowth * p.att * s);
        row.hp_Inc = Growth(HpGrowth * p.hp * s);
        row.ps_Def_Inc = Growth(DefGrowth * p.psDef * s);
        row.magic_Def_Inc = Growth(DefGrowth * p.magicDef * s);
        row.att = Digits(3L * row.att_Inc);
        row.hp = Digits(10L * row.hp_Inc);
        row.ps_Def = Digits(2L * row.ps_Def_Inc);
        row.magic_Def = Digits(2L * row.magic_Def_Inc);

        int step = grade - 1;
        row.att_Type = (int)p.attackType;
        row.range_Type = p.ranged ? 2 : 1;
        row.range = p.range + (p.ranged ? 10 * step : 0);
        row.att_Speed = p.attSpeed - 5 * step;
        row.move_Speed = p.moveSpeed;
        row.critical = p.critical + 100 * step;
        row.critical_Bonus = p.criticalBonus + 500 * step;
        row.revival_Time = p.revivalTime - 20 * step;
    }

    private static int Growth(double value) => Math.Max(1, (int)Math.Round(value, MidpointRounding.AwayFromZero));

    private static string Digits(long value) => value.ToString(CultureInfo.InvariantCulture);
}
