using System.Globalization;
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens;

namespace Gatebreak.Game.Stage;

/// <summary>
/// What the stage screen's status labels show: the goods amounts, the stage number, the player level, the
/// revival caption's colour and the next-unlock hint. Only the texts and colours are decided here; the
/// stage screen puts them on its widgets.
/// </summary>
public static class StageLabels
{
    /// <summary>Jam and revival stones show up to six digits as they are; gold and medals up to three.</summary>
    public const int JamDigits = 6;
    public const int StoneDigits = 6;
    public const int GoldDigits = 3;
    public const int BossPointDigits = 3;
    public const int Radix = 10;

    public const int RevivalCaptionText = 10001;
    public const int PlayerLevelText = 10016;
    public const int StageNumberText = 10149;
    public const int NextUnlockText = 10280;

    /// <summary>The amount of one currency in its display form.</summary>
    public static string GoodsText(Goods.GoodsType kind, BigInteger amount) =>
        amount.ToDisplayString(DigitsShown(kind), Radix);

    public static int DigitsShown(Goods.GoodsType kind) => kind switch
    {
        Goods.GoodsType.Jam => JamDigits,
        Goods.GoodsType.Stone => StoneDigits,
        Goods.GoodsType.BossPoint => BossPointDigits,
        _ => GoldDigits,
    };

    /// <summary>"Stage 25": the stage number as the player counts it (from 1).</summary>
    public static string StageNumText(int shownStage) =>
        UIUtility.UIString(UIUtility.Get_Table_UI_String(StageNumberText), shownStage);

    /// <summary>During a battle field fight the stage number is red on black, otherwise black on white.</summary>
    public static (Color text, Color outline) StageNumColors(bool battleField) =>
        battleField ? (new Color(1f, 0f, 0f), Color.Black) : (Color.Black, Color.White);

    /// <summary>"Lv." followed directly by the level.</summary>
    public static string PlayerLevelLabel(int level) =>
        UIUtility.Get_Table_UI_String(PlayerLevelText) + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The revival caption is highlighted while a revival is allowed and muted otherwise.</summary>
    public static Color RevivalColor(bool ableRevival) => ableRevival ? GameConf.color64ded8 : GameConf.colorb2ac99;

    /// <summary>The stage the next unlock comes at, and where the hint's icon sits left of its text.</summary>
    public readonly record struct NextUnlock(int stage, float iconOffset);

    /// <summary>The unlocks the hint announces, in order: a stage bound and the tutorial that unlocks there.</summary>
    private static readonly (int stage, int tutorial, float iconOffset)[] Unlocks =
    {
        (50, 23, -130f),   // revival
        (100, 29, -144f),  // evolution
        (250, 38, -144f),  // artifacts
    };

    /// <summary>
    /// The next unlock still ahead of the player: the first whose stage lies beyond the current stage
    /// (counted from 0) and whose tutorial is not done yet. None during a battle field fight, or when every
    /// unlock is behind the player.
    /// </summary>
    public static NextUnlock? NextUnlockHint(int stageNum, UserPlayer user, bool battleField)
    {
        if (battleField) return null;
        foreach ((int stage, int tutorial, float iconOffset) in Unlocks)
            if (stageNum < stage && !user.GetTutorial(tutorial)) return new NextUnlock(stage, iconOffset);
        return null;
    }

    /// <summary>"Next unlock: stage 50".</summary>
    public static string NextUnlockLabel(NextUnlock hint) =>
        UIUtility.UIString(UIUtility.Get_Table_UI_String(NextUnlockText), hint.stage);
}
