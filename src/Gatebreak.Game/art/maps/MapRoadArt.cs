using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;

namespace Gatebreak.Game.Art.Maps;

/// <summary>
/// The field the armies walk on: grass (or snow, sand, ash) with the trodden road along it. One tile of
/// it repeats along the whole field, so everything that crosses the tile's edges is drawn on both sides.
/// </summary>
public sealed class MapRoadArt : SpriteArt
{
    public const float Width = 1024f;
    public const float Height = 170f;

    /// <summary>Height of the road's middle above the tile's bottom: where the units' feet are.</summary>
    public const float RoadMiddle = 60f;

    private readonly MapPalette _p;
    private readonly int _seed;

    public MapRoadArt(MapPalette palette, int seed) : base(new Vector2(Width, Height), pivot: Vector2.Zero)
    {
        _p = palette;
        _seed = seed;
    }

    public override void Draw(ICanvas c, RectF dest, Color tint)
    {
        MapShapes.BeginClipped(c, dest, size);
        c.FillGradientVertical(new RectF(0, 0, Width, Height), _p.field * tint, _p.fieldDark * tint);
        // A lit rim where the field meets the distance.
        c.FillRect(new RectF(0, Height - 10f, Width, 10f), MapShapes.Lighter(_p.field, 0.18f) * tint);
        for (int i = 0; i < 32; i++)
        {
            float x = i * Width / 32f;
            c.FillTriangle(new Vector2(x, Height - 10f), new Vector2(x + 32f, Height - 10f), new Vector2(x + 14f, Height - 1f),
                MapShapes.Lighter(_p.field, 0.18f) * tint);
        }

        Color edge = _p.roadEdge * tint, road = _p.road * tint;
        c.FillRect(new RectF(0, RoadMiddle - 44f, Width, 88f), edge);
        c.FillRect(new RectF(0, RoadMiddle - 38f, Width, 76f), road);
        c.FillRect(new RectF(0, RoadMiddle + 26f, Width, 8f), MapShapes.Lighter(_p.road, 0.15f) * tint);
        // Wheel ruts and pebbles, repeated across the tile's edges.
        Color rut = MapShapes.Darker(_p.road, 0.86f) * tint;
        for (int i = 0; i < 6; i++)
        {
            float x = i * Width / 6f + MapShapes.Noise(_seed, i) * 60f, len = 90f + MapShapes.Noise(_seed, i + 10) * 80f;
            float y = RoadMiddle + (i % 2 == 0 ? -14f : 12f);
            MapShapes.Repeat(Width, x, 200f, dx => c.FillRoundedRect(new RectF(dx, y, len, 5f), 2.5f, rut));
        }
        for (int i = 0; i < 22; i++)
        {
            float x = MapShapes.Noise(_seed, i + 30) * Width, y = RoadMiddle - 30f + MapShapes.Noise(_seed, i + 60) * 60f;
            float r = 3f + MapShapes.Noise(_seed, i + 90) * 5f;
            MapShapes.Repeat(Width, x, 200f, dx => c.FillEllipse(new Vector2(dx, y), new Vector2(r * 1.4f, r), MapShapes.Darker(_p.roadEdge, 0.9f) * tint));
        }
        // Texture of the ground beside the road.
        Color blade = MapShapes.Darker(_p.field, 0.82f) * tint;
        for (int i = 0; i < 26; i++)
        {
            float x = MapShapes.Noise(_seed, i + 120) * Width;
            float y = i % 2 == 0 ? RoadMiddle + 52f + MapShapes.Noise(_seed, i + 150) * 50f : 2f + MapShapes.Noise(_seed, i + 150) * 10f;
            MapShapes.Repeat(Width, x, 200f, dx => MapShapes.Tuft(c, new Vector2(dx, y), 0.6f, blade));
        }
        MapShapes.EndClipped(c);
    }
}
