using System.Globalization;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Screens;

/// <summary>
/// Sprite names shared by character and artifact cards. The art registers its sprites under exactly
/// these names, so a card finds its pictures from the row's numbers alone.
/// </summary>
public static partial class UIUtility
{
    public const string AllTribesArtifactFrame = "frame_art_all";
    public const string AllTribesTitleFrame = "frame_title_all";
    public const string AllTribesMiniArtifactFrame = "frame_art_all_mini";

    public const string EmptySlotSprite = "icon_put_l";
    public const string LockedSlotSprite = "icon_lock_2";
    public const string TrainingSlotSprite = "icon_training";

    /// <summary>
    /// The tribe's name in sprite and atlas names ("human", "undead", "beast"; "none" and "elf" for 0 and 4).
    /// A number outside the names (a data error) is drawn as "none" rather than failing the whole card.
    /// </summary>
    public static string TribeName(int tribe) =>
        tribe >= 0 && tribe < GameConf.strTribe.Length ? GameConf.strTribe[tribe] : GameConf.strTribe[0];

    /// <summary>The atlas that holds the pictures of the tribe's characters: "AtlasIcon/" + tribe name.</summary>
    public static string CharacterAtlas(int tribe) => GameConf.Path_Icon + TribeName(tribe);

    /// <summary>A character's picture in its tribe's atlas, named by its table index in decimal.</summary>
    public static string CharacterSprite(int characterIndex) => characterIndex.ToString(CultureInfo.InvariantCulture);

    public static string CardBackgroundSprite(int grade) => "frame_art_bg_star_" + Number(grade);

    public static string CardDecorationSprite(int grade) => "frame_art_bg_deco_" + Number(grade);

    /// <summary>
    /// The grade stars: "icon_star_" + grade, followed by the top grade of the evolution chain when it
    /// differs ("icon_star_24": grade 2, evolves up to 4).
    /// </summary>
    public static string GradeStarSprite(int grade, int topGrade) =>
        "icon_star_" + Number(grade) + (topGrade != grade ? Number(topGrade) : "");

    /// <summary>
    /// The grade as printed stars: a filled star per grade, then a hollow one for each grade still to reach
    /// (the top of a character's evolution chain; an artifact has none to reach).
    /// </summary>
    public static string GradeStarText(int grade, int topGrade = 0) =>
        new string('★', Math.Max(grade, 0)) + new string('☆', Math.Max(topGrade - grade, 0));

    /// <summary>The grade stars of a transcended character.</summary>
    public static string TranscendedGradeStarSprite(int grade) => "icon_star_tran_" + Number(grade);

    public static string TranscendenceBadgeSprite(int transcendence) => "icon_transcendenceText_" + Number(transcendence);

    public static string CharacterFrameSprite(int tribe) => "frame_cha_" + TribeName(tribe);

    public static string ArtifactFrameSprite(int tribe) => "frame_art_" + TribeName(tribe);

    public static string TitleFrameSprite(int tribe) => "frame_title_" + TribeName(tribe);

    /// <summary>An artifact's frame by the target range of its first ability: a tribe's for 1–3, else the all-tribes frame.</summary>
    public static string ArtifactFrameSpriteForRange(int targetRange) =>
        IsTribeRange(targetRange) ? ArtifactFrameSprite(targetRange) : AllTribesArtifactFrame;

    /// <summary>An artifact's name plate by the target range of its first ability.</summary>
    public static string TitleFrameSpriteForRange(int targetRange) =>
        IsTribeRange(targetRange) ? TitleFrameSprite(targetRange) : AllTribesTitleFrame;

    /// <summary>The frame of a set member's small card by the target range of its first ability.</summary>
    public static string MiniArtifactFrameSpriteForRange(int targetRange) =>
        IsTribeRange(targetRange) ? ArtifactFrameSprite(targetRange) : AllTribesMiniArtifactFrame;

    /// <summary>The attribute icon for Water, Fire, Nature and Dark; empty for any other attribute.</summary>
    public static string AttributeSprite(int attribute) => (GameConf.CharacterAttribute)attribute switch
    {
        GameConf.CharacterAttribute.Water => "icon_water",
        GameConf.CharacterAttribute.Fire => "icon_fire",
        GameConf.CharacterAttribute.Nature => "icon_natural",
        GameConf.CharacterAttribute.Dark => "icon_curse",
        _ => "",
    };

    /// <summary>The icon of a currency by its goods type number: gold 0, jam 1, revival stone 2, medal 3; empty for others.</summary>
    public static string CurrencySprite(int goodsType) => goodsType switch
    {
        0 => GameConf.goldIconName,
        1 => GameConf.jamIconName,
        2 => GameConf.stoneIconName,
        3 => GameConf.bossPointIconName,
        _ => "",
    };

    private static bool IsTribeRange(int targetRange) =>
        targetRange >= (int)GameConf.Tribe.Human && targetRange <= (int)GameConf.Tribe.Beast;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
