/*
 * Paints a gate in local units, with x running from 0 to Width between the outer tower walls and y
 * up from the ground. Draw sets the transform, picks the team's colours, then paints wall, door
 * and crest before the towers, which cover the wall's ends. Tower, Block, Battlements and Crest
 * receive the shared colours already tinted; the separate tint argument is for palette colours
 * they fetch themselves. Nothing is kept between draws except which side the gate belongs to.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;

namespace Gatebreak.Game.Art.Title;

/// <summary>
/// A fortified gate: two towers joined by a wall with an arched wooden door, team banners on the towers.
/// The player's gate has battlements; the enemy's has pointed dark roofs. Origin at its bottom left,
/// pivot at the middle of its foot. Flags on the towers are separate, so they can wave.
/// </summary>
public sealed class GateArt : SpriteArt
{
    public const float Width = 380f;
    public const float Height = 470f;
    public const float TowerWidth = 110f;
    public const float TowerHeight = 330f;
    private const float Line = 6f;

    /// <summary>Room at each side of the picture for the battlements and roofs that stand out past the towers.</summary>
    public const float Pad = 20f;

    /// <summary>
    /// Selects the stone and banner colours and the tower tops; the layout of wall and door is the
    /// same for both sides.
    /// </summary>
    private readonly bool _enemy;

    /// <summary>
    /// Equal padding left and right keeps the pivot on the gate's middle: half of 420 is 210, which
    /// is Pad plus half of Width.
    /// </summary>
    public GateArt(bool enemy) : base(new Vector2(Width + Pad * 2f, Height), pivot: new Vector2(0.5f, 0f)) => _enemy = enemy;

    /// <summary>Where each tower's flag pole stands, from the middle of the gate's foot.</summary>
    public static Vector2 FlagFoot(bool rightTower) =>
        new((rightTower ? Width - TowerWidth * 0.5f - 6f : TowerWidth * 0.5f + 6f) - Width * 0.5f, TowerHeight + 6f);

    public override void Draw(ICanvas canvas, RectF dest, Color tint)
    {
        // Shifts by Pad before scaling, so the padding shrinks with the picture. At half size,
        // local x 0 lands 10 units inside the destination and local x -20 falls on its left edge.
        canvas.PushTransform(Matrix3x2.CreateTranslation(Pad, 0) *
                             Matrix3x2.CreateScale(dest.width / size.X, dest.height / size.Y) * Matrix3x2.CreateTranslation(dest.x, dest.y));
        // The tint is applied once here; multiplying these colours by it again in a helper would
        // tint them twice.
        Color ink = TitlePalette.Ink * tint;
        Color stone = (_enemy ? Color.Lerp(TitlePalette.Stone, TitlePalette.StoneDark, 0.35f) : TitlePalette.Stone) * tint;
        Color shade = (_enemy ? Color.Lerp(TitlePalette.StoneShade, TitlePalette.StoneDark, 0.45f) : TitlePalette.StoneShade) * tint;
        Color banner = (_enemy ? TitlePalette.EnemyBanner : TitlePalette.AllyBanner) * tint;
        Color bannerLight = (_enemy ? TitlePalette.EnemyBannerLight : TitlePalette.AllyBannerLight) * tint;

        // Shadow on the ground.
        canvas.FillEllipse(new Vector2(Width * 0.5f, 16f), new Vector2(Width * 0.49f, 15f), new Color(0, 0, 0, 0.22f) * tint);

        // The wall between the towers, with battlements, and its arched door.
        var wall = new RectF(TowerWidth - 10f, 0, Width - 2 * TowerWidth + 20f, 235f);
        // The wall spans x 100 to 280, running 10 units under each tower so that no gap shows at
        // the joints.
        Block(canvas, wall, stone, shade, ink);
        Battlements(canvas, wall.x + 8f, wall.yMax, wall.width - 16f, 4, stone, ink);
        var arch = new RectF(Width * 0.5f - 62f, 0, 124f, 150f);
        // The stone surround is 12 units wider on each side, so its radius is 62 + 12 = 74 to keep
        // the curves concentric; the inner wood, 8 units in, uses 54 likewise.
        canvas.FillRoundedRect(new RectF(arch.x - 12f, arch.y, arch.width + 24f, arch.height + 12f), 74f, shade);
        canvas.FillRoundedRect(arch, 62f, TitlePalette.WoodDark * tint);
        canvas.FillRoundedRect(new RectF(arch.x + 8f, arch.y, arch.width - 16f, arch.height - 8f), 54f, TitlePalette.Wood * tint);
        // Three plank joints at the quarters of the door, at x 159, 190 and 221. The iron bands
        // are drawn after them to cross over the planks.
        for (int i = 1; i < 4; i++)
            canvas.DrawLine(new Vector2(arch.x + arch.width * i / 4f, 4f), new Vector2(arch.x + arch.width * i / 4f, arch.height - 14f), 4f, TitlePalette.WoodDark * tint);
        canvas.FillRect(new RectF(arch.x + 4f, 40f, arch.width - 8f, 10f), TitlePalette.Iron * tint);
        canvas.FillRect(new RectF(arch.x + 4f, 96f, arch.width - 8f, 10f), TitlePalette.Iron * tint);
        canvas.FillCircle(new Vector2(Width * 0.5f + 30f, 72f), 7f, TitlePalette.Gold * tint);
        canvas.StrokeRoundedRect(new RectF(arch.x - 12f, arch.y, arch.width + 24f, arch.height + 12f), 74f, Line, ink);
        // The team's crest over the door.
        Crest(canvas, new Vector2(Width * 0.5f, 196f), banner, bannerLight, ink, tint);

        // Towers go last because they must cover the ends of the wall.
        Tower(canvas, 0f, stone, shade, ink, banner, bannerLight, tint);
        Tower(canvas, Width - TowerWidth, stone, shade, ink, banner, bannerLight, tint);
        canvas.PopTransform();
    }

    private void Tower(ICanvas canvas, float x, Color stone, Color shade, Color ink, Color banner, Color bannerLight, Color tint)
    {
        var body = new RectF(x, 0, TowerWidth, TowerHeight);
        Block(canvas, body, stone, shade, ink);
        // Window slit.
        canvas.FillRoundedRect(new RectF(x + TowerWidth * 0.5f - 9f, TowerHeight - 92f, 18f, 44f), 9f, TitlePalette.Ink * tint);
        if (_enemy)
        {
            // A pointed roof over an overhanging rim.
            canvas.FillRect(new RectF(x - 10f, TowerHeight - 6f, TowerWidth + 20f, 20f), TitlePalette.StoneDark * tint);
            canvas.StrokeRect(new RectF(x - 10f, TowerHeight - 6f, TowerWidth + 20f, 20f), Line, ink);
            // The eaves reach 16 units past the tower, which fits within Pad; a wider roof needs a
            // larger Pad.
            Vector2 a = new(x - 16f, TowerHeight + 14f), b = new(x + TowerWidth + 16f, TowerHeight + 14f), c = new(x + TowerWidth * 0.5f, TowerHeight + 120f);
            // The full triangle in ink comes first; the smaller coloured ones on top leave its
            // edge showing as the outline.
            canvas.FillTriangle(a, b, c, ink);
            Vector2 inset = new(0, 4f);
            canvas.FillTriangle(a + new Vector2(9f, 3f), b + new Vector2(-9f, 3f), c - new Vector2(0, 10f), Color.Lerp(TitlePalette.EnemyBanner, TitlePalette.Ink, 0.45f) * tint);
            // The left half is painted again with less ink mixed in (0.2 against 0.45), as the lit
            // side of the roof.
            canvas.FillTriangle(a + new Vector2(9f, 3f), new Vector2(x + TowerWidth * 0.5f, TowerHeight + 17f) + inset, c - new Vector2(0, 10f),
                Color.Lerp(TitlePalette.EnemyBanner, TitlePalette.Ink, 0.2f) * tint);
        }
        else
        {
            Battlements(canvas, x - 6f, TowerHeight, TowerWidth + 12f, 3, stone, ink);
        }
        // A hanging banner with a notched foot and a gold band.
        float bx = x + 22f, bw = TowerWidth - 44f, top = TowerHeight - 120f, bottom = 110f;
        canvas.FillRect(new RectF(bx - 4f, top - 2f, bw + 8f, 12f), TitlePalette.WoodDark * tint);
        // The notch makes the whole banner concave, so it is filled as two convex pieces: this
        // one, and the triangle left of the line from the top left corner to the notch.
        canvas.FillConvexPolygon(new Vector2[] { new(bx, top), new(bx + bw, top), new(bx + bw, bottom), new(bx + bw * 0.5f, bottom + 22f) }, banner);
        canvas.FillConvexPolygon(new Vector2[] { new(bx, top), new(bx + bw * 0.5f, bottom + 22f), new(bx, bottom) }, banner);
        canvas.FillRect(new RectF(bx, top - 30f, bw, 12f), bannerLight);
        // The height is what remains between top and bottom after 80 units of margin: 210 - 110 -
        // 80 = 20. Bringing the two within 80 units of each other would make it negative.
        canvas.FillRect(new RectF(bx + bw * 0.42f, bottom + 40f, bw * 0.16f, top - bottom - 80f), TitlePalette.Gold * tint);
        // Ink follows only the sides and the notch; the top edge is covered by the rod.
        canvas.DrawLine(new Vector2(bx, top), new Vector2(bx, bottom), 4f, ink);
        canvas.DrawLine(new Vector2(bx + bw, top), new Vector2(bx + bw, bottom), 4f, ink);
        canvas.DrawLine(new Vector2(bx, bottom), new Vector2(bx + bw * 0.5f, bottom + 22f), 4f, ink);
        canvas.DrawLine(new Vector2(bx + bw, bottom), new Vector2(bx + bw * 0.5f, bottom + 22f), 4f, ink);
    }

    /// <summary>A stone block: lit face, shaded right side, a few mortar lines and an ink outline.</summary>
    private static void Block(ICanvas canvas, RectF r, Color stone, Color shade, Color ink)
    {
        canvas.FillRect(r, stone);
        canvas.FillRect(new RectF(r.xMax - r.width * 0.22f, r.y, r.width * 0.22f, r.height), shade);
        // Mortar rows lie 46 units apart and stop 20 short of the top: four rows on the 235 high
        // wall, six on a tower.
        for (float y = r.y + 46f; y < r.yMax - 20f; y += 46f)
        {
            // Odd rows move 26 units sideways, so that the joints are staggered like laid stone.
            float shift = ((int)(y / 46f) % 2) * 26f;
            canvas.DrawLine(new Vector2(r.x + 14f + shift, y), new Vector2(r.x + 50f + shift, y), 3f, shade);
            // Only the 180 wide wall has room for a second joint per row; a 110 wide tower does
            // not. The line ends left of the shaded strip, where its colour would not show.
            if (r.width > 160f) canvas.DrawLine(new Vector2(r.xMax - 90f - shift, y), new Vector2(r.xMax - 50f - shift, y), 3f, shade);
        }
        // The outline comes last, over the edges of the fills.
        canvas.StrokeRect(r, Line, ink);
    }

    private static void Battlements(ICanvas canvas, float x, float y, float width, int count, Color stone, Color ink)
    {
        // Blocks and gaps share one width, and a row begins and ends with a block, so count blocks
        // need count - 1 gaps: 4 blocks over 164 units are 164 / 7, about 23.4 each.
        float merlon = width / (count * 2 - 1);
        for (int i = 0; i < count; i++)
        {
            // Starts 2 units below the top of the wall so that no seam shows between them.
            var m = new RectF(x + i * merlon * 2, y - 2f, merlon, 34f);
            canvas.FillRect(m, stone);
            canvas.StrokeRect(m, Line, ink);
        }
    }

    private static void Crest(ICanvas canvas, Vector2 at, Color banner, Color light, Color ink, Color tint)
    {
        // The ink disc is 5 units larger than the banner disc over it, which leaves a ring as the
        // outline.
        canvas.FillCircle(at, 26f, ink);
        canvas.FillCircle(at, 21f, banner);
        canvas.FillCircle(at + new Vector2(-5f, 6f), 9f, light);
        canvas.FillCircle(at, 6f, TitlePalette.Gold * tint);
    }
}
