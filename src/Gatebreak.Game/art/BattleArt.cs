using Gatebreak.Engine.Rendering;
using Gatebreak.Game.Art.Sprites;

namespace Gatebreak.Game.Art;

/// <summary>
/// Where the battle's sprites live and the one call that registers them: currency icons in "AtlasIcon/common"
/// (icons are found under "AtlasIcon/"), the hit markers and HP bar in "AtlasUI/battle".
/// </summary>
public static class BattleArt
{
    public const string IconAtlas = "AtlasIcon/common";
    public const string BattleAtlas = "AtlasUI/battle";

    /// <summary>Registers every battle sprite; calling it again replaces them with equal pictures.</summary>
    public static void RegisterSprites()
    {
        CurrencyIcons.Register(Atlases.Get(IconAtlas));
        SpriteAtlas battle = Atlases.Get(BattleAtlas);
        StatusMarkers.Register(battle);
        HpBarSprites.Register(battle);
    }
}
