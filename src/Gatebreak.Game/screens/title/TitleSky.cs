using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Title;

namespace Gatebreak.Game.Screens.Title;

/// <summary>
/// The title's sky over the whole screen: a morning gradient, the sun's glow low between the gates and
/// clouds drifting slowly to the right (in real time, so they drift even when the game's clock is stopped).
/// </summary>
public sealed class TitleSky : UIWidget
{
    /// <summary>Cloud rows: height, scale, speed in design units per second, and phase along the sky.</summary>
    private static readonly (float y, float scale, float speed, float phase)[] Clouds =
    {
        (420f, 0.9f, 14f, 0f),
        (330f, 0.65f, 9f, 700f),
        (470f, 0.55f, 7f, 1400f),
        (250f, 0.75f, 11f, 1900f),
        (380f, 0.5f, 6f, 2500f),
    };

    private const float Span = DesignScreen.Width + CloudArt.Width * 2f;

    public TitleSky() => SetSize(DesignScreen.Width, DesignScreen.Height);

    public override void Draw(ICanvas canvas, in UIDrawContext context)
    {
        RectF r = localRect;
        Color tint = context.color;
        float split = r.y + r.height * 0.42f;
        canvas.FillGradientVertical(RectF.FromMinMax(r.x, split, r.xMax, r.yMax), TitlePalette.SkyTop * tint, TitlePalette.SkyMiddle * tint);
        canvas.FillGradientVertical(RectF.FromMinMax(r.x, r.y, r.xMax, split), TitlePalette.SkyMiddle * tint, TitlePalette.SkyHorizon * tint);

        Vector2 sun = new(r.center.X, r.y + r.height * 0.3f);
        for (int i = 0; i < 14; i++)
            canvas.FillCircle(sun, 90f + i * 36f, TitlePalette.SunGlow.WithAlpha(0.055f) * tint);
        canvas.FillCircle(sun, 70f, TitlePalette.SunGlow * tint);

        SpriteArt? cloud = Atlases.Find(TitleAtlas.Name, TitleAtlas.Cloud);
        if (cloud != null)
        {
            float t = (float)World.Time.unscaledTime;
            foreach ((float y, float scale, float speed, float phase) in Clouds)
            {
                float x = (phase + t * speed) % Span - Span * 0.5f;
                var size = cloud.size * scale;
                canvas.DrawSprite(cloud, cloud.nativeRect, RectF.FromCenter(new Vector2(x, y), size), tint.WithAlpha(tint.a * 0.92f));
            }
        }
        // A soft darkening along the top edge frames the logo.
        canvas.FillGradientVertical(RectF.FromMinMax(r.x, r.yMax - 160f, r.xMax, r.yMax), new Color(0.05f, 0.08f, 0.2f, 0.35f) * tint, Color.Clear);
    }
}
