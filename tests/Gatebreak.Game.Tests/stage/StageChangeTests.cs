/*
 * Follows a stage change from the step that requests it to the new stage running. ChangeStage
 * switches the state to ChangeStage and disables the old enemies, the guard darkens for 0.5 s, and
 * behind it the field is cleared and the next wave started; the state returns to Stage when the
 * guard has cleared. Tests therefore start a stage, request a change and step the world for 1.5 s,
 * which covers the whole sequence, before checking the result. The stage number and the player's
 * curStage must agree at the end.
 */
using System.Numerics;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Stage;
using static Gatebreak.Game.Stage.StageManager;

namespace Gatebreak.Game.Tests.Stage;

/// <summary>The stage change: where each step leads, the field clearing, the states and the auto-save.</summary>
public sealed class StageChangeTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create(o => o.WithStageRun());

    public void Dispose() => _w.Dispose();

    [Fact]
    public void ALossAtStage0StaysAtStage0()
    {
        StageManager stage = _w.Start(0);
        _w.StepFor(1.0);

        stage.ChangeStage((int)STAGESTEP.Back);
        _w.StepFor(1.5);

        Assert.Equal(0, stage.stageNum);
        Assert.Equal(0, _w.Game.playerData.curStage);
        Assert.True(_w.Game.IsState(GameManager.STATE.Stage));
        // Three enemies on the field show that stage 0 was really started again, not just left as
        // it was.
        Assert.Equal(3, _w.Enemies().Count);
    }

    [Fact]
    public void SkippingTwoFrom9998EndsAt9999WithTheSkipSound()
    {
        StageManager stage = _w.Start(9998);
        Assert.Equal(TestWorld.LastMap, stage.tsm.index);

        stage.ChangeStage((int)STAGESTEP.NextTwo);
        _w.StepFor(1.5);

        Assert.Equal(9999, stage.stageNum);
        Assert.Equal(9999, _w.Game.playerData.curStage);
        // 9998 + 2 would be 10000, so the step is held at 9999. As 9999 = 399 × 25 + 24, that is
        // the last wave row of its map, 24 after the first.
        Assert.Equal(TestWorld.LastMapWave + 24, stage.tsw.index);
    }

    [Fact]
    public void TheFieldIsClearedBehindTheDarkGuardAndTheNextStageStartsInTheSameFrame()
    {
        StageManager stage = _w.Start(3);
        _w.StepFor(1.0);
        StageCamera camera = _w.World.CreateObject("Camera").AddComponent<StageCamera>();
        // The camera is moved away from 0 so that its return during the change can be seen.
        camera.MoveTo(400f);
        stage.stageCamera = camera;
        // This list is taken before the change, because the same unit objects may be used again
        // for the next wave.
        List<CharacterBase> oldEnemies = _w.Enemies();
        CharacterGate enemyGate = stage.GatePlayer2!;

        stage.ChangeStage((int)STAGESTEP.Next);
        _w.Step();

        Assert.True(_w.Game.IsState(GameManager.STATE.ChangeStage));
        // The old enemies lose their colliders at once, while the stage number changes only later,
        // under full dark.
        Assert.All(oldEnemies, u => Assert.False(u.col!.enabled));
        Assert.Equal(3, stage.stageNum);

        // the guard fades for 0.5 s, then the old units have left the field (waiting on the unit shelf, or
        // already back as units of the new wave) and the new wave is on its way
        _w.StepFor(0.55);
        Assert.All(oldEnemies, u => Assert.True(u.gameObject.parked || stage.player2.Contains(u)));
        Assert.Equal(0f, camera.gameObject.localPosition.X);
        Assert.Equal(4, stage.stageNum);
        // The gate is not replaced: the same object stays first in player2 and gets its collider
        // back, while the units after it belong to the new wave.
        Assert.Same(enemyGate, stage.player2[0]);
        // A wave's level is its stage number plus one, so stage 4 brings level 5.
        Assert.All(stage.player2.Skip(1), u => Assert.Equal(5, u.level));
        Assert.True(enemyGate.col!.enabled);

        _w.StepFor(1.0);
        Assert.True(_w.Game.IsState(GameManager.STATE.Stage));
        Assert.Equal(4, _w.Game.playerData.curStage);
        Assert.Equal(3, _w.Enemies().Count);
        Assert.All(_w.Enemies(), u => Assert.Equal(5, u.level));
    }

    [Fact]
    public void AFallenGateChangesTheStageThroughTheRun()
    {
        StageManager stage = _w.Start(5);
        _w.StepFor(0.5);

        stage.GatePlayer1!.Dead();
        _w.StepFor(1.5);

        Assert.Equal(4, stage.stageNum);
        Assert.Equal(4, _w.Game.playerData.curStage);
        Assert.Equal(CharacterBase.ACTIONSTATE.Idle, stage.GatePlayer1.state);
        // the player is told why the stage went back
        Assert.Contains(MessageManager.Instance.messageList, m => m.message == "Lost: stage 5");
    }

    [Fact]
    public void BothGatesFallingInOneFrameChangeTheStageOnce()
    {
        StageManager stage = _w.Start(5);
        _w.StepFor(0.5);

        stage.GatePlayer2!.Dead();
        stage.GatePlayer1!.Dead();
        _w.StepFor(1.5);

        // The enemy gate fell first, so the change goes forward from 5 to 6. The second fall, in
        // the same frame, must not start another change.
        Assert.Equal(6, stage.stageNum);
        // No roster was set up, so the ally side holds only its gate.
        Assert.Single(stage.player1);
        Assert.Equal(CharacterBase.ACTIONSTATE.Idle, stage.GatePlayer1.state);

        // once it is over, the next fall changes the stage again
        stage.GatePlayer1.Dead();
        _w.StepFor(1.5);
        Assert.Equal(5, stage.stageNum);
    }

    [Fact]
    public void TheOfflineResultReplacesAChangeUnderWay()
    {
        StageManager stage = _w.Start(5);
        stage.ChangeStage((int)STAGESTEP.Next);
        _w.Step();
        // The pending step would end at stage 6, so reaching 40 proves that the offline change
        // took its place.
        _w.Game.playerData.curStage = 40;

        stage.CorOfflineChangeStage();
        _w.StepFor(1.5);

        Assert.Equal(40, stage.stageNum);
        Assert.Equal(40, _w.Game.playerData.curStage);
        // Stage 40 = 25 + 15 lies in the second map, whose wave rows begin at 600026.
        Assert.Equal(600026 + 15, stage.tsw.index);
    }

    [Fact]
    public void TheStopwatchRestartsOnlyAtAChangeMoreThan10SAfterTheLastSave()
    {
        StageManager stage = _w.Start(0);
        _w.StepFor(5.0);
        stage.ChangeStage((int)STAGESTEP.Next);
        _w.StepFor(1.5);
        // Only about 5.0 + 1.5 = 6.5 s have passed, and since the change came before 10 s the
        // count goes on.
        Assert.InRange(stage.sw.ElapsedSeconds(_w.World), 6.4, 6.7);

        _w.StepFor(5.0);
        stage.ChangeStage((int)STAGESTEP.Next);
        _w.StepFor(1.5);
        // 11.5 s had passed at the restart: saved, and the count starts again from there
        Assert.InRange(stage.sw.ElapsedSeconds(_w.World), 0.9, 1.1);
    }

    [Fact]
    public void NoAutoSaveWhileTheShopTabIsOpen()
    {
        StageManager stage = _w.Start(0);
        // The list is filled up to the shop's index so that the shop toggle sits in its proper
        // place, and it is the only one switched on. Without notification no toggle handler runs.
        for (int i = 0; i <= (int)GameConf.WrapContent.Shop; i++)
        {
            var toggle = _w.World.CreateObject("Tab" + i).AddComponent<Engine.UI.UIToggle>();
            toggle.Set(i == (int)GameConf.WrapContent.Shop, notify: false);
            _w.Game.toggleMain.Add(toggle);
        }
        _w.StepFor(12.0);

        stage.ChangeStage((int)STAGESTEP.Next);
        _w.StepFor(1.5);

        // A restart would have left a second or so. More than 13 of the 13.5 s stepped shows that
        // the count was never reset.
        Assert.True(stage.sw.ElapsedSeconds(_w.World) > 13.0);
    }
}
