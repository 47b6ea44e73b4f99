/*
 * Checks the battle field rules for entry, candidate piles, squad picking and sorting against
 * seven made-up characters. The constructor puts their rows into a fresh world, because the entry
 * check and the sorts know a character only by its index and have to find its tribe, attribute and
 * grade in the table. Candidates and squad members are piles keyed by character and transcendence,
 * and picking moves copies between the two lists by changing the counts.
 */
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.BattleField;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Tests.Modes.BattleField;

/// <summary>Who may enter a field, the candidates with their counts, squad picking and the three sorts.</summary>
public sealed class BattleFieldSquadRulesTests : IDisposable
{
    // index: tribe, attribute and grade (the last digit)
    private const int HumanWater1 = 1000011, HumanFire2 = 1000022, UndeadNature3 = 1000033, BeastDark1 = 1000041,
        UndeadFire1 = 1000051, Plain2 = 1000062, HumanWater3 = 1000073;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the rows added by the
    /// constructor are never shared between cases.
    /// </summary>
    private readonly TestWorld _w = TestWorld.Create();

    public BattleFieldSquadRulesTests()
    {
        Row(HumanWater1, GameConf.Tribe.Human, GameConf.CharacterAttribute.Water);
        Row(HumanFire2, GameConf.Tribe.Human, GameConf.CharacterAttribute.Fire);
        Row(UndeadNature3, GameConf.Tribe.Undead, GameConf.CharacterAttribute.Nature);
        Row(BeastDark1, GameConf.Tribe.Beast, GameConf.CharacterAttribute.Dark);
        Row(UndeadFire1, GameConf.Tribe.Undead, GameConf.CharacterAttribute.Fire);
        // Tribe 0 and no attribute: this row shows that tribe and attribute limits pass over such
        // a character, and which group the sorts give it.
        Row(Plain2, 0, GameConf.CharacterAttribute.None);
        Row(HumanWater3, GameConf.Tribe.Human, GameConf.CharacterAttribute.Water);
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The grade comes from the last digit of the index, so 1000073 becomes a grade 3 row. A new
    /// constant must keep to that pattern.
    /// </summary>
    private void Row(int index, GameConf.Tribe tribe, GameConf.CharacterAttribute attribute) =>
        _w.Add(new Table_BARRACKS { index = index, tribe = (int)tribe, attribute = (int)attribute, grade = index % 10 });

    /// <summary>
    /// Builds a field with at most one kind of limit set. An empty limit matches no case and bars
    /// nobody, and the default grade of 5 lies above every grade used here, so a case fails only
    /// for the reason it names. The values 2 and 3 for nature and beast, and 0 and -1 for "off",
    /// probe both sides of the rule that a limit counts from 1 upwards.
    /// </summary>
    private static Table_BATTLEFIELD_DATA Field(string limit = "", int grade = 5, int count = 3)
    {
        var f = new Table_BATTLEFIELD_DATA { limited_Grade = grade, limited_Count = count };
        switch (limit)
        {
            case "water": f.limited_Atr_Water = 1; break;
            case "fire": f.limited_Atr_Fire = 1; break;
            case "nature": f.limited_Atr_Natural = 2; break;
            case "dark": f.limited_Atr_Dark = 1; break;
            case "human": f.limited_Human = 1; break;
            case "undead": f.limited_Undead = 1; break;
            case "beast": f.limited_Beast = 3; break;
            case "off": f.limited_Atr_Fire = 0; f.limited_Human = -1; break;
        }
        return f;
    }

    /// <summary>
    /// The grade limit is inclusive: with a limit of 2, the grade 2 HumanFire2 enters and the grade
    /// 3 UndeadNature3 does not. The last two rows use indexes that have no table row, which must
    /// give false rather than throw.
    /// </summary>
    [Theory]
    [InlineData("", 5, HumanFire2, true)]
    [InlineData("fire", 5, HumanFire2, false)]
    [InlineData("fire", 5, HumanWater1, true)]
    [InlineData("water", 5, HumanWater1, false)]
    [InlineData("nature", 5, UndeadNature3, false)]   // any limit of 1 or more bars
    [InlineData("dark", 5, BeastDark1, false)]
    [InlineData("human", 5, HumanFire2, false)]
    [InlineData("undead", 5, UndeadFire1, false)]
    [InlineData("beast", 5, BeastDark1, false)]
    [InlineData("off", 5, HumanFire2, true)]          // limits of 0 or below bar nothing
    [InlineData("", 2, UndeadNature3, false)]         // grade 3 above the highest grade 2
    [InlineData("", 2, HumanFire2, true)]
    [InlineData("human", 5, Plain2, true)]            // without tribe or attribute those limits do not apply
    [InlineData("water", 5, Plain2, true)]
    [InlineData("", 5, 0, false)]
    [InlineData("", 5, 1000999, false)]               // no such character
    public void ACharacterMayEnterWhenItsGradeAttributeAndTribePassTheFieldsLimits(string limit, int grade, int character, bool able) =>
        Assert.Equal(able, BattleFieldRules.IsAble(Field(limit, grade), character));

    /// <summary>
    /// Roster copies count at transcendence 0. HumanFire2 has 2 waiting and 1 in the roster, so its
    /// pile shows 3. The two HumanWater1 copies cannot join the waiting pile at transcendence 1, so
    /// they form a new pile of 2 after the waiting ones.
    /// </summary>
    [Fact]
    public void WaitingPilesComeFirstAndRosterCopiesJoinTheirPile()
    {
        var waiting = new List<BarracksWaitData> { new(HumanFire2, 0, 2), new(UndeadFire1, 0, 1), new(HumanWater1, 1, 1) };
        var roster = new List<UserBarrack> { new(HumanFire2, 1, 0), new(HumanWater1, 2, 0), new(HumanWater1, 3, 0), new(UndeadFire1, 4, 0) };

        List<BarracksWaitData> all = BattleFieldRules.Candidates(Field(), waiting, roster);
        Assert.Equal(new[] { (HumanFire2, 0, 3), (UndeadFire1, 0, 2), (HumanWater1, 1, 1), (HumanWater1, 0, 2) },
            all.Select(c => (c.characterIdx, c.transcendence, c.cnt)));

        // a field barring fire lists no fire character at all
        List<BarracksWaitData> noFire = BattleFieldRules.Candidates(Field("fire"), waiting, roster);
        Assert.Equal(new[] { (HumanWater1, 1, 1), (HumanWater1, 0, 2) }, noFire.Select(c => (c.characterIdx, c.transcendence, c.cnt)));
        // the player's own piles are copied, never changed
        Assert.Equal(2, waiting[0].cnt);
    }

    /// <summary>
    /// Pick takes one from the candidate's count and adds a member to the squad; it returns false
    /// when the pile is empty or the squad is full. Unpick reverses this by the member's position
    /// in the squad.
    /// </summary>
    [Fact]
    public void TwoCopiesCanBothJoinUntilTheSquadIsFullAndALeavingMemberGoesBack()
    {
        var candidates = new List<BarracksWaitData> { new(HumanWater1, 0, 2), new(HumanFire2, 0, 1) };
        var squad = new List<BarracksWaitData>();

        Assert.True(BattleFieldRules.Pick(squad, candidates[0], squadSize: 3));
        Assert.True(BattleFieldRules.Pick(squad, candidates[0], squadSize: 3));
        Assert.False(BattleFieldRules.Pick(squad, candidates[0], squadSize: 3)); // none left
        Assert.True(BattleFieldRules.Pick(squad, candidates[1], squadSize: 3));
        Assert.Equal((0, 0), (candidates[0].cnt, candidates[1].cnt));
        // Refilled so that an empty pile cannot be the reason for the next refusal; only the three
        // members already in the squad can.
        candidates[1].cnt = 5;
        Assert.False(BattleFieldRules.Pick(squad, candidates[1], squadSize: 3)); // the squad is full

        // The first of the two HumanWater1 members leaves, so its pile rises from 0 to 1 and the
        // remaining members keep their order. Position 5 lies outside the squad and is refused.
        Assert.True(BattleFieldRules.Unpick(squad, 0, candidates));
        Assert.Equal(1, candidates[0].cnt);
        Assert.Equal(new[] { HumanWater1, HumanFire2 }, squad.Select(m => m.characterIdx));
        Assert.False(BattleFieldRules.Unpick(squad, 5, candidates));
        // a member whose pile is gone starts it again
        candidates.RemoveAt(1);
        // Position 1 is now HumanFire2, whose pile was just removed, so a new pile with a count of
        // 1 is added at the end.
        Assert.True(BattleFieldRules.Unpick(squad, 1, candidates));
        Assert.Equal((HumanFire2, 1), (candidates[^1].characterIdx, candidates[^1].cnt));
    }

    /// <summary>
    /// One list serves all the sort cases, so a sort must return a new order and leave this one as
    /// it is.
    /// </summary>
    private static readonly List<BarracksWaitData> Mixed = new()
    {
        new(HumanWater1, 0), new(HumanFire2, 0), new(UndeadNature3, 0), new(BeastDark1, 0), new(UndeadFire1, 0), new(Plain2, 0), new(HumanWater3, 1),
    };

    /// <summary>
    /// The groups run water, fire, nature, dark and wrap round from the chosen one; starting at
    /// dark gives dark, water, fire, nature. Inside a group the higher grade comes first, so
    /// HumanFire2 stands before UndeadFire1 although its index is lower.
    /// </summary>
    [Theory]
    [InlineData(GameConf.CharacterAttribute.Water, new[] { HumanWater3, HumanWater1, HumanFire2, UndeadFire1, UndeadNature3, Plain2, BeastDark1 })]
    [InlineData(GameConf.CharacterAttribute.Fire, new[] { HumanFire2, UndeadFire1, UndeadNature3, Plain2, BeastDark1, HumanWater3, HumanWater1 })]
    [InlineData(GameConf.CharacterAttribute.Dark, new[] { Plain2, BeastDark1, HumanWater3, HumanWater1, HumanFire2, UndeadFire1, UndeadNature3 })]
    public void SortingByAttributeGroupsFromTheChosenAttributeWithOthersAsDark(GameConf.CharacterAttribute first, int[] order) =>
        Assert.Equal(order, BattleFieldRules.SortByAttribute(Mixed, first).Select(c => c.characterIdx));

    /// <summary>
    /// The same wrapping with human, undead, beast. Plain2 has no tribe, joins the beasts and leads
    /// them by its grade.
    /// </summary>
    [Theory]
    [InlineData(GameConf.Tribe.Human, new[] { HumanWater3, HumanFire2, HumanWater1, UndeadNature3, UndeadFire1, Plain2, BeastDark1 })]
    [InlineData(GameConf.Tribe.Beast, new[] { Plain2, BeastDark1, HumanWater3, HumanFire2, HumanWater1, UndeadNature3, UndeadFire1 })]
    public void SortingByTribeGroupsFromTheChosenTribeWithOthersAsBeast(GameConf.Tribe first, int[] order) =>
        Assert.Equal(order, BattleFieldRules.SortByTribe(Mixed, first).Select(c => c.characterIdx));

    /// <summary>
    /// The descending order is the exact reverse of the ascending one, ties included: the grade 1
    /// characters run 1000011, 1000041, 1000051 one way and backwards the other.
    /// </summary>
    [Fact]
    public void SortingByGradeOrdersByGradeThenTranscendenceThenIndexInOneDirection()
    {
        Assert.Equal(new[] { HumanWater1, BeastDark1, UndeadFire1, HumanFire2, Plain2, UndeadNature3, HumanWater3 },
            BattleFieldRules.SortByGrade(Mixed, ascending: true).Select(c => c.characterIdx));
        Assert.Equal(new[] { HumanWater3, UndeadNature3, Plain2, HumanFire2, UndeadFire1, BeastDark1, HumanWater1 },
            BattleFieldRules.SortByGrade(Mixed, ascending: false).Select(c => c.characterIdx));
    }

    [Fact]
    public void TheSortsStepThroughTheirCycles()
    {
        var attribute = GameConf.CharacterAttribute.Water;
        var seen = new List<GameConf.CharacterAttribute>();
        // Each result is fed into the next call, so four steps must end at water again, where they
        // began.
        for (int i = 0; i < 4; i++) seen.Add(attribute = BattleFieldRules.NextAttribute(attribute));
        Assert.Equal(new[] { GameConf.CharacterAttribute.Fire, GameConf.CharacterAttribute.Nature, GameConf.CharacterAttribute.Dark, GameConf.CharacterAttribute.Water }, seen);
        Assert.Equal(GameConf.Tribe.Undead, BattleFieldRules.NextTribe(GameConf.Tribe.Human));
        Assert.Equal(GameConf.Tribe.Human, BattleFieldRules.NextTribe(GameConf.Tribe.Beast));
    }
}
