/*
 * Checks the two pure stage rules, ApplyStep and IsBossStage, without building a world. ApplyStep
 * returns the stage a step leads to, held between 0 and 9999, together with whether the stage
 * should be restarted.
 */
using Gatebreak.Game.Stage;
using static Gatebreak.Game.Stage.StageManager;

namespace Gatebreak.Game.Tests.Stage;

/// <summary>Where each stage step leads and which stages bring the map's boss.</summary>
public sealed class StageStepTests
{
    [Theory]
    [InlineData(STAGESTEP.None, 7, 7, true)]
    [InlineData(STAGESTEP.Next, 7, 8, true)]
    [InlineData(STAGESTEP.Next, 9999, 9999, true)]
    [InlineData(STAGESTEP.NextTwo, 9998, 9999, true)]
    [InlineData(STAGESTEP.NextTwo, 9997, 9999, true)]
    [InlineData(STAGESTEP.Back, 0, 0, true)]
    [InlineData(STAGESTEP.Back, 25, 24, true)]
    [InlineData(STAGESTEP.OfflineMode, 7, 300, true)]   // the offline result stored stage 300
    [InlineData(STAGESTEP.Init, 230, 115, false)]       // a revival keeping 50 % restarts the stage itself
    [InlineData((STAGESTEP)99, 7, 7, false)]
    public void Each_step_leads_to_its_stage(STAGESTEP step, int from, int to, bool restart)
    {
        // The stored stage 300 is passed in every row but used only by OfflineMode, and the 50
        // only by Init: 230 × 50 / 100 = 115. An undefined step such as 99 keeps the stage and
        // asks for no restart.
        Assert.Equal((to, restart), ApplyStep(step, from, curStage: 300, revivalAddStage: 50));
    }

    [Fact]
    public void ARevivalKeepingNothingStartsAgainAtStage0()
    {
        Assert.Equal((0, false), ApplyStep(STAGESTEP.Init, 230, curStage: 230, revivalAddStage: 0));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(23, false)]
    [InlineData(24, true)]
    [InlineData(25, false)]
    [InlineData(9999, true)]
    public void TheLastStageOfEachBlockOf25IsTheBossStage(int stageNum, bool boss)
    {
        // Stages count from 0, so a block ends where the number plus one divides by 25: 24 + 1 =
        // 25 and 9999 + 1 = 400 × 25.
        Assert.Equal(boss, IsBossStage(stageNum));
    }
}
