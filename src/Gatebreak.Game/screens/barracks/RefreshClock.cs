/*
 * Draws a round dial whose filled part follows fillAmount, from the plate outwards: edge disc,
 * inset disc, fan, then the rim on top.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;

namespace Gatebreak.Game.Screens.Barracks;

/// <summary>The find refresh's clock: a dial that fills as the free refresh comes nearer (full when it is free).</summary>
public sealed class RefreshClock : UIWidget
{
    /// <summary>
    /// Kept between draws so that each Draw reuses the same buffer for the fan's points.
    /// </summary>
    private readonly Vector2[] _fan = new Vector2[7];

    public float fillAmount { get; set; } = 1f;

    public override void Draw(ICanvas canvas, in UIDrawContext context)
    {
        RectF r = localRect;
        Color t = context.color;
        float radius = MathF.Min(r.width, r.height) * 0.5f;
        canvas.FillCircle(r.center, radius, UiPalette.PlateEdge * t);
        canvas.FillCircle(r.center, radius - 3f, UiPalette.Inset.WithAlpha(1f) * t);
        // The fan is cut from a square 1.3 radii wide, whose corners lie about 0.92 radii from the
        // centre: 46 at radius 50, inside the inset disc of 47.
        int n = UISprite.RadialFan(RectF.FromCenter(r.center, new Vector2(radius * 1.3f)), fillAmount, false, _fan);
        // Each triangle shares point 0, so n points give n - 2 triangles and fewer than three draw
        // nothing.
        for (int i = 1; i + 1 < n; i++)
            canvas.FillTriangle(_fan[0], _fan[i], _fan[i + 1], UiPalette.Jewel * t);
        // Centred 1.5 inside the edge and 3 wide, the ring covers exactly the band between the two
        // discs.
        canvas.StrokeCircle(r.center, radius - 1.5f, 3f, UiPalette.PlateEdge * t);
    }
}
