using System.Numerics;

namespace Gatebreak.Desktop.Script;

/// <summary>One line of a play script.</summary>
public abstract record ScriptCommand(int line);

/// <summary>"wait S": lets S seconds pass on the program's clock (which "speed" may run faster).</summary>
public sealed record WaitCommand(int line, double seconds) : ScriptCommand(line);

/// <summary>"tap X Y": a press and release at a design point (origin at the screen centre, y up).</summary>
public sealed record TapCommand(int line, Vector2 at) : ScriptCommand(line);

/// <summary>"key Space": one press of a key of <see cref="ScriptKeys"/>, as the keyboard would give it.</summary>
public sealed record KeyCommand(int line, string key) : ScriptCommand(line);

/// <summary>"lobby-tap X Y": a tap that lands only while the lobby takes taps, as the keys do; dropped while a tutorial, window or popup lies over it.</summary>
public sealed record LobbyTapCommand(int line, Vector2 at) : ScriptCommand(line);

/// <summary>"until tutorial N S": holds the script until the tutorial shows step N, for at most S seconds on the program's clock.</summary>
public sealed record UntilTutorialCommand(int line, int step, double seconds) : ScriptCommand(line);

/// <summary>"speed N": the real-time clock runs N times as fast from here on.</summary>
public sealed record SpeedCommand(int line, double factor) : ScriptCommand(line);

/// <summary>"shot NAME.png": writes a picture of the window after the current frame.</summary>
public sealed record ShotCommand(int line, string fileName) : ScriptCommand(line);
