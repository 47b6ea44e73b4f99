/*
 * Checks which button a tap reaches and what clicks, presses and disabled states do. Buttons made
 * by the test world's helper add their name to a shared list, so its order tells who took each
 * tap. Taps that the UI lets through end up in FieldTaps, a handler placed behind it. Press and
 * tint tests compare the recorded draw calls instead.
 */
using System.Numerics;
using Gatebreak.Engine.Input;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;

namespace Gatebreak.Engine.Tests.UI;

public class UIButtonTests
{
    /// <summary>
    /// Returns true for whatever reaches it, and records the point first, so its list holds the
    /// taps that the UI passed on.
    /// </summary>
    private sealed class FieldTaps : ITapHandler
    {
        public readonly List<Vector2> taps = new();
        public int Order => 10;

        public bool HandleTap(Vector2 designPoint)
        {
            taps.Add(designPoint);
            return true;
        }
    }

    [Fact]
    public void TheButtonDrawnLastTakesTheTap()
    {
        var t = new UITestWorld();
        var clicks = new List<string>();
        t.Button("under", clicks);
        t.Button("over", clicks, x: 40);
        // Both buttons cover x = 20, where the later one wins; x = -40 lies on the first one only.
        t.Tap(20, 0);
        t.Tap(-40, 0);
        Assert.Equal(new[] { "over", "under" }, clicks);
    }

    [Fact]
    public void DepthAndPanelDepthDecideWhatLiesOnTop()
    {
        var t = new UITestWorld();
        var clicks = new List<string>();
        GameObject screen = t.Object("screen");
        // Added first, but its greater depth puts it above the button added after it.
        t.Button("deep", clicks, screen, depth: 5);
        t.Button("shallow", clicks, screen);
        t.Tap(0, 0);

        GameObject popup = t.Object("popup");
        popup.AddComponent<UIPanel>().depth = 10;
        // Panel depth is compared before widget depth, so even -100 in a panel of depth 10 lies
        // above the screen's 5.
        t.Button("popupButton", clicks, popup, depth: -100);
        t.Tap(0, 0);

        // A later root in the tree with a lower panel depth stays below.
        GameObject back = t.Object("back");
        back.AddComponent<UIPanel>().depth = 1;
        t.Button("backButton", clicks, back, depth: 1000);
        t.Tap(0, 0);
        Assert.Equal(new[] { "deep", "popupButton", "popupButton" }, clicks);
    }

    [Fact]
    public void HitAreaFollowsTheTransformAndAnExplicitSize()
    {
        var t = new UITestWorld();
        var clicks = new List<string>();
        GameObject parent = t.Object("parent", x: 500, y: 100);
        parent.localScale = new Vector3(2, 2, 1);
        UIButton button = t.Button("b", clicks, parent, x: 10, w: 50, h: 50);

        // The parent's scale of 2 puts the centre at 500 + 2 × 10 = 520 and makes the half width 2
        // × 25 = 50, so 45 to the side hits and 55 misses.
        t.Tap(500 + 20 + 45, 100);
        t.Tap(500 + 20 + 55, 100);
        Assert.Single(clicks);

        // An explicit size replaces the widget's and is scaled too: half extents are 200 by 10, so
        // 150 to the side hits, while 20 above misses.
        button.size = new Vector2(200, 10);
        button.center = new Vector2(0, 0);
        t.Tap(500 + 20 + 150, 100);
        t.Tap(500 + 20, 100 + 20);
        Assert.Equal(2, clicks.Count);
    }

    [Fact]
    public void TapsTheUiDoesNotTakeGoOnToTheNextHandler()
    {
        var t = new UITestWorld();
        var field = new FieldTaps();
        t.World.AddTapHandler(field);
        var clicks = new List<string>();
        UIButton button = t.Button("b", clicks);
        // A collider without a button still takes taps, so the one at x = 500 does not reach the
        // field.
        t.Widget<UIWidget>("backdrop", x: 500, w: 200, h: 200).gameObject.AddComponent<UICollider>();

        t.Tap(0, 0);
        t.Tap(500, 0);
        t.Tap(-500, 0);
        Assert.Equal(new[] { new Vector2(-500, 0) }, field.taps);

        // Of the three taps at 0 that follow, two reach the field: a button with its collider off
        // or its object inactive lets the tap through, while one with isEnabled false takes it
        // without clicking.
        button.colliderEnabled = false;
        t.Tap(0, 0);
        button.colliderEnabled = true;
        button.isEnabled = false;
        t.Tap(0, 0);
        button.gameObject.SetActive(false);
        t.Tap(0, 0);
        Assert.Single(clicks);
        Assert.Equal(new[] { -500f, 0f, 0f }, field.taps.Select(p => p.X));
    }

    [Fact]
    public void HandlersAddedOrRemovedDuringAClickTakeEffectAtOnceForRemovalAndNextClickForAddition()
    {
        var t = new UITestWorld();
        UIButton button = t.Widget<UIWidget>("b").gameObject.AddComponent<UIButton>();
        var calls = new List<string>();
        // Declared before the handler that removes it; the closure reads the variable when the
        // click runs, by which time it has been assigned.
        Action? second = null;
        Action late = () => calls.Add("late");
        Action first = () =>
        {
            calls.Add("first");
            button.onClick.Remove(second!);
            // Without this check the second click would add the handler again, and later clicks
            // would call it twice.
            if (!button.onClick.Contains(late)) button.onClick.Add(late);
        };
        second = () => calls.Add("second");
        Action failing = () => throw new InvalidOperationException("handler fault");
        // Placed first to show that an exception in one handler does not keep the following ones
        // from running.
        button.onClick.Add(failing);
        button.onClick.Add(first);
        button.onClick.Add(second);

        t.Tap(0, 0);
        // The second handler was removed before its turn and is skipped; the late one was added
        // during this click and has to wait for the next.
        Assert.Equal(new[] { "first" }, calls);
        t.Tap(0, 0);
        Assert.Equal(new[] { "first", "first", "late" }, calls);
    }

    [Fact]
    public void CurrentNamesTheButtonWhoseHandlersRun()
    {
        var t = new UITestWorld();
        UIButton button = t.Widget<UIWidget>("b").gameObject.AddComponent<UIButton>();
        UIButton? seen = null;
        button.onClick.Add(() => seen = UIButton.current);
        button.Click();
        Assert.Same(button, seen);
        // The static reference is set only while handlers run and is cleared afterwards.
        Assert.Null(UIButton.current);
    }

    [Fact]
    public void APressShowsAtOnceOnTheButtonAndItsChildrenAndEndsOnRelease()
    {
        var t = new UITestWorld();
        BoxWidget face = t.Widget<BoxWidget>("face", w: 200, h: 100);
        UIButton button = face.gameObject.AddComponent<UIButton>();
        t.Widget<BoxWidget>("caption", face.gameObject, w: 100, h: 20);

        // Holds the pointer down without releasing it; the step lets the button notice it.
        t.Pointer.Press(Vector2.Zero);
        t.Step();
        List<DrawCall> pressed = t.Draw().calls;
        Assert.True(button.isPressed);
        Assert.All(pressed, c => Assert.Equal(UIButton.DefaultPressedTint, c.color));
        // Calls come in draw order, the face first and then its caption, and both shrink by the
        // button's scale.
        Assert.Equal(200 * button.pressedScale, pressed[0].screen.width, 3);
        Assert.Equal(100 * button.pressedScale, pressed[1].screen.width, 3);

        // The shrink is only a look: a release near the edge still lands on the button.
        int clicks = 0;
        button.onClick.Add(() => clicks++);
        // The point is 2 units inside the unshrunk half width of 100.
        t.Tap(98, 0);
        Assert.Equal(1, clicks);
        t.Pointer.Press(Vector2.Zero);
        t.Step();

        t.Pointer.Release();
        t.Step();
        List<DrawCall> released = t.Draw().calls;
        Assert.False(button.isPressed);
        Assert.All(released, c => Assert.Equal(Color.White, c.color));
        Assert.Equal(200, released[0].screen.width, 3);

        // No step follows, so the tint has to be taken from the button's state at the time of
        // drawing.
        button.isEnabled = false;
        Assert.All(t.Draw().calls, c => Assert.Equal(UIButton.DefaultDisabledTint, c.color));
    }
}
