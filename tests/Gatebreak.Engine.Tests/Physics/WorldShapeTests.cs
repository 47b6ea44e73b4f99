using System.Numerics;
using Gatebreak.Engine.Physics;

namespace Gatebreak.Engine.Tests.Physics;

/// <summary>The overlap test's short cuts for boxes give the answer of the whole edge-by-edge test.</summary>
public class WorldShapeTests
{
    /// <summary>
    /// Shapes on a coarse grid, so edges lying on edges and corners touching corners come up often: boxes in
    /// both windings (mirrored ones turn them), flat boxes with no width, diamonds, triangles and a hook.
    /// </summary>
    [Fact]
    public void EveryPairGetsTheAnswerOfTheEdgeByEdgeTest()
    {
        var random = new Random(19);
        var shapes = new List<WorldShape>();
        for (int i = 0; i < 400; i++) shapes.Add(RandomShape(random, i % 6));
        int boxPairs = 0, mixedPairs = 0, meeting = 0;
        foreach (WorldShape a in shapes)
            foreach (WorldShape b in shapes)
            {
                if (!a.BoundsOverlap(b)) continue;
                bool expected = a.OverlapsEdgeByEdge(b);
                Assert.True(expected == a.Overlaps(b), $"{Describe(a)} against {Describe(b)}: expected {expected}");
                if (a.isAxisBox && b.isAxisBox) boxPairs++;
                else if (a.isAxisBox || b.isAxisBox) mixedPairs++;
                if (expected) meeting++;
            }
        // the table reaches every branch: box pairs, a box with another shape, and misses beside hits
        Assert.True(boxPairs > 100 && mixedPairs > 100 && meeting > 100, $"{boxPairs} {mixedPairs} {meeting}");
    }

    [Fact]
    public void OnlyUnturnedRectanglesCountAsBoxes()
    {
        Assert.True(Shape((0, 0), (4, 0), (4, 2), (0, 2)).isAxisBox);
        Assert.True(Shape((0, 0), (0, 2), (4, 2), (4, 0)).isAxisBox); // mirrored: the other winding
        Assert.False(Shape((2, 0), (4, 2), (2, 4), (0, 2)).isAxisBox); // a diamond
        Assert.False(Shape((0, 0), (4, 0), (4, 2), (1, 2)).isAxisBox);
        Assert.False(Shape((0, 0), (4, 0), (4, 2), (2, 3), (0, 2)).isAxisBox);
    }

    private static WorldShape RandomShape(Random random, int kind)
    {
        int x = random.Next(0, 40), y = random.Next(0, 12), w = random.Next(1, 8), h = random.Next(1, 6);
        return kind switch
        {
            0 => Shape((x, y), (x + w, y), (x + w, y + h), (x, y + h)),
            1 => Shape((x, y), (x, y + h), (x + w, y + h), (x + w, y)),
            2 => Shape((x, y), (x, y), (x, y + h), (x, y + h)), // no width
            3 => Shape((x + w, y), (x + 2 * w, y + h), (x + w, y + 2 * h), (x, y + h)),
            4 => Shape((x, y), (x + w, y + random.Next(0, 3)), (x + random.Next(0, 3), y + h)),
            _ => Shape((x, y), (x + w, y), (x + w, y + h), (x + w - 1, y + h), (x + w - 1, y + 1), (x, y + 1)),
        };
    }

    private static WorldShape Shape(params (float x, float y)[] corners)
    {
        var shape = new WorldShape();
        shape.Reset(corners.Length);
        foreach ((float x, float y) in corners) shape.Add(new Vector2(x, y));
        return shape;
    }

    private static string Describe(WorldShape s) =>
        string.Join(" ", Enumerable.Range(0, s.count).Select(i => $"({s[i].X},{s[i].Y})"));
}
