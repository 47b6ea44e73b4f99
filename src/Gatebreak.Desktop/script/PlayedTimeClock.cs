using Gatebreak.Engine.Timing;

namespace Gatebreak.Desktop.Script;

/// <summary>
/// The script's clock: the real time the game's frames have lived through, each frame capped as the game caps it
/// (<see cref="GameTime.MaximumDeltaTime"/>). On a machine too busy for the frame rate a sped-up program clock
/// runs ahead of the game, and a script timed by it would tap, wait and give up before the game got there; timed
/// by what the game lived, a long script plays the same game on a busy machine as on a quiet one, only slower.
/// </summary>
public sealed class PlayedTimeClock(GameTime time) : IRealClock
{
    public double Seconds => time.unscaledTime;
}
