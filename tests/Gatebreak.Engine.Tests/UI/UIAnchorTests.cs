/*
 * Checks that an anchored object sits at an edge or the centre of a 1920 by 1080 area around the
 * origin. The parent is moved between two steps, so the anchor must correct the position again in
 * a later frame.
 */
using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;

namespace Gatebreak.Engine.Tests.UI;

public class UIAnchorTests
{
    [Theory]
    [InlineData(UIAnchor.Side.Top, 0f, 540f)]
    [InlineData(UIAnchor.Side.Bottom, 0f, -540f)]
    [InlineData(UIAnchor.Side.Center, 0f, 0f)]
    [InlineData(UIAnchor.Side.Left, -960f, 0f)]
    [InlineData(UIAnchor.Side.Right, 960f, 0f)]
    public void AnAnchorKeepsItsObjectAtAScreenEdgeWhateverItsParent(UIAnchor.Side side, float x, float y)
    {
        var t = new UITestWorld();
        GameObject root = t.Object("root", x: 123, y: -45);
        root.localScale = new Vector3(0.5f, 0.5f, 1);
        UIAnchor anchor = t.Object("anchor", root).AddComponent<UIAnchor>();
        anchor.side = side;
        anchor.offset = new Vector2(10, -20);
        t.Step();
        // The offset counts in screen units although the root is scaled by half: Top expects (0 +
        // 10, 540 - 20) = (10, 520).
        AssertNear(new Vector2(x + 10, y - 20), anchor.gameObject.position);

        root.localPosition = new Vector3(-300, 200, 0);
        t.Step();
        AssertNear(new Vector2(x + 10, y - 20), anchor.gameObject.position);
    }

    private static void AssertNear(Vector2 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
