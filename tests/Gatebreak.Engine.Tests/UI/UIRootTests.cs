/*
 * Checks what the UI root passes to the canvas: alpha, clip area, order and transform. Each test
 * builds a small tree of objects, panels and box widgets, draws it once and inspects the recorded
 * calls. Two tests also check that the canvas has its starting alpha or clip back after drawing.
 */
using System.Numerics;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;

namespace Gatebreak.Engine.Tests.UI;

public class UIRootTests
{
    [Fact]
    public void PanelAlphaMultipliesIntoNestedPanelsAndWidgetAlphaStaysWithItsWidget()
    {
        var t = new UITestWorld();
        GameObject outer = t.Object("outer");
        outer.AddComponent<UIPanel>().alpha = 0.5f;
        GameObject inner = t.Object("inner", outer);
        inner.AddComponent<UIPanel>().alpha = 0.5f;
        BoxWidget faded = t.Widget<BoxWidget>("faded", outer);
        faded.alpha = 0.4f;
        t.Widget<BoxWidget>("child", faded.gameObject);
        t.Widget<BoxWidget>("deep", inner);

        // The products are 0.5 × 0.4 = 0.2 for the faded box, 0.5 for its child, which does not
        // inherit the 0.4, and 0.5 × 0.5 = 0.25 for the deep one. They must differ, since
        // ToDictionary throws on equal keys.
        Dictionary<float, DrawCall> byAlpha = t.Draw().calls.ToDictionary(c => c.alpha * c.color.a);
        Assert.Equal(new[] { 0.2f, 0.5f, 0.25f }.OrderBy(a => a), byAlpha.Keys.OrderBy(a => a));
        Assert.Equal(1f, t.Canvas.alpha);
    }

    [Fact]
    public void AClippingPanelClipsItsWidgetsAndSkipsThoseWhollyOutside()
    {
        var t = new UITestWorld();
        GameObject view = t.Object("view", x: 100, y: 0);
        UIPanel panel = view.AddComponent<UIPanel>();
        panel.clipping = true;
        // Centred on the view at x = 100, the clip area spans 0 to 200 across and -50 to 50 up.
        panel.clipSize = new Vector2(200, 100);
        t.Widget<BoxWidget>("inside", view, x: 50);
        t.Widget<BoxWidget>("outside", view, x: 500);
        GameObject nested = t.Object("nested", view);
        UIPanel inner = nested.AddComponent<UIPanel>();
        inner.clipping = true;
        // Wider than the outer area but only 20 high; the overlap of both is 200 by 20.
        inner.clipSize = new Vector2(1000, 20);
        t.Widget<BoxWidget>("deep", nested);
        t.Widget<BoxWidget>("free");

        List<DrawCall> calls = t.Draw().calls;
        // Four boxes are enabled, but the one at x = 600 lies wholly outside and gives no call.
        Assert.Equal(3, calls.Count);
        Assert.Equal(new RectF(0, -50, 200, 100), calls[0].clip);
        Assert.Equal(new RectF(0, -10, 200, 20), calls[1].clip);
        Assert.Equal(CanvasStack.Screen, calls[2].clip);
        Assert.Equal(CanvasStack.Screen, t.Canvas.clip);
    }

    [Fact]
    public void DrawingFollowsPanelDepthThenWidgetDepthThenTheTree()
    {
        var t = new UITestWorld();
        var names = new Dictionary<float, string>();
        void Box(string name, GameObject parent, int depth = 0)
        {
            // Gives each box its own width, 10, 11, 12 and so on, by which its draw call is
            // matched to a name later.
            float width = 10 + names.Count;
            names[width] = name;
            t.Widget<BoxWidget>(name, parent, w: width, depth: depth);
        }
        GameObject screen = t.Object("screen");
        Box("top", screen, 3);
        Box("first", screen);
        Box("second", screen);
        GameObject popup = t.Object("popup");
        popup.AddComponent<UIPanel>().depth = 5;
        // Drawn last despite its depth of -10, because its panel's depth of 5 is compared first.
        Box("popupBox", popup, -10);
        // A root without a panel is a panel of its own (depth 0): its widgets draw after the earlier root's.
        Box("laterBox", t.Object("laterRoot"), -50);
        // A disabled widget and one on an inactive object must both be missing from the calls;
        // their widths have no name in the dictionary.
        t.Widget<BoxWidget>("hidden", screen).enabled = false;
        t.Widget<BoxWidget>("inactive", screen).gameObject.SetActive(false);

        string[] order = t.Draw().calls.Select(c => names[c.local.width]).ToArray();
        Assert.Equal(new[] { "first", "second", "top", "laterBox", "popupBox" }, order);
    }

    [Fact]
    public void WidgetsDrawInLocalUnitsUnderTheirObjectTransform()
    {
        var t = new UITestWorld();
        GameObject parent = t.Object("parent", x: 100, y: 50);
        parent.localScale = new Vector3(2, 2, 1);
        parent.localRotation = 90;
        BoxWidget box = t.Widget<BoxWidget>("box", parent, x: 10, w: 40, h: 20);
        // Puts the lower left corner on the object's origin, so the local rectangle starts at (0,
        // 0); position, scale and rotation show only in the screen rectangle.
        box.pivot = new Vector2(0, 0);
        DrawCall call = Assert.Single(t.Draw().calls);
        Assert.Equal(new RectF(0, 0, 40, 20), call.local);
        // Rotated a quarter turn: 40 wide becomes 80 tall; the origin lands 20 above the parent.
        Assert.Equal(100 - 40, call.screen.x, 3);
        // The offset of 10 is doubled and turned upwards, giving 50 + 20 = 70, while the doubled
        // height of 40 extends left from x = 100.
        Assert.Equal(50 + 20, call.screen.y, 3);
        Assert.Equal(40, call.screen.width, 3);
        Assert.Equal(80, call.screen.height, 3);
    }
}
