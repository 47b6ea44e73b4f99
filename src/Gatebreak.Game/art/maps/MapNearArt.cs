/*
 * Paints one repeating strip of foreground: a flat band, sixteen low mounds that roughen its top,
 * then nine scenery pieces. Draw sends mounds and pieces through MapShapes.Repeat, which draws
 * those near an edge a second time one tile width away, and the clip trims both copies so that
 * neighbouring tiles join.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;

namespace Gatebreak.Game.Art.Maps;

/// <summary>
/// The ground nearest to the viewer, in front of the units' feet: tufts, stones, graves, reeds, snow lumps
/// or embers by the map's land. It moves faster than the road, which gives the field its depth. One tile
/// repeats along the field.
/// </summary>
public sealed class MapNearArt : SpriteArt
{
    public const float Width = 1024f;
    public const float Height = 84f;

    private readonly MapPalette _p;
    private readonly int _seed;

    public MapNearArt(MapPalette palette, int seed) : base(new Vector2(Width, Height), pivot: Vector2.Zero)
    {
        _p = palette;
        _seed = seed;
    }

    public override void Draw(ICanvas c, RectF dest, Color tint)
    {
        // Pushes a clip and a transform, which EndClipped must remove in reverse order.
        MapShapes.BeginClipped(c, dest, size);
        Color ground = _p.near * tint;
        Color light = MapShapes.Lighter(_p.near, 0.2f) * tint;
        c.FillRect(new RectF(0, 0, Width, 26f), ground);
        for (int i = 0; i < 16; i++)
        {
            float x = i * Width / 16f;
            float ry = 10f + MapShapes.Noise(_seed, i) * 8f;
            // The margin of 60 exceeds the radius of 44, so no cut mound is missed: the one at 32
            // is drawn again at 1056.
            MapShapes.Repeat(Width, x + 32f, 60f, dx => c.FillEllipse(new Vector2(dx, 24f), new Vector2(44f, ry), ground));
        }
        for (int i = 0; i < 9; i++)
        {
            float x = (i + 0.5f) * Width / 9f + (MapShapes.Noise(_seed, i + 20) - 0.5f) * 60f;
            float s = 0.8f + MapShapes.Noise(_seed, i + 30) * 0.7f;
            int k = i;
            // Both copies get the same s and k, so their halves match. The first and last pieces
            // always fall within 90 of an edge and are drawn twice.
            MapShapes.Repeat(Width, x, 90f, dx => Piece(c, dx, s, k, ground, light, tint));
        }
        MapShapes.EndClipped(c);
    }

    /// <summary>
    /// Cases with a guard fall through to the default when it fails: odd volcano slots 1 and 7
    /// become rocks, 3 and 5 tufts. Pieces start at or below the band's top at 26, which keeps them
    /// rooted in the ground.
    /// </summary>
    private void Piece(ICanvas c, float x, float s, int i, Color ground, Color light, Color tint)
    {
        var at = new Vector2(x, 24f);
        switch (_p.scenery)
        {
            case MapScenery.Graveyard when i % 3 == 0:
                MapShapes.Tombstone(c, x, 18f, 44f * s, MapShapes.Darker(_p.roadEdge, 0.7f) * tint);
                break;
            case MapScenery.Swamp:
                for (int k = 0; k < 3; k++) MapShapes.Reed(c, x + k * 12f, 20f, 46f * s, ground);
                break;
            case MapScenery.Peaks:
                c.FillEllipse(at + new Vector2(0, 4f), new Vector2(40f * s, 16f * s), Color.White * tint);
                break;
            case MapScenery.Volcano when i % 2 == 0:
                c.FillCircle(at + new Vector2(0, 10f), 4f * s, _p.accent * tint);
                MapShapes.Rock(c, at + new Vector2(18f, -4f), 18f * s, ground, light);
                break;
            case MapScenery.Desert:
                MapShapes.Rock(c, at, 16f * s, ground, light);
                break;
            default:
                if (i % 3 == 1) MapShapes.Rock(c, at, 20f * s, ground, light);
                else MapShapes.Tuft(c, at, 1.1f * s, ground);
                break;
        }
    }
}
