using Gatebreak.Game.Art.Sound;
using Gatebreak.Game.Data;
using Gatebreak.Game.Tests.Data.Shipped;

namespace Gatebreak.Game.Tests.Art.Sound;

/// <summary>The names the game and its shipped data play, and music clips made once for all tests.</summary>
public static class SoundClips
{
    private static readonly Dictionary<string, Lazy<SynthClip>> _music = new();

    public static IEnumerable<string> DataEffectNames() =>
        SoundLibrary.EffectNamesOf(ShippedTables.Rows<Table_BARRACKS_ACTIVE>());

    /// <summary>"BGM_" + every map number of the map table, once each, and the battle field's map 0.</summary>
    public static IEnumerable<string> DataMusicNames() =>
        ShippedTables.Rows<Table_STAGE_MAP>().Select(row => row.map_Name).Append(0).Distinct().Order()
            .Select(map => GameConf.sound_Bgm + map);

    public static SynthClip Music(string name)
    {
        Lazy<SynthClip> clip;
        lock (_music)
            if (!_music.TryGetValue(name, out clip!)) _music[name] = clip = new(() => MusicSynth.Create(name));
        return clip.Value;
    }
}
