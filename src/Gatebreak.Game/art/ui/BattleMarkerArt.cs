using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;

namespace Gatebreak.Game.Art.Ui;

/// <summary>
/// The status markers above a hit unit, as styled words in the player's language (the battle shows no damage
/// numbers): "MISS" in pale grey-blue, "CRITICAL" in hot orange on a burst, "IMMUNE" in white on a shield (the
/// attribute tints it), "DOUBLE" in red-gold on a ribbon. And the hit effect: a white-gold spark burst,
/// rotated per hit.
/// </summary>
internal static class BattleMarkerArt
{
    /// <summary>The marker words, English and Korean; read when the marker is drawn, so the language is the game's.</summary>
    public static readonly (string en, string ko) MissWord = ("MISS", "빗나감"), CriticalWord = ("CRITICAL", "치명타"),
        ImmuneWord = ("IMMUNE", "면역"), DoubleWord = ("DOUBLE", "두 배");

    public static string InLanguage((string en, string ko) word) =>
        Data.GameConf.language == Data.GameConf.KoreanLanguage ? word.ko : word.en;

    public static SpriteArt Miss() => new ProceduralSprite(new Vector2(170, 64), (c, r, t) =>
        UiShapes.Word(c, InLanguage(MissWord), r, 46f, new Color(0.80f, 0.86f, 0.95f) * t, UiPalette.TextOutline * t, 4f));

    public static SpriteArt Critical() => new ProceduralSprite(new Vector2(250, 96), (c, r, t) =>
    {
        UiShapes.Star(c, r.center, r.height * 0.62f, r.height * 0.34f, 9, 10f, new Color(1f, 0.45f, 0.08f, 0.85f) * t);
        UiShapes.Star(c, r.center, r.height * 0.44f, r.height * 0.26f, 9, 30f, new Color(1f, 0.86f, 0.25f, 0.9f) * t);
        UiShapes.Word(c, InLanguage(CriticalWord), r, 48f, new Color(1f, 0.96f, 0.80f) * t, new Color(0.55f, 0.08f, 0.02f) * t, 5f);
    });

    public static SpriteArt Immune() => new ProceduralSprite(new Vector2(220, 80), (c, r, t) =>
    {
        Vector2 o = new(r.x + r.height * 0.42f, r.center.Y);
        float s = r.height * 0.40f;
        Span<Vector2> shield = stackalloc Vector2[] { o + new Vector2(-s, s), o + new Vector2(s, s), o + new Vector2(s * 0.9f, -s * 0.2f), o + new Vector2(0, -s * 1.1f), o + new Vector2(-s * 0.9f, -s * 0.2f) };
        c.FillConvexPolygon(shield, new Color(0.92f, 0.95f, 1f) * t);
        c.DrawLine(o + new Vector2(0, s * 0.8f), o + new Vector2(0, -s * 0.8f), 3f, new Color(0.45f, 0.5f, 0.62f) * t);
        var word = new RectF(r.x + r.height * 0.8f, r.y, r.width - r.height * 0.8f, r.height);
        UiShapes.Word(c, InLanguage(ImmuneWord), word, 42f, Color.White * t, UiPalette.TextOutline * t, 4f);
    });

    public static SpriteArt DoubleDamage() => new ProceduralSprite(new Vector2(230, 84), (c, r, t) =>
    {
        var band = new RectF(r.x + 16, r.y + r.height * 0.2f, r.width - 32, r.height * 0.6f);
        c.FillTriangle(new Vector2(r.x, band.y), new Vector2(band.x + 8, band.y), new Vector2(band.x + 8, band.yMax), new Color(0.5f, 0.06f, 0.06f) * t);
        c.FillTriangle(new Vector2(r.xMax, band.y), new Vector2(band.xMax - 8, band.y), new Vector2(band.xMax - 8, band.yMax), new Color(0.5f, 0.06f, 0.06f) * t);
        c.FillRoundedRect(band, 8f, UiPalette.Ribbon * t);
        UiShapes.Word(c, InLanguage(DoubleWord), r, 46f, new Color(1f, 0.86f, 0.3f) * t, new Color(0.3f, 0.02f, 0.02f) * t, 5f);
    });

    /// <summary>
    /// The hit effect's spark: a hot core inside two crossed star bursts. Drawn in a 2.4-unit box on an object at
    /// unit scale (60); its native size is that box on screen, so a cached picture of it stays sharp.
    /// </summary>
    public static SpriteArt HitBurst() => new ProceduralSprite(new Vector2(144f, 144f), (c, r, t) =>
    {
        Vector2 o = r.center;
        float rad = UiShapes.Min(r) * 0.5f;
        UiShapes.Star(c, o, rad, rad * 0.30f, 8, 0f, new Color(1f, 0.55f, 0.12f, 0.9f) * t);
        UiShapes.Star(c, o, rad * 0.72f, rad * 0.26f, 8, 22.5f, new Color(1f, 0.88f, 0.35f) * t);
        c.FillCircle(o, rad * 0.34f, new Color(1f, 0.97f, 0.75f) * t);
        c.FillCircle(o, rad * 0.2f, Color.White * t);
    });
}
