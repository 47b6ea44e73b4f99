/*
 * Checks two jobs of ResManager: building a resource path from parts with the ResPath table, and
 * keeping loaded resources in a cache of 50. The engine's text source and log sink are static, so
 * each test swaps in memory versions and Dispose puts the former ones back. Init reads ResPath, so
 * a table must be added before it. The source's reads counter tells a cache hit from a real load.
 */
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Res;
using EngineResources = Gatebreak.Engine.Resources.Resources;

namespace Gatebreak.Game.Tests.Res;

public sealed class ResManagerTests : IDisposable
{
    private readonly ITextSource _previousText = EngineResources.Text;
    private readonly ILogSink _previousSink = Log.Sink;
    private readonly MemoryTextSource _text = new();
    private readonly MemoryLogSink _log = new();

    public ResManagerTests()
    {
        // A new World comes before each test; the missing-resource test counts on
        // ResManager.Instance starting with an empty cache.
        _ = new World(new HeadlessPlatform());
        EngineResources.Text = _text;
        Log.Sink = _log;
    }

    public void Dispose()
    {
        EngineResources.Text = _previousText;
        Log.Sink = _previousSink;
    }

    /// <summary>
    /// An empty Path leaves an entry under its own name, so "Table" stays "Table" while "Sound"
    /// becomes "Audio".
    /// </summary>
    private const string PathTable = """
        {
          "Sound": { "Path": "Audio", "Bundle": "sounds", "Children": { "Fx": { "Path": "Effects" } } },
          "Table": { "Path": "", "Children": null }
        }
        """;

    [Theory]
    [InlineData(new[] { "Table", "Table_BARRACKS" }, "Table/Table_BARRACKS")]
    [InlineData(new[] { "Sound", "Fx", "Hit" }, "Audio/Effects/Hit")]
    [InlineData(new[] { "Sound/Fx", "Hit" }, "Audio/Effects/Hit")]
    [InlineData(new[] { "Sound", @"a\b" }, "Audio/a/b")]
    [InlineData(new[] { "Other", "Sound" }, "Other/Sound")]       // only the first part looks at the top level
    [InlineData(new[] { "x/Sound", "Fx" }, "x/Audio/Effects")]    // ... until one of its segments is found
    [InlineData(new[] { "/Sound//", "", "Fx/" }, "Audio/Effects")] // empty segments are skipped
    public void PathsFollowThePathTable(string[] parts, string expected)
    {
        _text.Add("ResPath", PathTable);
        ResManager.Instance.Init(false);
        // For "x/Sound" and "Fx": x is not in the table and stays, Sound is found at the top level
        // and gives Audio, and Fx is then found among Sound's children and gives Effects.
        Assert.Equal(expected, ResManager.Instance.GetPath(parts));
        Assert.Contains(_log.Lines, l => l.Contains("Path loading time : ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    public void AMissingOrBrokenPathTableLeavesPathsUnchanged(string? table)
    {
        if (table != null) _text.Add("ResPath", table);
        ResManager.Instance.Init(false);
        // Backslashes still become slashes without a table.
        Assert.Equal("Sound/a/b", ResManager.Instance.GetPath("Sound", @"a\b"));
        Assert.True(_log.Contains("[Error] Couldn't load the path json file."));
    }

    [Fact]
    public void TheFiftyFirstResourceEvictsTheFirstUnlessItWasReadSince()
    {
        for (int i = 0; i <= 51; i++) _text.Add($"Table/T{i}", $"{{\"n\":{i}}}");
        ResManager res = ResManager.Instance;
        res.Init(false);

        Assert.NotNull(res.Load<TextAsset>("Table", "T0"));
        Assert.NotNull(res.Load<TextAsset>("Table", "T1"));
        // T0 to T49 now fill all 50 places without an eviction.
        for (int i = 2; i < 50; i++) res.Load<TextAsset>("Table", $"T{i}");
        Assert.NotNull(res.Load<TextAsset>("Table", "T0")); // read from the cache: T0 is the most recent now
        int reads = _text.reads;

        res.Load<TextAsset>("Table", "T50"); // evicts T1, the least recently used
        res.Load<TextAsset>("Table", "T0");
        // T50 cost the one read; T0 was still held.
        Assert.Equal(reads + 1, _text.reads);

        TextAsset? again = res.Load<TextAsset>("Table", "T1");
        Assert.Equal(reads + 2, _text.reads);
        Assert.Equal("{\"n\":1}", again!.text);
        Assert.Equal(50, res.LoadedObjects.Count); // the number itself: a changed constant must show here
    }

    [Fact]
    public void AMissingResourceIsNothingAndNotCached()
    {
        ResManager res = ResManager.Instance;
        Assert.Null(res.Load<TextAsset>("Table", "Nope"));
        Assert.Equal(0, res.LoadedObjects.Count);

        // If the miss had been remembered, the text added now would not be found.
        _text.Add("Table/Nope", "{}");
        Assert.NotNull(res.Load<TextAsset>("Table", "Nope"));
    }
}
