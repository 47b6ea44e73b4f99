using Gatebreak.Engine.Input;
using Gatebreak.Engine.Timing;

namespace Gatebreak.Engine.Platform;

/// <summary>Everything the game asks of the machine it runs on. Tests use <see cref="HeadlessPlatform"/>.</summary>
public interface IPlatform
{
    IDevice Device { get; }
    ISettingsStore Settings { get; }
    ISecureKeyStore KeyStore { get; }
    IAudio Audio { get; }
    IInputSource Input { get; }
    IRandom Random { get; }
    IRealClock Clock { get; }
}

/// <summary>The device and its operating system.</summary>
public interface IDevice
{
    /// <summary>Two-letter code of the system language ("ko", "en", "ja" …).</summary>
    string languageCode { get; }

    /// <summary>A stable identifier of this installation.</summary>
    string uniqueIdentifier { get; }

    /// <summary>Folder where the application keeps its own files (the settings file).</summary>
    string persistentDataPath { get; }

    /// <summary>Screen (window) size in pixels.</summary>
    int screenWidth { get; }
    int screenHeight { get; }

    int targetFrameRate { get; set; }
    bool runInBackground { get; set; }

    /// <summary>True keeps the screen from sleeping.</summary>
    bool neverSleep { get; set; }

    /// <summary>Largest number of bytes the download cache may hold.</summary>
    long cacheLimitBytes { get; set; }

    void OpenUrl(string url);

    /// <summary>Asks the program to end after the current frame.</summary>
    void Quit();

    bool quitRequested { get; }

    /// <summary>Asks the run-time to reclaim unused memory now (on pause and focus changes).</summary>
    void ReclaimMemory();
}

/// <summary>Stored integer settings that outlive the program ("BGM", "SFX").</summary>
public interface ISettingsStore
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    void DeleteKey(string key);

    /// <summary>Writes pending changes to lasting storage.</summary>
    void Save();
}

/// <summary>Keeps one labelled secret at a time per label (the guest identity, the account password).</summary>
public interface ISecureKeyStore
{
    string? Get(string label);
    void Set(string label, string value);
    void Delete(string label);
}

/// <summary>Sound output. Clips are registered by name (our sounds are synthesised, not loaded).</summary>
public interface IAudio
{
    /// <summary>False when no sound device could be opened; every call still works and stays silent.</summary>
    bool available { get; }

    /// <summary>Registers mono samples in −1…1 under a name; a second call replaces the clip.</summary>
    void RegisterClip(string name, float[] samples, int sampleRate);

    bool HasClip(string name);

    /// <summary>Lets go of a clip and its samples; the name is unknown afterwards. Music using it stops.</summary>
    void ForgetClip(string name);

    void PlayEffect(string name, float volume);

    /// <summary>A new voice of the named clip, silent until played; null when no clip has that name.</summary>
    IAudioSource? CreateSource(string name);

    /// <summary>Stops the voice and gives it back; the caller does not use it again (the device may hand it
    /// out again as a new voice of the same clip).</summary>
    void ReleaseSource(IAudioSource source);

    /// <summary>Starts the named clip as music, replacing any music playing.</summary>
    void PlayMusic(string name, float volume, bool loop);

    void StopMusic();

    void SetMusicVolume(float volume);

    bool musicPlaying { get; }

    /// <summary>Name of the current music clip, or null.</summary>
    string? musicName { get; }
}

/// <summary>One voice of an effect clip: it can be played again from the start, stopped, and asked whether it
/// still sounds. Several voices of one clip sound at the same time.</summary>
public interface IAudioSource
{
    string clipName { get; }

    /// <summary>True from <see cref="Play"/> until the clip ends or <see cref="Stop"/> is called.</summary>
    bool playing { get; }

    /// <summary>Plays the clip from its start at the volume (0…1), cutting off what this voice was playing.</summary>
    void Play(float volume);

    void Stop();
}

/// <summary>Uniform random numbers. Seeded in tests; one shared source in the game.</summary>
public interface IRandom
{
    /// <summary>A float in [0, 1].</summary>
    float value { get; }

    /// <summary>A float in [min, max].</summary>
    float Range(float min, float max);

    /// <summary>An integer in [minInclusive, maxExclusive); min when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);
}
