using System.Numerics;
using Gatebreak.Desktop.Platform;
using Gatebreak.Desktop.Script;
using Gatebreak.Engine.Input;
using Gatebreak.Engine.Timing;

namespace Gatebreak.Desktop.Tests.Script;

public class ScriptPlayerTests
{
    private readonly ManualClock _clock = new();
    private readonly DesktopInput _input = new() { readsDevices = false };
    private readonly List<double> _speeds = new();

    private ScriptPlayer Player(string script) =>
        new(ScriptParser.Parse(script), _clock, _speeds.Add, _input, "/shots");

    private InputState Poll()
    {
        var state = new InputState();
        _input.Poll(state);
        return state;
    }

    [Fact]
    public void RunsCommandsUpToTheNextWaitThenHoldsUntilItsTimeHasPassed()
    {
        ScriptPlayer p = Player("tap 10 20\nwait 2\ntap -5 -6\nshot a.png\nshot b.png");

        p.BeforeFrame();
        Assert.Equal(new[] { new Vector2(10, 20) }, Poll().taps);
        Assert.False(p.finished);

        _clock.Advance(1.9);
        p.BeforeFrame();
        Assert.Empty(Poll().taps);
        Assert.Empty(p.shotsDue);

        _clock.Advance(0.1);
        p.BeforeFrame();
        InputState s = Poll();
        Assert.Equal(new[] { new Vector2(-5, -6) }, s.taps);
        Assert.True(s.pointerDown && s.pointerUp);
        Assert.Equal(new[] { Path.Combine("/shots", "a.png"), Path.Combine("/shots", "b.png") }, p.shotsDue);
        Assert.True(p.finished);

        p.BeforeFrame();
        Assert.Empty(p.shotsDue);
    }

    [Fact]
    public void KeyPressesTheBackKeyForOneFrameAndSpeedSetsTheClock()
    {
        ScriptPlayer p = Player("speed 8\nkey Escape\nwait 1");

        p.BeforeFrame();
        Assert.Equal(new[] { 8.0 }, _speeds);
        Assert.True(Poll().backKeyDown);
        Assert.False(Poll().backKeyDown);
        Assert.False(p.finished);

        _clock.Advance(1);
        Assert.True(p.finished);
    }
}
