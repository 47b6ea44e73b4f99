using System.Numerics;
using Gatebreak.Desktop.Platform;
using Gatebreak.Desktop.Script;
using Gatebreak.Engine.Input;
using Gatebreak.Engine.Timing;

namespace Gatebreak.Desktop.Tests.Script;

/// <summary>The commands that look at the game: "until tutorial" and "until title" hold the script, "repeat until tutorial" plays its lines until the step shows, "lobby-tap" lands only on a free lobby.</summary>
public class ScriptGameWaitTests
{
    private readonly ManualClock _clock = new();
    private readonly DesktopInput _input = new() { readsDevices = false };
    private readonly FakeView _game = new();

    private sealed class FakeView : IScriptGameView
    {
        public bool lobbyTakesTaps { get; set; } = true;
        public int tutorialStep { get; set; }
        public bool titleTakesTaps { get; set; }
    }

    private ScriptPlayer Player(string script) => new(ScriptParser.Parse(script), _clock, _ => { }, _input, "/shots", _game);

    private Vector2[] Frame(ScriptPlayer p)
    {
        p.BeforeFrame();
        _input.keyboard.BeginFrame();
        var state = new InputState();
        _input.Poll(state);
        return state.taps.ToArray();
    }

    [Fact]
    public void UntilHoldsTheScriptUntilTheTutorialShowsItsStep()
    {
        ScriptPlayer p = Player("until tutorial 23 600\ntap 1 2");

        _game.tutorialStep = 18;
        _clock.Advance(300);
        Assert.Empty(Frame(p));
        Assert.False(p.finished);

        _game.tutorialStep = 23;
        Assert.Equal(new[] { new Vector2(1, 2) }, Frame(p));
        Assert.True(p.finished);
    }

    [Fact]
    public void UntilTitleHoldsTheScriptUntilTheTitleTakesTaps()
    {
        ScriptPlayer p = Player("until title 120\ntap 1 2");

        _clock.Advance(30); // a slow start: the title is still loading
        Assert.Empty(Frame(p));

        _game.titleTakesTaps = true;
        Assert.Equal(new[] { new Vector2(1, 2) }, Frame(p));
    }

    [Fact]
    public void UntilGivesUpWhenItsTimeIsOver()
    {
        ScriptPlayer p = Player("until tutorial 23 60\ntap 1 2");

        Assert.Empty(Frame(p));
        _clock.Advance(60);
        Assert.Equal(new[] { new Vector2(1, 2) }, Frame(p));
    }

    /// <summary>The step comes at a clock time (never, for -1); the loop taps 1 every 10 s, then the script taps 2.</summary>
    [Theory]
    [InlineData(15, 2)]   // shows during the second pass: that pass ends, no third
    [InlineData(0, 0)]    // already shown: the lines never play
    [InlineData(-1, 3)]   // never comes: the passes that start within 25 s play, then the script goes on
    public void ARepeatUntilATutorialStepPlaysItsLinesUntilTheStepShowsOrItsTimeIsUp(double stepAt, int passes)
    {
        ScriptPlayer p = Player("repeat until tutorial 23 25\ntap 1 0\nwait 10\nend\ntap 2 0");

        var taps = new List<float>();
        for (int frame = 0; frame < 10 && !p.finished; frame++, _clock.Advance(5))
        {
            _game.tutorialStep = stepAt >= 0 && _clock.Seconds >= stepAt ? 23 : 0;
            taps.AddRange(Frame(p).Select(t => t.X));
        }

        Assert.Equal(Enumerable.Repeat(1f, passes).Append(2f), taps);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ALobbyTapLandsOnlyWhileTheLobbyTakesTaps(bool free, int taps)
    {
        _game.lobbyTakesTaps = free;
        ScriptPlayer p = Player("lobby-tap 5 6\nwait 1");

        Assert.Equal(taps, Frame(p).Length);
    }

    [Theory]
    [InlineData("until tutorial 23", "expected 'until tutorial N S'")]
    [InlineData("until stage 23 10", "until waits for 'tutorial' or 'title'")]
    [InlineData("until title", "expected 'until title S'")]
    [InlineData("repeat until title 10 x\nwait 1\nend", "a repeat waits for a tutorial step")]
    [InlineData("until tutorial 2.5 10", "not a tutorial step")]
    [InlineData("lobby-tap 5", "expected 'lobby-tap X Y'")]
    public void AMalformedWaitIsRefusedWithItsLine(string line, string message)
    {
        ScriptException e = Assert.Throws<ScriptException>(() => ScriptParser.Parse("wait 1\n" + line));
        Assert.Contains("script line 2", e.Message);
        Assert.Contains(message, e.Message);
    }
}
