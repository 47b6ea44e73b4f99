/*
 * Checks the character rigs against the shipped character table: the animations, bones, events and
 * skins the battle needs, and the way size, silhouette and ornament follow from a row.
 * `UnitLooks.Build` turns a row into a rig, while `LineStyles.For` gives the style that the
 * silhouette and size tests compare. `Units` supplies the rows for most sweeps and leaves out the
 * gate, which has a row of its own but does not fight like a character.
 */
using Gatebreak.Engine;
using Gatebreak.Engine.Skeleton;
using Gatebreak.Game.Art.Units;
using Gatebreak.Game.Art.Units.Rigs;
using Gatebreak.Game.Data;
using Gatebreak.Game.Tests.Data.Shipped;

namespace Gatebreak.Game.Tests.Art;

/// <summary>Every character row of the shipped data gets a rig the battle can drive, and the look follows the row.</summary>
[Collection(nameof(UnitRigTests))]
public sealed class UnitRigTests
{
    private static readonly string[] SixAnimations =
    {
        GameConf.idleAnimation, GameConf.runAnimation, GameConf.attackAnimation, GameConf.skillAttackAnimation,
        GameConf.beShotAnimation, GameConf.deadAnimation,
    };

    /// <summary>
    /// Cases carry only the index, which `Row` turns back into the row, so each character is
    /// reported as its own case with a short name.
    /// </summary>
    public static TheoryData<int> CharacterIndices()
    {
        var data = new TheoryData<int>();
        foreach (Table_BARRACKS row in ShippedTables.Rows<Table_BARRACKS>()) data.Add(row.index);
        return data;
    }

    private static Table_BARRACKS Row(int index) => ShippedTables.ByIndex<Table_BARRACKS>()[index];

    private static IEnumerable<Table_BARRACKS> Units() => ShippedTables.Rows<Table_BARRACKS>().Where(r => r.index != LineStyles.GateIndex);

    [Theory]
    [MemberData(nameof(CharacterIndices))]
    public void EveryRowHasTheSixAnimationsAnEffectBoneAndTheBlowEvents(int index)
    {
        SkeletonData rig = UnitLooks.Build(Row(index));

        foreach (string name in SixAnimations) Assert.NotNull(rig.FindAnimation(name));
        Assert.NotNull(rig.FindBone("effect"));
        // The gate's row needs the animations and the effect bone too, but it is excused from the
        // blow events checked below.
        if (index == LineStyles.GateIndex) return;

        AnimationData attack = rig.FindAnimation(GameConf.attackAnimation)!;
        AnimationData skill = rig.FindAnimation(GameConf.skillAttackAnimation)!;
        // Comparing whole sequences demands exactly one event: a second blow in the same animation
        // fails just as a missing one does.
        Assert.Equal(new[] { GameConf.attackEvent }, attack.events.Select(e => e.name));
        Assert.Equal(new[] { GameConf.skillAttackEvent }, skill.events.Select(e => e.name));
        // the blow lands after a wind-up and before the animation ends
        Assert.InRange(attack.events[0].time, 0.2f, attack.duration - 0.1f);
        // A skill needs a longer wind-up than a plain attack. In a skill lasting 1 second the
        // event may fall from 0.3 to 0.9.
        Assert.InRange(skill.events[0].time, 0.3f, skill.duration - 0.1f);
        // A blow event in any other animation, such as running or dying, would signal a hit that
        // no attack made.
        Assert.Empty(rig.animations.Where(a => a.name != GameConf.attackAnimation && a.name != GameConf.skillAttackAnimation)
            .SelectMany(a => a.events));
    }

    [Fact]
    public void TheSameRowGivesTheSameSharedRigAndTheStyleIsMadeFromTheRowAlone()
    {
        Table_BARRACKS row = Row(1000013);
        // `Same` asks for one shared instance, so callers must not alter a built rig for a single
        // unit. The styles below need only be equal in value.
        Assert.Same(UnitLooks.Build(row), UnitLooks.Build(row));

        Table_BARRACKS copy = ShippedTables.Rows<Table_BARRACKS>().Single(r => r.index == 1000013);
        Assert.Equal(LineStyles.For(row), LineStyles.For(copy));
    }

    /// <summary>The "eye" skin gives enemies red eyes: it replaces the eye of every unit with a red one.</summary>
    [Fact]
    public void EveryUnitHasAnEyeSkinThatTurnsItsEyesRed()
    {
        foreach (Table_BARRACKS row in Units())
        {
            SkeletonData rig = UnitLooks.Build(row);
            Skin eye = rig.FindSkin("eye") ?? throw new Xunit.Sdk.XunitException($"{row.index} has no eye skin");
            SlotData slot = rig.FindSlot("eye")!;
            // Both skins must keep the shape under the same slot and the same name, "eye", because
            // that is what lets one replace the other when the skin is set.
            var enemy = (ShapeAttachment)eye.Get(slot.index, "eye")!;
            var ally = (ShapeAttachment)rig.defaultSkin.Get(slot.index, "eye")!;
            Assert.True(enemy.fill.r > 0.9f && enemy.fill.g < 0.3f, $"{row.index}: the enemy's eye is {enemy.fill}");
            Assert.NotEqual(ally.fill, enemy.fill);
        }
    }

    [Fact]
    public void TheInstanceBossesHaveASkinForEveryLevelAndAttributeWithACrownFromLevel2()
    {
        foreach (int index in new[] { LineStyles.ColossusIndex, LineStyles.MinotaurIndex })
        {
            SkeletonData rig = UnitLooks.Build(Row(index));
            int crown = rig.FindSlot("crown")!.index, aura = rig.FindSlot("aura")!.index;
            for (int level = 0; level <= 12; level++)
                for (int attribute = 1; attribute <= 4; attribute++)
                {
                    // the skin name the battle sets: 10000 + level × 10 + attribute
                    Skin skin = rig.FindSkin((10000 + level * 10 + attribute).ToString(System.Globalization.CultureInfo.InvariantCulture))!;
                    // Level 0 with attribute 1 gives "10001" and level 12 with attribute 4 gives
                    // "10124", so each boss needs 13 × 4 = 52 skins.
                    Assert.NotNull(skin);
                    // The equality works both ways: levels 0 and 1 must have no crown, and every
                    // level from 2 up must have one.
                    Assert.Equal(level >= 2, skin.Get(crown, "crown") != null);
                    Color ring = ((ShapeAttachment)skin.Get(aura, "aura")!).fill;
                    // The expected accent borrows the ring's own alpha, so only red, green and
                    // blue are really compared and the aura may be as faint as it likes.
                    Assert.Equal(Gatebreak.Game.Art.BattlePalette.Accent(attribute).WithAlpha(ring.a), ring);
                }
        }
    }

    [Fact]
    public void BossesAreBiggerThanAnyRosterCharacter()
    {
        // a boss wolf is measured against the roster's beasts, a boss knight against its humanoids
        foreach (Table_BARRACKS boss in Units().Where(r => r.tribe == 0 && r.grade == 6 || r.index / 10 == 110000))
        {
            // The bosses are the grade 6 rows of tribe 0 and the rows with indices 1100000 to
            // 1100009. `Max` throws on an empty sequence, so the test also fails if a boss has a
            // body plan that no roster character shares.
            BodyPlan plan = LineStyles.For(boss).plan;
            float tallest = Units().Where(r => r.tribe != 0 && LineStyles.For(r).plan == plan).Max(r => UnitLooks.BodySize(r).Y);
            Assert.True(UnitLooks.BodySize(boss).Y > tallest, $"{boss.index} is not taller than the roster's {plan}");
        }
    }

    /// <summary>Each line has its own silhouette: within a tribe no two lines share plan, body, head, headgear, weapon and features.</summary>
    [Fact]
    public void EveryLineOfATribeHasItsOwnSilhouette()
    {
        var lines = Units().Where(r => r.tribe != 0).GroupBy(r => r.index / 10).Select(g => (row: g.First(), style: LineStyles.For(g.First())));
        var clashes = lines.GroupBy(l => (l.row.tribe, l.style.plan, l.style.kind, l.style.head, l.style.headgear, l.style.weapon, l.style.offhand, l.style.features))
            .Where(g => g.Count() > 1).Select(g => string.Join(", ", g.Select(l => l.row.index)));
        Assert.Empty(clashes);
    }

    /// <summary>Evolving adds ornament: every grade of a line has at least the parts of the grade below, the top more than the bottom.</summary>
    [Fact]
    public void HigherGradesOfALineWearMoreOrnament()
    {
        foreach (IGrouping<int, Table_BARRACKS> line in Units().Where(r => r.tribe != 0).GroupBy(r => r.index / 10))
        {
            // `VisibleParts` counts what the default skin shows in the setup pose, so ornament
            // that appears only in another skin or during an animation earns nothing.
            int[] parts = line.OrderBy(r => r.grade).Select(r => VisibleParts(UnitLooks.Build(r))).ToArray();
            // Neighbouring grades may tie, but the ends may not: counts of 12, 12, 14 pass, 12,
            // 14, 13 fail here and 12, 12 fail on the next line. A line with one row has nothing
            // to compare.
            for (int i = 1; i < parts.Length; i++) Assert.True(parts[i] >= parts[i - 1], $"line {line.Key}: {string.Join(" ", parts)}");
            if (parts.Length > 1) Assert.True(parts[^1] > parts[0], $"line {line.Key}: {string.Join(" ", parts)}");
        }
    }

    /// <summary>The parts the setup pose draws: slots whose attachment has a fill or an outline and whose colour shows.</summary>
    private static int VisibleParts(SkeletonData rig) => rig.slots.Count(s =>
        s.attachmentName != null && s.color.a > 0f &&
        rig.defaultSkin.Get(s.index, s.attachmentName) is ShapeAttachment { } a && (a.fill.a > 0f || a.outlineWidth > 0f));

    [Fact]
    public void ADeadUnitFadesOutCompletelyByTheEndOfItsFall()
    {
        foreach (Table_BARRACKS row in Units())
        {
            var pose = new SkeletonPose(UnitLooks.Build(row));
            var state = new AnimationState();
            AnimationData dead = pose.data.FindAnimation(GameConf.deadAnimation)!;
            state.SetAnimation(0, dead, loop: false);
            state.Update(dead.duration);
            // Setup comes before `Apply` so that the fade is not overwritten. World transforms are
            // not updated, as only slot colours are read.
            pose.SetToSetupPose();
            state.Apply(pose);
            // Every slot must reach an alpha of exactly 0, even one without an attachment, which
            // is stricter than the rule for standing effects.
            Assert.All(pose.slots, s => Assert.True(s.color.a == 0f, $"{row.index}: {s} still shows"));
        }
    }
}
