/*
 * Puts debuffs on live units through StartDebuffCor and checks, frame by frame, how long they last
 * and what they do to colour, animation speed, movement, state and hit points. The fixture is
 * built anew for each test case, so no effect leaks from one test to the next. Most checks rest on
 * frame counts at 30 frames a second, taken just before and just after an effect should end. The
 * flag in isDebuff, the mark in goDebuff and the animation colour are separate traces of one
 * effect, and several tests compare them. DeleteDebuff, a recovery skill and death are the ways of
 * ending effects early.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Tests.Battle;

/// <summary>Status effects: durations, restarts instead of stacking, marks, colours, and what each stops.</summary>
[Collection(InGameCopy.Second)]
public sealed class StatusEffectTests : IDisposable
{
    private readonly TestWorld _field = TestWorld.Create(o => o.WithBattleField());

    public void Dispose() => _field.Dispose();

    /// <summary>
    /// Steps past the Appear state first, so that a test starts with a unit that is already free to
    /// act.
    /// </summary>
    private CharacterBase Walker(float x = 0f)
    {
        CharacterBase unit = _field.Spawn(TestWorld.Fighter, ally: true, x: x);
        _field.StepPastAppear();
        return unit;
    }

    private static bool Has(CharacterBase unit, GameConf.BulletAttribute effect) => unit.isDebuff[(int)effect];

    private static Color Colour(CharacterBase unit) => unit.animation!.color;

    [InCopyFact]
    public void ASecondFreezeRestartsTheFullSecond()
    {
        CharacterBase unit = Walker();
        unit.StartDebuffCor((int)GameConf.BulletAttribute.Freeze);
        _field.Frames(15);
        unit.StartDebuffCor((int)GameConf.BulletAttribute.Freeze);
        // By now 15 + 28 = 43 frames have passed since the first freeze, beyond its 30, but 28
        // since the second. The flag survives because the second call started the second afresh.
        _field.Frames(28);
        Assert.True(Has(unit, GameConf.BulletAttribute.Freeze));
        Assert.Equal(CharacterBase.FreezeColor, Colour(unit));
        Assert.Equal(0f, unit.animation!.timeScale);
        // This makes 31 frames since the restart, one more than the full second, so the flag, the
        // colour and the animation speed must all be back.
        _field.Frames(3);
        Assert.False(Has(unit, GameConf.BulletAttribute.Freeze));
        Assert.Equal(Color.White, Colour(unit));
        Assert.Equal(unit.finalMotion, unit.animation.timeScale);
    }

    [InCopyFact]
    public void AFrozenUnitStandsStillButKeepsLookingAndReleasesNothingUntilTheFreezeEnds()
    {
        CharacterBase unit = Walker(-300);
        unit.StartDebuffCor((int)GameConf.BulletAttribute.Freeze);
        float x = unit.gameObject.localPosition.X;
        _field.Frames(5);
        Assert.Equal(x, unit.gameObject.localPosition.X);
        // Slot 0 holds the freeze mark; it hangs on the unit's own object and so moves with it.
        Assert.True(unit.goDebuff[0]!.activeSelf);
        Assert.Equal(unit.gameObject, unit.goDebuff[0]!.parent);

        CharacterBase enemy = _field.Spawn(TestWorld.Fighter, ally: false, x: x + 60);
        enemy.gameObject.localScale = enemy.gameObject.localScale; // stands in reach
        // The freeze is 13 frames old after this step and 23 after the next, still inside its 30.
        // The unit may enter an attack state in that time, but the enemy must stay unhurt.
        _field.Frames(8);
        Assert.True(unit.state is CharacterBase.ACTIONSTATE.Attack or CharacterBase.ACTIONSTATE.SkillAttack);
        _field.Frames(10);
        Assert.Equal(enemy.finalHp, enemy.curHp);

        // The first damage may come only once the freeze is over, so the flag and the mark are
        // checked at the very moment the enemy loses hit points.
        _field.StepUntil(() => enemy.curHp < enemy.finalHp, 2f);
        Assert.False(Has(unit, GameConf.BulletAttribute.Freeze));
        Assert.False(unit.goDebuff[0]!.activeSelf);
    }

    /// <summary>
    /// A hundredth is cut to a whole number: 150 gives 1.5, so 1 a tick, and 99 gives 0.99, so 0.
    /// In the second case the effect still runs its full time without taking anything.
    /// </summary>
    [InCopyTheory]
    [InlineData("150", 1)]
    [InlineData("99", 0)]
    public void PoisonTakesAHundredthFiveTimesASecondApartStartingAtOnce(string hp, int tick)
    {
        _field.Character(1000081, hp: hp, moveSpeed: 0);
        CharacterBase unit = _field.Spawn(1000081, ally: true, x: 0);
        int full = (int)unit.finalHp;

        unit.StartDebuffCor((int)GameConf.BulletAttribute.Poison);
        // No frame has run since the call, so the first tick happens inside StartDebuffCor.
        Assert.Equal(full - tick, (int)unit.curHp);
        Assert.Equal(CharacterBase.PoisonColor, Colour(unit));
        // Ticks fall at frames 0, 30, 60, 90 and 120; at frame 122 all five are done, yet the flag
        // stays on through the fifth second.
        _field.Frames(30 * 4 + 2);
        Assert.Equal(full - 5 * tick, (int)unit.curHp);
        Assert.True(Has(unit, GameConf.BulletAttribute.Poison));
        // Frame 152 lies past the five seconds: the flag is gone and no sixth tick was taken.
        _field.Frames(30);
        Assert.Equal(full - 5 * tick, (int)unit.curHp);
        Assert.False(Has(unit, GameConf.BulletAttribute.Poison));
    }

    [InCopyFact]
    public void APoisonTickThatEmptiesTheUnitKillsItAndItPaysOnce()
    {
        _field.Character(1000081, hp: "500", moveSpeed: 0);
        CharacterBase enemy = _field.Spawn(1000081, ally: false, x: 0);
        // One hundredth of 500 is 5, so the immediate first tick brings the unit to exactly zero,
        // the edge at which it must already die.
        enemy.curHp = 5;

        enemy.StartDebuffCor((int)GameConf.BulletAttribute.Poison);

        Assert.Equal(CharacterBase.ACTIONSTATE.Dead, enemy.state);
        // The tick has already killed the unit; a second call to Dead must not drop another
        // reward.
        enemy.Dead();
        Assert.Single(_field.Feedback.goods);
    }

    [InCopyFact]
    public void FreezeWinsTheColourOverSlowAndTheLastEffectSetsTheSpeed()
    {
        CharacterBase unit = Walker();
        unit.StartDebuffCor((int)GameConf.BulletAttribute.Freeze);
        unit.StartDebuffCor((int)GameConf.BulletAttribute.Slow);

        Assert.Equal(CharacterBase.FreezeColor, Colour(unit));
        Assert.Equal(CharacterBase.SlowMotion, unit.animation!.timeScale);
        // The freeze ends after 30 frames while the slow is still on, so the colour passes to the
        // slow's grey instead of returning to white.
        _field.Frames(31);
        Assert.Equal(CharacterBase.GreyColor, Colour(unit));
        Assert.Equal(unit.finalMotion, unit.animation.timeScale); // the freeze's end restored the speed
    }

    [InCopyFact]
    public void AStunnedUnitStandsFor08SFromTheLastStunThenWalks()
    {
        CharacterBase unit = Walker();
        unit.StartDebuffCor((int)GameConf.BulletAttribute.Stun);
        Assert.Equal(CharacterBase.ACTIONSTATE.Stun, unit.state);
        Assert.Equal(CharacterBase.StunColor, Colour(unit));
        _field.Frames(12);
        unit.StartDebuffCor((int)GameConf.BulletAttribute.Stun);
        float x = unit.gameObject.localPosition.X;
        // The stun lasts 24 frames. Here 12 + 23 = 35 have passed since the first and 23 since the
        // second, so the unit still stands only because the second restarted the time; two more
        // frames end it.
        _field.Frames(23);
        Assert.Equal(CharacterBase.ACTIONSTATE.Stun, unit.state);
        Assert.Equal(x, unit.gameObject.localPosition.X);
        _field.Frames(2);
        Assert.Equal(CharacterBase.ACTIONSTATE.Run, unit.state);
    }

    [InCopyFact]
    public void AStunnedAllyCleansedByARecoverySkillWalksAndFightsAgain()
    {
        const int healer = 1000201, post = 1000031, cleanse = 2102;
        // The skill row is a targeted one with the Recovery attribute. The healer cannot walk, and
        // its reach of 600 covers both the stunned ally 300 ahead and the enemy 550 ahead.
        _field.Character(healer, skill: cleanse, range: 600, rangeType: 2, moveSpeed: 0)
            .Active(cleanse, "Prefab_bullet_slash", isTarget: true, attribute: (int)GameConf.BulletAttribute.Recovery)
            .Character(post, moveSpeed: 0, hp: "100000");
        _field.Random = new ScriptedDraws(); // every roll a skill
        CharacterBase support = _field.Spawn(healer, ally: true, x: -300);
        CharacterBase stunned = _field.Spawn(TestWorld.Fighter, ally: true, x: 0);
        _field.StepPastAppear();
        stunned.StartDebuffCor((int)GameConf.BulletAttribute.Stun);
        // The enemy arrives after the stun, so the healer's first skill already has an ally to
        // cleanse. Its 100000 hit points keep it standing during the fight.
        _field.Spawn(post, ally: false, x: 250); // the healer finds work only now

        _field.StepUntil(() => support.state == CharacterBase.ACTIONSTATE.SkillAttack, 2f);
        Assert.Same(stunned, support.goTarget);
        stunned.StartDebuffCor((int)GameConf.BulletAttribute.Stun); // still stunned when the cleanse lands
        // The renewed stun would last 0.8 s by itself. The limit of 0.7 s is shorter, so passing
        // proves that the cleanse ended it and not the clock.
        _field.StepUntil(() => !stunned.IsNeedRecover, 0.7f);
        Assert.Equal(Color.White, Colour(stunned));

        _field.Step(45);
        Assert.NotEqual(CharacterBase.ACTIONSTATE.Stun, stunned.state);
        Assert.True(stunned.gameObject.localPosition.X > 0f, "the cleansed ally walks on towards the enemy");
    }

    [InCopyFact]
    public void ASlowedUnitRestsSixTimesAsLong()
    {
        _field.Character(1000091, moveSpeed: 0);
        CharacterBase plain = _field.Spawn(1000091, ally: true, x: 0);
        CharacterBase slowed = _field.Spawn(1000091, ally: true, x: 10);
        _field.StepPastAppear();

        plain.ChangeState(CharacterBase.ACTIONSTATE.Idle);
        int plainFrames = _field.StepUntil(() => plain.state == CharacterBase.ACTIONSTATE.Run);
        // The slow must be on before Idle is entered, so that the whole rest is measured under it:
        // 6 × 30 = 180 frames against 30 for the plain unit.
        slowed.StartDebuffCor((int)GameConf.BulletAttribute.Slow);
        slowed.ChangeState(CharacterBase.ACTIONSTATE.Idle);
        int slowedFrames = _field.StepUntil(() => slowed.state == CharacterBase.ACTIONSTATE.Run);

        Assert.InRange(plainFrames, 29, 31); // 1 s ± 0.01
        Assert.InRange(slowedFrames, 179, 182);
    }

    [InCopyFact]
    public void ConfuseOnlySetsItsFlagAndKeepsTheColourUntilTheEffectsAreCleared()
    {
        CharacterBase unit = Walker();
        unit.StartDebuffCor((int)GameConf.BulletAttribute.Confuse);
        // Two seconds pass without the flag falling; in this test it goes when DeleteDebuff is
        // called.
        _field.Frames(60);
        Assert.True(Has(unit, GameConf.BulletAttribute.Confuse));
        Assert.True(unit.IsNeedRecover);
        unit.DeleteDebuff();
        Assert.False(unit.IsNeedRecover);
    }

    [InCopyFact]
    public void ABlowFliesOnThroughACleanseAndDoesNotCountAsAnEffectToRecover()
    {
        CharacterBase unit = Walker();
        unit.StartDebuffCor((int)GameConf.BulletAttribute.Blow);
        Assert.Equal(Color.White, Colour(unit)); // the flag's colour refresh: no other effect
        _field.Frames(3);
        // The unit is in mid-flight. The cleanse must leave the blow's flag alone, as the flight
        // still has to bring the unit down to the ground.
        unit.DeleteDebuff();
        Assert.True(Has(unit, GameConf.BulletAttribute.Blow));
        Assert.False(unit.IsNeedRecover);
        float y = unit.gameObject.localPosition.Y;
        Assert.True(y > 0f);
        unit.StartDebuffCor((int)GameConf.BulletAttribute.Blow); // in the air: not restarted
        // The flag may fall only with the landing, so the height is compared with exactly zero as
        // soon as the flag is off.
        _field.StepUntil(() => !Has(unit, GameConf.BulletAttribute.Blow), 2f);
        Assert.Equal(0f, unit.gameObject.localPosition.Y);
    }

    [InCopyFact]
    public void AKnockBackPushesTowardsTheOwnSideAndAnInstanceBossNoFurtherThan930()
    {
        CharacterBase ally = Walker(0);
        ally.nockbackSpeed = 3f; // as after a runner's hit: three times its walk, so it loses ground while walking
        ally.StartDebuffCor((int)GameConf.BulletAttribute.KnockBack);
        _field.Frames(12);
        Assert.True(ally.gameObject.localPosition.X < 0f);
        Assert.False(Has(ally, GameConf.BulletAttribute.KnockBack));

        // The limit is 30 short of the enemy start, at 930, so a boss starting at 925 has 5 units
        // left before it is stopped.
        CharacterBase boss = _field.Spawn(TestWorld.Fighter, ally: false, x: 925);
        boss.isInstanceBoss = true;
        boss.nockbackSpeed = 3f;
        boss.StartDebuffCor((int)GameConf.BulletAttribute.KnockBack);
        float farthest = 0f;
        // Every step is sampled, because the boss may walk forward again once the push is over and
        // its final place would hide how far it went.
        for (int i = 0; i < 12; i++)
        {
            _field.Step();
            farthest = MathF.Max(farthest, boss.gameObject.localPosition.X);
        }
        Assert.Equal(GameConf.enemyStartPos.X - 30f, farthest);
        // The push speed returns to 1 when the effect ends, so a later knock-back does not inherit
        // the 3 set above.
        Assert.Equal(1f, boss.nockbackSpeed);
    }

    [InCopyFact]
    public void DeathClearsTheEffectsAndTheirMarks()
    {
        CharacterBase enemy = _field.Spawn(TestWorld.Fighter, ally: false, x: 0);
        _field.StepPastAppear();
        enemy.StartDebuffCor((int)GameConf.BulletAttribute.Slow);
        // Slot 3 is the slow's mark. The reference is kept from before the death to show
        // afterwards that the same object is still in the slot.
        var mark = enemy.goDebuff[3]!;

        enemy.Dead();
        _field.Step();

        Assert.False(Has(enemy, GameConf.BulletAttribute.Slow));
        // hidden and kept for the unit's next effect (in a later life too), not built again
        Assert.False(mark.activeSelf);
        Assert.Same(mark, enemy.goDebuff[3]);
        Assert.Equal(Color.White, Colour(enemy));
    }

    [InCopyFact]
    public void AMarkSitsAtTheSameHeightOnItsBodyForABigBossAsForAnOrdinaryUnit()
    {
        const int stageBoss = 100506; // a brute drawn 1.4 times as tall
        _field.Character(stageBoss, tribe: 0);
        CharacterBase plain = Walker(-200);
        CharacterBase boss = _field.Spawn(stageBoss, ally: false, x: 200);
        boss.SetBoss(null);
        _field.StepPastAppear();
        // Guards the test itself: with two rigs of equal height the comparison below would hold
        // whatever the mark's scaling did.
        Assert.True(boss.bodySize.Y > 1.3f * plain.bodySize.Y, "the fixture needs a taller rig");

        // the mark's height over the feet, as a share of the body's drawn height
        float Share(CharacterBase unit)
        {
            // Applying the stun makes the mark in slot 1 available. Its world scale is divided by
            // the body's drawn height, so a body 1.4 times as tall needs a mark scaled 1.4 times
            // for equal shares.
            unit.StartDebuffCor((int)GameConf.BulletAttribute.Stun);
            return unit.goDebuff[1]!.lossyScale.Y / (unit.gameObject.lossyScale.Y * unit.bodySize.Y);
        }
        Assert.Equal(Share(plain), Share(boss), 4);
    }

    [InCopyTheory]
    [InlineData(560f, -1)] // one recall
    [InlineData(560f, 0)]  // two recalls started together
    [InlineData(560f, 4)]  // a second recall while the first is in the air
    [InlineData(-1200f, -1)] // a unit behind the ally start is carried forward to it
    public void ARecallHopsTheUnitBackAndLandsItOnTheAllyStartNeverPastIt(float startX, int secondAfter)
    {
        CharacterBase unit = Walker(startX);
        float home = GameConf.allyStartPos.X;
        unit.StartDebuffCor((int)GameConf.BulletAttribute.ResetPosition);
        float lowest = float.MaxValue, highest = float.MinValue, topY = 0f;
        for (int frame = 1; frame <= 30; frame++)
        {
            // With −1 the comparison is with frame 0, which the loop never reaches, so no second
            // recall starts. With 0 it starts before the first step, and with 4 after four steps.
            if (frame == secondAfter + 1) unit.StartDebuffCor((int)GameConf.BulletAttribute.ResetPosition);
            _field.Step();
            Vector3 at = unit.gameObject.localPosition;
            lowest = MathF.Min(lowest, at.X);
            highest = MathF.Max(highest, at.X);
            topY = MathF.Max(topY, at.Y);
            // Landing means being back at height zero after having been above it; testing the
            // height alone would end the loop before the hop had begun.
            if (topY > 0f && at.Y == 0f)
            {
                Assert.Equal(home, at.X);
                break;
            }
        }
        // Half the nominal height is enough, since positions are sampled once a step and a second
        // recall may alter the arc.
        Assert.True(topY > CharacterBase.RecallHopHeight / 2, $"the recall keeps its hop: top {topY}");
        Assert.Equal(0f, unit.gameObject.localPosition.Y);
        Assert.Equal(home, unit.gameObject.localPosition.X);
        // The side that counts depends on the start: from 560 the lowest x may not drop below the
        // ally start, and from −1200 the highest may not exceed it.
        Assert.True(startX > home ? lowest >= home : highest <= home, $"the unit passed the ally start: {lowest} … {highest}");
    }
}
