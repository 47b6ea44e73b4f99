using Gatebreak.Desktop.Platform;
using Gatebreak.Engine.Timing;

namespace Gatebreak.Desktop.Script;

/// <summary>
/// Plays a script frame by frame: before each frame it runs every command up to the next wait that has
/// not yet elapsed. Waits count on the program's clock, so "speed 8" makes the waits after it pass eight
/// times as fast in real time while the game sees them at full length.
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

    /// <param name="setSpeed">Makes <paramref name="clock"/> run the given number of times as fast.</param>
    public ScriptPlayer(IReadOnlyList<ScriptCommand> commands, IRealClock clock, Action<double> setSpeed,
        DesktopInput input, string shotFolder)
    {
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
        while (_next < _commands.Count && _clock.Seconds >= _waitUntil)
        {
            switch (_commands[_next++])
            {
                case WaitCommand w: _waitUntil = _clock.Seconds + w.seconds; break;
                case TapCommand t: _input.QueueTap(t.at); break;
                case KeyCommand k: _input.keyboard.Queue(ScriptKeys.Chords[k.key]); break;
                case SpeedCommand s: _setSpeed(s.factor); break;
                case ShotCommand s: _shotsDue.Add(Path.Combine(_shotFolder, s.fileName)); break;
            }
        }
    }
}
