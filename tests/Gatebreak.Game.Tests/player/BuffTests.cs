/*
 * Tests how bonuses from character passives, artifacts, artifact sets, revival and purchases are
 * chosen and added up. The constructor fills the tables with passives (501 to 508), artifact
 * abilities (601 to 630), artifacts and roster characters, and the tests refer to them by number.
 * Passives count only after RefreshPassiveList has rebuilt the player's list from the barracks,
 * while AddArtifact updates the artifact bonuses itself. The first tests check single bonuses, the
 * later ones the sums PlayerData makes of them.
 */
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using static Gatebreak.Game.Data.GameConf;

namespace Gatebreak.Game.Tests.Player;

public sealed class BuffTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Create(o => o.WithZone(TestWorld.Seoul));

    public BuffTests()
    {
        // The numbers pair an ability with a target, and the expected sums depend on them. Give a
        // new case a new number instead of changing a row, as several tests share most of these.
        _world.Passive(501, Ability.Att, (int)TargetRange.Myself)
            .Passive(502, Ability.Att, (int)TargetRange.Human)
            .Passive(503, Ability.Att, (int)TargetRange.All)
            .Passive(504, Ability.Def, (int)TargetRange.All)
            .Passive(505, Ability.PsDef, (int)TargetRange.All)
            .Passive(506, Ability.MagicDef, (int)TargetRange.All)
            .Passive(507, Ability.QuestGoldIncrease, (int)TargetRange.Quest)
            .Passive(508, Ability.Att, (int)TargetRange.Undead)
            .ArtifactAbility(601, Ability.Att, (int)TargetRange.Myself)
            .ArtifactAbility(602, Ability.Att, (int)TargetRange.Human)
            .ArtifactAbility(603, Ability.Def, (int)TargetRange.All)
            .ArtifactAbility(604, Ability.PsDef, (int)TargetRange.All)
            .ArtifactAbility(605, Ability.MagicDef, (int)TargetRange.All)
            .ArtifactAbility(606, Ability.FieldGoldIncrease, (int)TargetRange.BarrcksNField)
            .ArtifactAbility(607, Ability.Att, (int)TargetRange.All)
            .ArtifactAbility(621, Ability.Hp, (int)TargetRange.All)
            .ArtifactAbility(622, Ability.Speed, (int)TargetRange.All)
            .ArtifactAbility(623, Ability.Range, (int)TargetRange.All)
            .ArtifactAbility(630, Ability.Critical, (int)TargetRange.All);
        // The six set members carry 630 only, so a buff with another number in the set test must
        // come from the set itself.
        for (int m = 1; m <= 6; m++) _world.Artifact(710 + m, grade: 2, ability1: 630, setIndex: 700);
        // 720 has two abilities, one for human units and one for field gold, so one artifact can
        // be seen in both a unit's total and a player-wide one. The set row also names an ability
        // for three members, which the set test shows is not granted.
        _world.Artifact(720, grade: 3, ability1: 602, ability2: 606)
            .Add(new Table_ARTIFACT_SET_DATA
            {
                index = 700,
                set_Item_Index1 = 711,
                set_Item_Index2 = 712,
                set_Item_Index3 = 713,
                set_Item_Index4 = 714,
                set_Item_Index5 = 715,
                set_Item_Index6 = 716,
                set_Ability2 = 621,
                set_Ability3 = 622,
                set_Ability4 = 622,
                set_Ability6 = 623,
            })
            .RosterCharacter(1000011, tribe: 1, passives: 504)
            .RosterCharacter(1000012, tribe: 1, passives: 505)
            .RosterCharacter(1000013, tribe: 1, passives: 506)
            .RosterCharacter(1000023, tribe: 2, passives: new[] { 503, 501 })
            .RosterCharacter(1000031, tribe: 3, passives: 507);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Writes straight into the barracks and replaces an entry with the same id. It does not
    /// rebuild the passive list, so call RefreshPassiveList before reading a passive bonus.
    /// </summary>
    private static UserBarrack Put(PlayerData data, int id, int characterIdx, int lv, int upgrade = 0, int transcendence = 0)
    {
        var b = new UserBarrack(lv, id, upgrade, characterIdx, transcendence);
        data.barracksDic[id] = b;
        return b;
    }

    /// <summary>
    /// Tribe 1 matches the Human target and tribe 2 the Undead one; a passive for all also matches
    /// tribe 0. Only "myself" compares character ids.
    /// </summary>
    public static TheoryData<int, int, Ability, int, int, bool> PassiveCases => new()
    {
        // passive, owner id, query ability, query tribe, query character id, applies
        { 501, 77, Ability.Att, 1, 77, true },
        { 501, 77, Ability.Att, 1, 78, false },
        { 501, 0, Ability.Att, 1, 0, false },      // "myself" never matches character id 0
        { 502, 77, Ability.Att, 1, 0, true },
        { 502, 77, Ability.Att, 2, 0, false },
        { 508, 77, Ability.Att, 2, 0, true },
        { 503, 77, Ability.Att, 0, 0, true },
        { 503, 77, Ability.Hp, 1, 0, false },
        { 504, 77, Ability.PsDef, 1, 0, true },    // a Def passive raises both defences
        { 504, 77, Ability.MagicDef, 1, 0, true },
        { 504, 77, Ability.Def, 1, 0, false },     // a Def query takes the two defence passives only
        { 505, 77, Ability.Def, 1, 0, true },
        { 506, 77, Ability.Def, 1, 0, true },
        { 505, 77, Ability.MagicDef, 1, 0, false },
        { 507, 77, Ability.QuestGoldIncrease, 0, 0, true },
    };

    [Theory]
    [MemberData(nameof(PassiveCases))]
    public void PassiveAppliesByAbilityAndTarget(int passive, int ownerId, Ability ability, int tribe, int characterId, bool applies) =>
        Assert.Equal(applies, new PassiveBuff(ownerId, passive, 3).IsApply(ability, tribe, characterId));

    /// <summary>
    /// Defence works the other way round from passives: here a Def query takes Def abilities and
    /// leaves out PsDef and MagicDef, while for passives it takes those two and leaves out Def. An
    /// artifact has no owning character, so "myself" has nobody to match.
    /// </summary>
    public static TheoryData<int, Ability, int, bool> ArtifactCases => new()
    {
        { 601, Ability.Att, 1, false },            // target range 0 reaches nobody
        { 602, Ability.Att, 1, true },
        { 602, Ability.Att, 2, false },
        { 603, Ability.PsDef, 0, true },
        { 603, Ability.MagicDef, 0, true },
        { 603, Ability.Def, 0, true },
        { 604, Ability.Def, 0, false },            // a Def query matches Def abilities only
        { 604, Ability.PsDef, 0, true },
        { 604, Ability.MagicDef, 0, false },
        { 605, Ability.MagicDef, 0, true },
        { 606, Ability.FieldGoldIncrease, 0, true },
        { 607, Ability.Att, 3, true },
    };

    [Theory]
    [MemberData(nameof(ArtifactCases))]
    public void ArtifactAbilityAppliesByAbilityAndTarget(int ability, Ability query, int tribe, bool applies) =>
        Assert.Equal(applies, new ArtifactBuff(ability, 1, 1).IsApply(query, tribe));

    /// <summary>
    /// The value is 10 times the grade, with grade 0 counted as 1.
    /// </summary>
    [Theory]
    [InlineData(3, 30)]
    [InlineData(1, 10)]
    [InlineData(0, 10)]
    public void PassiveValueIsFixedByTheOwnersGrade(int grade, int value) =>
        Assert.Equal(value, new PassiveBuff(1, 503, grade).value);

    /// <summary>
    /// The value is grade x 100 plus the grade for each level above 1: grade 2 at level 5 gives 200
    /// + 4 x 2 = 208. Level 0 and grade 0 both count as 1, so grade 0 at level 3 gives 100 + 2 =
    /// 102.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 208)]
    [InlineData(2, 1, 200)]
    [InlineData(2, 0, 200)]
    [InlineData(0, 3, 102)]
    public void ArtifactValueGrowsPerLevelAboveOne(int grade, int lv, int value) =>
        Assert.Equal(value, new ArtifactBuff(607, lv, grade).value);

    /// <summary>
    /// Character 1000023 unlocks 503 at 25 and 501 at 50. Level and upgrade are compared with each
    /// threshold separately: level 50 with upgrade 30 gives 503 twice and 501 once, so 3.
    /// </summary>
    [Theory]
    [InlineData(24, 100, 0)]
    [InlineData(25, 0, 1)]
    [InlineData(25, 24, 1)]
    [InlineData(25, 25, 2)]    // the upgrade level reached the unlock level too: the passive counts twice
    [InlineData(49, 30, 2)]
    [InlineData(50, 30, 3)]    // the second passive once, the first one twice
    [InlineData(50, 50, 4)]
    public void PassivesCountOnceAtTheirLevelAndTwiceAtTheirUpgrade(int lv, int upgrade, int copies)
    {
        var data = new PlayerData();
        Put(data, 5, 1000023, lv, upgrade);
        data.RefreshPassiveList();
        Assert.Equal(copies, data.passiveList.Count);
        // 503 reaches everybody, 501 only its owner: a foreign query sees the 503 copies alone
        int all = data.passiveList.Count(p => p.index == 503);
        // Id 6 is not the owner, so it gets the 503 copies only; id 5 below gets them all. At
        // level 50 and upgrade 50 that is 60 against 120.
        Assert.Equal(all * 30, data.GetPassiveBuff(Ability.Att, 1, 6));
        Assert.Equal(copies * 30, data.GetPassiveBuff(Ability.Att, 1, 5));
    }

    [Fact]
    public void DefencePassivesSumForEachDefenceQuery()
    {
        var data = new PlayerData();
        Put(data, 1, 1000011, 25); // Def 10
        Put(data, 2, 1000012, 25); // PsDef 20
        Put(data, 3, 1000013, 25); // MagicDef 30
        data.RefreshPassiveList();
        // The Def passive goes into both specific queries: 10 + 20 for PsDef and 10 + 30 for
        // MagicDef. The Def query adds 20 + 30 and leaves out the Def passive's own 10.
        Assert.Equal(30, data.GetPassiveBuff(Ability.PsDef, 1, 0));
        Assert.Equal(40, data.GetPassiveBuff(Ability.MagicDef, 1, 0));
        Assert.Equal(50, data.GetPassiveBuff(Ability.Def, 1, 0));
    }

    [Fact]
    public void WholePlayerSumsCountAPassiveOncePerRosterCharacterItReaches()
    {
        var data = new PlayerData();
        Put(data, 1, 1000023, 50); // 503 (all, 30) and 501 (myself, 30): grade 3
        // At level 1 this character has no passive of its own, yet it still counts as one that the
        // others' passives reach.
        Put(data, 2, 1000011, 1);
        Put(data, 3, 1000031, 25); // 507 quest gold 10, reaching every roster character
        data.RefreshPassiveList();
        // 503 reaches all three characters, 501 only its owner
        Assert.Equal(3 * 30 + 30, data.GetBarracksPassiveBuff(Ability.Att));
        // One passive worth 10, counted for three characters, gives 30.
        Assert.Equal(30, data.GetHaveTotalBuffValue(Ability.QuestGoldIncrease));
    }

    [Theory]
    [InlineData(2, 7, Ability.Att, 2, 49)]
    [InlineData(2, 7, Ability.Att, 1, 0)]
    [InlineData(2, 7, Ability.Hp, 2, 0)]
    [InlineData(4, 7, Ability.Att, 4, 0)]   // only tribes 1 to 3 are favoured
    [InlineData(3, 1, Ability.Att, 3, 1)]
    public void RevivalBonusIsThePlayerLevelSquaredForTheFavouredTribe(int favoured, int level, Ability ability, int tribe, int bonus)
    {
        var data = new PlayerData();
        data.userPlayer.tribe = favoured;
        data.userPlayer.level = level;
        Assert.Equal(bonus, data.GetRevivalBuff(ability, tribe));
        // With no artifacts and no passives, the unit's total is the revival bonus alone, so the
        // same number is expected: level 7 squared is 49.
        Assert.Equal(bonus, data.GetTotalBuffValue(ability, tribe, 0));
    }

    [Fact]
    public void TotalOfAUnitAddsArtifactsPassivesRevivalAndBoughtStoneBonus()
    {
        var data = new PlayerData();
        data.userPlayer.tribe = 2;
        data.userPlayer.level = 3;
        data.userPlayer.artifactSlot = 10;
        Put(data, 5, 1000023, 25);
        data.RefreshPassiveList();
        data.AddArtifact(new UserArtifact(720, lv: 2)); // 602: human attack 303; 606: field gold 303
        // A human unit gets 720's attack (300 + 3 at level 2) and 30 from 503. The favoured tribe
        // is 2, so no revival bonus is added.
        Assert.Equal(303 + 30, data.GetTotalBuffValue(Ability.Att, 1, 0));
        // Undead, so 720's human ability misses; 503 gives 30 and player level 3 squared gives 9.
        // Character 5 owns 501 too, but at level 25 it is still locked.
        Assert.Equal(30 + 9, data.GetTotalBuffValue(Ability.Att, 2, 5));
        Assert.Equal(303, data.GetHaveTotalBuffValue(Ability.FieldGoldIncrease));

        // Each purchase is worth 10, and buying it twice adds up. The unit total and the
        // player-wide total must both show 20.
        data.AddSpecialAbility(SpecialAbility.RevivalStoneIncrease);
        data.AddSpecialAbility(SpecialAbility.RevivalStoneIncrease);
        Assert.Equal(20, data.GetTotalBuffValue(Ability.RevivalStoneIncrease, 1, 0));
        Assert.Equal(20, data.GetHaveTotalBuffValue(Ability.RevivalStoneIncrease));
    }

    [Theory]
    [InlineData(1, new int[0])]
    [InlineData(2, new[] { 621 })]
    [InlineData(3, new[] { 621 })]
    [InlineData(4, new[] { 621, 622 })]
    [InlineData(5, new[] { 621, 622 })]
    [InlineData(6, new[] { 621, 622, 623 })]
    public void SetBonusesAtTwoFourAndSixMembers(int members, int[] setAbilities)
    {
        var data = new PlayerData();
        // Five slots would leave the sixth member waiting, and the full set would not be reached.
        data.userPlayer.artifactSlot = 10;
        for (int m = 1; m <= members; m++) data.AddArtifact(new UserArtifact(710 + m));
        Assert.Equal(members, data.artifactBuffList.Count(b => b.index == 630));
        // Three and five members give no more than two and four do. The comparison is on sorted
        // numbers, so the order in which set bonuses join the list does not matter.
        Assert.Equal(setAbilities, data.artifactBuffList.Where(b => b.index != 630).Select(b => b.index).Order());
        // Set bonuses stay at level 1 and grade 2, which makes 200 by the same rule as other
        // artifact values.
        Assert.All(data.artifactBuffList.Where(b => b.index != 630), b => Assert.Equal((1, 2, 200), (b.lv, b.grade, b.value)));
    }

    [Fact]
    public void ArtifactBuffValueOfAnOwnedArtifact()
    {
        var data = new PlayerData();
        data.userPlayer._artifactWaitList.Add(new UserArtifact(720, lv: 4));
        // Owning is enough, as the artifact only waits here: grade 3 at level 4 gives 300 + 3 x 3
        // = 309. An artifact the player does not have gives 0.
        Assert.Equal(309, data.GetArtifactBuffValue(720, 602));
        Assert.Equal(0, data.GetArtifactBuffValue(711, 630));
    }

    [Theory]
    [InlineData(2, 1, 300)]
    [InlineData(0, 0, 0)]
    [InlineData(8, 3, 1000)]
    public void TranscendedCharactersGiveRevivalBonusUpToTheCap(int roster, int piles, int bonus)
    {
        var data = new PlayerData();
        for (int i = 0; i < roster; i++) Put(data, i, 1000011, 1, transcendence: 3);
        // Transcendence 2 adds nothing, as the case with no other characters shows by giving 0.
        Put(data, 99, 1000012, 1, transcendence: 2);
        // A waiting pile counts once, whatever its cnt: two roster characters and one pile of five
        // give 3 x 100 = 300. Eight and three would give 1100, which the cap cuts to 1000.
        for (int i = 0; i < piles; i++) data.userPlayer._barracksWaitList.Add(new BarracksWaitData(1000021 + 10 * i, 3, cnt: 5));
        Assert.Equal(bonus, data.GetTranscendenceRevivalBuff());
    }
}
