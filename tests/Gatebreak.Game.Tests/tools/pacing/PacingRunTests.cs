using Gatebreak.Pacing;

namespace Gatebreak.Game.Tests.Tools.Pacing;

/// <summary>
/// The pacing tool's run, short: a fresh player with the shipped tables, stepped at 30 frames a second with
/// the cheapest-first buyer. The full 30-minute figures are the tool's to print; here the run must move.
/// </summary>
public sealed class PacingRunTests
{
    [Fact]
    public void Three_minutes_of_play_win_stages_and_spend_gold_on_quests_and_levels()
    {
        PacingSample start, after;
        using (var run = new PacingRun(seed: 3))
        {
            start = run.Sample();
            after = run.RunUntil(3);
            Assert.True(run.LogLines.errors == 0, string.Join("\n", run.LogLines.last));
        }

        Assert.Equal(1, start.stage);
        Assert.True(after.stage > 1, $"still at stage {after.stage}");
        Assert.True(after.questsOpen >= 1, "no quest opened");
        Assert.True(after.goldOnQuests > 0);
        Assert.True(after.goldOnLevels > 0);
        Assert.Equal(3, after.characterLevels.Count);
        Assert.Equal(3.0, after.minutes, 6);
    }

    [Fact]
    public void The_same_seed_plays_the_same_run()
    {
        PacingSample first, second;
        using (var run = new PacingRun(seed: 7)) first = run.RunUntil(1.5);
        using (var run = new PacingRun(seed: 7)) second = run.RunUntil(1.5);

        Assert.Equal(first.stage, second.stage);
        Assert.Equal(first.gold, second.gold);
        Assert.Equal(first.goldOnQuests, second.goldOnQuests);
        Assert.Equal(first.characterLevels, second.characterLevels);
    }
}
