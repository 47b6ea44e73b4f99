using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Platform;
using Gatebreak.Game.Art.Sound;
using Raylib_cs;

namespace Gatebreak.Desktop.Platform;

/// <summary>
/// Sound through Raylib's audio device. Our clips are synthesised samples, turned into Raylib sounds once
/// when registered. Music is a sound restarted when it ends (for looping music). Without a sound device
/// every call still works and keeps the same state, only nothing is heard.
/// </summary>
public sealed class RaylibAudio : IAudio, IDisposable
{
    private readonly Dictionary<string, Sound> _sounds = new(StringComparer.Ordinal);
    private readonly HashSet<string> _names = new(StringComparer.Ordinal);
    // Released voices by clip, handed out again: a battle starts hundreds of effects a minute, and a new
    // alias each time would make and free native memory for every one.
    private readonly Dictionary<string, Stack<Voice>> _idleVoices = new(StringComparer.Ordinal);
    private readonly ISoundOutput _output;
    private bool _loop;
    private float _musicVolume = 1f;
    private bool _musicPlaying;

    /// <summary>Opens the sound device; <see cref="available"/> says whether it answered.</summary>
    public RaylibAudio(bool openDevice) : this(openDevice ? new RaylibSoundOutput() : null)
    {
    }

    /// <summary>Plays through the output given (opened here); none plays silently.</summary>
    internal RaylibAudio(ISoundOutput? output)
    {
        _output = output ?? new RaylibSoundOutput();
        if (output == null)
        {
            Log.Info("No sound device found; the game plays silently");
            return;
        }
        available = _output.Open();
        if (!available) Log.Warning("No sound device is ready; the game plays silently");
    }

    public bool available { get; }

    public bool musicPlaying => _musicPlaying;

    public string? musicName { get; private set; }

    public unsafe void RegisterClip(string name, float[] samples, int sampleRate)
    {
        _names.Add(name);
        if (!available || samples.Length == 0 || sampleRate <= 0) return;
        if (_sounds.Remove(name, out Sound old))
        {
            UnloadIdleVoices(name);
            _output.Stop(old);
            _output.Unload(old);
        }
        fixed (float* data = samples)
        {
            // Raylib converts the wave into the device's format and keeps its own copy.
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = (uint)sampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = data,
            };
            _sounds[name] = _output.Load(wave);
        }
    }

    public bool HasClip(string name) => _names.Contains(name);

    public void ForgetClip(string name)
    {
        if (musicName == name) StopMusic();
        _names.Remove(name);
        UnloadIdleVoices(name);
        if (!_sounds.Remove(name, out Sound s)) return;
        _output.Stop(s);
        _output.Unload(s);
    }

    /// <summary>The music loops whose samples the device holds now, in name order.</summary>
    public IEnumerable<string> heldMusic => _sounds.Keys.Where(MusicSynth.IsMusicName).Order(StringComparer.Ordinal);

    public void PlayEffect(string name, float volume)
    {
        if (!_sounds.TryGetValue(name, out Sound s)) return;
        _output.SetVolume(s, Math.Clamp(volume, 0f, 1f));
        _output.Play(s);
    }

    /// <summary>
    /// A voice of its own for an effect clip: a Raylib alias shares the clip's samples and plays beside the
    /// other voices; a voice released earlier is taken first. Without a sound device (or clip samples) the
    /// voice is silent and never playing.
    /// </summary>
    public IAudioSource? CreateSource(string name)
    {
        if (!_names.Contains(name)) return null;
        if (_idleVoices.TryGetValue(name, out Stack<Voice>? idle) && idle.TryPop(out Voice? again)) return again;
        return _sounds.TryGetValue(name, out Sound clip) ? new Voice(_output, name, _output.Alias(clip), true) : new Voice(_output, name, default, false);
    }

    /// <summary>Stops the voice and keeps it for the next voice of its clip.</summary>
    public void ReleaseSource(IAudioSource source)
    {
        if (source is not Voice voice) return;
        voice.Stop();
        if (!_idleVoices.TryGetValue(voice.clipName, out Stack<Voice>? idle))
            _idleVoices[voice.clipName] = idle = new Stack<Voice>();
        idle.Push(voice);
    }

    // A clip's aliases go before the clip: they share its samples.
    private void UnloadIdleVoices(string name)
    {
        if (!_idleVoices.Remove(name, out Stack<Voice>? idle)) return;
        foreach (Voice voice in idle) voice.Unload();
    }

    public void PlayMusic(string name, float volume, bool loop)
    {
        StopMusic();
        musicName = name;
        _loop = loop;
        _musicVolume = Math.Clamp(volume, 0f, 1f);
        _musicPlaying = true;
        if (_sounds.TryGetValue(name, out Sound s))
        {
            _output.SetVolume(s, _musicVolume);
            _output.Play(s);
        }
    }

    public void StopMusic()
    {
        if (musicName != null && _sounds.TryGetValue(musicName, out Sound s)) _output.Stop(s);
        _musicPlaying = false;
    }

    public void SetMusicVolume(float volume)
    {
        _musicVolume = Math.Clamp(volume, 0f, 1f);
        if (musicName != null && _sounds.TryGetValue(musicName, out Sound s)) _output.SetVolume(s, _musicVolume);
    }

    /// <summary>Once per frame: restarts looping music that reached its end and notices music that finished.</summary>
    public void Update()
    {
        if (!_musicPlaying || musicName == null || !_sounds.TryGetValue(musicName, out Sound s)) return;
        if (_output.IsPlaying(s)) return;
        if (_loop) _output.Play(s);
        else _musicPlaying = false;
    }

    public void Dispose()
    {
        if (!available) return;
        foreach (string name in _idleVoices.Keys.ToArray()) UnloadIdleVoices(name);
        foreach (Sound s in _sounds.Values) _output.Unload(s);
        _sounds.Clear();
        _output.Close();
    }

    private sealed class Voice : IAudioSource
    {
        private readonly ISoundOutput _output;
        private readonly bool _audible;
        private readonly Sound _sound;
        private bool _released;

        public Voice(ISoundOutput output, string clipName, Sound sound, bool audible)
        {
            _output = output;
            this.clipName = clipName;
            _sound = sound;
            _audible = audible;
        }

        public string clipName { get; }

        public bool playing => _audible && !_released && _output.IsPlaying(_sound);

        public void Play(float volume)
        {
            if (!_audible || _released) return;
            _output.SetVolume(_sound, Math.Clamp(volume, 0f, 1f));
            _output.Play(_sound);
        }

        public void Stop()
        {
            if (_audible && !_released) _output.Stop(_sound);
        }

        /// <summary>Frees the alias; the voice is never handed out again.</summary>
        public void Unload()
        {
            if (_released) return;
            Stop();
            if (_audible) _output.UnloadAlias(_sound);
            _released = true;
        }
    }
}
