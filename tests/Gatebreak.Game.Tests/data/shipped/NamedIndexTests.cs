/*
 * Guards the row numbers that game code refers to directly, by looking each one up in the shipped
 * tables and checking the properties its role depends on. Some tests take single rows for
 * characters, enemies and artifacts, others take whole number ranges that must have no gaps. The
 * stage tests repeat the arithmetic that leads from a stage number to a map and on to a wave. A
 * table change that drops or renumbers such a row fails here with the row's role or number.
 */
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Tests.Data.Shipped;

/// <summary>Every row the game names by number exists and can play the part the game gives it.</summary>
[Collection(nameof(NamedIndexTests))]
public sealed class NamedIndexTests
{
    private static readonly Dictionary<int, Table_BARRACKS> Units = ShippedTables.ByIndex<Table_BARRACKS>();

    public static TheoryData<int, string> RosterCharacters()
    {
        var data = new TheoryData<int, string>
        {
            { 1000021, "starting character" }, { 1000001, "starting character" }, { 1000052, "starting character" },
            { 1000115, "gacha fallback" }, { 1000684, "revival tutorial reward" }, { 1000554, "evolution tutorial reward" },
        };
        int[] specialLines = { 15, 16, 17, 18, 19, 54, 55, 56, 57, 59, 74, 76, 77, 78, 79 };
        foreach (int line in specialLines)
            for (int grade = 4; grade <= 6; grade++)
                data.Add(1000000 + line * 10 + grade, "special-rule character");
        return data;
    }

    [Theory]
    [MemberData(nameof(RosterCharacters))]
    public void NamedCharactersAreRosterCharacters(int index, string role)
    {
        Assert.True(Units.TryGetValue(index, out Table_BARRACKS? row), $"{role} {index} is missing");
        Assert.InRange(row!.tribe, 1, 3); // a tribe-0 unit would be dropped from the waiting list
        // The last digit of a character's index is its grade, so 1000684 must have grade 4.
        // PickCoverageTests reads grades from the index by the same rule.
        Assert.Equal(index % 10, row.grade);
        Assert.Contains(index, ShippedTables.ByIndex<Table_SOLDIER_PICK>().Keys);
    }

    [Theory]
    [InlineData(1000000, "gate")]
    [InlineData(100001, "filler enemy")]
    [InlineData(1100001, "first instance boss")]
    [InlineData(1100002, "second instance boss, the runner")]
    public void NamedUnitsExistOutsideTheRoster(int index, string role)
    {
        Assert.True(Units.TryGetValue(index, out Table_BARRACKS? row), $"{role} {index} is missing");
        // Tribe 0 marks a unit outside the roster, the opposite of the 1 to 3 demanded of roster
        // characters.
        Assert.Equal(0, row!.tribe);
    }

    [Fact]
    public void TheRunnerCanAttackWithoutATarget()
    {
        // When its target is a gate the runner attacks with no target, so its attack must not need one.
        var attacks = ShippedTables.ByIndex<Table_BARRACKS_ACTIVE>();
        // att_Normal holds the index of a row in the active-skill table, so a runner whose attack
        // row is missing fails at this lookup.
        Assert.False(attacks[Units[1100002].att_Normal].is_Target);
    }

    [Fact]
    public void TheEvolutionTutorialRewardCanBeEvolvedWithTheJamItGrants()
    {
        Table_BARRACKS shade = Units[1000554];
        Assert.NotEqual(0, shade.evolution_Index);
        // The cost list starts at grade 1, hence the minus one: 1000554 has grade 4 and reads
        // entry 3, which must equal the 2000 jam used here.
        Assert.Equal(2000, GameConf.evolutionCost[shade.grade - 1]);
    }

    [Theory]
    [InlineData(5001001, 1, "fallback artifact")]
    [InlineData(5004007, 4, "artifact tutorial reward")]
    public void NamedArtifactsExist(int index, int grade, string role)
    {
        var artifacts = ShippedTables.ByIndex<Table_ARTIFACT_DATA>();
        Assert.True(artifacts.TryGetValue(index, out Table_ARTIFACT_DATA? row), $"{role} {index} is missing");
        Assert.Equal(grade, row!.grade);
    }

    /// <summary>
    /// Both ends are inclusive, so 9001 to 9030 means exactly 30 rows.
    /// </summary>
    public static TheoryData<string, int, int> NumberedRanges() => new()
    {
        { nameof(Table_QUEST), 9001, 9030 },
        { nameof(Table_QUEST_STRING), 9001, 9030 },
        { nameof(Table_TOOLTIP_STRING), 7001, 7013 },
        { nameof(Table_TUTORIAL_STRING), 50001, 50042 },
        { nameof(Table_STAGE_MAP), 500001, 500401 },
    };

    [Theory]
    [MemberData(nameof(NumberedRanges))]
    public void NumberedRowsAreAllThere(string table, int first, int last)
    {
        IEnumerable<int> indices = table switch
        {
            nameof(Table_QUEST) => ShippedTables.Rows<Table_QUEST>().Select(r => r.index),
            nameof(Table_QUEST_STRING) => ShippedTables.Rows<Table_QUEST_STRING>().Select(r => r.index),
            nameof(Table_TOOLTIP_STRING) => ShippedTables.Rows<Table_TOOLTIP_STRING>().Select(r => r.index),
            nameof(Table_TUTORIAL_STRING) => ShippedTables.Rows<Table_TUTORIAL_STRING>().Select(r => r.index),
            _ => ShippedTables.Rows<Table_STAGE_MAP>().Select(r => r.index),
        };
        // The indices are sorted first, so the order in the file does not matter, but a missing,
        // extra or duplicate row breaks the equality. Enumerable.Range takes a count, not an end,
        // hence the plus one.
        Assert.Equal(Enumerable.Range(first, last - first + 1), indices.Order());
    }

    [Fact]
    public void EveryStageFromZeroToTenThousandFindsItsMapAndWave()
    {
        var maps = ShippedTables.ByIndex<Table_STAGE_MAP>();
        var waves = ShippedTables.ByIndex<Table_STAGE_WAVE>();
        for (int s = 0; s <= 10000; s++)
        {
            // Each map row serves stageWaveLength stages in a row: the quotient picks the map, the
            // remainder the wave counted from the map's wave_Index. Stage 0 uses map 500001 and
            // its first wave; stage stageWaveLength is the first on map 500002. A missing map
            // throws at the indexer.
            Table_STAGE_MAP map = maps[500001 + s / GameConf.stageWaveLength];
            Assert.True(waves.ContainsKey(map.wave_Index + s % GameConf.stageWaveLength), $"stage {s} has no wave");
        }
    }

    [Fact]
    public void EveryBlockEndsWithABoss()
    {
        foreach (Table_STAGE_MAP map in ShippedTables.Rows<Table_STAGE_MAP>())
        {
            Assert.True(Units.ContainsKey(map.boss_Index), $"map {map.index} has no boss unit");
            Assert.True(map.boss_Level >= 0);
        }
    }

    [Fact]
    public void BattleFieldsAreNumberedFromTheFirstRowWithoutGaps()
    {
        var fields = ShippedTables.Rows<Table_BATTLEFIELD_DATA>().Select(r => r.index).ToList();
        Assert.NotEmpty(fields);
        // The list is not sorted here, so the rows must also stand in ascending order in the file.
        Assert.Equal(Enumerable.Range(400001, fields.Count), fields);
        Assert.True(fields.Count < 1000); // the stage label shows the row index mod 1000
    }

    [Fact]
    public void TheFirstAdvertisementOfferIsTheSpeedUpTheTutorialGrants()
    {
        var offers = ShippedTables.ByIndex<Table_SHOP_DATA>();
        // First means first in the file's order, not the lowest index, so moving rows in the
        // advertisement table can break this.
        Table_SHOP_ADVERTISE first = ShippedTables.Rows<Table_SHOP_ADVERTISE>()[0];
        Assert.True(offers[first.shop_Data].speedup > 0);
    }
}
