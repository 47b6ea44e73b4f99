using System.Numerics;
using Gatebreak.Engine.Input;
using Gatebreak.Engine.Timing;

namespace Gatebreak.Engine.Platform;

/// <summary>A platform without a window, sound or disk: what tests and benchmarks run on.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public HeadlessPlatform(string languageCode = "en", int seed = 1)
    {
        Device = new HeadlessDevice { languageCode = languageCode };
        Random = new SeededRandom(seed);
    }

    public HeadlessDevice Device { get; }
    public MemorySettingsStore Settings { get; } = new();
    public MemoryKeyStore KeyStore { get; } = new();
    public SilentAudio Audio { get; } = new();
    public QueuedInput Input { get; } = new();
    public SeededRandom Random { get; }
    public ManualClock Clock { get; } = new();

    IDevice IPlatform.Device => Device;
    ISettingsStore IPlatform.Settings => Settings;
    ISecureKeyStore IPlatform.KeyStore => KeyStore;
    IAudio IPlatform.Audio => Audio;
    IInputSource IPlatform.Input => Input;
    IRandom IPlatform.Random => Random;
    IRealClock IPlatform.Clock => Clock;
}

public sealed class HeadlessDevice : IDevice
{
    public string languageCode { get; set; } = "en";
    public string uniqueIdentifier { get; set; } = "headless-device";

    /// <summary>A fresh folder of its own under the temporary folder, made when first asked for.</summary>
    public string persistentDataPath
    {
        get
        {
            if (_dataPath == null)
            {
                _dataPath = Path.Combine(Path.GetTempPath(), "gatebreak-headless-" + Guid.NewGuid().ToString("N"));
                Directory.CreateDirectory(_dataPath);
            }
            return _dataPath;
        }
        set => _dataPath = value;
    }
    private string? _dataPath;
    public int screenWidth { get; set; } = 1920;
    public int screenHeight { get; set; } = 1080;
    public int targetFrameRate { get; set; } = -1;
    public bool runInBackground { get; set; }
    public bool neverSleep { get; set; }
    public long cacheLimitBytes { get; set; }
    public List<string> openedUrls { get; } = new();
    public bool quitRequested { get; private set; }
    public int memoryReclaims { get; private set; }

    public void OpenUrl(string url) => openedUrls.Add(url);
    public void Quit() => quitRequested = true;
    public void ReclaimMemory() => memoryReclaims++;
}

public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly Dictionary<string, int> _values = new();
    public int saves { get; private set; }

    public bool HasKey(string key) => _values.ContainsKey(key);
    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out int v) ? v : defaultValue;
    public void SetInt(string key, int value) => _values[key] = value;
    public void DeleteKey(string key) => _values.Remove(key);
    public void Save() => saves++;
}

public sealed class MemoryKeyStore : ISecureKeyStore
{
    private readonly Dictionary<string, string> _values = new();

    public string? Get(string label) => _values.TryGetValue(label, out string? v) ? v : null;
    public void Set(string label, string value) => _values[label] = value;
    public void Delete(string label) => _values.Remove(label);
}

/// <summary>Audio that plays nothing but remembers what it was asked, so tests can check the sound rules.</summary>
public sealed class SilentAudio : IAudio
{
    private readonly HashSet<string> _clips = new();

    public bool available => false;
    public List<string> playedEffects { get; } = new();
    public bool musicPlaying { get; private set; }
    public string? musicName { get; private set; }
    public float musicVolume { get; private set; }

    public void RegisterClip(string name, float[] samples, int sampleRate) => _clips.Add(name);
    public bool HasClip(string name) => _clips.Contains(name);

    public void ForgetClip(string name)
    {
        if (musicName == name) StopMusic();
        _clips.Remove(name);
    }

    public void PlayEffect(string name, float volume) => playedEffects.Add(name);

    /// <summary>Voices made and not yet released.</summary>
    public List<SilentSource> liveSources { get; } = new();

    public IAudioSource? CreateSource(string name)
    {
        if (!_clips.Contains(name)) return null;
        var source = new SilentSource(this, name);
        liveSources.Add(source);
        return source;
    }

    public void ReleaseSource(IAudioSource source)
    {
        source.Stop();
        if (source is SilentSource silent) liveSources.Remove(silent);
    }

    /// <summary>Lets every voice reach the end of its clip, as if the sounds had played out.</summary>
    public void FinishEffects()
    {
        foreach (SilentSource source in liveSources) source.Stop();
    }

    public bool musicLoops { get; private set; }

    public void PlayMusic(string name, float volume, bool loop)
    {
        musicLoops = loop;
        musicName = name;
        musicVolume = volume;
        musicPlaying = true;
    }

    public void StopMusic() => musicPlaying = false;
    public void SetMusicVolume(float volume) => musicVolume = volume;
}

/// <summary>A voice that never sounds: it plays until stopped or until <see cref="SilentAudio.FinishEffects"/>.</summary>
public sealed class SilentSource : IAudioSource
{
    private readonly SilentAudio _owner;

    internal SilentSource(SilentAudio owner, string clipName)
    {
        _owner = owner;
        this.clipName = clipName;
    }

    public string clipName { get; }
    public bool playing { get; private set; }
    public float volume { get; private set; }

    /// <summary>How many times the voice was started.</summary>
    public int plays { get; private set; }

    public void Play(float volume)
    {
        this.volume = volume;
        playing = true;
        plays++;
        _owner.playedEffects.Add(clipName);
    }

    public void Stop() => playing = false;
}

/// <summary>Input fed by the test: queued taps and keys are delivered at the next frame.</summary>
public sealed class QueuedInput : IInputSource
{
    private readonly Queue<Vector2> _taps = new();
    private bool _back;
    private readonly HashSet<Key> _pressed = new();
    private readonly HashSet<Key> _held = new();

    public Vector2 pointer { get; set; }

    /// <summary>The key goes down at the next frame and comes up again after it.</summary>
    public void PressKey(Key key) => _pressed.Add(key);

    /// <summary>The key goes down at the next frame and stays held until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(Key key)
    {
        if (_held.Add(key)) _pressed.Add(key);
    }

    public void ReleaseKey(Key key) => _held.Remove(key);

    public void Tap(float x, float y)
    {
        pointer = new Vector2(x, y);
        _taps.Enqueue(pointer);
    }

    public void PressBack() => _back = true;

    public void Poll(InputState state)
    {
        state.pointer = pointer;
        if (_taps.Count > 0)
        {
            state.pointerDown = state.pointerUp = true;
            while (_taps.Count > 0) state.AddTap(_taps.Dequeue());
        }
        state.backKeyDown = _back;
        _back = false;
        IReadOnlyList<Key> keys = InputState.AllKeys;
        // by index: a foreach over the list would box its enumerator in every frame
        for (int i = 0; i < keys.Count; i++) state.SetKey(keys[i], _pressed.Contains(keys[i]), _held.Contains(keys[i]));
        _pressed.Clear();
    }
}

/// <summary>The one source of uniform random numbers; seeded so that a test replays the same draws.</summary>
public sealed class SeededRandom : IRandom
{
    private readonly Random _random;

#pragma warning disable RS0030 // the one random source of the game wraps the one generator
    public SeededRandom(int seed) => _random = new Random(seed);
#pragma warning restore RS0030

    public float value => (float)_random.NextDouble();

    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);
}
