using Raylib_cs;

namespace Gatebreak.Desktop.Platform;

/// <summary>
/// The sound library's calls that <see cref="RaylibAudio"/> makes: the device, and the sounds it makes,
/// plays and frees. Each loaded sound holds its samples in native memory until it is unloaded, so what the
/// device holds is exactly what was loaded and not yet unloaded.
/// </summary>
internal interface ISoundOutput
{
    /// <summary>Opens the device; true when it is ready to play.</summary>
    bool Open();

    void Close();

    /// <summary>A sound with its own copy of the wave's samples, in the device's format.</summary>
    Sound Load(Wave wave);

    void Unload(Sound sound);

    /// <summary>A second voice sharing a sound's samples; unloaded before the sound it shares.</summary>
    Sound Alias(Sound sound);

    void UnloadAlias(Sound alias);

    void Play(Sound sound);

    void Stop(Sound sound);

    void SetVolume(Sound sound, float volume);

    bool IsPlaying(Sound sound);
}

/// <summary>The sound device through Raylib.</summary>
internal sealed class RaylibSoundOutput : ISoundOutput
{
    public bool Open()
    {
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady();
    }

    public void Close() => Raylib.CloseAudioDevice();
    public Sound Load(Wave wave) => Raylib.LoadSoundFromWave(wave);
    public void Unload(Sound sound) => Raylib.UnloadSound(sound);
    public Sound Alias(Sound sound) => Raylib.LoadSoundAlias(sound);
    public void UnloadAlias(Sound alias) => Raylib.UnloadSoundAlias(alias);
    public void Play(Sound sound) => Raylib.PlaySound(sound);
    public void Stop(Sound sound) => Raylib.StopSound(sound);
    public void SetVolume(Sound sound, float volume) => Raylib.SetSoundVolume(sound, volume);
    public bool IsPlaying(Sound sound) => Raylib.IsSoundPlaying(sound);
}
