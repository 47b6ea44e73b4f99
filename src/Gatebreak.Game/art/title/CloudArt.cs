/*
 * Draws a cloud from flat shapes in a 360 by 165 space scaled to the destination. Draw paints the
 * same silhouette twice through Puffs, first shaded and 6 units lower, then white, so only a thin
 * rim of shade remains below.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;

namespace Gatebreak.Game.Art.Title;

/// <summary>A soft cloud of overlapping puffs, with a faint shade along its underside.</summary>
public sealed class CloudArt : SpriteArt
{
    public const float Width = 360f;
    public const float Height = 165f;

    public CloudArt() : base(new Vector2(Width, Height)) { }

    public override void Draw(ICanvas canvas, RectF dest, Color tint)
    {
        canvas.PushTransform(Matrix3x2.CreateScale(dest.width / Width, dest.height / Height) * Matrix3x2.CreateTranslation(dest.x, dest.y));
        Color shade = new Color(0.84f, 0.88f, 0.97f) * tint, white = Color.White * tint;
        Puffs(canvas, shade, -6f);
        Puffs(canvas, white, 0f);
        canvas.PopTransform();
    }

    private static void Puffs(ICanvas canvas, Color color, float dy)
    {
        // This bar sets the flat base: its bottom, at 18, is lower than that of the circles, the
        // lowest of which reaches 22.
        canvas.FillRoundedRect(new RectF(30f, 18f + dy, 300f, 56f), 28f, color);
        canvas.FillCircle(new Vector2(110f, 78f + dy), 52f, color);
        canvas.FillCircle(new Vector2(190f, 92f + dy), 60f, color);
        canvas.FillCircle(new Vector2(262f, 70f + dy), 42f, color);
        canvas.FillCircle(new Vector2(64f, 56f + dy), 34f, color);
    }
}
