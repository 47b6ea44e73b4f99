using Gatebreak.Engine;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Stage;
using static Gatebreak.Game.Stage.StageManager;

namespace Gatebreak.Game.Tests.Stage;

/// <summary>Units kept across stages: the next stage's units come back from the shelf as if just built.</summary>
public sealed class UnitShelfTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create(o => o.WithStageRun());

    public void Dispose() => _w.Dispose();

    [Fact]
    public void TheNextStagesWaveIsTheLastStagesUnitsBackAsNewOnes()
    {
        StageManager stage = _w.Start(3);
        _w.StepFor(1.0);
        List<CharacterBase> oldEnemies = _w.Enemies();
        CharacterBase marked = oldEnemies[0];
        // what a life leaves on a unit: a status effect with its mark, a hit, a boss icon, a leap in position
        marked.StartDebuffCor((int)GameConf.BulletAttribute.Slow);
        GameObject mark = marked.goDebuff[3]!;
        marked.curHp -= marked.curHp / 2;
        GameObject icon = _w.World.CreateObject("BossIcon", marked.gameObject);

        stage.ChangeStage((int)STAGESTEP.Next);
        _w.StepFor(1.5);

        List<CharacterBase> newEnemies = _w.Enemies();
        Assert.Equal(3, newEnemies.Count);
        // no unit was built for the new stage
        Assert.All(newEnemies, u => Assert.Contains(u, oldEnemies));
        Assert.True(icon.destroyed);
        Assert.False(mark.activeSelf);
        Assert.All(newEnemies, u =>
        {
            Assert.False(u.gameObject.parked);
            Assert.Same(stage.player2[0].gameObject.parent, u.gameObject.parent);
            Assert.Equal(5, u.level);
            Assert.Equal(u.finalHp, u.curHp);
            Assert.False(u.IsNeedRecover);
            Assert.Equal(CharacterBase.ACTIONSTATE.Run, u.state);
            Assert.True(u.col!.enabled);
            Assert.Equal(Color.White, u.animation!.color);
            Assert.True(u.animation.flipX);
            Assert.DoesNotContain(u.gameObject.children, c => c.activeSelf && c != u.goTranscendence);
        });
    }
}
