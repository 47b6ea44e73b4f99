/*
 * Stands in for the audio device in tests by noting the length of each registered clip and passing
 * playback on to a `SilentAudio`. Clips are registered with and forgotten by both, so the two must
 * be kept in step.
 */
using Gatebreak.Engine.Platform;

namespace Gatebreak.Game.Tests.Art.Sound;

/// <summary>Audio that keeps how many samples each clip was given, with or without a device.</summary>
public sealed class RecordingAudio : IAudio
{
    private readonly SilentAudio _voices = new();

    /// <summary>
    /// The flag is only reported: clips are recorded and passed on whichever value it has.
    /// </summary>
    public RecordingAudio(bool available) => this.available = available;

    public bool available { get; }
    public Dictionary<string, int> sampleCounts { get; } = new();

    public void RegisterClip(string name, float[] samples, int sampleRate)
    {
        // Registering a name again replaces its count, so the dictionary shows the latest length
        // and not the number of registrations.
        sampleCounts[name] = samples.Length;
        _voices.RegisterClip(name, samples, sampleRate);
    }

    public bool HasClip(string name) => sampleCounts.ContainsKey(name);

    public void ForgetClip(string name)
    {
        sampleCounts.Remove(name);
        _voices.ForgetClip(name);
    }
    public void PlayEffect(string name, float volume) => _voices.PlayEffect(name, volume);
    public IAudioSource? CreateSource(string name) => _voices.CreateSource(name);
    public void ReleaseSource(IAudioSource source) => _voices.ReleaseSource(source);
    public void PlayMusic(string name, float volume, bool loop) => _voices.PlayMusic(name, volume, loop);
    public void StopMusic() => _voices.StopMusic();
    public void SetMusicVolume(float volume) => _voices.SetMusicVolume(volume);
    public bool musicPlaying => _voices.musicPlaying;
    public string? musicName => _voices.musicName;
}
