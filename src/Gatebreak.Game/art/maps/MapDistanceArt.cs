/*
 * Paints a map's landmark layer from back to front: a hazy ground band, eleven landmarks, then a
 * front band. Draw takes positions and sizes from MapShapes.Noise and hands each slot to Landmark,
 * which picks the shapes by the palette's scenery. Palette and seed are fixed at construction, so
 * repeated draws give the same layout. Coordinates are local units with y growing upwards, mapped
 * to the destination by the transform that Draw pushes first and must pop last.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;

namespace Gatebreak.Game.Art.Maps;

/// <summary>
/// The middle distance: a row of the map's landmarks (trees, graves, forts, reeds, peaks, a volcano, pines,
/// dunes, ruins or a dark castle) on rolling ground, slightly wider than the screen so it drifts slowly
/// behind the field.
/// </summary>
public sealed class MapDistanceArt : SpriteArt
{
    public const float Width = 2040f;
    public const float Height = 340f;

    /// <summary>Height of the ground line above the art's bottom.</summary>
    public const float Ground = 90f;

    private readonly MapPalette _p;
    private readonly int _seed;

    public MapDistanceArt(MapPalette palette, int seed) : base(new Vector2(Width, Height), pivot: Vector2.Zero)
    {
        _p = palette;
        _seed = seed;
    }

    public override void Draw(ICanvas c, RectF dest, Color tint)
    {
        // Begin scales and moves but sets no clip, so the outer hills and tall landmarks can paint
        // beyond the art's bounds.
        MapShapes.Begin(c, dest, size);
        Color back = Color.Lerp(_p.middle, _p.far, 0.45f) * tint;
        Color front = _p.middle * tint;
        // Two bands of rolling ground, the nearer one darker.
        for (int i = 0; i < 9; i++)
            MapShapes.Hill(c, i * 260f + MapShapes.Noise(_seed, i) * 90f, Ground + 10f, 220f, 40f + MapShapes.Noise(_seed, i + 9) * 40f, back);
        // Fills up to 102, just above the hill centres at 100, so the lower halves of the ellipses
        // merge into the band.
        c.FillRect(new RectF(0, 0, Width, Ground + 12f), back);

        int count = 11;
        for (int i = 0; i < count; i++)
        {
            // A slot is 2040 / 11, about 185 wide, and noise moves its centre by at most 55 either
            // way. Slot 0 lands between about 38 and 148, and neighbours never swap order.
            float x = (i + 0.5f) * Width / count + (MapShapes.Noise(_seed, i + 20) - 0.5f) * 110f;
            float s = 0.75f + MapShapes.Noise(_seed, i + 30) * 0.5f;
            Landmark(c, x, Ground, s, i, tint);
        }
        for (int i = 0; i < 8; i++)
            MapShapes.Hill(c, i * 300f + 120f + MapShapes.Noise(_seed, i + 40) * 80f, 18f, 230f, 30f + MapShapes.Noise(_seed, i + 50) * 22f, front);
        // The front band comes last to cover what hangs low, such as the underside of a desert
        // dune. Its hills peak at 18 + 52 = 70 at most, below the landmarks' feet at 90.
        c.FillRect(new RectF(0, 0, Width, 20f), front);
        c.PopTransform();
    }

    /// <summary>
    /// The scale s runs from 0.75 to 1.25, while remainders of the slot number i choose the
    /// variants, so their sequence is the same for every seed. There is no default case: a scenery
    /// added to the enum without a case here would show bare hills.
    /// </summary>
    private void Landmark(ICanvas c, float x, float y, float s, int i, Color tint)
    {
        Color ink = MapShapes.Darker(_p.middle, 0.78f) * tint;
        Color accent = _p.accent * tint;
        switch (_p.scenery)
        {
            case MapScenery.Meadow:
                MapShapes.RoundTree(c, x, y, 120f * s, MapShapes.Darker(_p.middle, 0.6f) * tint, ink);
                if (i % 3 == 0) MapShapes.RoundTree(c, x + 70f, y, 80f * s, MapShapes.Darker(_p.middle, 0.6f) * tint, _p.middle * tint);
                break;
            case MapScenery.Graveyard:
                if (i % 4 == 1) MapShapes.DeadTree(c, x, y, 180f * s, ink);
                else
                {
                    MapShapes.Tombstone(c, x - 30f, y, 46f * s, ink);
                    MapShapes.Cross(c, x + 24f, y, 60f * s, ink);
                }
                break;
            case MapScenery.Fort:
                MapShapes.Palisade(c, x - 110f, x + 110f, y, 60f * s, ink);
                // Even slots get a tower; of these, 0, 4 and 8 also get a spire and the accent
                // flag. At s = 1 the spire spans 130 to about 206 above the ground, so the flag at
                // 146 to 170 sits on it.
                if (i % 2 == 0) MapShapes.Tower(c, x, y, 54f * s, 130f * s, ink, spire: i % 4 == 0);
                if (i % 4 == 0) c.FillTriangle(new Vector2(x, y + 170f * s), new Vector2(x + 40f, y + 158f * s), new Vector2(x, y + 146f * s), accent);
                break;
            case MapScenery.Swamp:
                MapShapes.DeadTree(c, x, y, 120f * s, ink);
                for (int k = 0; k < 4; k++) MapShapes.Reed(c, x + 40f + k * 14f, y, 50f * s, ink);
                c.FillEllipse(new Vector2(x, y + 30f), new Vector2(150f, 14f), Color.White.WithAlpha(0.14f) * tint);
                break;
            case MapScenery.Peaks:
                MapShapes.Mountain(c, x, y - 10f, 120f * s, 200f * s, ink, Color.White * tint);
                MapShapes.Pine(c, x + 90f, y, 70f * s, MapShapes.Darker(_p.field, 0.5f) * tint);
                break;
            case MapScenery.Volcano:
                // Slots 2, 6 and 10 become smoking cones; the others are low peaks with a glowing
                // streak. The crater ellipse is drawn after the cone to cover its flat top.
                if (i % 4 == 2)
                {
                    c.FillConvexPolygon(new Vector2[] { new(x - 170f * s, y), new(x + 170f * s, y), new(x + 36f * s, y + 220f * s), new(x - 36f * s, y + 220f * s) }, ink);
                    c.FillEllipse(new Vector2(x, y + 222f * s), new Vector2(40f * s, 10f * s), accent);
                    c.FillCircle(new Vector2(x - 10f, y + 270f * s), 26f * s, new Color(0.3f, 0.25f, 0.25f, 0.5f) * tint);
                    c.FillCircle(new Vector2(x + 16f, y + 310f * s), 34f * s, new Color(0.3f, 0.25f, 0.25f, 0.4f) * tint);
                }
                else
                {
                    MapShapes.Mountain(c, x, y - 10f, 80f * s, 90f * s, ink, null);
                    c.DrawLine(new Vector2(x - 20f, y), new Vector2(x + 10f, y + 50f * s), 4f, accent.WithAlpha(0.7f));
                }
                break;
            case MapScenery.Forest:
                // The middle pine has size 150 and its neighbours 110, each times s.
                for (int k = -1; k <= 1; k++) MapShapes.Pine(c, x + k * 50f, y, (150f - System.Math.Abs(k) * 40f) * s, ink);
                c.FillCircle(new Vector2(x + 30f, y + 60f), 4f, accent);
                break;
            case MapScenery.Desert:
                MapShapes.Hill(c, x, y - 6f, 150f * s, 60f * s, Color.Lerp(_p.middle, _p.field, 0.4f) * tint);
                // Slots cycle through pyramid, pillars and bare dune. The pillar term groups as (k
                // * 30) % 50, giving 0, 30 and 10, so the heights are 70, 100 and 80 times s.
                if (i % 3 == 0)
                    c.FillTriangle(new Vector2(x - 110f * s, y), new Vector2(x + 110f * s, y), new Vector2(x, y + 150f * s), ink);
                else if (i % 3 == 1)
                    for (int k = 0; k < 3; k++) c.FillRect(new RectF(x - 50f + k * 40f, y, 18f, (70f + k * 30f % 50f) * s), ink);
                break;
            case MapScenery.Citadel:
                MapShapes.Tower(c, x, y, 60f * s, (110f + (i % 3) * 40f) * s, ink, spire: false);
                c.FillRect(new RectF(x + 30f, y, 90f, 60f * s), ink);
                c.FillRect(new RectF(x + 60f, y + 60f * s, 30f, 24f * s), ink);
                break;
            case MapScenery.Castle:
                MapShapes.Tower(c, x, y, 44f * s, 170f * s, ink, spire: true);
                MapShapes.Tower(c, x + 60f, y, 36f * s, 110f * s, ink, spire: true);
                c.FillRect(new RectF(x - 8f, y + 110f * s, 12f, 18f), accent.WithAlpha(0.85f));
                c.FillRect(new RectF(x + 54f, y + 70f * s, 10f, 14f), accent.WithAlpha(0.85f));
                break;
        }
    }
}
