using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Tests.Battle;

/// <summary>
/// A fallen ally comes back as strong as its transcendence says: a battle-field fighter (no roster record) with
/// the transcendence it fell with, a roster character with its record's, even when that changed while it was down.
/// </summary>
public sealed class FallenAllyReturnTests : IDisposable
{
    private const int RosterId = 7;
    private readonly TestWorld _field = TestWorld.Create(o => o.WithBattleField());

    public void Dispose() => _field.Dispose();

    [Theory]
    // roster record?, transcendence before the fall, the record's transcendence while down → after the return
    [InlineData(false, 2, 0, 2)] // a battle-field fighter keeps its own
    [InlineData(false, 1, 0, 1)]
    [InlineData(true, 1, 1, 1)]
    [InlineData(true, 1, 2, 2)] // transcended while down: it returns with the new step
    public void AFallenAllyReturnsWithItsTranscendence(bool roster, int before, int whileDown, int after)
    {
        int id = -1;
        UserBarrack? record = null;
        if (roster)
        {
            record = new UserBarrack(1, RosterId, 0, TestWorld.Fighter, before);
            _field.Host.playerData.barracksDic[RosterId] = record;
            id = RosterId;
        }
        CharacterBase ally = _field.Spawn(TestWorld.Fighter, ally: true, x: 100, id: id);
        if (!roster) ally.SetTranscendence(before); // as the battle field gives its fighters theirs
        CharacterBase enemy = _field.Spawn(TestWorld.Fighter, ally: false, x: 600);
        _field.StepPastAppear();
        Amount hpBefore = ally.finalHp;

        ally.BeShot(false, TableManager.Get<Table_BARRACKS_ACTIVE>(TestWorld.MeleeAttack)!, enemy, 100000, false, true);
        _field.Frames(1);
        Assert.False(ally.goTranscendence!.activeSelf); // the mark goes with the fall
        if (record != null) record.transcendence = whileDown;
        _field.StepUntil(() => ally.state != CharacterBase.ACTIONSTATE.Dead, 30f);

        Assert.Equal(after, ally.transcendence);
        Assert.True(ally.goTranscendence!.activeSelf);
        Assert.Equal(hpBefore / (before + 1) * (after + 1), ally.finalHp);
    }
}
