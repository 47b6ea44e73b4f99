using System.Globalization;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Screens;

/// <summary>Ability names and the sentences that describe passive abilities.</summary>
public static partial class UIUtility
{
    /// <summary>Values above this are shown in display form in passive texts.</summary>
    private const int PlainValueMax = 9999;

    /// <summary>The display limit of passive values, as in the lobby screens.</summary>
    private const int PassiveDisplayLimit = 3;

    /// <summary>
    /// The UI text that names a stat, or nothing for abilities without a stat name (a label given
    /// nothing keeps its text).
    /// </summary>
    public static string? UIAbilityName(GameConf.Ability ability)
    {
        int? index = ability switch
        {
            GameConf.Ability.Att => 10025,
            GameConf.Ability.Hp => 10026,
            GameConf.Ability.PsDef => 10027,
            GameConf.Ability.MagicDef => 10028,
            GameConf.Ability.AttSpeed => 10029,
            GameConf.Ability.Speed => 10030,
            GameConf.Ability.Range => 10031,
            GameConf.Ability.Critical => 10032,
            GameConf.Ability.CriDamage => 10033,
            GameConf.Ability.Revial => 10034,
            GameConf.Ability.Motion => 10143,
            _ => null,
        };
        return index is int row ? Get_Table_UI_String(row) : null;
    }

    /// <summary>Sets the label to the ability's name; an ability without one leaves the label as it was.</summary>
    public static void UIAbilityString(UILabel label, GameConf.Ability ability)
    {
        if (UIAbilityName(ability) is { } name) label.text = name;
    }

    /// <summary>
    /// The full passive sentence: the target prefix and the ability's sentence with the value put in.
    /// Values above 9999 go in display form at every "%d" of the sentence, smaller ones in digits at the first.
    /// </summary>
    public static string UIPassiveString(int targetRange, GameConf.Ability ability, int value)
    {
        if (PassiveTextsOf(ability) is not PassiveTexts texts) return TargetPrefix(targetRange);
        string sentence = Get_Table_UI_String(texts.sentence);
        string withValue = value > PlainValueMax
            ? sentence.Replace(NumberPlaceholder, DisplayValue(value), StringComparison.Ordinal)
            : ReplaceFirst(sentence, NumberPlaceholder, value.ToString(CultureInfo.InvariantCulture));
        return TargetPrefix(targetRange) + withValue;
    }

    /// <summary>The short passive name: the target prefix and the ability's short name.</summary>
    public static string UIPassiveShortString(int targetRange, GameConf.Ability ability) =>
        TargetPrefix(targetRange) + (PassiveTextsOf(ability) is PassiveTexts texts ? Get_Table_UI_String(texts.shortName) : "");

    /// <summary>The short value: the ability's sign ("+" or "-", none for other abilities) and the value, in display form above 9999.</summary>
    public static string UIPassiveShortDataString(GameConf.Ability ability, int value)
    {
        string sign = PassiveTextsOf(ability) is PassiveTexts texts ? texts.sign : "";
        return sign + (value > PlainValueMax ? DisplayValue(value) : value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The UI texts of a passive ability: its sentence, its short name, and the sign of its value.</summary>
    private readonly record struct PassiveTexts(int sentence, int shortName, string sign);

    private const string Raises = "+";

    /// <summary>Abilities that lower something (revival time, quest opening price, level-up price) show a hyphen-minus.</summary>
    private const string Lowers = "-";

    private static PassiveTexts? PassiveTextsOf(GameConf.Ability ability) => ability switch
    {
        GameConf.Ability.Att => new(10109, 10281, Raises),
        GameConf.Ability.Hp => new(10110, 10282, Raises),
        GameConf.Ability.Def => new(10111, 10283, Raises),
        GameConf.Ability.PsDef => new(10112, 10284, Raises),
        GameConf.Ability.MagicDef => new(10113, 10285, Raises),
        GameConf.Ability.AttSpeed => new(10114, 10286, Raises),
        GameConf.Ability.Speed => new(10163, 10297, Raises),
        GameConf.Ability.CriDamage => new(10115, 10287, Raises),
        GameConf.Ability.Range => new(10116, 10288, Raises),
        GameConf.Ability.Critical => new(10117, 10289, Raises),
        GameConf.Ability.Revial => new(10118, 10290, Lowers),
        GameConf.Ability.Motion => new(10119, 10291, Raises),
        GameConf.Ability.QuestGoldIncrease => new(10120, 10292, Raises),
        GameConf.Ability.QuestOpenDecrease => new(10121, 10293, Lowers),
        GameConf.Ability.QuestTimeDecrease => new(10122, 10294, Raises),
        GameConf.Ability.FieldGoldIncrease => new(10123, 10295, Raises),
        GameConf.Ability.BarracksUpgradeDecrease => new(10124, 10296, Lowers),
        GameConf.Ability.RevivalStoneIncrease => new(10156, 10298, Raises),
        _ => null,
    };

    /// <summary>
    /// Whom a passive reaches, as the text before its sentence followed by one space; nothing for ranges
    /// without a prefix. 0 is written "all", 1–3 the tribes, 4 the further group, 20 the quests.
    /// </summary>
    private static string TargetPrefix(int targetRange) =>
        TargetPrefixText(targetRange) is int row ? Get_Table_UI_String(row) + " " : "";

    /// <summary>The UI text naming whom a passive of this range reaches, if the range has one.</summary>
    public static int? TargetPrefixText(int targetRange) => targetRange switch
    {
        0 => 10150,
        1 => 10103,
        2 => 10104,
        3 => 10106,
        4 => 10107,
        20 => 10108,
        _ => null,
    };

    private static string DisplayValue(int value) => ((System.Numerics.BigInteger)value).ToDisplayString(PassiveDisplayLimit);

    private static string ReplaceFirst(string text, string placeholder, string value)
    {
        int at = text.IndexOf(placeholder, StringComparison.Ordinal);
        return at < 0 ? text : string.Concat(text.AsSpan(0, at), value, text.AsSpan(at + placeholder.Length));
    }
}
