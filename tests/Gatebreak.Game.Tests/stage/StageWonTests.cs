using System.Numerics;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Stage;

/// <summary>Whole stages fought by the battle's own units, frame by frame, with the seeded random source.</summary>
public sealed class StageWonTests : IDisposable
{
    private const int Slash = 2001, Whirl = 2002;

    private readonly TestWorld _w = TestWorld.Create(o => o.WithStageRun().WithSeed(11));

    public StageWonTests()
    {
        // a hard-hitting swordsman against three frail enemies
        Fighter(TestWorld.Ally, att: "400", hp: "5000");
        Fighter(TestWorld.Enemy, att: "1", hp: "60");
        _w.Add(new Table_BARRACKS_ACTIVE { index = Slash, prefab_Name = "Prefab_bullet_slash", att_Skill_Target_Range = 1, is_Target = true, att_Skill_Damage_Value = 100 });
        _w.Add(new Table_BARRACKS_ACTIVE { index = Whirl, prefab_Name = "Prefab_bullet_whirl", att_Skill_Target_Range = 1, is_Target = true, att_Skill_Damage_Value = 200 });
    }

    public void Dispose() => _w.Dispose();

    private void Fighter(int index, string att, string hp) => _w.Add(new Table_BARRACKS
    {
        index = index,
        tribe = 1,
        grade = index % 10,
        att = att,
        hp = hp,
        hp_Inc = 5,
        range = 150,
        range_Type = 1,
        att_Type = 1,
        att_Speed = 100f,
        move_Speed = 300f,
        revival_Time = 150,
        att_Normal = Slash,
        att_Skill = Whirl,
        size = 1,
    });

    [Fact]
    public void TheArmyClearsTheWaveBreaksTheEnemyGateAndTheRunMovesToTheNextStage()
    {
        var player = _w.Game.playerData;
        player.AddCharacter(TestWorld.Ally);
        StageManager stage = _w.Start(0);
        CharacterGate enemyGate = stage.GatePlayer2!;
        BigInteger goldBefore = player.gold;

        int frames = StepUntil(() => stage.stageNum == 1 && _w.Game.IsState(GameManager.STATE.Stage), seconds: 90);

        Assert.InRange(frames, 30, 90 * 30);
        Assert.Equal(1, player.curStage);
        // the fallen enemies paid their gold; the new stage stands a fresh gate and wave
        Assert.True(player.gold > goldBefore);
        Assert.Same(enemyGate, stage.player2[0]);
        Assert.Equal(CharacterBase.ACTIONSTATE.Idle, enemyGate.state);
        Assert.Equal(stage.GetPlayer2GateHp(), enemyGate.curHp);
        Assert.All(stage.player2.Skip(1), u => Assert.Equal(2, u.level));
    }

    private int StepUntil(Func<bool> reached, double seconds)
    {
        int frames = 0, limit = (int)(seconds * 30);
        while (!reached())
        {
            Assert.True(frames < limit, $"not reached within {seconds} s");
            _w.Step();
            frames++;
        }
        return frames;
    }
}
