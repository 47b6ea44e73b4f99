/*
 * Runs the table generator into a temp folder and compares the result byte for byte with the
 * committed JSON files, then checks the serialized form on a small hand-made table. The comparison
 * goes from the number of tables to the file names to the contents, so a missing or extra file
 * fails before any content is read. xUnit makes a new instance for each test, so each has its own
 * folder, which Dispose removes.
 */
using Gatebreak.DataGen;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Tests.Data.Shipped;

/// <summary>The committed tables are exactly what the generator writes from the balance rules.</summary>
[Collection(nameof(GeneratorOutputTests))]
public sealed class GeneratorOutputTests : IDisposable
{
    /// <summary>
    /// The random part keeps test runs at the same time from writing into one folder.
    /// </summary>
    private readonly string _temp = Path.Combine(Path.GetTempPath(), "gatebreak-datagen-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void GeneratorReproducesTheCommittedBytes()
    {
        int written = TableOutput.WriteAll(GameDataSet.Build(), _temp);

        Assert.Equal(TableTypes.All.Count, written);
        // Directory.GetFiles promises no order, so both name lists are sorted the same way before
        // they are compared.
        var committed = Directory.GetFiles(ShippedTables.Folder, "*.json").Select(Path.GetFileName).Order(StringComparer.Ordinal);
        var generated = Directory.GetFiles(_temp, "*.json").Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(generated, committed);
        foreach (string? name in generated)
        {
            byte[] expected = File.ReadAllBytes(Path.Combine(_temp, name!));
            byte[] actual = File.ReadAllBytes(Path.Combine(ShippedTables.Folder, name!));
            Assert.True(expected.AsSpan().SequenceEqual(actual), $"{name} differs from the generator's output: run the generator and commit");
        }
    }

    [Fact]
    public void OutputIsUtf8WithoutBomAndKeysEveryRowByItsIndex()
    {
        byte[] bytes = TableOutput.Serialize(typeof(Table_UI_STRING), new List<TableData>
        {
            new Table_UI_STRING { index = 10002, ui_String_Kr = "퀘스트", ui_String_Us = "Quests +1" },
            new Table_UI_STRING { index = 10001, ui_String_Kr = "부활", ui_String_Us = "Revival" },
        });
        string text = System.Text.Encoding.UTF8.GetString(bytes);

        Assert.NotEqual(0xEF, bytes[0]);
        Assert.StartsWith("{\n  \"10002\": {\"index\":10002,", text);
        Assert.Contains("\"ui_String_Kr\":\"퀘스트\"", text); // Korean and "+" are written as they are
        Assert.Contains("Quests +1", text);
        // 10002 was passed in first and must come out first: rows keep the list's order and are
        // not sorted by index.
        Assert.True(text.IndexOf("\"10002\"", StringComparison.Ordinal) < text.IndexOf("\"10001\"", StringComparison.Ordinal));
        Assert.Equal("{}\n", System.Text.Encoding.UTF8.GetString(TableOutput.Serialize(typeof(Table_UI_STRING), new List<TableData>())));
    }

    public void Dispose()
    {
        // The serialization test writes no files, and Directory.Delete throws on a missing folder.
        if (Directory.Exists(_temp)) Directory.Delete(_temp, recursive: true);
    }
}
