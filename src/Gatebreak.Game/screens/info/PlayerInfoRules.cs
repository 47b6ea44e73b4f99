using System.Globalization;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Screens.Info;

/// <summary>
/// The player information's texts: the blessing of the tribe, the level and best stage, and the totals of every
/// passive and artifact buff per tribe and ability.
/// </summary>
public static class PlayerInfoRules
{
    public const string PassiveColour = "[b2ac99]";
    public const string ArtifactColour = "[64ded8]";

    /// <summary>The abilities of the tribe table, in the order of its lines.</summary>
    public static readonly GameConf.Ability[] TribeAbilities =
    {
        GameConf.Ability.Att, GameConf.Ability.Hp, GameConf.Ability.PsDef, GameConf.Ability.MagicDef,
        GameConf.Ability.Speed, GameConf.Ability.AttSpeed, GameConf.Ability.Critical, GameConf.Ability.CriDamage,
        GameConf.Ability.Range, GameConf.Ability.Revial, GameConf.Ability.Motion,
    };

    /// <summary>The quest buffs and the other buffs of the whole player, each with the UI text of its title.</summary>
    public static readonly (GameConf.Ability ability, int title)[] QuestBuffs =
    {
        (GameConf.Ability.QuestGoldIncrease, 10151), (GameConf.Ability.QuestOpenDecrease, 10152),
        (GameConf.Ability.QuestTimeDecrease, 10153),
    };

    public static readonly (GameConf.Ability ability, int title)[] OtherBuffs =
    {
        (GameConf.Ability.FieldGoldIncrease, 10154), (GameConf.Ability.BarracksUpgradeDecrease, 10155),
        (GameConf.Ability.RevivalStoneIncrease, 10147),
    };

    /// <summary>The tribe columns: their tribe and the UI text of their heading.</summary>
    public static readonly (int tribe, int title)[] Tribes = { (1, 10103), (2, 10104), (3, 10106) };

    /// <summary>
    /// One total: the roster's passive total, and the artifact total for the tribe in brackets when there is
    /// one (on its own line when <paramref name="twoLines"/>).
    /// </summary>
    public static string BuffText(PlayerData player, GameConf.Ability ability, int tribe, bool twoLines)
    {
        string text = PassiveColour + player.GetBarracksPassiveBuff(ability).ToString(CultureInfo.InvariantCulture);
        int artifacts = player.GetArtifactBuff(ability, tribe);
        if (artifacts > 0) text += (twoLines ? "\n" : "") + ArtifactColour + "(" + artifacts.ToString(CultureInfo.InvariantCulture) + ")";
        return text;
    }

    /// <summary>Whether a revival has blessed a tribe yet (tribes 1 to 3); a new player has none.</summary>
    public static bool Blessed(PlayerData player) => player.tribe is >= 1 and <= 3;

    /// <summary>The window's title: the blessing of the player's tribe, or "Info" before the first revival.</summary>
    public static string Title(PlayerData player) =>
        UIUtility.Get_Table_UI_String(Blessed(player) ? 10078 + player.tribe : 10090);

    /// <summary>The blessing's attack bonus: the player level squared, in digits; nothing before the first revival.</summary>
    public static string Blessing(PlayerData player) => Blessed(player)
        ? UIUtility.UIString(UIUtility.Get_Table_UI_String(10082 + player.tribe), player.playerLevel * player.playerLevel)
        : "";

    public static string BestStage(PlayerData player) => UIUtility.UIString(UIUtility.Get_Table_UI_String(10087), player.finalStage + 1);

    public static string Level(PlayerData player) => UIUtility.UIString(UIUtility.Get_Table_UI_String(10310), player.playerLevel);
}
