/*
 * Strikes units directly through BeShot instead of waiting for a fight, then compares the hit
 * points left, the recorded markers and the status flags. The constructor adds rows for the units
 * with special defences and for two attacks with effects; tests that need particular elements or
 * defences add their own rows first. Spawning or fetching an attack comes after that, since a
 * table is read once. The element rules are also checked on their own, without a blow.
 */
using System.Numerics;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Tests.Battle;

/// <summary>A blow from damage to lost hit points: element, defence, floor, markers, dodges, defensive heal, tenth rule.</summary>
public sealed class DamageTests : IDisposable
{
    /// <summary>
    /// These two have no row until a test adds one with the element and defence it needs; the
    /// constructor covers the indices below.
    /// </summary>
    private const int Target = 1000051, Attacker = 1000061;
    /// <summary>
    /// The last digit of an index is the unit's grade, which sets the chances tested below: 1000174
    /// is grade 4, 1000196 grade 6. Changing an index changes the expected numbers.
    /// </summary>
    private const int ChanceDodger = 1000174, FirstDodger = 1000556, RangedDodger = 1000776, Healer = 1000196, Hardy = 1000796;
    private const int EffectProof = 1000594;

    private readonly TestWorld _field = TestWorld.Create(o => o.WithBattleField());

    public DamageTests()
    {
        // The rows set nothing but the hit points, so what makes these units dodge, heal or resist
        // hangs on the index, not on a column given here.
        foreach (int index in new[] { ChanceDodger, FirstDodger, RangedDodger, Healer, Hardy, EffectProof })
            _field.Character(index, hp: "1000");
        _field.Active(2201, "Prefab_bullet_frost", attribute: (int)GameConf.BulletAttribute.Freeze);
        _field.Active(2202, "Prefab_bullet_venom", attribute: (int)GameConf.BulletAttribute.Poison);
    }

    public void Dispose() => _field.Dispose();

    /// <summary>
    /// The lookup reads the attack table, so attack rows must be added before the first call; a row
    /// added later would not be found.
    /// </summary>
    private Table_BARRACKS_ACTIVE Attack(int index = TestWorld.MeleeAttack) => TableManager.Get<Table_BARRACKS_ACTIVE>(index)!;

    private CharacterBase Unit(int index, bool ally) => _field.Spawn(index, ally, ally ? -100 : 100);

    /// <summary>
    /// The order of steps shows in the numbers. A weak element halves before defence: 100 / 2 − 30
    /// = 20, where halving last would give 35. A strong element adds its half after defence: 100 −
    /// 30 = 70, then 70 + 35 = 105. Halves are whole-number divisions, and the result does not drop
    /// below 1.
    /// </summary>
    [Theory]
    // attacker element, attack type, target element, physical and magic defence, damage → hit points taken, markers
    [InlineData(0, 1, 0, 150, 0, 100, 1, "")] // defence above the damage: the floor of 1
    [InlineData(0, 1, 0, 100, 0, 100, 1, "")] // a blow equal to the defence still takes 1
    [InlineData(1, 1, 4, 30, 0, 100, 20, "Immun")] // water is weak against dark: 100 / 2 − 30
    [InlineData(2, 1, 3, 30, 0, 100, 105, "DoubleDamage")] // fire beats nature: (100 − 30) × 1.5
    [InlineData(0, 2, 0, 50, 20, 100, 80, "")] // magic meets the magic defence
    [InlineData(0, 0, 0, 50, 20, 100, 100, "")] // an attack of no kind meets no defence
    [InlineData(1, 1, 4, 0, 0, 3, 1, "Immun")] // 3 / 2 = 1
    [InlineData(4, 2, 1, 0, 10, 11, 1, "DoubleDamage")] // 1 + 1 / 2 = 1
    public void A_blow_takes_damage_through_element_and_defence(int attackerElement, int attackType, int targetElement,
        int psDef, int magicDef, int damage, int taken, string markers)
    {
        // Both rows go in before either unit is spawned, because spawning looks up the character
        // table.
        _field.Character(Target, attribute: targetElement, psDef: psDef.ToString(), magicDef: magicDef.ToString(), hp: "1000");
        _field.Character(Attacker, attribute: attackerElement, attType: attackType);
        CharacterBase target = Unit(Target, ally: false), attacker = Unit(Attacker, ally: true);

        target.BeShot(false, Attack(), attacker, damage, false, true);

        Assert.Equal(1000 - taken, (int)target.curHp);
        Assert.Equal(markers, string.Join(",", _field.Feedback.markers.Select(m => m.status.ToString())));
    }

    [Fact]
    public void TheImmuneMarkerCarriesTheAttackerElementAndAllMarkersOfABlowShareAPoint()
    {
        _field.Character(Target, attribute: 4);
        _field.Character(Attacker, attribute: 1);
        CharacterBase target = Unit(Target, ally: false);

        target.BeShot(false, Attack(), Unit(Attacker, ally: true), 100, true, true);

        // The order matters here: the element marker comes first and the critical one second. Only
        // the first carries the attacker's element, 1; the critical marker carries 0.
        var markers = _field.Feedback.markers;
        Assert.Equal(new[] { HitMarker.Immun, HitMarker.Critical }, markers.Select(m => m.status));
        Assert.Equal(1, markers[0].attribute);
        Assert.Equal(0, markers[1].attribute);
        Assert.Equal(markers[0].pos, markers[1].pos);
        Assert.True(markers[0].pos.Y <= 260f);
    }

    [Theory]
    [InlineData(5, true)] // grade 4: 5 % — a draw of 5 is a miss
    [InlineData(6, false)]
    public void A_chance_dodger_misses_when_its_chance_reaches_the_draw(int draw, bool missed)
    {
        CharacterBase target = Unit(ChanceDodger, ally: false);
        // There is one scripted integer, meant for the dodge. The attacker is spawned after this
        // line, as an argument of BeShot, so a spawn that drew an integer would use it up and the
        // dodge would get the lowest value instead.
        _field.Random = new ScriptedDraws(draw);

        target.BeShot(false, Attack(), Unit(TestWorld.Fighter, ally: true), 100, false, true);

        Assert.Equal(missed ? 1000 : 900, (int)target.curHp);
        Assert.Equal(missed, _field.Feedback.markers.Any(m => m.status == HitMarker.Miss));
    }

    [Fact]
    public void TheFirstDodgerMissesTheFirstBlowOfEachLifeOnly()
    {
        CharacterBase target = Unit(FirstDodger, ally: false), attacker = Unit(TestWorld.Fighter, ally: true);

        target.BeShot(false, Attack(), attacker, 100, false, true);
        target.BeShot(false, Attack(), attacker, 100, false, true);
        // Two blows of 100 cost only 100: the first was dodged and the second landed.
        Assert.Equal(900, (int)target.curHp);

        // Init starts a new life for the same object, refilling its hit points and renewing the
        // dodge. The 1000 below therefore proves both: without the refill it would be 900, and so
        // it would without the dodge.
        target.Init(FirstDodger, DIR.Left, 1, -1, true);
        target.BeShot(false, Attack(), attacker, 100, false, true);
        Assert.Equal(1000, (int)target.curHp);
    }

    /// <summary>
    /// The attack row is the melee one in all three cases, so the dodge is decided by the
    /// attacker's own range type and the skill flag, not by the attack row.
    /// </summary>
    [Theory]
    [InlineData(TestWorld.Archer, false, true)] // a ranged attacker's normal blow is dodged
    [InlineData(TestWorld.Archer, true, false)] // its skill is not
    [InlineData(TestWorld.Fighter, false, false)] // nor is a melee blow
    public void The_ranged_dodger_dodges_normal_blows_of_ranged_attackers(int attacker, bool isSkill, bool dodged)
    {
        CharacterBase target = Unit(RangedDodger, ally: false);

        target.BeShot(isSkill, Attack(), Unit(attacker, ally: true), 100, false, true);

        Assert.Equal(dodged ? 1000 : 900, (int)target.curHp);
    }

    [Fact]
    public void AHealerHealsHalfItsHitPointsBeforeTheDamageWhenItsChanceHolds()
    {
        CharacterBase target = Unit(Healer, ally: false);
        // Half of the full 1000 is healed, not half of the 300 left, and the sum of 800 stays
        // under the full value.
        target.curHp = 300;
        _field.Random = new ScriptedDraws(15); // grade 6: 15 %

        target.BeShot(false, Attack(), Unit(TestWorld.Fighter, ally: true), 100, false, true);

        Assert.Equal(300 + 500 - 100, (int)target.curHp);
    }

    /// <summary>
    /// The limit is inclusive: 100 of 1000 is exactly 10 %, so a blow of 100 becomes 10. A blow of
    /// 5 becomes 5 / 10 = 0, which shows that the floor of 1 is not applied after this reduction.
    /// At 101 the full 100 is taken.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 90)] // at 10 %: a tenth
    [InlineData(100, 5, 100)] // a blow of 5 takes nothing
    [InlineData(101, 100, 1)] // above 10 %: the whole blow
    public void A_hardy_unit_at_a_tenth_of_its_hit_points_takes_a_tenth(int hp, int damage, int left)
    {
        CharacterBase target = Unit(Hardy, ally: false);
        target.curHp = hp;

        target.BeShot(false, Attack(), Unit(TestWorld.Fighter, ally: true), damage, false, true);

        Assert.Equal(left, (int)target.curHp);
    }

    [Fact]
    public void TheEnemyGateTakesNothingWhileAnInstanceBossIsFought()
    {
        (_, CharacterGate enemy) = _field.Gates(enemyHp: 100);
        // The gate's protection is the host's to grant: the blow of 50 would otherwise cost hit
        // points, and here it leaves no marker either.
        _field.Host.isBossSummoning = true;

        enemy.BeShot(false, Attack(), Unit(TestWorld.Fighter, ally: true), 50, false, true);

        Assert.Equal(100, (int)enemy.curHp);
        Assert.Empty(_field.Feedback.markers);
    }

    [Fact]
    public void StatusEffectsReachTheEffectProofOnlyFromInstanceBossesAndInstanceBossesAreNeverFrozen()
    {
        CharacterBase proof = Unit(EffectProof, ally: false), attacker = Unit(TestWorld.Fighter, ally: true);
        proof.BeShot(false, Attack(2201), attacker, 10, false, true);
        Assert.False(proof.isDebuff[(int)GameConf.BulletAttribute.Freeze]);
        // Only the attacker's flag changes between the two blows, so the freeze that now takes
        // hold is due to the boss status alone.
        attacker.isInstanceBoss = true;
        proof.BeShot(false, Attack(2201), attacker, 10, false, true);
        Assert.True(proof.isDebuff[(int)GameConf.BulletAttribute.Freeze]);

        CharacterBase boss = Unit(TestWorld.Fighter, ally: false);
        boss.isInstanceBoss = true;
        // A fresh attacker is needed because the earlier one now counts as an instance boss, which
        // would blur whose flag decides the outcome.
        CharacterBase plain = Unit(TestWorld.Fighter, ally: true);
        boss.BeShot(false, Attack(2201), plain, 10, false, true);
        boss.BeShot(false, Attack(2202), plain, 10, false, true);
        Assert.False(boss.isDebuff[(int)GameConf.BulletAttribute.Freeze]);
        Assert.True(boss.isDebuff[(int)GameConf.BulletAttribute.Poison]);
    }

    [Fact]
    public void TheOfflineSimulationOnlyCountsAKill()
    {
        CharacterBase target = Unit(TestWorld.Fighter, ally: false);

        // The last two flags are swapped compared with the other tests: critical is on, yet no
        // marker appears, so the final false silences the feedback while 5000 damage still kills a
        // unit of 1000.
        target.BeShot(false, Attack(), Unit(TestWorld.Fighter, ally: true), 5000, true, false);

        Assert.Equal(CharacterBase.ACTIONSTATE.Dead, target.state);
        Assert.Empty(_field.Feedback.markers);
        Assert.Empty(_field.Feedback.goods);
    }

    /// <summary>
    /// Strength runs 1 over 2, 2 over 3, 3 over 4 and 4 over 1, and the beaten element is weak in
    /// return. Element 0 stands outside the circle, neither strong nor weak on either side.
    /// </summary>
    [Theory]
    [InlineData(4, 1, true, false)] // dark beats water
    [InlineData(4, 3, false, true)] // and is weak against nature
    [InlineData(1, 2, true, false)]
    [InlineData(1, 4, false, true)]
    [InlineData(0, 1, false, false)]
    [InlineData(3, 0, false, false)]
    public void The_element_circle(int attacker, int target, bool strong, bool weak)
    {
        Assert.Equal(strong, ElementRelation.IsDoubleDamage(attacker, target));
        Assert.Equal(weak, ElementRelation.IsImmunDamage(attacker, target));
    }
}
