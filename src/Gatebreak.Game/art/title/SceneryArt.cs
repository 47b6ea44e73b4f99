using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;

namespace Gatebreak.Game.Art.Title;

/// <summary>
/// The land under the title's sky, the whole width of the screen: bluish far hills, green middle hills,
/// the battle field and the trodden path between the two gates. Origin at its bottom left; the horizon of
/// the field lies at <see cref="FieldTop"/>.
/// </summary>
public sealed class SceneryArt : SpriteArt
{
    public const float Width = 1920f;
    public const float Height = 640f;

    /// <summary>Height of the field's far edge above the art's bottom.</summary>
    public const float FieldTop = 330f;

    public SceneryArt() : base(new Vector2(Width, Height), pivot: new Vector2(0.5f, 0f)) { }

    public override void Draw(ICanvas canvas, RectF dest, Color tint)
    {
        canvas.PushTransform(Matrix3x2.CreateScale(dest.width / Width, dest.height / Height) * Matrix3x2.CreateTranslation(dest.x, dest.y));
        // The hills run on past both edges; the land ends where the picture does.
        canvas.PushClip(nativeRect.TransformBounds(canvas.transform));

        // Far hills: wide soft domes, a shade behind a lighter row.
        Hills(canvas, TitlePalette.FarHillsShade * tint, 470f, new[] { (80f, 300f), (420f, 240f), (820f, 330f), (1230f, 260f), (1640f, 320f), (1980f, 250f) });
        Hills(canvas, TitlePalette.FarHills * tint, 420f, new[] { (-60f, 260f), (300f, 200f), (640f, 250f), (1050f, 210f), (1420f, 270f), (1800f, 220f) });
        // Middle hills, with a lit crest.
        Hills(canvas, TitlePalette.MidHills * tint, 360f, new[] { (120f, 240f), (560f, 300f), (1000f, 220f), (1460f, 290f), (1880f, 230f) });
        Hills(canvas, TitlePalette.MidHillsLight * tint, 345f, new[] { (300f, 150f), (1240f, 170f), (1700f, 130f) });

        // The field, darker towards the viewer.
        canvas.FillGradientVertical(new RectF(0, 0, Width, FieldTop), TitlePalette.NearField * tint, TitlePalette.NearFieldDark * tint);
        canvas.FillRect(new RectF(0, FieldTop - 4f, Width, 8f), TitlePalette.MidHills.WithAlpha(0.6f) * tint);

        // The path from gate to gate, wider where it comes nearer.
        canvas.FillConvexPolygon(new Vector2[] { new(160, 170), new(1760, 170), new(1920, 60), new(0, 60) }, TitlePalette.PathEdge * tint);
        canvas.FillConvexPolygon(new Vector2[] { new(190, 160), new(1730, 160), new(1880, 72), new(40, 72) }, TitlePalette.Path * tint);

        // Tufts of grass and a few stones for texture.
        for (int i = 0; i < 26; i++)
        {
            float x = 40f + i * 73f + (i * 37 % 29);
            float y = i % 3 == 0 ? 210f + (i * 13 % 70) : 20f + (i * 17 % 36);
            Tuft(canvas, new Vector2(x, y), 0.8f + (i % 4) * 0.15f, tint);
        }
        for (int i = 0; i < 7; i++)
            canvas.FillEllipse(new Vector2(330f + i * 210f + (i * 53 % 60), 100f + (i * 29 % 40)), new Vector2(16f, 8f),
                TitlePalette.PathEdge.WithAlpha(0.8f) * tint);

        canvas.PopClip();
        canvas.PopTransform();
    }

    private static void Hills(ICanvas canvas, Color color, float baseY, (float x, float height)[] domes)
    {
        canvas.FillRect(new RectF(0, FieldTop, Width, baseY - FieldTop - 40f), color);
        foreach ((float x, float h) in domes)
            canvas.FillEllipse(new Vector2(x, baseY - 60f), new Vector2(h * 1.35f, h * 0.55f + 40f), color);
    }

    private static void Tuft(ICanvas canvas, Vector2 at, float scale, Color tint)
    {
        Color c = TitlePalette.NearFieldDark * tint;
        canvas.FillTriangle(at + new Vector2(-10, 0) * scale, at + new Vector2(-2, 0) * scale, at + new Vector2(-12, 22) * scale, c);
        canvas.FillTriangle(at + new Vector2(-4, 0) * scale, at + new Vector2(4, 0) * scale, at + new Vector2(0, 30) * scale, c);
        canvas.FillTriangle(at + new Vector2(2, 0) * scale, at + new Vector2(10, 0) * scale, at + new Vector2(13, 20) * scale, c);
    }
}
