/*
 * Checks the rules that pick a tutorial from the stage number and the player's record. The first
 * test covers the choice between start, skip and none; the second covers the rewards that a
 * skipped tutorial still hands over. Both put barracks rows in a test world, prepare a bare
 * PlayerData and pass it straight to TutorialRules.Check, so no stage is played.
 */
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage.Tutorial;

namespace Gatebreak.Game.Tests.Stage;

/// <summary>Which tutorial a stage start begins, and when one is skipped because the player already did what it shows.</summary>
public sealed class TutorialCheckTests
{
    /// <summary>
    /// The rows built from these differ in evolution_Index: CanEvolve points to 1000012, while
    /// LastOfLine leaves it unset and so has nothing to evolve into.
    /// </summary>
    private const int CanEvolve = 1000011, LastOfLine = 1000013;

    public enum Setup { New, Revived, SpeedUpRunning, WaitingCanEvolve, WaitingCannotEvolve, FarBestStage, AllDone }

    /// <summary>
    /// At stage 99 an empty waiting list still starts the evolution tutorial; it is skipped when
    /// the one waiting character has no further evolution. Stage 1 has no tutorial, so even a new
    /// player gets None with End.
    /// </summary>
    [Theory]
    [InlineData(0, Setup.New, TutorialCheckKind.Start, TutorialIndex.GameStart)]
    [InlineData(0, Setup.AllDone, TutorialCheckKind.None, TutorialIndex.End)]
    [InlineData(1, Setup.New, TutorialCheckKind.None, TutorialIndex.End)]
    [InlineData(24, Setup.New, TutorialCheckKind.Start, TutorialIndex.SpeedUp)]
    [InlineData(24, Setup.SpeedUpRunning, TutorialCheckKind.Skip, TutorialIndex.SpeedUp)]
    [InlineData(49, Setup.New, TutorialCheckKind.Start, TutorialIndex.Revival)]
    [InlineData(49, Setup.Revived, TutorialCheckKind.Skip, TutorialIndex.Revival)]
    [InlineData(99, Setup.New, TutorialCheckKind.Start, TutorialIndex.Evolution)]              // an empty waiting list
    [InlineData(99, Setup.WaitingCanEvolve, TutorialCheckKind.Start, TutorialIndex.Evolution)]
    [InlineData(99, Setup.WaitingCannotEvolve, TutorialCheckKind.Skip, TutorialIndex.Evolution)]
    [InlineData(249, Setup.New, TutorialCheckKind.Start, TutorialIndex.Artifact)]
    [InlineData(249, Setup.FarBestStage, TutorialCheckKind.Skip, TutorialIndex.Artifact)]
    [InlineData(249, Setup.AllDone, TutorialCheckKind.None, TutorialIndex.End)]
    public void EachTutorialStartsAtItsStageUnlessDoneOrAlreadyLearnt(int stageNum, Setup setup, TutorialCheckKind kind, TutorialIndex tutorial)
    {
        using var w = TestWorld.Create();
        w.Add(new Table_BARRACKS { index = CanEvolve, grade = 1, evolution_Index = CanEvolve + 1 })
         .Add(new Table_BARRACKS { index = LastOfLine, grade = 3 });
        var player = new PlayerData();
        if (setup == Setup.Revived) player.userPlayer.totalRevivalCnt = 1;
        if (setup == Setup.WaitingCanEvolve) player.AddBarracksWaitList(CanEvolve, 0);
        if (setup == Setup.WaitingCannotEvolve) player.AddBarracksWaitList(LastOfLine, 0);
        if (setup == Setup.FarBestStage) player.userPlayer.finalStage = 300;
        if (setup == Setup.AllDone)
            foreach (TutorialIndex t in new[] { TutorialIndex.GameStart, TutorialIndex.SpeedUp, TutorialIndex.Revival, TutorialIndex.Evolution, TutorialIndex.Artifact })
                player.userPlayer.SetTutorial((int)t);

        TutorialCheck check = TutorialRules.Check(stageNum, player, speedUpRunning: setup == Setup.SpeedUpRunning);

        Assert.Equal((kind, tutorial), (check.kind, check.tutorial));
        // Only a started tutorial has a step to show, numbered as the tutorial itself; a skip
        // keeps its tutorial's name but gives End as the step, as None does.
        Assert.Equal(kind == TutorialCheckKind.Start ? (int)tutorial : (int)TutorialIndex.End, check.step);
    }

    [Theory]
    [InlineData(TutorialIndex.SpeedUp, new int[0], 0, 0)]
    [InlineData(TutorialIndex.Revival, new[] { TutorialRules.RevivalGiftCharacter }, 0, 0)]
    [InlineData(TutorialIndex.Evolution, new[] { TutorialRules.EvolutionGiftCharacter }, 2000, 100000)]
    public void ASkippedTutorialStillPaysItsReward(TutorialIndex tutorial, int[] characters, int jam, int stones)
    {
        using var w = TestWorld.Create();
        w.Add(new Table_BARRACKS { index = LastOfLine, grade = 3 });
        var player = new PlayerData();
        // Every case gets all three skip conditions, the third being speedUpRunning below; the
        // stage number alone decides which tutorial is checked, so the other two don't matter.
        player.userPlayer.totalRevivalCnt = 1;
        player.AddBarracksWaitList(LastOfLine, 0);
        // These stages must match the ones in the first test's rows, or Check would not return
        // Skip.
        int stage = tutorial switch { TutorialIndex.SpeedUp => 24, TutorialIndex.Revival => 49, _ => 99 };

        TutorialCheck check = TutorialRules.Check(stage, player, speedUpRunning: true);

        Assert.Equal(TutorialCheckKind.Skip, check.kind);
        Assert.Equal(characters, check.rewards.Where(r => r.characterIndex > 0).Select(r => r.characterIndex));
        Assert.Equal(jam, (int)TutorialRules.JamOf(check.rewards));
        // A reward without goods gives null in the filter and drops out, so the sum reads only
        // stone entries and is 0 when there are none.
        Assert.Equal(stones, check.rewards.Where(r => r.goods?.goodsType == Goods.GoodsType.Stone).Sum(r => (int)r.goods!.cnt));
    }
}
