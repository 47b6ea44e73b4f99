using System.Numerics;
using Gatebreak.Desktop.Rendering;

namespace Gatebreak.Desktop.Tests.Rendering;

public class OutlinesTests
{
    private static float SignedArea(List<Vector2> p)
    {
        float a = 0;
        for (int i = 0; i < p.Count; i++)
        {
            Vector2 u = p[i], v = p[(i + 1) % p.Count];
            a += u.X * v.Y - v.X * u.Y;
        }
        return a * 0.5f;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(20f)]
    [InlineData(50f)]     // a pill: the two corner arcs of each end meet
    [InlineData(500f)]    // more than half the height: clamped to a pill
    public void RoundedRectanglesRunCounterClockwiseWithinTheirBoxAndKeepTheirArea(float radius)
    {
        var points = new List<Vector2>();
        Outlines.RoundedRect(points, 10, 20, 300, 100, radius, pixelsPerUnit: 2);

        Assert.All(points, p => Assert.True(p.X >= 10 - 1e-3 && p.X <= 310 + 1e-3 && p.Y >= 20 - 1e-3 && p.Y <= 120 + 1e-3));
        float r = MathF.Min(radius, 50f);
        float exact = 300 * 100 - (4 - MathF.PI) * r * r;
        Assert.InRange(SignedArea(points), exact * 0.995f, exact * 1.001f);
    }

    [Theory]
    [InlineData(-2f, 100f)]   // a button face drawn into a slice narrower than its 16-unit inset
    [InlineData(300f, -6f)]
    public void ARectangleOfNegativeSizeHasNoOutline(float w, float h)
    {
        var points = new List<Vector2> { Vector2.One };
        Outlines.RoundedRect(points, 10, 20, w, h, 28f, pixelsPerUnit: 1.5f);
        Assert.Empty(points);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(50f)]
    public void AnInsetOutlineLiesTheDistanceInsideAndANegativeOneOutside(float radius)
    {
        var outline = new List<Vector2>();
        var moved = new List<Vector2>();
        Outlines.RoundedRect(outline, -100, -50, 200, 100, radius, pixelsPerUnit: 1);

        Outlines.Inset(outline, moved, 10);
        Assert.Equal(outline.Count, moved.Count);
        Assert.All(moved, p => Assert.True(MathF.Abs(p.X) <= 90.01f && MathF.Abs(p.Y) <= 40.01f, $"{p} is not 10 inside"));
        Assert.All(moved, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y)));

        Outlines.Inset(outline, moved, -10);
        Assert.All(moved, p => Assert.True(MathF.Abs(p.X) <= 110.01f && MathF.Abs(p.Y) <= 60.01f));
        Assert.Contains(moved, p => MathF.Abs(p.Y) > 59.9f);
    }

    [Fact]
    public void BiggerShapesOnScreenGetMorePoints()
    {
        var small = new List<Vector2>();
        var big = new List<Vector2>();
        Outlines.Ellipse(small, Vector2.Zero, 10, 10, pixelsPerUnit: 1);
        Outlines.Ellipse(big, Vector2.Zero, 10, 10, pixelsPerUnit: 20);
        Assert.True(small.Count >= 12);
        Assert.True(big.Count > small.Count * 4);
        Assert.All(big, p => Assert.Equal(10f, p.Length(), 3));
    }
}
