/*
 * Checks the list of table types and the JSON form of their records. Numbers that may outgrow the
 * built-in integers are kept as digit text, with a BigInteger property beside them that parses the
 * text. Reading and writing both go through TableJson.Options, so these tests also pin what those
 * options must do.
 */
using System.Numerics;
using System.Text.Json;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Tests.Data;

public sealed class TableRecordJsonTests
{
    [Fact]
    public void RegistryListsEveryTableAndNoElementRecord()
    {
        Assert.Equal(23, TableTypes.All.Count);
        Assert.Contains(typeof(Table_UI_STRING), TableTypes.All);
        Assert.DoesNotContain(typeof(UiStringRow), TableTypes.All);
        Assert.DoesNotContain(typeof(Table_PASSIVE_DATA), TableTypes.All);
        // a table missing from the compiled readers would still load, slowly, by reflection
        Assert.All(TableTypes.All, type => Assert.NotNull(TableJsonContext.Default.GetTypeInfo(type)));
    }

    [Fact]
    public void LargeNumbersAreDigitTextsWithParsedViewsThatAreNotWritten()
    {
        // The att text has 21 digits, more than a 64-bit integer can hold, so a detour through
        // long would fail.
        const string json = """{"index":1000013,"att":"123456789012345678901","hp":"25","passive_Set":[{"passive":7}]}""";
        var row = JsonSerializer.Deserialize<Table_BARRACKS>(json, TableJson.Options)!;

        Assert.Equal(BigInteger.Parse("123456789012345678901"), row.attValue);
        Assert.Equal(25, row.hpValue);
        Assert.Equal(BigInteger.Zero, row.psDefValue); // member absent: empty text, value 0
        Assert.Equal(7, Assert.Single(row.passive_Set).passive);

        string written = JsonSerializer.Serialize(row, TableJson.Options);
        Assert.Contains("\"att\":\"123456789012345678901\"", written);
        Assert.DoesNotContain("attValue", written, StringComparison.OrdinalIgnoreCase);
        Assert.StartsWith("{\"index\":1000013,", written);
    }

    [Fact]
    public void ADigitFieldThatIsNotANumberFailsWhenRead()
    {
        // Deserializing accepts "12a" because the field is plain text; the error appears only when
        // the parsed property is read.
        var row = JsonSerializer.Deserialize<Table_QUEST>("""{"quest_Start_Gold":"12a"}""", TableJson.Options)!;
        Assert.Throws<FormatException>(() => row.questStartGoldValue);
    }
}
