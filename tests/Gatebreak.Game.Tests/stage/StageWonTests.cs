using System.Numerics;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Stage;

/// <summary>Whole stages fought by the battle's own units, frame by frame, with the seeded random source.</summary>
public sealed class StageWonTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create(o => o.WithStageFights().WithSeed(11));

    public StageWonTests()
    {
        // a hard-hitting swordsman against three frail enemies
        _w.StageFighter(TestWorld.Ally, att: "400", hp: "5000");
        _w.StageFighter(TestWorld.Enemy, att: "1", hp: "60");
    }

    public void Dispose() => _w.Dispose();

    [Fact]
    public void TheArmyClearsTheWaveBreaksTheEnemyGateAndTheRunMovesToTheNextStage()
    {
        var player = _w.Game.playerData;
        player.AddCharacter(TestWorld.Ally);
        StageManager stage = _w.Start(0);
        CharacterGate enemyGate = stage.GatePlayer2!;
        BigInteger goldBefore = player.gold;

        int frames = _w.StepUntil(() => stage.stageNum == 1 && _w.Game.IsState(GameManager.STATE.Stage), seconds: 90);

        Assert.InRange(frames, 30, 90 * 30);
        Assert.Equal(1, player.curStage);
        // the fallen enemies paid their gold; the new stage stands a fresh gate and wave
        Assert.True(player.gold > goldBefore);
        Assert.Same(enemyGate, stage.player2[0]);
        Assert.Equal(CharacterBase.ACTIONSTATE.Idle, enemyGate.state);
        Assert.Equal(stage.GetPlayer2GateHp(), enemyGate.curHp);
        Assert.All(stage.player2.Skip(1), u => Assert.Equal(2, u.level));
    }

}
