/*
 * Exercises the stage controller's bookkeeping of units: creating them, filing them by side,
 * working out gate hit points and choosing targets. Units are spawned at chosen x positions, and
 * the query tests then freeze them with PinAll, since the expected answers depend on exact
 * distances. In these tests ahead of an ally means a larger x. The front query answers null when
 * it finds nobody, whereas the heal and recovery queries fall back to the asker.
 */
using System.Numerics;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Battle;

/// <summary>The stage controller's unit lists: making units, gate hit points and the three target queries.</summary>
public sealed class UnitListTests : IDisposable
{
    private readonly TestWorld _field = TestWorld.Create(o => o.WithBattleField());

    public void Dispose() => _field.Dispose();

    private StageManager Stage => _field.Stage;

    [Fact]
    public void AUnitIsMadeAtScale60FacingItsSideAndFiledInItsList()
    {
        CharacterBase ally = _field.Spawn(TestWorld.Fighter, ally: true, x: -910);
        CharacterBase enemy = _field.Spawn(TestWorld.Fighter, ally: false, x: 500);

        Assert.Equal(new Vector3(60, 60, 1), ally.gameObject.localScale);
        Assert.Equal(DIR.Right, ally.dir);
        Assert.Equal(DIR.Left, enemy.dir);
        Assert.True(enemy.animation!.flipX);
        Assert.Equal("eye", enemy.animation.skin);
        Assert.Equal(GameConf.TagPlayer2, enemy.gameObject.tag);
        // The lists are compared whole, so a unit filed on both sides or filed twice would fail
        // here.
        Assert.Equal(new[] { ally }, Stage.player1);
        Assert.Equal(new[] { enemy }, Stage.player2);
        Assert.Equal(CharacterBase.ACTIONSTATE.Appear, enemy.state);
        Assert.False(enemy.col!.enabled);
    }

    [Fact]
    public void AMissingUnitResourceIsLoggedAndMakesNothing()
    {
        // No resource exists for this index. The call returns null rather than throwing, so a
        // caller has to check the result, and the list must not keep an empty entry.
        Assert.Null(Stage.CreateCharacter(1999999, GameConf.TagPlayer1, 1, Vector3.Zero, -1));
        Assert.Empty(Stage.player1);
    }

    [Theory]
    [InlineData(1, 5, "10")] // (1 − 1)³ × 5 = 0
    [InlineData(3, 5, "140")] // 2³ × 5 = 40, written after a 1
    [InlineData(11, 7, "17000")]
    [InlineData(0, 5, "10")] // levels below 1 count as 1
    public void Gate_hit_points_are_a_1_followed_by_the_digits_of_the_growth(int lv, int hpInc, string hp)
    {
        // Level 11 gives 10³ × 7 = 7000, written after the 1 as 17000. The 1 is a leading digit
        // and not an added number: 1 + 40 would be 41, not 140.
        _field.Character(1000101, hpInc: hpInc);
        Assert.Equal(BigInteger.Parse(hp), Stage.GetHp(1000101, lv));
    }

    [Fact]
    public void TheFrontQueryFindsTheNearestAttackableOpponentInFrontWithinReach()
    {
        CharacterBase me = _field.Spawn(TestWorld.Fighter, ally: true, x: 0);
        CharacterBase far = _field.Spawn(TestWorld.Fighter, ally: false, x: 140);
        CharacterBase near = _field.Spawn(TestWorld.Fighter, ally: false, x: 100);
        CharacterBase behind = _field.Spawn(TestWorld.Fighter, ally: false, x: -20);
        CharacterBase level = _field.Spawn(TestWorld.Fighter, ally: false, x: 0);
        _field.StepPastAppear();
        // Running routines could still change a unit's state or place, so they are stopped before
        // the units are pinned.
        foreach (CharacterBase u in new[] { me, far, near, behind, level }) u.StopAllRoutines();
        PinAll(me, far, near, behind, level);

        Assert.Same(near, Stage.GetFrontCharacter(me, 150));
        // The nearer unit stays in the list but is dead, so the query has to pass over it and take
        // the next one at 140.
        near.state = CharacterBase.ACTIONSTATE.Dead;
        Assert.Same(far, Stage.GetFrontCharacter(me, 150));
        Assert.Null(Stage.GetFrontCharacter(me, 139)); // 140 away; the one at the same x is not in front
        Assert.Null(Stage.GetFrontCharacter(null, 150));
    }

    [Fact]
    public void TheHealQueryFindsTheMostHurtUnitInFrontOrTheAsker()
    {
        CharacterBase me = _field.Spawn(TestWorld.Fighter, ally: true, x: 0);
        CharacterBase a = _field.Spawn(TestWorld.Fighter, ally: true, x: 50);
        CharacterBase b = _field.Spawn(TestWorld.Fighter, ally: true, x: 100);
        CharacterBase back = _field.Spawn(TestWorld.Fighter, ally: true, x: -50);
        PinAll(me, a, b, back);

        // With no unit hurt the asker itself comes back, so the caller gets a target and not null.
        Assert.Same(me, Stage.GetHealCharacter(me, 150)); // nobody hurt
        a.curHp -= 10;
        b.curHp -= 30;
        // This unit has lost the most, yet it stands behind the asker and must not be chosen over
        // the 30 lost by the one in front.
        back.curHp -= 500;
        Assert.Same(b, Stage.GetHealCharacter(me, 150));
        // A reach of 60 shuts out the unit at 100, so the less hurt one at 50 wins.
        Assert.Same(a, Stage.GetHealCharacter(me, 60));
        b.state = CharacterBase.ACTIONSTATE.Dead;
        Assert.Same(a, Stage.GetHealCharacter(me, 150));
    }

    [Fact]
    public void TheRecoveryQueryFindsTheFarthestUnitInFrontWithAnEffectAtAnyRange()
    {
        CharacterBase me = _field.Spawn(TestWorld.Fighter, ally: true, x: 0);
        CharacterBase a = _field.Spawn(TestWorld.Fighter, ally: true, x: 50);
        CharacterBase b = _field.Spawn(TestWorld.Fighter, ally: true, x: 900);
        PinAll(me, a, b);

        // The range of 10 is shorter than the distance to either ally. It does not limit the later
        // answers, which lie 50 and 900 away.
        Assert.Same(me, Stage.GetRecoverCharacter(me, 10));
        a.isDebuff[(int)GameConf.BulletAttribute.Slow] = true;
        b.isDebuff[(int)GameConf.BulletAttribute.Blow] = true; // a blow needs no recovery
        Assert.Same(a, Stage.GetRecoverCharacter(me, 10));
        b.isDebuff[(int)GameConf.BulletAttribute.Confuse] = true;
        // Now both carry an effect that needs recovery, and the farther one is taken, the opposite
        // of the front query's choice.
        Assert.Same(b, Stage.GetRecoverCharacter(me, 10));
    }

    [Fact]
    public void The_recovery_query_passes_over_a_hurt_unit_behind_the_asker()
    {
        CharacterBase me = _field.Spawn(TestWorld.Fighter, ally: true, x: 0);
        CharacterBase behind = _field.Spawn(TestWorld.Fighter, ally: true, x: -600);
        CharacterBase ahead = _field.Spawn(TestWorld.Fighter, ally: true, x: 40);
        PinAll(me, behind, ahead);
        behind.isDebuff[(int)GameConf.BulletAttribute.Stun] = true;

        // The sole unit with an effect is behind, so the query falls back to the asker even though
        // 600 is within the given range.
        Assert.Same(me, Stage.GetRecoverCharacter(me, 1000));
        ahead.isDebuff[(int)GameConf.BulletAttribute.Poison] = true;
        Assert.Same(ahead, Stage.GetRecoverCharacter(me, 1000)); // the farther one stands behind
    }

    [Fact]
    public void Of_two_opponents_equally_near_the_front_query_takes_the_first_in_its_list()
    {
        CharacterBase me = _field.Spawn(TestWorld.Fighter, ally: true, x: 0);
        CharacterBase first = _field.Spawn(TestWorld.Fighter, ally: false, x: 100);
        CharacterBase second = _field.Spawn(TestWorld.Fighter, ally: false, x: 100);
        PinAll(me, first, second);

        // Both stand 100 away. A later unit replaces the choice only if it is strictly nearer, so
        // the earlier one in the list is kept.
        Assert.Same(first, Stage.GetFrontCharacter(me, 150));
    }

    /// <summary>Keeps the units where they were placed: no actions while the query is asked.</summary>
    private static void PinAll(params CharacterBase[] units)
    {
        foreach (CharacterBase u in units)
        {
            // Disabling the component stops its own updates. A state below zero is raised to Idle
            // so that the queries see a unit ready to act; tests that need a dead unit set that
            // state after this call.
            u.enabled = false;
            if (u.state < 0) u.state = CharacterBase.ACTIONSTATE.Idle;
        }
    }
}
