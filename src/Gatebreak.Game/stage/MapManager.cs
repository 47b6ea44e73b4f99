using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Maps;

namespace Gatebreak.Game.Stage;

/// <summary>
/// The battle field's background: four picture layers (sky, distance, road, near) that show the picture
/// set of the current map number.
/// </summary>
public sealed class MapManager : Component
{
    /// <summary>The road and the near ground repeat along this width, more than any field is long.</summary>
    public const float TiledWidth = 6000f;

    public UISprite? sprDistance;
    public UISprite? sprDistance2;
    public UISprite? sprRoad;
    public UISprite? sprClose;

    /// <summary>The map number shown, 0 before the first.</summary>
    public int mapNum { get; private set; }

    /// <summary>
    /// Shows map <paramref name="mapNum"/>: each layer takes its picture from the map's set at the picture's
    /// size; the road and near layers then repeat their picture along 6000 units, one unit lower than the
    /// picture, so a tile never starts a second row above the first. Map numbers start at 1; any other
    /// is logged and the current picture stays.
    /// </summary>
    public void ChangeMapImage(int mapNum)
    {
        if (mapNum < 1)
        {
            Log.Error($"Map picture {mapNum} does not exist.");
            return;
        }
        SpriteAtlas atlas = MapAtlas.Load(mapNum);
        this.mapNum = mapNum;
        Show(sprDistance, atlas, MapAtlas.Sky, tiled: false);
        Show(sprDistance2, atlas, MapAtlas.Distance, tiled: false);
        Show(sprRoad, atlas, MapAtlas.Road, tiled: true);
        Show(sprClose, atlas, MapAtlas.Near, tiled: true);
    }

    private static void Show(UISprite? layer, SpriteAtlas atlas, string picture, bool tiled)
    {
        if (layer == null) return;
        layer.atlas = atlas.name;
        layer.spriteName = picture;
        layer.type = UISprite.Type.Simple;
        layer.MakePixelPerfect();
        if (!tiled) return;
        layer.type = UISprite.Type.Tiled;
        layer.SetSize(TiledWidth, layer.height - 1f);
    }
}
