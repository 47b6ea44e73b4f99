using Gatebreak.Game.Art.Sound;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Tests.Art.Sound;

[Collection(InGameCopy.Second)]
public sealed class SoundLibraryTests : IDisposable
{
    private readonly Func<string, SynthClip> _makeMusic = SoundLibrary.makeMusic;

    /// <summary>The maps whose music these checks play, their one-bar loops started at once for all of them.</summary>
    private static readonly Task<SynthClip>[] LoopsStarted = new[] { 0, 4, 5, 6, 7 }.Select(map => SoundClips.Music("BGM_" + map, bars: 1)).ToArray();

    // The library's rules do not depend on the length of a loop or on making it again: a bar of each, made once
    // for all the checks, keeps them quick. The library still asks for every loop where and when it would.
    public SoundLibraryTests() => SoundLibrary.makeMusic = name => SoundClips.Music(name, bars: 1).Result;

    public void Dispose() => SoundLibrary.makeMusic = _makeMusic;

    [InCopyFact]
    public void TheSoundManagerRegistersTheGameEffectsWhenMadeButNoMusic()
    {
        using var f = new SoundFixture();

        Assert.All(SoundLibrary.GameEffectNames, name => Assert.True(f.audio.HasClip(name), name));
        Assert.False(f.audio.HasClip("BGM_1"));
    }

    [InCopyFact]
    public void EveryEffectNameOfTheDataResolvesToAClipAndBlankNamesToNone()
    {
        var device = new RecordingAudio(available: true);
        SoundLibrary library = SoundLibrary.For(device);

        Assert.All(SoundClips.DataEffectNames(), name =>
        {
            Assert.True(library.EnsureEffect(name), name);
            Assert.True(device.sampleCounts[name] > 0, name);
        });
        Assert.False(library.EnsureEffect(""));
        Assert.False(library.EnsureEffect("BGM_1")); // music is never made as an effect
        Assert.Equal(SoundClips.DataEffectNames().Count(), device.sampleCounts.Count);
    }

    [InCopyFact]
    public void MusicIsMadeOnlyWhenAskedForOrPreparedOnAWorkerAndRegisteredOnTheMainThread()
    {
        using var f = new SoundFixture();
        var device = new RecordingAudio(available: true);
        SoundLibrary library = SoundLibrary.For(device);
        Assert.False(library.EnsureMusic("Title"));

        library.PrepareMusic("BGM_0", f.world);
        Assert.False(device.HasClip("BGM_0")); // nothing reaches the device from the worker
        bool registered = SpinWait.SpinUntil(() =>
        {
            f.Run(1.0 / 30.0);
            return device.HasClip("BGM_0");
        }, TimeSpan.FromSeconds(60));
        Assert.True(registered);
        Assert.True(device.sampleCounts["BGM_0"] > 0);

        library.PrepareMusic("BGM_6", f.world);
        Assert.True(library.EnsureMusic("BGM_6")); // asked for before it is ready: waits for the worker
        Assert.True(device.sampleCounts["BGM_6"] > 0);
        Assert.Empty(f.log.Lines);
    }

    [InCopyFact]
    public void WithoutASoundDeviceNamesAreRegisteredButNothingIsMade()
    {
        using var f = new SoundFixture();
        var silent = new RecordingAudio(available: false);
        SoundLibrary library = SoundLibrary.For(silent);

        library.PrepareMusic("BGM_5", f.world);
        f.Run(0.1);
        Assert.False(silent.HasClip("BGM_5"));

        Assert.True(library.EnsureMusic("BGM_5"));
        Assert.True(library.EnsureEffect("BT_Slash"));
        Assert.Equal(0, silent.sampleCounts["BGM_5"]);
        Assert.Equal(0, silent.sampleCounts["BT_Slash"]);
    }

    [InCopyTheory]
    [InlineData(1, new[] { 1, 2, 3, 1, 2, 3 }, 2)]
    [InlineData(3, new[] { 1, 2, 3 }, 1)] // after the last map the first comes round again
    [InlineData(2, new[] { 3, 1, 2, 5 }, 3)]
    [InlineData(7, new[] { 1, 2, 3 }, 1)] // a number the table does not hold
    [InlineData(2, new[] { 2, 2 }, null)]
    public void TheNextMapsMusicIsTheNextHigherMapNumber(int map, int[] maps, int? next) =>
        Assert.Equal(next, SoundLibrary.NextMapNumber(map, maps));

    [InCopyFact]
    public void OnceAMapsMusicIsMadeTheNextMapsIsMadeInTheBackground()
    {
        using var tables = TestWorld.Create(o => o.WithEveryLogKind());
        tables.Table<Table_STAGE_MAP>("""{ "500001": { "index": 500001, "map_Name": 6 }, "500002": { "index": 500002, "map_Name": 0 } }""");
        tables.LoadTables();
        var device = new RecordingAudio(available: true);

        SoundLibrary.For(device).EnsureMusic("BGM_6");

        bool registered = SpinWait.SpinUntil(() =>
        {
            tables.World.Step();
            return device.HasClip("BGM_0");
        }, TimeSpan.FromSeconds(60));
        Assert.True(registered);
    }

    [InCopyTheory]
    [InlineData(new[] { 4, 5, 6 }, new[] { 6, 7 })]
    [InlineData(new[] { 4, 6 }, new[] { 6, 7 })] // the loop made for map 5 lands after the player went on to 6
    [InlineData(new[] { 7, 4 }, new[] { 4, 5 })] // after the last map the first comes round again
    public void OnlyTheMusicPlayingAndTheNextMapsAreHeld(int[] maps, int[] held)
    {
        using var tables = TestWorld.Create();
        tables.Table<Table_STAGE_MAP>("""{ "500001": { "index": 500001, "map_Name": 4 }, "500002": { "index": 500002, "map_Name": 5 }, "500003": { "index": 500003, "map_Name": 6 }, "500004": { "index": 500004, "map_Name": 7 } }""");
        tables.LoadTables();
        var device = new RecordingAudio(available: true);
        SoundLibrary library = SoundLibrary.For(device);

        foreach (int map in maps) library.EnsureMusic("BGM_" + map);

        bool settled = SpinWait.SpinUntil(() =>
        {
            tables.World.Step();
            return library.loopsInMaking == 0;
        }, TimeSpan.FromSeconds(60));
        Assert.True(settled);
        Assert.Equal(held.Select(m => "BGM_" + m), device.sampleCounts.Keys.Where(k => k.StartsWith("BGM_", StringComparison.Ordinal)).Order());
    }
}
