/*
 * Fills one named atlas with pictures drawn in code. Register adds the settings and shop pictures
 * together, while ArtifactIcon adds artifact pictures one at a time as they are asked for. Both
 * fetch the atlas by Name and use sprite names as keys, and neither needs the other to have run
 * first.
 */
using Gatebreak.Engine.Rendering;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Art.Items;

/// <summary>
/// The atlas "Items": artifact pictures (by each artifact's icon name, made when first asked for), the shop's
/// offer pictures (by the offer's icon name) and the settings list's pictures.
/// </summary>
public static class ItemAtlas
{
    public const string Name = "Items";

    public const string SoundOn = "icon_set_soundon";
    public const string SoundOff = "icon_set_soundoff";
    public const string Globe = "icon_set_language";
    public const string Numbers = "icon_set_numbers";
    public const string Profile = "icon_set_google";
    public const string Facebook = "icon_set_facebook";
    public const string Chat = "icon_chatting";
    public const string Credit = "icon_set_credit";
    public const string Mail = "icon_set_maill";
    public const string Trophy = "icon_achievement_google";
    public const string Gallery = "icon_gallery";

    public static void Register()
    {
        SpriteAtlas atlas = Atlases.Get(Name);
        // SoundOn stands for the whole set: once it is there, a repeated call adds nothing.
        // Artifact pictures made earlier do not trip this test.
        if (atlas.Contains(SoundOn)) return;
        atlas.Add(SoundOn, SettingIconArt.Sound(on: true));
        atlas.Add(SoundOff, SettingIconArt.Sound(on: false));
        atlas.Add(Globe, SettingIconArt.Globe());
        atlas.Add(Numbers, SettingIconArt.Numbers());
        atlas.Add(Profile, SettingIconArt.Profile());
        atlas.Add(Facebook, SettingIconArt.Chat());
        atlas.Add(Chat, SettingIconArt.Chat());
        atlas.Add(Credit, SettingIconArt.Credit());
        atlas.Add(Mail, SettingIconArt.Mail());
        atlas.Add(Trophy, SettingIconArt.Trophy());
        atlas.Add(Gallery, SettingIconArt.Gallery());

        // These keys are literals that have to equal the icon names in the shop's offers. The
        // three stone names get the same drawing, while the two gold and the two medal pictures
        // differ by the glow.
        atlas.Add("icon_shop_speed", ShopIconArt.Speed());
        atlas.Add("icon_shop_offline", ShopIconArt.Offline());
        atlas.Add("icon_shop_skip", ShopIconArt.Skip());
        atlas.Add("icon_shop_summon_1", ShopIconArt.Summon(hero: false));
        atlas.Add("icon_shop_summon_2", ShopIconArt.Summon(hero: true));
        atlas.Add("icon_shop_pack", ShopIconArt.Pack());
        atlas.Add("icon_shop_jam_1", CurrencyIconArt.Jewel(128, 2, glow: false));
        atlas.Add("icon_shop_gold_1", CurrencyIconArt.Coin(128, glow: false));
        atlas.Add("icon_shop_gold_2", CurrencyIconArt.Coin(128, glow: true));
        atlas.Add("icon_shop_stone_1", CurrencyIconArt.Stone(128));
        atlas.Add("icon_shop_stone_2", CurrencyIconArt.Stone(128));
        atlas.Add("icon_shop_stone_3", CurrencyIconArt.Stone(128));
        atlas.Add("icon_shop_medal_1", CurrencyIconArt.Medal(128, glow: false));
        atlas.Add("icon_shop_medal_2", CurrencyIconArt.Medal(128, glow: true));
    }

    /// <summary>The sprite name of an artifact's picture, made in the atlas on first use.</summary>
    public static string ArtifactIcon(Table_ARTIFACT_DATA artifact)
    {
        SpriteAtlas atlas = Atlases.Get(Name);
        // An artifact with an empty icon name gets a key from its number, such as icon_artifact_12
        // for index 12. Artifacts that share an icon name also share the picture, drawn for
        // whichever was asked for first.
        string name = artifact.icon_Name.Length > 0 ? artifact.icon_Name : "icon_artifact_" + artifact.index;
        if (!atlas.Contains(name))
        {
            // A null text row or null English text becomes an empty string, and KindOf then
            // chooses by number.
            string english = TableManager.Get<Table_ARTIFACT_STRING>(artifact.text_Name)?.text_Us ?? "";
            atlas.Add(name, ArtifactIconArt.Icon(ArtifactIconArt.KindOf(artifact.index, english), artifact.grade));
        }
        return name;
    }
}
