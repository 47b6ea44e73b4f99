using System.Globalization;
using System.Numerics;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Screens.Barracks;

/// <summary>
/// The ten stat lines and ten buff lines of the detail, in the order attack, hit points, physical and magic
/// defence, attack speed, move speed, range, critical chance, critical damage, revival time. A character fighting
/// on the stage shows its unit's values and bonuses; any other shows its table values (the four main ones
/// times transcendence + 1) with "(+0)" and buffs "0 / 0".
/// </summary>
public static class CharacterStatLines
{
    public const int Count = 10;

    /// <summary>The stat names: UI texts 10025 … 10034.</summary>
    public const int FirstStatText = 10025;

    public static readonly GameConf.Ability[] Abilities =
    {
        GameConf.Ability.Att, GameConf.Ability.Hp, GameConf.Ability.PsDef, GameConf.Ability.MagicDef, GameConf.Ability.AttSpeed,
        GameConf.Ability.Speed, GameConf.Ability.Range, GameConf.Ability.Critical, GameConf.Ability.CriDamage, GameConf.Ability.Revial,
    };

    public static string[] FromTable(Table_BARRACKS row, int transcendence)
    {
        BigInteger x = transcendence + 1;
        return new[]
        {
            Plain(row.attValue * x) + "(+0)", Plain(row.hpValue * x) + "(+0)", Plain(row.psDefValue * x) + "(+0)",
            Plain(row.magicDefValue * x) + "(+0)", Num(row.att_Speed) + "(-0)", Num(row.move_Speed) + "(+0)",
            Num(row.range) + "(+0)", Num(row.critical) + "(+0)", Num(row.critical_Bonus) + "(+0)", Num(row.revival_Time) + "(-0)",
        };
    }

    public static string[] FromUnit(CharacterBase u) => new[]
    {
        Plain(u.showAtt) + Bonus("+", u.addAtt), Plain(u.showHp) + Bonus("+", u.addHp), Plain(u.showPsDef) + Bonus("+", u.addPsDef),
        Plain(u.showMagicDef) + Bonus("+", u.addMagicDef), Num(u.showAttSpeed) + "(-" + Num(u.addAttSpeed) + ")",
        Num(u.showMoveSpeed) + "(+" + Num(u.addMoveSpeed) + ")", Num(u.showRange) + "(+" + Num(u.addRange) + ")",
        Num(u.showCritical) + "(+" + Num(u.addCritical) + ")", Num(u.showCriDamagePer) + "(+" + Num(u.addCriDamagePer) + ")",
        Num(u.showRevivalTime) + "(-" + Num(u.addRevivalTime) + ")",
    };

    /// <summary>"passive / artifact" totals of each ability for the character's tribe; "0 / 0" off the stage.</summary>
    public static string[] Buffs(PlayerData? p, int tribe, int id)
    {
        var lines = new string[Count];
        for (int i = 0; i < Count; i++)
            lines[i] = p == null ? "0 / 0" : Num(p.GetPassiveBuff(Abilities[i], tribe, id)) + " / " + Num(p.GetArtifactBuff(Abilities[i], tribe));
        return lines;
    }

    private static string Plain(BigInteger v) => v.ToString(CultureInfo.InvariantCulture);

    private static string Bonus(string sign, BigInteger v) => "(" + sign + v.ToDisplayString(3) + ")";

    private static string Num(float v) => v.ToString(CultureInfo.InvariantCulture);
}
