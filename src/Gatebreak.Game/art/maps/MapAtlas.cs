using System.Globalization;
using Gatebreak.Engine.Rendering;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Art.Maps;

/// <summary>
/// The picture set of a map number: the atlas "AtlasMap/map{n}/map{n}" with its four layers, drawn from the
/// map's palette and made the first time the map is asked for.
/// </summary>
public static class MapAtlas
{
    public const string Sky = "sky";
    public const string Distance = "distance";
    public const string Road = "road";
    public const string Near = "near";

    /// <summary>"AtlasMap/map3/map3".</summary>
    public static string NameOf(int mapNum)
    {
        string n = mapNum.ToString(CultureInfo.InvariantCulture);
        return GameConf.Path_Map + n + "/map" + n;
    }

    /// <summary>The map's atlas with its four layers; made once per map number.</summary>
    public static SpriteAtlas Load(int mapNum)
    {
        SpriteAtlas atlas = Atlases.Get(NameOf(mapNum));
        lock (atlas)
        {
            if (atlas.Contains(Sky)) return atlas;
            MapPalette palette = MapPalette.For(mapNum);
            // The seed keeps two maps of the same land from placing their trees and stones alike.
            int seed = 7919 * mapNum + 13;
            atlas.Add(Sky, new MapSkyArt(palette, seed));
            atlas.Add(Distance, new MapDistanceArt(palette, seed + 1));
            atlas.Add(Road, new MapRoadArt(palette, seed + 2));
            atlas.Add(Near, new MapNearArt(palette, seed + 3));
        }
        return atlas;
    }
}
