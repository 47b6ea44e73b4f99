using Gatebreak.Desktop.Platform;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Timing;
using Raylib_cs;

namespace Gatebreak.Desktop.Script;

/// <summary>What a script may ask of the game: whether a tap on the lobby would land, the tutorial step shown (0 for
/// none), and whether the title waits for a tap.</summary>
public interface IScriptGameView
{
    bool lobbyTakesTaps { get; }
    int tutorialStep { get; }
    bool titleTakesTaps { get; }
}

/// <summary>
/// Plays a script frame by frame: before each frame it runs every command up to the next wait that has
/// not yet elapsed, or up to a shot (a run of shots), whose picture is taken after that frame, so the lines
/// after a shot act only once it is taken. Waits count on the time the game's frames lived (the program's clock as
/// the game takes it, <see cref="PlayedTimeClock"/>), so "speed 8" makes the waits after it pass eight times as fast in
/// real time while the game sees them at full length, and a busy machine's slow frames slow the script with the game. "until" holds the script until the
/// game shows a tutorial step or the title's buttons (or its time is up, which the log says), so a long scripted run meets each
/// tutorial whenever the play brings it.
/// </summary>
public sealed class ScriptPlayer
{
    private readonly IReadOnlyList<ScriptCommand> _commands;
    private readonly IRealClock _clock;
    private readonly Action<double> _setSpeed;
    private readonly DesktopInput _input;
    private readonly string _shotFolder;
    private readonly List<string> _shotsDue = new();
    private int _next;
    private double _waitUntil = double.NegativeInfinity;
    private readonly IScriptGameView? _game;
    private UntilCommand? _until;
    private KeyboardKey[]? _held;
    // the open repeats, innermost on top: the times left, or the clock time a step-waiting loop gives up at
    private readonly Stack<(int timesLeft, double giveUpAt)> _repeats = new();

    /// <param name="setSpeed">Makes <paramref name="clock"/> run the given number of times as fast.</param>
    public ScriptPlayer(IReadOnlyList<ScriptCommand> commands, IRealClock clock, Action<double> setSpeed,
        DesktopInput input, string shotFolder, IScriptGameView? game = null)
    {
        _game = game;
        _commands = commands;
        _clock = clock;
        _setSpeed = setSpeed;
        _input = input;
        _shotFolder = shotFolder;
    }

    /// <summary>True once every command ran and the last wait is over.</summary>
    public bool finished => _next >= _commands.Count && _clock.Seconds >= _waitUntil;

    /// <summary>Paths of the pictures to take after the frame that follows this call.</summary>
    public IReadOnlyList<string> shotsDue => _shotsDue;

    /// <summary>Runs the commands that are due before the coming frame.</summary>
    public void BeforeFrame()
    {
        _shotsDue.Clear();
        if (_held != null && _clock.Seconds >= _waitUntil)
        {
            _input.keyboard.Release(_held);
            _held = null;
        }
        while (_next < _commands.Count && !Holding() && _clock.Seconds >= _waitUntil)
        {
            switch (_commands[_next++])
            {
                case WaitCommand w: _waitUntil = _clock.Seconds + w.seconds; break;
                case TapCommand t: _input.QueueTap(t.at); break;
                case LobbyTapCommand t:
                    if (_game?.lobbyTakesTaps ?? true) _input.QueueTap(t.at);
                    break;
                case UntilCommand u:
                    _until = u;
                    _waitUntil = _clock.Seconds + u.seconds;
                    break;
                case KeyCommand k: _input.keyboard.Queue(ScriptKeys.Chords[k.key]); break;
                case HoldCommand h:
                    _held = ScriptKeys.Chords[h.key];
                    _input.keyboard.Queue(_held);
                    _input.keyboard.Hold(_held);
                    _waitUntil = _clock.Seconds + h.seconds;
                    break;
                case RepeatCommand r: Enter(r); break;
                case EndCommand e: Loop(e); break;
                case SpeedCommand s: _setSpeed(s.factor); break;
                case ShotCommand s:
                    _shotsDue.Add(Path.Combine(_shotFolder, s.fileName));
                    // the picture is of the screen as the lines before it left it: what follows (a tap on a
                    // popup's cross, a key) acts in the frame after the picture, not in the pictured one
                    if (_next < _commands.Count && _commands[_next] is not ShotCommand) return;
                    break;
            }
        }
    }

    /// <summary>A step-waiting repeat whose step already shows plays nothing.</summary>
    private void Enter(RepeatCommand r)
    {
        if (r.times == 0 && StepShown(r.step)) _next = r.end + 1;
        else _repeats.Push((r.times, _clock.Seconds + r.seconds));
    }

    /// <summary>At a repeat's end the script goes back to its first line while the repeat has more to play.</summary>
    private void Loop(EndCommand e)
    {
        var r = (RepeatCommand)_commands[e.start];
        (int timesLeft, double giveUpAt) = _repeats.Pop();
        bool again;
        if (r.times > 0) again = --timesLeft > 0;
        else if (StepShown(r.step)) again = false;
        else if (_clock.Seconds >= giveUpAt)
        {
            Log.Warning($"script line {r.line}: tutorial step {r.step} did not come within {r.seconds} s; going on");
            again = false;
        }
        else again = true;
        if (!again) return;
        _repeats.Push((timesLeft, giveUpAt));
        _next = e.start + 1;
    }

    private bool StepShown(int step) => (_game?.tutorialStep ?? step) == step;

    private bool Come(UntilCommand u) => u switch
    {
        UntilTutorialCommand t => StepShown(t.step),
        _ => _game?.titleTakesTaps ?? true,
    };

    /// <summary>An "until" holds while what it waits for has not come and its time is not up.</summary>
    private bool Holding()
    {
        if (_until is not UntilCommand u) return false;
        if (Come(u))
        {
            _waitUntil = double.NegativeInfinity;
            _until = null;
            return false;
        }
        if (_clock.Seconds < _waitUntil) return true;
        Log.Warning($"script line {u.line}: {u.awaited} did not come within {u.seconds} s; going on");
        _until = null;
        return false;
    }
}
