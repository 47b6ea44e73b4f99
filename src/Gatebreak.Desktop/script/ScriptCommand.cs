using System.Numerics;

namespace Gatebreak.Desktop.Script;

/// <summary>One line of a play script.</summary>
public abstract record ScriptCommand(int line);

/// <summary>"wait S": lets S seconds pass on the script's clock (the time the game lived) (which "speed" may run faster).</summary>
public sealed record WaitCommand(int line, double seconds) : ScriptCommand(line);

/// <summary>"tap X Y": a press and release at a design point (origin at the screen centre, y up).</summary>
public sealed record TapCommand(int line, Vector2 at) : ScriptCommand(line);

/// <summary>"key Space": one press of a key of <see cref="ScriptKeys"/>, as the keyboard would give it.</summary>
public sealed record KeyCommand(int line, string key) : ScriptCommand(line);

/// <summary>"lobby-tap X Y": a tap that lands only while the lobby takes taps, as the keys do; dropped while a tutorial, window or popup lies over it.</summary>
public sealed record LobbyTapCommand(int line, Vector2 at) : ScriptCommand(line);

/// <summary>"until ...": holds the script until the game shows what it waits for, for at most S seconds on the script's clock (the time the game lived).</summary>
public abstract record UntilCommand(int line, double seconds) : ScriptCommand(line)
{
    /// <summary>What the script waits for, as the log names it when it does not come.</summary>
    public abstract string awaited { get; }
}

/// <summary>"until tutorial N S": holds the script until the tutorial shows step N.</summary>
public sealed record UntilTutorialCommand(int line, int step, double seconds) : UntilCommand(line, seconds)
{
    public override string awaited => $"tutorial step {step}";
}

/// <summary>
/// "until title S": holds the script until the title waits for a tap (a login or start button shown and no
/// request on its way), however long the start or the login takes on this machine.
/// </summary>
public sealed record UntilTitleCommand(int line, double seconds) : UntilCommand(line, seconds)
{
    public override string awaited => "the title's buttons";
}

/// <summary>"speed N": the real-time clock runs N times as fast from here on.</summary>
public sealed record SpeedCommand(int line, double factor) : ScriptCommand(line);

/// <summary>"shot NAME.png": writes a picture of the window after the current frame.</summary>
public sealed record ShotCommand(int line, string fileName) : ScriptCommand(line);

/// <summary>
/// "hold NAME S": the key goes down and stays held for S seconds on the script's clock (the time the game lived), as a finger keeps it
/// pressed (a held Space buys quest levels again and again); the script waits while it is held.
/// </summary>
public sealed record HoldCommand(int line, string key, double seconds) : ScriptCommand(line);

/// <summary>
/// "repeat N" or "repeat until tutorial N S": the lines up to its "end" play N times, or again and again until
/// the tutorial shows step N (at most S seconds on the script's clock (the time the game lived)). <paramref name="end"/> is the index of
/// the matching <see cref="EndCommand"/>; <paramref name="times"/> is 0 for a loop that waits for a step.
/// </summary>
public sealed record RepeatCommand(int line, int times, int step, double seconds, int end) : ScriptCommand(line);

/// <summary>"end": closes the repeat at index <paramref name="start"/>.</summary>
public sealed record EndCommand(int line, int start) : ScriptCommand(line);
