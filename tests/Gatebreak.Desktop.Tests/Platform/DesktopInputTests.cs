using System.Numerics;
using Gatebreak.Desktop.Platform;
using Gatebreak.Desktop.Rendering;
using Gatebreak.Engine.Input;

namespace Gatebreak.Desktop.Tests.Platform;

public class DesktopInputTests
{
    // 2560 × 1080: the design screen at scale 1 with 320 px bars left and right.
    private readonly DesktopInput _input = new() { readsDevices = false, letterbox = new Letterbox(2560, 1080) };

    private InputState Frame(Vector2 mouse, bool held = false, bool pressed = false, bool released = false,
        float wheel = 0, bool escape = false)
    {
        var state = new InputState();
        _input.Feed(state, mouse, held, pressed, released, wheel, escape);
        return state;
    }

    [Fact]
    public void APressAndReleaseAtAboutOnePlaceIsATapAtThePressPoint()
    {
        InputState down = Frame(new Vector2(1280, 540), held: true, pressed: true);
        Assert.Equal(Vector2.Zero, down.pointer);
        Assert.True(down.pointerDown && down.pointerHeld);
        Assert.Empty(down.taps);

        InputState up = Frame(new Vector2(1280 + DesktopInput.TapSlop - 1, 540), released: true);
        Assert.True(up.pointerUp);
        Assert.Equal(new[] { Vector2.Zero }, up.taps);
    }

    [Fact]
    public void ADragIsNoTapAndAPressOnABarIsNone()
    {
        Frame(new Vector2(1280, 540), held: true, pressed: true);
        Assert.Empty(Frame(new Vector2(1280 + 200, 540), released: true).taps);

        Frame(new Vector2(100, 540), held: true, pressed: true);
        Assert.Empty(Frame(new Vector2(100, 540), released: true).taps);
    }

    [Fact]
    public void WheelAndEscapePassThroughForOneFrame()
    {
        InputState s = Frame(new Vector2(1280, 540), wheel: -2, escape: true);
        Assert.Equal(-2, s.wheel);
        Assert.True(s.backKeyDown);
        Assert.False(Frame(new Vector2(1280, 540)).backKeyDown);
    }
}
