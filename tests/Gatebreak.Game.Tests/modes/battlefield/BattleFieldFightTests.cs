/*
 * Fights one battle field from the squad set-up to the return to the stage run. The constructor
 * adds a single field row, and StartField puts the only roster character in the squad, starts the
 * fight and waits for the boss to appear. Each case sets the fighters' strength before StartField,
 * which alone decides who wins, then steps until the game is back in the Stage state and reads the
 * result, the tickets, the won fields and the roster.
 */
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.BattleField;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Modes.BattleField;

/// <summary>A battle field fight from the set-up to the return to the stage run, fought by the battle's own units.</summary>
public sealed class BattleFieldFightTests : IDisposable
{
    /// <summary>
    /// A stage other than 0, so that going back to it cannot be confused with a run restarted from
    /// the beginning.
    /// </summary>
    private const int RunStage = 3;

    private readonly TestWorld _w = TestWorld.Create(o => o.WithStageFights().WithSeed(3));

    public BattleFieldFightTests()
    {
        // Field 0 of the code reads this first row, and the row's index is also what a win adds to
        // battleFieldList. The gates differ, 2000 for the ally and 300 for the enemy, so mixing
        // them up would show.
        _w.Add(new Table_BATTLEFIELD_DATA
        {
            index = BattleFieldRules.FirstRow,
            reward = 100,
            ticket = 1,
            limited_Count = 3,
            limited_Grade = 5,
            ally_Gate_Hp = 2000,
            enemy_Gate_Hp = 300,
            enemy_Set = { new Table_ENEMY_DATA { index = TestWorld.Boss }, new Table_ENEMY_DATA { index = 0 } },
        });
    }

    public void Dispose() => _w.Dispose();

    /// <summary>The set-up of field 1 with the one roster character in the squad, started from the running stage.</summary>
    private (StageManager stage, BattleFieldScript setup) StartField()
    {
        // The character has to be owned before Init, which lists the candidates for the squad from
        // the roster.
        _w.Game.playerData.AddCharacter(TestWorld.Ally);
        StageManager stage = _w.Start(RunStage);
        _w.Game.ChangeState((int)GameManager.STATE.Stage);
        _w.StepFor(1.0);
        var setup = _w.World.CreateObject("BattleField").AddComponent<BattleFieldScript>();
        setup.Init(0);
        BarracksWaitData candidate = Assert.Single(setup.barracksWaitList);
        setup.PickCandidate(candidate, 0);
        // Picking moves the one available unit: the squad grows to 1 and the candidate's count
        // falls to 0.
        Assert.Equal((1, 0), (setup.enterList.Count, candidate.cnt));
        setup.OnStartClick();
        // Returns only when the boss stands on the field, so that callers look at a running fight
        // and not at the change of screens.
        _w.StepUntil(() => _w.Stage.player2.Any(u => u.characterIndex == TestWorld.Boss), seconds: 5);
        return (stage, setup);
    }

    [Fact]
    public void AWonFieldIsMarkedAndTheRunStartsAgainAtItsStageWithTheSameRoster()
    {
        // One blow of 4000 is more than the boss's 100 or the enemy gate's 300, while blows of 1
        // hardly touch the ally's 50000 or the own gate's 2000; the win is therefore certain well
        // within the time limit.
        _w.StageFighter(TestWorld.Ally, att: "4000", hp: "50000");
        _w.StageFighter(TestWorld.Boss, att: "1", hp: "100");
        PlayerData player = _w.Game.playerData;
        (StageManager stage, _) = StartField();
        var rosterBefore = _w.RosterNow();

        Assert.True(_w.Game.IsState(GameManager.STATE.BattleField));
        // The row's ticket price of 1 has already been taken at the start, not at the end of the
        // fight.
        Assert.Equal(9, player.userPlayer.battleFieldTicket);
        // The start position in GameConf is shared with the stage run; during the fight it has to
        // hold the field's value and agree with the place of the enemy gate.
        Assert.Equal((BattleFieldStageScript.EnemyStartX, BattleFieldStageScript.EnemyStartX),
            (GameConf.enemyStartPos.X, stage.GatePlayer2!.gameObject.localPosition.X));
        Assert.Equal(2000, (int)stage.GatePlayer1!.finalHp);
        // the fighters enter at level 1, the squad from the ally gate
        CharacterBase ally = stage.player1.Skip(1).Single();
        // The first entry of player1 is the gate, hence the Skip(1). The ID of -1 marks a unit
        // made for this field; the last assertion relies on it to recognise the roster's own units
        // by their barracks ID.
        Assert.Equal((1, -1), (ally.level, ally.ID));

        _w.StepUntil(() => _w.Game.IsState(GameManager.STATE.Stage), seconds: 120);

        // The result stays readable after the game has left the BattleField state.
        Assert.Equal(BattleFieldStageScript.eWinState.Win, BattleFieldStageScript.Instance.winState);
        Assert.Equal(new[] { BattleFieldRules.FirstRow }, player.userPlayer.battleFieldList);
        Assert.Equal(BattleFieldRules.EntryState.Clear, BattleFieldRules.GetState(0, player.userPlayer.battleFieldList));
        Assert.Equal(RunStage, stage.stageNum);
        Assert.Equal(rosterBefore, _w.RosterNow());
        _w.StepFor(1.0);
        Assert.Contains(stage.player1.Skip(1), u => u.ID == player.barracksList[0].ID); // the roster marches again
    }

    /// <summary>Breaking the field's enemy gate counts as a gate broken in the statistics; losing the own gate does not.</summary>
    [Theory]
    [InlineData(true, 1L)]
    [InlineData(false, 0L)]
    public void TheStatisticsCountTheFieldsGateWhenThePlayerBreaksIt(bool win, long broken)
    {
        // The losing case turns the strengths round: the boss's 4000 breaks the own gate of 2000,
        // and its 5000000 hit points outlast an ally that strikes for 1.
        _w.StageFighter(TestWorld.Ally, att: win ? "4000" : "1", hp: "50000");
        _w.StageFighter(TestWorld.Boss, att: win ? "1" : "4000", hp: win ? "100" : "5000000");
        PlayerStatistics statistics = _w.Game.playerData.userPlayer.statistics;
        StartField();
        // Read after StartField, so a gate broken in the stage run beforehand does not enter the
        // difference.
        long before = statistics.gatesBroken;

        _w.StepUntil(() => _w.Game.IsState(GameManager.STATE.Stage), seconds: 120);

        Assert.Equal(win ? BattleFieldStageScript.eWinState.Win : BattleFieldStageScript.eWinState.Lose, BattleFieldStageScript.Instance.winState);
        Assert.Equal(before + broken, statistics.gatesBroken);
    }

    [Fact]
    public void GivingUpEndsTheFightWithoutAResultOrAWin()
    {
        // Both sides strike for 1, so neither can win in the short time and the end can only come
        // from giving up.
        _w.StageFighter(TestWorld.Ally, att: "1", hp: "50000");
        _w.StageFighter(TestWorld.Boss, att: "1", hp: "50000");
        PlayerData player = _w.Game.playerData;
        (StageManager stage, _) = StartField();
        var rosterBefore = _w.RosterNow();

        BattleFieldStageScript.Instance.ClickGiveUpButton();
        NoticeScript question = _w.Game.noticePopup!.GetComponent<NoticeScript>()!;
        // The button only asks; the fight goes on until the question is confirmed.
        _w.TapOn(question.uiButton);
        _w.StepUntil(() => _w.Game.IsState(GameManager.STATE.Stage), seconds: 10);

        Assert.Equal(BattleFieldStageScript.eWinState.Giveup, BattleFieldStageScript.Instance.winState);
        Assert.Empty(player.userPlayer.battleFieldList);
        Assert.Equal(9, player.userPlayer.battleFieldTicket); // the ticket stays spent
        Assert.Equal(RunStage, stage.stageNum);
        Assert.Equal(rosterBefore, _w.RosterNow());
        // The field's enemies must be gone from the shared unit list, or they would fight on in
        // the stage run.
        Assert.DoesNotContain(stage.player2, u => u.characterIndex == TestWorld.Boss);
    }
}
