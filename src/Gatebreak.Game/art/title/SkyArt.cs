using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;

namespace Gatebreak.Game.Art.Title;

/// <summary>The morning sky behind the title: deep blue above, warm at the horizon, the sun's glow low in the middle.</summary>
public sealed class SkyArt : SpriteArt
{
    public const float Width = DesignScreen.Width;
    public const float Height = DesignScreen.Height;

    public SkyArt() : base(new Vector2(Width, Height)) { }

    public override void Draw(ICanvas canvas, RectF dest, Color tint)
    {
        canvas.PushTransform(Matrix3x2.CreateScale(dest.width / Width, dest.height / Height) * Matrix3x2.CreateTranslation(dest.x, dest.y));
        const float split = Height * 0.42f;
        canvas.FillGradientVertical(new RectF(0, split, Width, Height - split), TitlePalette.SkyTop * tint, TitlePalette.SkyMiddle * tint);
        canvas.FillGradientVertical(new RectF(0, 0, Width, split), TitlePalette.SkyMiddle * tint, TitlePalette.SkyHorizon * tint);

        // The glow: many faint discs, so it fades without visible rings.
        var sun = new Vector2(Width * 0.5f, Height * 0.3f);
        for (int i = 0; i < 28; i++)
            canvas.FillCircle(sun, 80f + i * 18f, TitlePalette.SunGlow.WithAlpha(0.03f) * tint);
        canvas.FillCircle(sun, 70f, TitlePalette.SunGlow * tint);

        // A soft darkening along the top edge frames the logo.
        canvas.FillGradientVertical(new RectF(0, Height - 160f, Width, 160f), new Color(0.05f, 0.08f, 0.2f, 0.35f) * tint, Color.Clear);
        canvas.PopTransform();
    }
}
