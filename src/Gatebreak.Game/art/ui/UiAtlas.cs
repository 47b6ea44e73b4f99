/*
 * Fills the shared atlas "UI" with procedural sprites and holds part of the names they are stored
 * under. Register fetches the atlas, leaves if it was filled before, and otherwise adds window
 * chrome, reward pictures, currency icons and battle markers made by the art classes. The
 * remaining names come from GameConf and Goods, so code that already uses those names for icons
 * can look up the same entries.
 */
using Gatebreak.Engine.Rendering;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Art.Ui;

/// <summary>
/// The shared UI pictures in the atlas "UI": window chrome, currency icons (by the names the game uses for
/// them), the battle's status markers and the hit spark.
/// </summary>
public static class UiAtlas
{
    public const string Name = "UI";

    /// <summary>
    /// These texts are atlas keys. As constants they are copied into an assembly that uses them
    /// when it is compiled, so after a change of value such assemblies must be rebuilt.
    /// </summary>
    public const string WindowPlate = "window_plate";
    public const string ButtonFace = "button_face";
    public const string ButtonRim = "button_rim";
    public const string Dim = "dim";
    public const string CostPanel = "cost_panel";
    public const string CloseButton = "button_close";
    public const string MessageBar = "message_bar";
    public const string CardFrame = "card_frame";
    public const string HitBurst = "hit_burst";
    public const string RewardRecruit = "reward_recruit";
    public const string RewardRelic = "reward_relic";

    public const string GoldEffect = "icon_gold_effect";
    public const string JewelEffect1 = "icon_jewel_effect_1";
    public const string JewelEffect2 = "icon_jewel_effect_2";
    public const string JewelEffect3 = "icon_jewel_effect_3";
    public const string MarkerImmune = "ui_immune";
    public const string MarkerDoubleDamage = "ui_2damage";

    /// <summary>Adds the pictures once; later calls find them there.</summary>
    public static void Register()
    {
        SpriteAtlas atlas = Atlases.Get(Name);
        // The window plate stands for the whole set: it is the first picture added, so finding it
        // ends a repeated call before anything is added again.
        if (atlas.Contains(WindowPlate)) return;
        atlas.Add(WindowPlate, ChromeArt.WindowPlate());
        atlas.Add(ButtonFace, ChromeArt.ButtonFace());
        atlas.Add(ButtonRim, ChromeArt.ButtonRim());
        atlas.Add(Dim, ChromeArt.Dim());
        atlas.Add(CostPanel, ChromeArt.CostPanel());
        atlas.Add(CloseButton, ChromeArt.CloseButton());
        atlas.Add(MessageBar, ChromeArt.MessageBar());
        atlas.Add(CardFrame, ChromeArt.CardFrame());
        atlas.Add(RewardRecruit, RewardArt.Recruit());
        atlas.Add(RewardRelic, RewardArt.Relic());

        // One drawing method serves several entries: the coin is made with 56 here, with 120 under
        // its big name and with 72 for the effect.
        atlas.Add(GameConf.goldIconName, CurrencyIconArt.Coin(56, glow: false));
        atlas.Add(GameConf.jamIconName, CurrencyIconArt.Jewel(56, 1, glow: false));
        atlas.Add(GameConf.stoneIconName, CurrencyIconArt.Stone(56));
        atlas.Add(GameConf.bossPointIconName, CurrencyIconArt.Medal(56, glow: false));
        atlas.Add(Goods.goldIconBigName, CurrencyIconArt.Coin(120, glow: false));
        atlas.Add(Goods.jamIconBigName, CurrencyIconArt.Jewel(120, 2, glow: false));
        atlas.Add(Goods.stoneIconBigName, CurrencyIconArt.Stone(120));
        atlas.Add(Goods.bossPointIconBigName, CurrencyIconArt.Medal(90, glow: true));
        // The effect icons turn the glow on, and the jewel's first argument climbs 72, 84, 96 with
        // its second.
        atlas.Add(GoldEffect, CurrencyIconArt.Coin(72, glow: true));
        atlas.Add(JewelEffect1, CurrencyIconArt.Jewel(72, 1, glow: true));
        atlas.Add(JewelEffect2, CurrencyIconArt.Jewel(84, 2, glow: true));
        atlas.Add(JewelEffect3, CurrencyIconArt.Jewel(96, 3, glow: true));

        atlas.Add(GameConf.damageUIMiss, BattleMarkerArt.Miss());
        atlas.Add(GameConf.damageUICri, BattleMarkerArt.Critical());
        atlas.Add(MarkerImmune, BattleMarkerArt.Immune());
        atlas.Add(MarkerDoubleDamage, BattleMarkerArt.DoubleDamage());
        atlas.Add(HitBurst, BattleMarkerArt.HitBurst());
    }
}
