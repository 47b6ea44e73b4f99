/*
 * Steps the game through stages and then reads the player's counters for enemies, bosses, gates
 * and best stage. The constructor puts an ally in the roster, and each test sets the strengths
 * with Armies before Start creates the fight. StepUntil then runs to a condition within a time
 * limit, while StepFor runs a fixed time. The lopsided strengths settle who wins.
 */
using Gatebreak.Game.Battle;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Player;

/// <summary>The battle counters of the statistics, counted as the battle's own units fight whole stages frame by frame.</summary>
public sealed class StatisticsInBattleTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create(o => o.WithStageFights().WithSeed(11));

    public StatisticsInBattleTests() => _w.Player.AddCharacter(TestWorld.Ally);

    public void Dispose() => _w.Dispose();

    private PlayerStatistics Statistics => _w.Player.userPlayer.statistics;

    /// <summary>The player's swordsman against the wave's enemies and the map's boss, all of the given strengths.</summary>
    private void Armies(string allyAttack, string allyHp, string enemyAttack, string enemyHp)
    {
        _w.StageFighter(TestWorld.Ally, att: allyAttack, hp: allyHp);
        _w.StageFighter(TestWorld.Enemy, att: enemyAttack, hp: enemyHp);
        _w.StageFighter(TestWorld.Boss, att: enemyAttack, hp: enemyHp);
    }

    [Theory]
    [InlineData(0, 3, 0)] // a wave of three
    [InlineData(24, 4, 1)] // the map's boss stands before the wave of three
    public void AWonStageCountsItsFallenEnemiesItsBossAndOneBrokenGate(int stageNum, long enemies, long bosses)
    {
        Armies(allyAttack: "1000000", allyHp: "5000", enemyAttack: "1", enemyHp: "60");
        StageManager stage = _w.Start(stageNum);

        // Waits for the next stage number together with the Stage state, so the counters are read
        // once the next stage is running.
        _w.StepUntil(() => stage.stageNum == stageNum + 1 && _w.Game.IsState(GameManager.STATE.Stage), seconds: 90);

        PlayerStatistics s = Statistics;
        // A boss counts in both totals: stage 24 has three wave enemies and one boss, giving 4
        // enemies and 1 boss.
        Assert.Equal((enemies, bosses, 1L), (s.enemiesDefeated, s.bossesBeaten, s.gatesBroken));
        // The best stage is the one reached, not the one cleared, so winning stage 24 gives 25.
        Assert.Equal(stageNum + 1, s.bestStage);
    }

    [Fact]
    public void ALostStageCountsNoGateAndNoEnemyAndTheBestStageStays()
    {
        Armies(allyAttack: "1", allyHp: "50", enemyAttack: "400", enemyHp: "50000");
        StageManager stage = _w.Start(5);
        // Sets the best stage to 5 first, so that the drop to stage 4 after the defeat has
        // something it could wrongly lower.
        Statistics.CountStage(5);

        _w.StepUntil(() => stage.stageNum == 4 && _w.Game.IsState(GameManager.STATE.Stage), seconds: 120);

        PlayerStatistics s = Statistics;
        Assert.Equal((0L, 0L, 0L), (s.enemiesDefeated, s.bossesBeaten, s.gatesBroken));
        Assert.Equal(5, s.bestStage);
    }

    [Fact]
    public void AnEnemyStruckTwiceInTheFrameItFallsCountsOnce()
    {
        // With attack 1 against 60 health the ally fells nobody in the first second, so the one
        // counted enemy comes from the direct Dead calls below.
        Armies(allyAttack: "1", allyHp: "5000", enemyAttack: "1", enemyHp: "60");
        StageManager stage = _w.Start(0);
        _w.StepFor(1.0);
        CharacterBase enemy = _w.Enemies()[0];

        enemy.Dead();
        enemy.Dead();

        Assert.Equal(1L, Statistics.enemiesDefeated);
        Assert.Equal(0, stage.stageNum);
    }
}
