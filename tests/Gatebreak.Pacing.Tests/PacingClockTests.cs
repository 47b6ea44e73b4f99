using Gatebreak.Engine.Scene;
using Gatebreak.Game.Net;

namespace Gatebreak.Pacing.Tests;

/// <summary>
/// The pacing run's clock, in this process (in the assembly's one collection, beside the balance lab): the tables
/// load on the task pool for as long as this machine takes, and the run must not start later in game time for
/// it, or a seed plays other days on a busy machine than on a quiet one.
/// </summary>
public sealed class PacingClockTests
{
    [Fact]
    public void TheRunStartsAtItsInstantHoweverLongTheTablesTookToLoad()
    {
        using var run = new PacingRun(seed: 1);

        Assert.Equal(PacingRun.StartInstant, Constants.UtcNowSource());
        Assert.Equal(0.0, World.Current.Time.time);
        Assert.Equal(0.0, run.minutes);
    }
}
