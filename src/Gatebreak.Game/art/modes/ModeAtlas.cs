using Gatebreak.Engine.Rendering;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Data;
using Gatebreak.Game.Screens;

namespace Gatebreak.Game.Art.Modes;

/// <summary>The attribute, tribe and training badges, added to the UI atlas under the names the cards ask for.</summary>
public static class ModeAtlas
{
    public const string Training = "icon_training";

    public static string TribeIcon(int tribe) => "icon_tribe_" + UIUtility.TribeName(tribe);

    /// <summary>Adds the pictures once; later calls find them there.</summary>
    public static void Register()
    {
        SpriteAtlas atlas = Atlases.Get(UiAtlas.Name);
        if (atlas.Contains(Training)) return;
        atlas.Add(Training, TraitIconArt.Training());
        atlas.Add(UIUtility.AttributeSprite((int)GameConf.CharacterAttribute.Water), TraitIconArt.Water());
        atlas.Add(UIUtility.AttributeSprite((int)GameConf.CharacterAttribute.Fire), TraitIconArt.Fire());
        atlas.Add(UIUtility.AttributeSprite((int)GameConf.CharacterAttribute.Nature), TraitIconArt.Nature());
        atlas.Add(UIUtility.AttributeSprite((int)GameConf.CharacterAttribute.Dark), TraitIconArt.Dark());
        atlas.Add(TribeIcon((int)GameConf.Tribe.Human), TraitIconArt.Human());
        atlas.Add(TribeIcon((int)GameConf.Tribe.Undead), TraitIconArt.Undead());
        atlas.Add(TribeIcon((int)GameConf.Tribe.Beast), TraitIconArt.Beast());
    }
}
