using System.Collections.Concurrent;
using Gatebreak.Game.Art.Sound;
using Gatebreak.Game.Data;
using Gatebreak.Game.Tests.Data.Shipped;

namespace Gatebreak.Game.Tests.Art.Sound;

/// <summary>The names the game and its shipped data play, and music clips made once for all tests.</summary>
public static class SoundClips
{
    /// <summary>Four bars: one phrase of a piece, a quarter of the time to make.</summary>
    public const int ShortLoopBars = 4;

    private static readonly ConcurrentDictionary<(string name, int bars), Lazy<Task<SynthClip>>> _music = new();

    public static IEnumerable<string> DataEffectNames() =>
        SoundLibrary.EffectNamesOf(ShippedTables.Rows<Table_BARRACKS_ACTIVE>());

    /// <summary>"BGM_" + every map number of the map table, once each, and the battle field's map 0.</summary>
    public static IEnumerable<string> DataMusicNames() =>
        ShippedTables.Rows<Table_STAGE_MAP>().Select(row => row.map_Name).Append(0).Distinct().Order()
            .Select(map => GameConf.sound_Bgm + map);

    /// <summary>
    /// The loop of the name and length, made once for all tests on the task pool: the first ask starts it, so
    /// a class that asks for several loops before it waits for one has them made side by side.
    /// </summary>
    public static Task<SynthClip> Music(string name, int bars = MusicComposer.Bars) =>
        _music.GetOrAdd((name, bars), key => new(() => Task.Run(() => MusicSynth.Create(key.name, key.bars)))).Value;
}
