using System.Numerics;
using Gatebreak.Desktop.App;
using Gatebreak.Desktop.Platform;
using Gatebreak.Desktop.Script;
using Gatebreak.Engine.Input;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Timing;

namespace Gatebreak.Desktop.Tests.Script;

// One case steps a world of its own: the world is the process's current one while it lives, so the class runs in
// the collection of the classes that boot the game, not beside them.
[Collection(Title.TitleCollection.Name)]
public class ScriptPlayerTests
{
    private readonly ManualClock _clock = new();
    private readonly DesktopInput _input = new() { readsDevices = false };
    private readonly List<double> _speeds = new();

    private ScriptPlayer Player(string script) =>
        new(ScriptParser.Parse(script), _clock, _speeds.Add, _input, "/shots");

    /// <summary>One frame as the program runs it: the script's presses land, then the game reads its input.</summary>
    private InputState Frame(ScriptPlayer? p = null)
    {
        p?.BeforeFrame();
        _input.keyboard.BeginFrame();
        var state = new InputState();
        _input.Poll(state);
        return state;
    }

    [Fact]
    public void RunsCommandsUpToTheNextWaitThenHoldsUntilItsTimeHasPassed()
    {
        ScriptPlayer p = Player("tap 10 20\nwait 2\ntap -5 -6\nshot a.png\nshot b.png");

        Assert.Equal(new[] { new Vector2(10, 20) }, Frame(p).taps);
        Assert.False(p.finished);

        _clock.Advance(1.9);
        Assert.Empty(Frame(p).taps);
        Assert.Empty(p.shotsDue);

        _clock.Advance(0.1);
        InputState s = Frame(p);
        Assert.Equal(new[] { new Vector2(-5, -6) }, s.taps);
        Assert.True(s.pointerDown && s.pointerUp);
        Assert.Equal(new[] { Path.Combine("/shots", "a.png"), Path.Combine("/shots", "b.png") }, p.shotsDue);
        Assert.True(p.finished);

        p.BeforeFrame();
        Assert.Empty(p.shotsDue);
    }

    /// <summary>
    /// A picture shows the screen as the lines before it left it: a tap or key written right after a shot (the
    /// first revival's notice pictured, then its cross tapped) lands in the frame after the pictured one, so the
    /// picture still shows the notice.
    /// </summary>
    [Theory]
    [InlineData("shot a.png\ntap 438 250\nwait 1")]
    [InlineData("shot a.png\nkey Escape\nwait 1")]
    [InlineData("shot a.png\nshot b.png\ntap 438 250\nwait 1")]
    public void TheLinesAfterAShotActInTheFrameAfterItsPicture(string script)
    {
        ScriptPlayer p = Player(script);

        InputState pictured = Frame(p);
        Assert.NotEmpty(p.shotsDue);
        Assert.Empty(pictured.taps);
        Assert.False(pictured.backKeyDown);
        Assert.False(p.finished);

        InputState next = Frame(p);
        Assert.Empty(p.shotsDue);
        Assert.True(next.taps.Count == 1 || next.backKeyDown);
    }

    [Fact]
    public void EscapePressesTheBackKeyForOneFrameAndSpeedSetsTheClock()
    {
        ScriptPlayer p = Player("speed 8\nkey Escape\nwait 1");

        Assert.True(Frame(p).backKeyDown);
        Assert.Equal(new[] { 8.0 }, _speeds);
        Assert.False(Frame(p).backKeyDown);
        Assert.False(p.finished);

        _clock.Advance(1);
        Assert.True(p.finished);
    }

    [Theory]
    [InlineData("1", Key.Digit1)]
    [InlineData("5", Key.Digit5)]
    [InlineData("8", Key.Digit8)]
    [InlineData("Space", Key.Space)]
    [InlineData("F", Key.F)]
    [InlineData("F1", Key.F1)]
    public void AGameKeyIsDownAndHeldForOneFrameAsTheKeyboardGivesIt(string name, Key key)
    {
        ScriptPlayer p = Player($"key {name}\nwait 1");

        InputState pressed = Frame(p);
        Assert.True(pressed.KeyDown(key) && pressed.KeyHeld(key));
        Assert.Equal(new[] { key }, InputState.AllKeys.Where(pressed.KeyHeld));
        Assert.False(pressed.backKeyDown);
        Assert.False(WindowKeeper.FullscreenAsked(_input.keyboard));

        InputState next = Frame(p);
        Assert.False(next.KeyDown(key) || next.KeyHeld(key));
    }

    [Theory]
    [InlineData("F11")]
    [InlineData("Alt+Enter")]
    public void TheFullScreenKeysReachTheWindowAndNoGameKey(string name)
    {
        ScriptPlayer p = Player($"key {name}");

        InputState pressed = Frame(p);
        Assert.True(WindowKeeper.FullscreenAsked(_input.keyboard));
        Assert.DoesNotContain(InputState.AllKeys, pressed.KeyHeld);

        Frame(p);
        Assert.False(WindowKeeper.FullscreenAsked(_input.keyboard));
    }

    [Fact]
    public void HoldKeepsAKeyDownForItsSecondsAfterOnePressAndHoldsTheScript()
    {
        ScriptPlayer p = Player("hold Space 2\ntap 1 1");

        InputState first = Frame(p);
        Assert.True(first.KeyDown(Key.Space) && first.KeyHeld(Key.Space));
        _clock.Advance(1.9);
        InputState held = Frame(p);
        Assert.False(held.KeyDown(Key.Space));
        Assert.True(held.KeyHeld(Key.Space));
        Assert.Empty(held.taps);

        _clock.Advance(0.1);
        InputState after = Frame(p);
        Assert.False(after.KeyHeld(Key.Space));
        Assert.Equal(new[] { new Vector2(1, 1) }, after.taps);
    }

    [Fact]
    public void ARepeatPlaysItsLinesTheGivenTimesAndNestedRepeatsMultiply()
    {
        ScriptPlayer p = Player("repeat 3\nrepeat 2\ntap 1 0\nwait 1\nend\ntap 2 0\nend\ntap 3 0");

        var taps = new List<float>();
        for (int frame = 0; frame < 20 && !p.finished; frame++)
        {
            taps.AddRange(Frame(p).taps.Select(t => t.X));
            _clock.Advance(1);
        }
        taps.AddRange(Frame(p).taps.Select(t => t.X));

        Assert.Equal(new float[] { 1, 1, 2, 1, 1, 2, 1, 1, 2, 3 }, taps.Where(x => x > 0));
        Assert.True(p.finished);
    }

    /// <summary>
    /// A machine too busy for the frame rate: each frame takes a second of the (sped-up) program clock, and the game
    /// lives only its capped third of it. A one-second wait lasts the frames the game needs to live that second,
    /// not one frame, so the script's taps and time limits keep pace with the game.
    /// </summary>
    [Fact]
    public void OnABusyMachineAWaitLastsAsLongAsTheGameLivedIt()
    {
        var platform = new HeadlessPlatform();
        var world = new World(platform);
        var p = new ScriptPlayer(ScriptParser.Parse("wait 1\ntap 1 1"), new PlayedTimeClock(world.Time), _speeds.Add, _input, "/shots");
        var tapped = new List<int>();
        for (int frame = 1; frame <= 6; frame++)
        {
            if (Frame(p).taps.Count > 0) tapped.Add(frame);
            platform.Clock.Advance(1.0);
            world.Step();
        }
        Assert.Equal(new[] { 5 }, tapped); // the first frame lives no time, each later one a third of a second
    }
}
