using Gatebreak.Game.Battle;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Battle;

/// <summary>The battle reaches the run and the game manager only through its host and its feedback.</summary>
public sealed class BattleSeamTests : IDisposable
{
    private readonly TestWorld _field = TestWorld.Create(o => o.WithBattleField());

    public void Dispose() => _field.Dispose();

    [Fact]
    public void AFightWithAStandaloneHostAndRecordedFeedbackNeedsNoGameManager()
    {
        (CharacterGate allyGate, CharacterGate enemyGate) = _field.Gates();
        CharacterBase ally = _field.Spawn(TestWorld.Fighter, ally: true, x: -100);
        CharacterBase enemy = _field.Spawn(TestWorld.Fighter, ally: false, x: 100);

        _field.StepUntil(() => enemy.curHp < 1000);
        ally.UpdateSetData();

        Assert.Same(_field.Feedback.characterHolder, ally.gameObject.parent);
        Assert.Same(allyGate, _field.Host.allyGate);
        Assert.Contains(ally, _field.Host.allies);

        // a broken gate asks the host for the stage change; whether a battle field fight is on is the host's to say
        enemyGate.Dead();
        Assert.Equal(new[] { StageManager.STAGESTEP.Next }, _field.Host.stageChanges);
        Assert.Null(_field.World.FindObjectOfType<GameManager>());
    }
}
