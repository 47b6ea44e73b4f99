using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Art.Sound;

/// <summary>
/// Hands our synthesised clips to the audio device by name. Effects are small and quick to make: they are
/// registered together at start-up (and any name not yet seen when first played). A music loop takes far
/// longer, so it is made only when first asked for, or beforehand on a worker thread with the result handed
/// back to the main thread. Only the music playing and the next map's are held: the loops of maps left
/// behind are let go, so a long session keeps two at most. Without a sound device nothing is made: names are registered with no samples,
/// so that every rule that asks whether a clip exists works the same, silently and at no cost.
/// </summary>
public sealed class SoundLibrary
{
    private static readonly ConditionalWeakTable<IAudio, SoundLibrary> _libraries = new();

    // Effects are the same for every device and every run, so one copy serves the whole process.
    private static readonly ConcurrentDictionary<string, Lazy<SynthClip>> _effects = new(StringComparer.Ordinal);

    private static readonly SynthClip _silent = new(Array.Empty<float>(), EffectSynth.SampleRate);

    /// <summary>Makes the music loop of a name: the whole loop in the game; checks of the library's own
    /// rules (when and where music is made and held) make a short one.</summary>
    internal static Func<string, SynthClip> makeMusic = name => MusicSynth.Create(name);

    private readonly IAudio _audio;
    private readonly Dictionary<string, Task<SynthClip>> _musicInMaking = new(StringComparer.Ordinal);
    private readonly HashSet<string> _musicHeld = new(StringComparer.Ordinal);

    // The music last asked for and its next map's: the only loops the device is to hold. Null until music is asked for.
    private string? _musicWanted, _nextWanted;

    private SoundLibrary(IAudio audio) => _audio = audio;

    /// <summary>Music loops being made on a worker whose result has not yet been taken or dropped.</summary>
    internal int loopsInMaking => _musicInMaking.Count;

    /// <summary>The library that serves one audio device.</summary>
    public static SoundLibrary For(IAudio audio) => _libraries.GetValue(audio, static a => new SoundLibrary(a));

    /// <summary>The interface and event effect names of the game.</summary>
    public static IEnumerable<string> GameEffectNames => EventSoundDesigns.Names;

    /// <summary>Every sound name the attack and skill rows use, once each, in row order.</summary>
    public static List<string> EffectNamesOf(IEnumerable<Table_BARRACKS_ACTIVE> rows)
    {
        var names = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (Table_BARRACKS_ACTIVE row in rows)
            if (IsEffectName(row.sound_Name) && seen.Add(row.sound_Name)) names.Add(row.sound_Name);
        return names;
    }

    /// <summary>
    /// Registers the game's effects and, once the tables are loaded, every effect the data names. Call at
    /// start-up and again after the tables load; names already registered are skipped.
    /// </summary>
    public void RegisterStartupEffects()
    {
        foreach (string name in GameEffectNames) EnsureEffect(name);
        if (!TableManager.IsValid || !TableManager.Instance.loadComplete) return;
        foreach (string name in EffectNamesOf(TableManager.Get<Table_BARRACKS_ACTIVE>().Select(row => row.Value)))
            EnsureEffect(name);
    }

    /// <summary>Registers the effect clip of a name unless the device has it; false for a blank name.</summary>
    public bool EnsureEffect(string name)
    {
        if (!IsEffectName(name) || MusicSynth.IsMusicName(name)) return false;
        if (!_audio.HasClip(name)) Register(name, _audio.available ? _effects.GetOrAdd(name, Effect).Value : _silent);
        return true;
    }

    /// <summary>
    /// Registers the music loop of a "BGM_" name unless the device has it, making it now (or finishing the
    /// making started by <see cref="PrepareMusic"/>), starts making the next map's, and lets go of every
    /// other loop; false for a name that is not music.
    /// </summary>
    public bool EnsureMusic(string name)
    {
        if (!MusicSynth.IsMusicName(name)) return false;
        if (!_audio.HasClip(name))
        {
            SynthClip clip = _musicInMaking.Remove(name, out Task<SynthClip>? making)
                ? making.GetAwaiter().GetResult()
                : _audio.available ? makeMusic(name) : _silent;
            Register(name, clip);
        }
        string? next = PrepareNextMapMusic(name);
        _musicWanted = name;
        _nextWanted = next;
        foreach (string held in _musicHeld.ToArray())
            if (held != name && held != next) Forget(held);
        return true;
    }

    /// <summary>
    /// The map whose music comes after a map's: the next higher map number of the map table, or the lowest
    /// once the last is reached (the maps come round again); null when there is no other.
    /// </summary>
    public static int? NextMapNumber(int map, IEnumerable<int> mapNumbers)
    {
        int? higher = null, lowest = null;
        foreach (int n in mapNumbers)
        {
            if (n == map) continue;
            if (n > map && (higher == null || n < higher)) higher = n;
            if (lowest == null || n < lowest) lowest = n;
        }
        return higher ?? lowest;
    }

    /// <summary>
    /// Starts making a music loop on a worker thread, so that <see cref="EnsureMusic"/> finds it ready. The
    /// clip is registered on the world's main thread at the start of a later frame.
    /// </summary>
    public void PrepareMusic(string name, World world)
    {
        if (!_audio.available || !MusicSynth.IsMusicName(name) || _audio.HasClip(name) || _musicInMaking.ContainsKey(name))
            return;
        Task<SynthClip> making = Task.Run(() => makeMusic(name));
        _musicInMaking.Add(name, making);
        making.ContinueWith(done =>
        {
            if (done.IsFaulted)
            {
                string reason = done.Exception?.GetBaseException().Message ?? "";
                world.Post(() =>
                {
                    _musicInMaking.Remove(name);
                    Log.Error("Music could not be made: " + name + ": " + reason);
                });
                return;
            }
            // A loop finished after the game moved on past its map (two map changes within its making) is
            // dropped: held, it would be a third loop until the next change of map.
            world.Post(() =>
            {
                if (_musicInMaking.Remove(name) && !_audio.HasClip(name) && StillWanted(name)) Register(name, done.Result);
            });
        }, TaskScheduler.Default);
    }

    // The next map's music is made while this one plays, so that reaching that map never waits for it.
    // Gives its name, or null when there is none.
    private string? PrepareNextMapMusic(string name)
    {
        if (!_audio.available || !TableManager.IsValid || !TableManager.Instance.loadComplete) return null;
        if (!int.TryParse(name.AsSpan(GameConf.sound_Bgm.Length), out int map)) return null;
        int? next = NextMapNumber(map, TableManager.Get<Table_STAGE_MAP>().Select(row => row.Value.map_Name));
        if (next == null) return null;
        string nextName = GameConf.sound_Bgm + next;
        PrepareMusic(nextName, World.Current);
        return nextName;
    }

    private bool StillWanted(string music) => _musicWanted == null || music == _musicWanted || music == _nextWanted;

    private static bool IsEffectName(string? name) => !string.IsNullOrWhiteSpace(name);

    private static Lazy<SynthClip> Effect(string name) => new(() => EffectSynth.Create(name));

    private void Register(string name, SynthClip clip)
    {
        _audio.RegisterClip(name, clip.samples, clip.sampleRate);
        if (MusicSynth.IsMusicName(name)) _musicHeld.Add(name);
    }

    private void Forget(string music)
    {
        _audio.ForgetClip(music);
        _musicHeld.Remove(music);
    }
}
