using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Title;

namespace Gatebreak.Game.Screens.Title;

/// <summary>
/// The title's sky over the whole screen (<see cref="SkyArt"/>) with clouds drifting slowly to the right (in real time, so they drift even when the game's clock is stopped).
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
        Color tint = context.color;
        if (Atlases.Find(TitleAtlas.Name, TitleAtlas.Sky) is SpriteArt sky) canvas.DrawSprite(sky, sky.nativeRect, localRect, tint);
        if (Atlases.Find(TitleAtlas.Name, TitleAtlas.Cloud) is not SpriteArt cloud) return;
        float t = (float)World.Time.unscaledTime;
        foreach ((float y, float scale, float speed, float phase) in Clouds)
        {
            float x = (phase + t * speed) % Span - Span * 0.5f;
            canvas.DrawSprite(cloud, cloud.nativeRect, RectF.FromCenter(new Vector2(x, y), cloud.size * scale), tint.WithAlpha(tint.a * 0.92f));
        }
    }
}
