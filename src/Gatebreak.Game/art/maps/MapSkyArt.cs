using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;

namespace Gatebreak.Game.Art.Maps;

/// <summary>
/// The farthest layer: the sky of the map with its sun or moon, and the faint land on the horizon. It covers
/// the whole field and barely moves with the camera.
/// </summary>
public sealed class MapSkyArt : SpriteArt
{
    public const float Width = 1960f;
    public const float Height = 600f;

    /// <summary>Height of the horizon above the art's bottom.</summary>
    public const float Horizon = 150f;

    private readonly MapPalette _p;
    private readonly int _seed;

    public MapSkyArt(MapPalette palette, int seed) : base(new Vector2(Width, Height), pivot: Vector2.Zero)
    {
        _p = palette;
        _seed = seed;
    }

    /// <summary>Lands under a night sky show a moon and stars; the others a sun.</summary>
    public static bool IsNight(MapScenery s) => s is MapScenery.Graveyard or MapScenery.Castle or MapScenery.Forest or MapScenery.Volcano;

    public override void Draw(ICanvas c, RectF dest, Color tint)
    {
        MapShapes.Begin(c, dest, size);
        c.FillGradientVertical(new RectF(0, Horizon, Width, Height - Horizon), _p.skyTop * tint, _p.skyHorizon * tint);
        c.FillRect(new RectF(0, 0, Width, Horizon + 2f), _p.skyHorizon * tint);

        bool night = IsNight(_p.scenery);
        if (night)
        {
            for (int i = 0; i < 70; i++)
            {
                float x = MapShapes.Noise(_seed, i) * Width, y = Horizon + 120f + MapShapes.Noise(_seed, i + 100) * (Height - Horizon - 130f);
                float r = 1.2f + MapShapes.Noise(_seed, i + 200) * 2.2f;
                c.FillCircle(new Vector2(x, y), r, Color.White.WithAlpha(0.5f + 0.4f * MapShapes.Noise(_seed, i + 300)) * tint);
            }
        }
        var orb = new Vector2(Width * (0.22f + 0.56f * MapShapes.Noise(_seed, 7)), Height - 150f);
        for (int i = 0; i < 8; i++)
            c.FillCircle(orb, 60f + i * 26f, _p.glow.WithAlpha(0.06f) * tint);
        c.FillCircle(orb, night ? 44f : 56f, _p.glow * tint);
        if (night) c.FillCircle(orb + new Vector2(16f, 10f), 38f, Color.Lerp(_p.skyTop, _p.skyHorizon, 0.25f) * tint);

        // Soft clouds or mist banks drifting over the horizon.
        for (int i = 0; i < 6; i++)
        {
            float x = (i + 0.5f) * Width / 6f + (MapShapes.Noise(_seed, i + 40) - 0.5f) * 160f;
            float y = Horizon + 200f + MapShapes.Noise(_seed, i + 50) * 180f;
            Color cloud = Color.Lerp(_p.skyHorizon, Color.White, night ? 0.1f : 0.6f).WithAlpha(night ? 0.18f : 0.55f) * tint;
            c.FillEllipse(new Vector2(x, y), new Vector2(120f, 26f), cloud);
            c.FillEllipse(new Vector2(x + 40f, y + 16f), new Vector2(70f, 26f), cloud);
            c.FillEllipse(new Vector2(x - 50f, y + 8f), new Vector2(60f, 20f), cloud);
        }

        DrawHorizon(c, tint);
        c.PopTransform();
    }

    /// <summary>The farthest land: low domes or peaks in the haze colour, by the map's land.</summary>
    private void DrawHorizon(ICanvas c, Color tint)
    {
        Color far = Color.Lerp(_p.far, _p.skyHorizon, 0.35f) * tint;
        bool pointed = _p.scenery is MapScenery.Peaks or MapScenery.Volcano or MapScenery.Castle or MapScenery.Citadel;
        for (int i = 0; i < 12; i++)
        {
            float x = i * Width / 11f + (MapShapes.Noise(_seed, i + 60) - 0.5f) * 90f;
            float h = 70f + MapShapes.Noise(_seed, i + 70) * 130f;
            if (pointed) MapShapes.Mountain(c, x, Horizon - 10f, h * 1.1f, h, far, _p.scenery == MapScenery.Peaks ? Color.White.WithAlpha(0.8f) * tint : null);
            else MapShapes.Hill(c, x, Horizon - 10f, h * 1.4f, h * 0.7f, far);
        }
        c.FillRect(new RectF(0, 0, Width, Horizon - 8f), far);
    }
}
