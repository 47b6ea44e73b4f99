namespace Gatebreak.Pacing.Tests;

/// <summary>
/// The revival tutorial's revival at stage 50 keeps the player level at 1 and draws the favoured tribe anew,
/// so the run after it is only faster when the player uses what the revival brings: the griffin it gives
/// placed in the roster, the achievements' jam spent on evolutions while the levels are back at 1. The seeds
/// are the two whose second run used to come back to stage 50 later than the first run got there.
/// </summary>
public sealed class TutorialRevivalTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void TheRunAfterTheTutorialsRevivalComesBackToStageFiftySooner(int seed)
    {
        using var lab = new BalanceLab(seed);
        Assert.True(lab.PlayUntilFirstRevival(40), "no revival in 40 minutes");
        double first = lab.revivals[0].minutes;

        while (lab.run.player.curStage + 1 < 50 && lab.playMinutes < 2 * first) lab.Play(0.5);
        double second = lab.playMinutes - first;

        Assert.True(second < first, $"the second run stood at stage {lab.run.player.curStage + 1} after {second:0.0} minutes; the first reached 50 in {first:0.0}");
    }
}
