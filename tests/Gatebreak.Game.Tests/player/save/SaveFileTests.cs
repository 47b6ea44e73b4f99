/*
 * Covers turning a SaveSet into the text of a save file and back, and keeping a folder of such
 * files as backups. SaveFile.Read answers with a pair: the set and Refusal.None, or null and the
 * reason. The spoiled cases start from a freshly written file and check which reason comes back.
 * Backups use the same format, so their tests read them with SaveFile.Read too.
 */
using Gatebreak.Game.Player.Save;

namespace Gatebreak.Game.Tests.Player.Save;

/// <summary>The save file a player keeps or carries: a round trip gives the documents back byte for byte, and a
/// file that is not a whole save of ours is refused before anything reads it.</summary>
public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// Holds a number beyond 64 bits, escaped quotes, Korean letters and an empty document, content
    /// that a second layer of JSON encoding could easily alter.
    /// </summary>
    private static readonly SaveSet Set = new(
        """{"curStage":41,"gold":"123456789012345678901234567890","name":"핫산 \"the\" brave"}""",
        """{"1000011":{"characterIdx":1000011,"lv":27}}""", """{"3":638700000000000000}""", "{}", """{"OffLineSpeed":2}""");

    /// <summary>
    /// The blocked file name in the last test is tied to this value: 14:00:00 plus one minute gives
    /// 140100-000.
    /// </summary>
    private static readonly DateTime SavedAt = new(2026, 12, 25, 14, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// xUnit creates the class anew for each test case, so no test sees another's backups.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("gatebreak-backups-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void AWrittenFileReadsBackAsTheSameDocuments()
    {
        (SaveSet? read, SaveFile.Refusal refusal) = SaveFile.Read(SaveFile.Write(Set, SavedAt));

        Assert.Equal(SaveFile.Refusal.None, refusal);
        Assert.Equal(Set, read);
    }

    /// <summary>
    /// Each function turns a good file into a bad one. The edit of "lv" tries both the escaped and
    /// the plain form of the quotes, so it works whichever way the file embeds its documents.
    /// </summary>
    public static TheoryData<string, Func<string, string>, SaveFile.Refusal> Spoiled => new()
    {
        { "cut short", text => text[..(text.Length / 2)], SaveFile.Refusal.Damaged },
        { "a document edited", text => text.Replace("\\u0022lv\\u0022:27", "\\u0022lv\\u0022:99").Replace("\"lv\":27", "\"lv\":99"), SaveFile.Refusal.Damaged },
        { "a document moved into the next", text => text.Replace("\"buyData\"", "\"buyDataX\""), SaveFile.Refusal.Damaged },
        { "the checksum missing", text => text.Replace("\"checksum\"", "\"sum\""), SaveFile.Refusal.Damaged },
        { "a newer form", text => text.Replace("\"version\": 1", "\"version\": 2"), SaveFile.Refusal.NewerVersion },
        { "another program's JSON", _ => """{"format":"notes","documents":{}}""", SaveFile.Refusal.NotASave },
        { "not JSON at all", _ => "PK\u0003\u0004 zip bytes", SaveFile.Refusal.NotASave },
        { "an empty file", _ => "", SaveFile.Refusal.NotASave },
    };

    [Theory]
    [MemberData(nameof(Spoiled))]
    public void AFileThatIsNotAWholeSaveIsRefused(string what, Func<string, string> spoil, SaveFile.Refusal expected)
    {
        string text = SaveFile.Write(Set, SavedAt);
        string spoiled = spoil(text);
        // Replace returns its input when nothing matches; without this check, a change in the
        // file's layout would leave a case testing an unspoiled file.
        Assert.True(spoiled != text, what);

        (SaveSet? read, SaveFile.Refusal refusal) = SaveFile.Read(spoiled);

        Assert.Null(read);
        Assert.Equal(expected, refusal);
    }

    [Fact]
    public void BackupsKeepTheNewestTenAndEachReadsAsASave()
    {
        // Copies 0 to 12 are a second apart, so their age order is definite: the ten newest are 12
        // down to 3.
        for (int i = 0; i < 13; i++) Assert.True(SaveBackups.Keep(_folder, Set with { buyData = $$"""{"{{i}}":1}""" }, SavedAt.AddSeconds(i)));

        IReadOnlyList<string> kept = SaveBackups.Newest(_folder);
        Assert.Equal(SaveBackups.Kept, kept.Count);
        Assert.Equal("""{"12":1}""", SaveFile.Read(File.ReadAllText(kept[0])).set!.buyData);
        Assert.Equal("""{"3":1}""", SaveFile.Read(File.ReadAllText(kept[^1])).set!.buyData);
        Assert.Empty(Directory.GetFiles(_folder, "*.part"));
    }

    [Fact]
    public void ABackupThatCannotBeWrittenLeavesTheEarlierOnes()
    {
        // Fills the folder to its limit, so one more successful copy would push out the oldest. A
        // failed one must remove nothing.
        for (int i = 0; i < SaveBackups.Kept; i++) SaveBackups.Keep(_folder, Set, SavedAt.AddSeconds(i));
        string[] before = SaveBackups.Newest(_folder).Select(File.ReadAllText).ToArray();
        // the next copy's name is taken by a folder: the write fails where a full disk or a locked file would
        Directory.CreateDirectory(Path.Combine(_folder, "save-20261225-140100-000.json.part"));

        // The failure is reported as false, not thrown.
        Assert.False(SaveBackups.Keep(_folder, Set with { buyData = "{}" }, SavedAt.AddMinutes(1)));

        Assert.Equal(before, SaveBackups.Newest(_folder).Select(File.ReadAllText).ToArray());
    }
}
