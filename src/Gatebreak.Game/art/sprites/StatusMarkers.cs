/*
 * Registers the pop-up words as sprites that draw themselves in a fixed 240 by 84 space, scaled to
 * the destination. Word builds the sprite: its callback paints the badge, then a drop shadow, then
 * the outlined word, in that order so that the text stays on top. Colours are multiplied by the
 * tint at draw time, so a caller can recolour a marker without registering another.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Art.Sprites;

/// <summary>
/// The words that pop over a hit unit — "MISS", "CRITICAL", "IMMUNE", "DOUBLE" — never numbers. Each is a
/// bold word with a deep outline on a small badge. The immune marker is light grey, so the attacker's
/// attribute tint it is shown with colours it.
/// </summary>
public static class StatusMarkers
{
    public const string Immune = "ui_immune";
    public const string DoubleDamage = "ui_2damage";

    public static void Register(SpriteAtlas atlas)
    {
        atlas.Add(GameConf.damageUIMiss, Word("MISS", BattlePalette.Hex("e9f1ff"), BattlePalette.Hex("3d4f7a"), Badge.Swoosh));
        atlas.Add(GameConf.damageUICri, Word("CRITICAL", BattlePalette.Hex("ffe45c"), BattlePalette.Hex("a3160c"), Badge.Burst));
        atlas.Add(Immune, Word("IMMUNE", BattlePalette.Hex("f2f2f2"), BattlePalette.Hex("3a3a48"), Badge.Shield));
        atlas.Add(DoubleDamage, Word("DOUBLE", BattlePalette.Hex("ffb13d"), BattlePalette.Hex("7a1f0a"), Badge.Arrows));
    }

    private enum Badge { Swoosh, Burst, Shield, Arrows }

    /// <summary>
    /// The units of the drawing space, not of the screen; the positions and text sizes below are
    /// measured in them.
    /// </summary>
    private const float Width = 240f, Height = 84f;

    private static ProceduralSprite Word(string text, Color fill, Color outline, Badge badge) =>
        new(new Vector2(Width, Height), (canvas, dest, tint) =>
        {
            canvas.PushTransform(Matrix3x2.CreateScale(dest.width / Width, dest.height / Height) * Matrix3x2.CreateTranslation(dest.x, dest.y));
            DrawBadge(canvas, badge, fill, outline, tint);
            // Longer words get smaller type to fit the badge: CRITICAL, with 8 letters, uses 40,
            // while the words of 4 or 6 letters use 46.
            float size = text.Length > 6 ? 40f : 46f;
            Vector2 printed = canvas.metrics.Measure(text, size);
            // With y pointing up, the top edge lies half the text height above the middle: text 40
            // high starts at 62 and ends at 22.
            var topLeft = new Vector2((Width - printed.X) * 0.5f, (Height + printed.Y) * 0.5f);
            // The shadow sits 3 right and 4 down, without an outline, and has to be drawn before
            // the word.
            canvas.DrawText(text, topLeft + new Vector2(3f, -4f), size, new Color(0, 0, 0, 0.35f) * tint, Color.Clear, 0f);
            canvas.DrawText(text, topLeft, size, fill * tint, outline * tint, 6f);
            canvas.PopTransform();
        });

    private static void DrawBadge(ICanvas canvas, Badge badge, Color fill, Color outline, Color tint)
    {
        Color soft = fill.WithAlpha(0.35f) * tint;
        switch (badge)
        {
            case Badge.Burst:
            {
                // The centre, 24 rim points 15 degrees apart, and the first rim point repeated to
                // close the shape: 26 in all. Alternating radii give 12 spikes, stretched to the
                // wide badge by separate x and y factors.
                Span<Vector2> p = stackalloc Vector2[26];
                p[0] = new Vector2(Width * 0.5f, Height * 0.5f);
                for (int i = 0; i <= 24; i++)
                {
                    float a = i * MathF.PI / 12f;
                    float r = i % 2 == 0 ? 1f : 0.72f;
                    p[i + 1] = new Vector2(Width * 0.5f + MathF.Cos(a) * r * Width * 0.48f, Height * 0.5f + MathF.Sin(a) * r * Height * 0.5f);
                }
                canvas.FillConvexPolygon(p, BattlePalette.Hex("ff5a1f").WithAlpha(0.85f) * tint);
                break;
            }
            case Badge.Swoosh:
                canvas.FillEllipse(new Vector2(Width * 0.5f, Height * 0.42f), new Vector2(Width * 0.44f, Height * 0.16f), soft);
                break;
            case Badge.Shield:
                // The radius is half the height, which makes a pill. It takes the dark outline
                // colour so that the pale word stands out.
                canvas.FillRoundedRect(new RectF(10f, 12f, Width - 20f, Height - 24f), (Height - 24f) * 0.5f, outline.WithAlpha(0.55f) * tint);
                break;
            case Badge.Arrows:
                canvas.FillRoundedRect(new RectF(14f, 14f, Width - 28f, Height - 28f), 12f, BattlePalette.Hex("d8383a").WithAlpha(0.6f) * tint);
                break;
        }
    }
}
