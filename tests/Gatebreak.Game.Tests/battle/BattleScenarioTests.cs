/*
 * Checks the battle rules by spawning units and gates into a test field, stepping its clock and
 * reading hit points, states and what the field's host and feedback recorded. A test first sets
 * characters, scripted draws or host flags, then spawns, steps until a condition or for a counted
 * number of frames, and asserts. That order matters, because draws are taken and settings are read
 * while the fight runs. Some tests skip the approach and call BeShot, Dead or a projectile's Init
 * directly, so that one rule is seen alone. Frames are 1/30 s, so 90 of them make 3 s.
 */
using System.Numerics;
using Gatebreak.Engine.Physics;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Battle;

/// <summary>Fights run headless frame by frame: meeting, attacking on the event, hits, deaths, gold, returns and gates.</summary>
public sealed class BattleScenarioTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and each theory row, so units, gates,
    /// draws and recorded calls do not carry over from one case to the next.
    /// </summary>
    private readonly TestWorld _field = TestWorld.Create(o => o.WithBattleField());

    public void Dispose() => _field.Dispose();

    /// <summary>
    /// Narrows hit points to int so they compare with plain literals; the amounts read through it
    /// here stay far inside the int range.
    /// </summary>
    private static int Hp(CharacterBase unit) => (int)unit.curHp;

    [Fact]
    public void TwoUnitsMeetAndEachBlowLandsOnceWhenTheAttackEventFires()
    {
        CharacterBase ally = _field.Spawn(TestWorld.Fighter, ally: true, x: -100);
        CharacterBase enemy = _field.Spawn(TestWorld.Fighter, ally: false, x: 100);

        _field.StepUntil(() => ally.state is CharacterBase.ACTIONSTATE.Attack or CharacterBase.ACTIONSTATE.SkillAttack);
        // The lower bound of 0 also fails if the ally has walked past the enemy before attacking.
        Assert.InRange(enemy.gameObject.localPosition.X - ally.gameObject.localPosition.X, 0f, 150f);
        Assert.Equal(1000, Hp(enemy));

        // the blow lands at the "Attack" (or "SkillAttack") event 0.3 s / 0.45 s into the animation, and only once
        _field.Frames(8);
        // Eight frames are about 0.27 s, short of the earlier event at 0.3 s, so nothing may have
        // landed yet whichever of the two attacks was drawn.
        Assert.Equal(1000, Hp(enemy));
        _field.StepUntil(() => Hp(enemy) < 1000, 1f);
        Assert.Equal(900, Hp(enemy));
        // Another 20 frames, about 0.67 s, give an effect that still overlaps the enemy time to
        // strike again; a second hit would show as 800.
        _field.Frames(20);
        Assert.Equal(900, Hp(enemy));
        // The enemy strikes back, so effects may appear near the ally too; the filter on X counts
        // those within 30 of the enemy.
        Assert.Single(_field.Feedback.hitEffects, p => MathF.Abs(p.X - enemy.gameObject.localPosition.X) < 30);
    }

    [Fact]
    public void AStandingEffectGoesBackToItsPoolWhenItsAnimationEndsAndIsReused()
    {
        CharacterBase ally = _field.Spawn(TestWorld.Fighter, ally: true, x: -40);
        CharacterBase enemy = _field.Spawn(TestWorld.Fighter, ally: false, x: 40, lv: 1);
        _field.StepUntil(() => Hp(enemy) < 1000);
        // The blow may have been a normal or a skill attack, and the two use separate pools. The
        // ally's state, read while it is still in that attack, tells which pool holds the effect.
        BulletPoolManager pool = ally.state == CharacterBase.ACTIONSTATE.SkillAttack ? ally.skillAttPool! : ally.attPool!;
        Assert.Single(pool.poolList);
        _field.StepUntil(() => !pool.poolList[0].activeSelf, 1f);
        Assert.Equal(BulletScript.ParkedPosition, pool.poolList[0].localPosition);

        // Blows take 100, so 800 or less means at least two have landed. The second may come from
        // the other pool, which is why the bound below is 2 over both pools; a skill pool that
        // does not exist counts as 0.
        _field.StepUntil(() => Hp(enemy) <= 800, 5f);
        Assert.True(ally.attPool!.poolList.Count + (ally.skillAttPool?.poolList.Count ?? 0) <= 2);
    }

    [Fact]
    public void APiercingShotThatMetAUnitFirstPassesTheGateBy()
    {
        (_, CharacterGate gate) = _field.Gates(enemyHp: 1000);
        CharacterBase archer = _field.Spawn(TestWorld.Archer, ally: true, x: 0); // nothing within its own reach
        CharacterBase near = _field.Spawn(TestWorld.Fighter, ally: false, x: 800);
        _field.StepPastAppear();

        BulletPoolManager pool = archer.attPool!;
        // Launching the shot by hand makes the test independent of the archer's own targeting.
        // From x 600 it meets the fighter near 800 before the gate at 960, and that order decides
        // that the gate is spared.
        pool.GetBulletPool()!.Init(archer, false, TestWorld.PiercingShot, pool, new Vector3(600, 60, 0));
        _field.Frames(15);

        Assert.Equal(900, Hp(near));
        Assert.Equal(1000, Hp(gate));
    }

    [Fact]
    public void APiercingShotThatMeetsTheGateFirstHitsItAndTheUnitsBehindIt()
    {
        (_, CharacterGate gate) = _field.Gates(enemyHp: 1000);
        CharacterBase archer = _field.Spawn(TestWorld.Archer, ally: true, x: -300);
        CharacterBase behind = _field.Spawn(TestWorld.Fighter, ally: false, x: 1010);
        _field.StepPastAppear();

        BulletPoolManager pool = archer.attPool!;
        BulletScript shot = pool.GetBulletPool()!;
        // Starting at 900 puts the gate at 960 ahead of the fighter at 1010, so here the gate is
        // the first thing met. Both then lose one blow: 1000 - 100 = 900.
        shot.Init(archer, false, TestWorld.PiercingShot, pool, new Vector3(900, 60, 0));
        _field.Frames(10);

        Assert.Equal(900, Hp(gate));
        Assert.Equal(900, Hp(behind));
    }

    [Fact]
    public void AShotPassesThroughItsOwnSideWithoutMeetingItAndMeetsTheOtherSide()
    {
        CharacterBase archer = _field.Spawn(TestWorld.Archer, ally: true, x: 0);
        CharacterBase friend = _field.Spawn(TestWorld.Fighter, ally: true, x: 650);
        CharacterBase foe = _field.Spawn(TestWorld.Fighter, ally: false, x: 800);
        _field.StepPastAppear();

        BulletPoolManager pool = archer.attPool!;
        BulletScript shot = pool.GetBulletPool()!;
        shot.Init(archer, false, TestWorld.PiercingShot, pool, new Vector3(600, 60, 0));
        // The contacts are asked for from the shot's own collider, which sits on a child object,
        // so the test sees what physics reports and not merely who lost hit points.
        Collider2D hitBox = shot.gameObject.GetComponentInChildren<PolygonCollider2D>()!;
        var met = new HashSet<Collider2D>();
        var touching = new List<Collider2D>();
        // A moving shot touches a collider for a few frames at most, so contacts are gathered
        // frame by frame into a set; a single look at the end could miss them.
        for (int frame = 0; frame < 15; frame++)
        {
            _field.Step();
            touching.Clear();
            _field.World.Service<TriggerSystem>().GetContacts(hitBox, touching);
            met.UnionWith(touching);
        }

        // The friend at 650 stands between the start at 600 and the foe at 800, so the shot must
        // cross it. The set has to hold the foe's collider and nothing else, not even a contact
        // that did no damage.
        Assert.Equal(new[] { foe.col! }, met);
        // A range and not exactly 900, since the friend is near enough to the foe that it may land
        // blows of its own.
        Assert.InRange(Hp(foe), 0, 900);
    }

    [Fact]
    public void AFallenUnitsShotsGoToTheShelfOnceLandedAndANewUnitTakesThemBeforeBuildingOne()
    {
        CharacterBase archer = _field.Spawn(TestWorld.Archer, ally: false, x: 0);
        BulletPoolManager pool = archer.attPool!;
        // Both are taken before either is launched, so the pool has to hand out two different
        // objects.
        BulletScript landed = pool.GetBulletPool()!, flying = pool.GetBulletPool()!;
        landed.Dispose();
        flying.Init(archer, false, TestWorld.PiercingShot, pool, new Vector3(-600, 60, 0));
        _field.Step();
        BulletShelf shelf = BattleContext.Of(_field.World).bulletShelf;

        // Death shelves the projectile that has already ended, giving a count of 1, but leaves the
        // flying one active and still tied to its archer.
        archer.Dead(); // the shot in flight flies on
        Assert.Equal((1, true, archer), (shelf.count, flying.gameObject.activeSelf, flying.parentCB));
        archer.Dispose(); // and goes to the shelf as its unit leaves the field
        Assert.Equal((2, false, null, BulletScript.ParkedPosition),
            (shelf.count, flying.gameObject.activeSelf, flying.parentCB, flying.gameObject.localPosition));

        // The new archer is on the other side, which shows that the shelf is shared by the whole
        // battle and not kept per side.
        CharacterBase next = _field.Spawn(TestWorld.Archer, ally: true, x: 0);
        BulletPoolManager nextPool = next.attPool!;
        var taken = new[] { nextPool.GetBulletPool(), nextPool.GetBulletPool() };
        // Compared as sets because the order in which the shelf gives its projectiles back is not
        // part of the rule.
        Assert.Equal(new HashSet<BulletScript?> { landed, flying }, taken.ToHashSet());
        Assert.Equal(0, shelf.count);
        Assert.DoesNotContain(nextPool.GetBulletPool(), taken); // the shelf is empty: a third one is built
    }

    [Fact]
    public void AShotThatMayHitNoOneEndsOnItsFirstFrame()
    {
        // The animation loops and the shot has speed, and there is no enemy to meet, so the target
        // count of 0 is what must end it.
        _field.Active(2301, "Prefab_bullet_arrow", targets: 0, loop: true, speed: 10);
        CharacterBase archer = _field.Spawn(TestWorld.Archer, ally: true, x: 0);
        BulletPoolManager pool = archer.attPool!;
        BulletScript shot = pool.GetBulletPool()!;
        shot.Init(archer, false, 2301, pool, new Vector3(10, 60, 0));
        _field.Step();
        Assert.False(shot.gameObject.activeSelf);
    }

    [Fact]
    public void AFallenEnemyPaysTheFieldGoldWhenTheGoodsLand13SLater()
    {
        PlayerData player = _field.Host.playerData;
        BigInteger before = player.gold;
        _field.Spawn(TestWorld.Fighter, ally: true, x: -40);
        CharacterBase enemy = _field.Spawn(TestWorld.Fighter, ally: false, x: 40);
        // One blow takes 100, so the first one that lands kills.
        enemy.curHp = 100;

        _field.StepUntil(() => enemy.state == CharacterBase.ACTIONSTATE.Dead);
        Assert.Single(_field.Feedback.goods);
        Assert.Equal(player.battleGold, _field.Feedback.goods[0].goods.cnt);
        Assert.Equal(Goods.GoodsType.Gold, _field.Feedback.goods[0].goods.goodsType);

        _field.Frames(38); // 1.27 s
        Assert.Equal(before, player.gold);
        // Frame 39 is 1.3 s exactly; the 40th leaves room for rounding in the summed frame times.
        _field.Frames(2);
        Assert.Equal(before + player.battleGold, player.gold);
        Assert.Equal(CharacterBase.ACTIONSTATE.Dead, enemy.state); // an enemy stays down, in its list
        Assert.Contains(enemy, _field.Stage.player2);
    }

    /// <summary>
    /// Revival is given in hundredths of a second: 150 is 1.5 s, raised to 3 s or 90 frames, while
    /// 720 is 7.2 s, or 216 frames, and stands as it is.
    /// </summary>
    [Theory]
    [InlineData(150, 90)] // 1.5 s of revival time: the least stay of 3 s applies
    [InlineData(720, 216)] // 7.2 s
    public void A_fallen_ally_returns_at_its_start_after_its_revival_time_but_never_before_3_s(int revival, int frames)
    {
        _field.Character(1000071, revival: revival);
        CharacterBase ally = _field.Spawn(1000071, ally: true, x: 100);
        CharacterBase enemy = _field.Spawn(TestWorld.Fighter, ally: false, x: 600);
        // Letting the spawn's own Appear state pass first means that the Appear seen at the end
        // can only be the return.
        _field.StepPastAppear();

        ally.BeShot(false, TableManager.Get<Table_BARRACKS_ACTIVE>(TestWorld.MeleeAttack)!, enemy, 100000, false, true);
        Assert.Equal(CharacterBase.ACTIONSTATE.Dead, ally.state);
        Assert.Empty(_field.Feedback.goods); // allies pay nothing

        _field.Frames(frames - 1);
        Assert.Equal(CharacterBase.ACTIONSTATE.Dead, ally.state);
        // Two frames carry the clock from one frame before the due time to one after it, so the
        // check does not hang on rounding at the boundary.
        _field.Frames(2);
        Assert.Equal(CharacterBase.ACTIONSTATE.Appear, ally.state);
        Assert.Equal(GameConf.allyStartPos, ally.gameObject.localPosition);
        Assert.Equal(ally.finalHp, ally.curHp);
    }

    [Fact]
    public void AReturnedAllyReleasesOneProjectilePerEventAndKeepsItsCollider()
    {
        CharacterBase ally = _field.Spawn(TestWorld.Fighter, ally: true, x: 0);
        Vector2 size = ally.col!.size;
        // Initialising a living unit again, twice, stands for repeated returns. Anything Init adds
        // instead of replacing, such as a scaled collider or another attack handler, would pile up
        // here.
        ally.Init(TestWorld.Fighter, DIR.Right, 1, -1, true);
        ally.Init(TestWorld.Fighter, DIR.Right, 1, -1, true);
        Assert.Equal(size, ally.col!.size);
        // Puts the unit back within reach of the enemy at 40, wherever Init has placed it.
        ally.gameObject.localPosition = new Vector3(-40, 0, 0);

        CharacterBase enemy = _field.Spawn(TestWorld.Fighter, ally: false, x: 40);
        enemy.curHp = 100000;
        _field.StepUntil(() => enemy.curHp < 100000);
        // Exactly one blow of 100 is missing; an attack event handled more than once would release
        // several projectiles and take 200 or more.
        Assert.Equal(100000 - 100, (int)enemy.curHp);
    }

    [Fact]
    public void AnAllyWaveBreaksAWeakEnemyGateAndTheGateAsksForTheNextStage()
    {
        (_, CharacterGate gate) = _field.Gates(enemyHp: 150);
        for (int i = 0; i < 3; i++) _field.Spawn(TestWorld.Fighter, ally: true, x: 700 + i * 20);

        _field.StepUntil(() => gate.state == CharacterBase.ACTIONSTATE.Dead);

        // The gate falls at the second blow of 100 against 150 hit points. With three attackers
        // more blows may follow, and the list must still hold a single request.
        Assert.Equal(new[] { StageManager.STAGESTEP.Next }, _field.Host.stageChanges);
        Assert.Contains(GameConf.sound_GateBreak, _field.Feedback.sounds);
        Assert.False(gate.col!.enabled);
        Assert.Empty(_field.Feedback.goods); // a broken gate pays nothing
    }

    [Fact]
    public void AStrongWaveBreaksThePlayerGateAndTheGateAsksToGoBack()
    {
        (CharacterGate gate, _) = _field.Gates(allyHp: 150);
        // The mirror of the ally wave: enemies start to the right of the player gate at -940 and
        // walk left into it.
        for (int i = 0; i < 3; i++) _field.Spawn(TestWorld.Fighter, ally: false, x: -700 - i * 20);

        _field.StepUntil(() => gate.state == CharacterBase.ACTIONSTATE.Dead);

        Assert.Equal(new[] { StageManager.STAGESTEP.Back }, _field.Host.stageChanges);
    }

    /// <summary>
    /// The draw is compared with the chance in percent and skips when it is not above it: at 18 %,
    /// 18 skips and 19 does not. At level 0 the chance is 0, so even the lowest draw, 1, fails.
    /// </summary>
    [Theory]
    [InlineData(6, 18, StageManager.STAGESTEP.NextTwo)] // SkipStage level 6: 18 %, and a draw of 18 skips
    [InlineData(6, 19, StageManager.STAGESTEP.Next)]
    [InlineData(0, 1, StageManager.STAGESTEP.Next)] // no chance: the draw is at least 1
    public void Breaking_the_enemy_gate_may_skip_a_stage(int skipLevel, int draw, StageManager.STAGESTEP step)
    {
        (_, CharacterGate gate) = _field.Gates();
        _field.Host.playerData.specialAbility[GameConf.SpecialAbility.SkipStage] = skipLevel;
        _field.Random = new ScriptedDraws(draw);

        gate.Dead();

        Assert.Equal(new[] { step }, _field.Host.stageChanges);
        // The player is told of a skip by one message; an ordinary advance adds none.
        Assert.Equal(step == StageManager.STAGESTEP.NextTwo ? 1 : 0, _field.Host.messages.Count);
    }

    [Fact]
    public void InTheBattleFieldAGateEndsTheFightInsteadAndThePlayerGateResetsABossFight()
    {
        (CharacterGate ally, CharacterGate enemy) = _field.Gates();
        _field.Host.isBattleField = true;
        enemy.Dead();
        Assert.Equal(1, _field.Host.battleFieldEnds);
        Assert.Empty(_field.Host.stageChanges);

        // Both halves share one field, so the battle-field flag has to be cleared before the
        // player gate falls. As no stage change was recorded up to here, the single Back at the
        // end comes from that gate.
        _field.Host.isBattleField = false;
        _field.Host.isBossSummoning = true;
        ally.Dead();
        Assert.Equal(1, _field.Host.bossResets);
        Assert.Equal(new[] { StageManager.STAGESTEP.Back }, _field.Host.stageChanges);
    }

    [Fact]
    public void TheRunnerStepsPastAGateAndBreaksThePlayerGateAtItsStart()
    {
        _field.Character(UniqueRules.Runner, moveSpeed: 1000, range: 100);
        (CharacterGate gate, _) = _field.Gates(allyHp: 1_000_000);
        CharacterBase runner = _field.Spawn(UniqueRules.Runner, ally: false, x: -860);
        // NaN lies outside any range, so the check below fails if no stage change is ever
        // requested.
        float brokeAt = float.NaN;
        // The position is taken inside the event because the runner may move on before StepUntil
        // returns.
        _field.Host.stageChangeRequested += _ => brokeAt = runner.gameObject.localPosition.X;

        _field.StepUntil(() => gate.state == CharacterBase.ACTIONSTATE.Dead, 20f);

        // The runner starts 80 from the gate with a reach of 100, so it could strike at once.
        // Breaking it at -940 or up to 10 beyond shows that it walked on to the gate's start.
        Assert.InRange(brokeAt, -950f, -940f);
        Assert.Equal(new[] { StageManager.STAGESTEP.Back }, _field.Host.stageChanges);
    }

    [Fact]
    public void TheLeaperJumpsOncePerLifeOntoATargetWithin1200()
    {
        const int leaper = 1000784;
        _field.Character(leaper);
        CharacterBase unit = _field.Spawn(leaper, ally: true, x: -500);
        CharacterBase enemy = _field.Spawn(TestWorld.Fighter, ally: false, x: 500);
        // The target must outlive the whole test, or the leaper would have nothing left to jump
        // at.
        enemy.curHp = 1_000_000;
        _field.StepUntil(() => unit.gameObject.localPosition.X > 0, 2f);
        // The enemy walks as well, so the landing is measured against where it is now: 200 to its
        // left, within 1.
        Assert.Equal(enemy.gameObject.localPosition.X - 200f, unit.gameObject.localPosition.X, 1f); // short of it, on its own side

        // From about 300 this target is some 1000 away, again inside the 1200 limit, so distance
        // cannot be the reason that no second jump follows.
        enemy.gameObject.localPosition = new Vector3(1300, 0, 0);
        _field.Frames(30);
        Assert.True(unit.gameObject.localPosition.X < 400f, "a second jump in the same life"); // a jump would land at 1100
    }

    [Fact]
    public void TheFirstDecisionOfAFirstSkillCharacterIsASkill()
    {
        // The rule goes with this character id: nothing about a first skill is passed to the
        // field, and no draw is scripted to bring it about.
        const int caster = 1000165;
        _field.Character(caster);
        CharacterBase unit = _field.Spawn(caster, ally: true, x: -40);
        _field.Spawn(TestWorld.Fighter, ally: false, x: 40);

        _field.StepUntil(() => unit.state is CharacterBase.ACTIONSTATE.Attack or CharacterBase.ACTIONSTATE.SkillAttack);

        Assert.Equal(CharacterBase.ACTIONSTATE.SkillAttack, unit.state);
    }

    [Theory]
    [InlineData(299, CharacterBase.ACTIONSTATE.SkillAttack)] // draws 0 … 299 of 1000: the 30 % skill
    [InlineData(300, CharacterBase.ACTIONSTATE.Attack)]
    public void A_decision_is_a_skill_for_draws_below_300(int draw, CharacterBase.ACTIONSTATE decided)
    {
        const int post = 1000041;
        // A post stands still and reaches only 10, so at a distance of 400 it never gets to
        // attack. The archer, also still but with a reach of 600, is left as the one to decide.
        _field.Character(post, moveSpeed: 0, range: 10);
        _field.Character(TestWorld.Archer, attack: TestWorld.PiercingShot, skill: TestWorld.ArcherSkill, range: 600, rangeType: 2, moveSpeed: 0);
        // One draw is supplied, before anyone is spawned, so it is there for the archer's first
        // decision.
        _field.Random = new ScriptedDraws(draw);
        CharacterBase archer = _field.Spawn(TestWorld.Archer, ally: true, x: -200);
        _field.Spawn(post, ally: false, x: 200);

        _field.StepUntil(() => archer.state is CharacterBase.ACTIONSTATE.Attack or CharacterBase.ACTIONSTATE.SkillAttack);

        Assert.Equal(decided, archer.state);
    }

    [Fact]
    public void The_runner_never_uses_its_skill()
    {
        _field.Character(UniqueRules.Runner, moveSpeed: 0);
        _field.Random = new ScriptedDraws(); // every roll would be a skill
        CharacterBase runner = _field.Spawn(UniqueRules.Runner, ally: false, x: 40);
        _field.Spawn(TestWorld.Fighter, ally: true, x: -40).curHp = 1000000;

        var decisions = new List<CharacterBase.ACTIONSTATE>();
        for (int frame = 0; frame < 30 * 6; frame++)
        {
            // The state is sampled every frame, so one attack adds many entries; the list shows
            // which kinds occurred, not how many attacks were made.
            _field.Step();
            if (runner.state is CharacterBase.ACTIONSTATE.Attack or CharacterBase.ACTIONSTATE.SkillAttack) decisions.Add(runner.state);
        }

        // Without this the next check would pass on an empty list, that is, if the runner had
        // never attacked at all.
        Assert.NotEmpty(decisions);
        Assert.DoesNotContain(CharacterBase.ACTIONSTATE.SkillAttack, decisions);
    }

    /// <summary>
    /// The gain is the smaller of the skill attack, 100, and what is missing: 500 hurt goes from
    /// 500 to 600, while 30 hurt goes from 970 to 1000 and not 1070.
    /// </summary>
    [Theory]
    [InlineData(500, 100)] // healed by the healer's skill attack
    [InlineData(30, 30)]   // never above full hit points
    public void A_heal_skill_gives_the_most_hurt_ally_the_healers_skill_attack_up_to_full(int hurt, int healed)
    {
        const int healer = 1000201, post = 1000041, heal = 2103;
        _field.Character(healer, skill: heal, range: 600, rangeType: 2, moveSpeed: 0)
            .Active(heal, "Prefab_bullet_slash", isTarget: true, attribute: (int)GameConf.BulletAttribute.Heal, damage: 0)
            .Character(post, moveSpeed: 0, range: 10, hp: "100000");
        _field.Random = new ScriptedDraws(); // every roll a skill
        CharacterBase support = _field.Spawn(healer, ally: true, x: -300);
        CharacterBase hurtAlly = _field.Spawn(TestWorld.Fighter, ally: true, x: 0);
        _field.StepPastAppear();
        // Stopping the fighter's own routines before lowering its hit points keeps its behaviour
        // out of the measurement, so a rise can be put down to the heal.
        hurtAlly.StopAllRoutines();
        hurtAlly.curHp = hurtAlly.finalHp - hurt;
        // The healer needs an enemy in reach to start an attack: this one is 550 away, inside its
        // 600. It is spawned last so that the ally is already hurt when the skill is chosen.
        _field.Spawn(post, ally: false, x: 250);

        _field.StepUntil(() => hurtAlly.curHp > hurtAlly.finalHp - hurt, 3f);

        Assert.Equal(100, (int)support.finalSkillAtt);
        Assert.Equal(hurtAlly.finalHp - hurt + healed, hurtAlly.curHp);
    }

    [Theory]
    [InlineData(5f, true)] // a draw equal to the critical chance is a critical hit
    [InlineData(5.001f, false)]
    public void A_hit_is_critical_when_the_draw_is_at_most_the_critical_chance(float draw, bool critical)
    {
        const int striker = 1000091;
        // The table holds hundredths of a percent, so 500 is 5 % and compares with float draws on
        // a scale of percent.
        _field.Character(striker, critical: 500, moveSpeed: 0); // 5 %
        var draws = new ScriptedDraws();
        // Queuing the same value many times makes the result independent of which side draws first
        // and of how many draws a hit takes.
        for (int i = 0; i < 50; i++) draws.floats.Enqueue(draw); // every float draw of both sides
        _field.Random = draws;
        _field.Spawn(striker, ally: false, x: 40);
        CharacterBase target = _field.Spawn(TestWorld.Fighter, ally: true, x: -40);

        _field.StepUntil(() => target.curHp < target.finalHp);

        Assert.Equal(critical, _field.Feedback.markers.Any(m => m.status == HitMarker.Critical));
    }

    [Fact]
    public void TheFirstHitOfAFirstCriticalCharacterIsCritical()
    {
        const int striker = 1000156;
        _field.Character(striker);
        _field.Spawn(striker, ally: true, x: -40);
        CharacterBase enemy = _field.Spawn(TestWorld.Fighter, ally: false, x: 40);

        // Stepping stops as soon as the enemy has lost hit points, so a critical hit by a later
        // blow of the striker cannot satisfy the check.
        _field.StepUntil(() => enemy.curHp < enemy.finalHp);

        Assert.Contains(_field.Feedback.markers, m => m.status == HitMarker.Critical);
    }

    /// <summary>
    /// The bar's X is the gate's X minus the camera's, held between -870 and 870. For the enemy
    /// gate 960 - 500 = 460 stays as it is, while 960 - 0 is cut to 870; for the ally gate -940 -
    /// 1200 = -2140 becomes -870.
    /// </summary>
    [Theory]
    [InlineData(0f, false, -870f)]      // the ally gate at −940 stands half off the screen's left edge
    [InlineData(1200f, false, -870f)]   // the camera has followed the army far right
    [InlineData(0f, true, 870f)]        // the enemy gate at 960, on the screen's right edge
    [InlineData(500f, true, 460f)]      // well in sight: under the gate
    public void AGatesHpBarStaysOnScreenWhereverTheCameraIs(float camera, bool enemyGate, float barX)
    {
        (CharacterGate ally, CharacterGate enemy) = _field.Gates();
        CharacterGate gate = enemyGate ? enemy : ally;
        _field.Host.cameraLocalPosition = new Vector3(camera, 0f, 0f);
        // A gate has no bar until it is hit, so a small blow brings one up; the frame that follows
        // places it for the camera set above.
        gate.BeShot(false, TableManager.Get<Table_BARRACKS_ACTIVE>(TestWorld.MeleeAttack)!, gate, 10, false, true);
        _field.Step();

        Assert.Equal(barX, gate.hpViewScript!.gameObject.localPosition.X);
    }

    [Fact]
    public void AUnitTakesAnHpBarAtItsFirstHitLosesItWhenItFallsAndTakesOneAgainAfterItReturns()
    {
        CharacterBase ally = _field.Spawn(TestWorld.Fighter, ally: true, x: 0);
        CharacterBase enemy = _field.Spawn(TestWorld.Fighter, ally: false, x: 600);
        Table_BARRACKS_ACTIVE blow = TableManager.Get<Table_BARRACKS_ACTIVE>(TestWorld.MeleeAttack)!;
        _field.StepPastAppear();

        ally.BeShot(false, blow, enemy, 250, false, true);
        HpViewScript bar = ally.hpViewScript!;
        // 1000 - 250 leaves 750, and the bar shows the share of full hit points, 0.75.
        Assert.Equal(0.75f, bar.sprHp, 3);
        Assert.Same(ally, bar.parentCB);

        ally.BeShot(false, blow, enemy, 10000, false, true);
        Assert.False(bar.gameObject.activeSelf);
        Assert.Null(bar.parentCB);

        // Waiting for Run passes over both the fallen and the appearing state, so the next blow
        // meets a unit that is fully back.
        _field.StepUntil(() => ally.state == CharacterBase.ACTIONSTATE.Run, 5f);
        ally.BeShot(false, blow, enemy, 100, false, true);
        Assert.Same(bar, ally.hpViewScript); // the pool hands the same bar out again
        // 0.9 is 900 of 1000: the unit came back with full hit points and the reused bar kept
        // nothing of its earlier value.
        Assert.Equal(0.9f, bar.sprHp, 3);
    }

    [Fact]
    public void InTheGameTheGoldOfAKillFliesThroughTheGameManagerAndLands13SLater()
    {
        Gatebreak.Game.Prefabs.GamePrefabs.RegisterServices();
        BattleContext context = BattleContext.Of(_field.World);
        // Replaces the recording feedback, so that the gold travels through the game's own path
        // and not into a list.
        context.feedback = new GameManagerFeedback();
        // The host and the game manager must share one PlayerData; otherwise the kill's reward
        // could be reckoned on one object and the balance checked on another.
        _field.Host.playerData = GameManager.Instance.playerData;
        PlayerData player = GameManager.Instance.playerData;
        BigInteger before = player.gold;
        _field.Spawn(TestWorld.Fighter, ally: true, x: -40);
        CharacterBase enemy = _field.Spawn(TestWorld.Fighter, ally: false, x: 40);
        enemy.curHp = 100;

        _field.StepUntil(() => enemy.state == CharacterBase.ACTIONSTATE.Dead);
        _field.Frames(38);
        Assert.Equal(before, player.gold);
        // 41 frames in all, about 1.37 s, which is just past the 1.3 s flight.
        _field.Frames(3);
        Assert.Equal(before + player.battleGold, player.gold);
    }

    [Theory]
    [InlineData(0, 3, Goods.GoodsType.BossPoint, 100)] // the first boss pays medals by its level
    [InlineData(1, 20, Goods.GoodsType.Jam, 11000)] // the second pays jam; levels past 12 pay the last entry
    [InlineData(5, 1, Goods.GoodsType.Gold, 0)] // any other boss pays nothing but is still marked beaten
    public void A_beaten_instance_boss_pays_by_its_level_and_is_marked(int boss, int level, Goods.GoodsType kind, int amount)
    {
        CharacterBase unit = _field.Spawn(TestWorld.Fighter, ally: false, x: 500);
        // An ordinary fighter is turned into an instance boss by hand; the flag, the index and the
        // level in the host must be in place before Dead, which pays by them.
        unit.isInstanceBoss = true;
        unit._instancebossRealIndex = boss;
        _field.Host.bossLevels[boss] = level;

        unit.Dead();

        PlayerData player = _field.Host.playerData;
        // The count and the two marks are checked for all rows, since a boss without a reward has
        // to be recorded as beaten too.
        Assert.Equal(1, player.userPlayer._instancebossCnt);
        Assert.Equal(1, player.instanceBoss[boss]);
        Assert.Contains((boss, CharacterBase.BossAlreadySummon), _field.Host.bossItemChanges);
        // No reward means no goods entry at all, not an entry of 0; the kind named in that row is
        // therefore not compared.
        if (amount == 0) Assert.Empty(_field.Feedback.goods);
        else
        {
            Goods paid = _field.Feedback.goods.Single().goods;
            Assert.Equal((kind, new BigInteger(amount)), (paid.goodsType, paid.cnt));
        }
    }
}
