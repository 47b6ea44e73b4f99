using Gatebreak.Desktop.Platform;
using Raylib_cs;

namespace Gatebreak.Desktop.Tests.Platform;

/// <summary>
/// A sound device that is always ready and keeps the sounds loaded and not yet unloaded, with the number of
/// samples each carries, so a check sees what native memory the real device would hold (a check gives each
/// clip a length of its own to tell them apart). Each sound is numbered in its frame count.
/// </summary>
internal sealed class CountingSoundOutput : ISoundOutput
{
    private uint _next = 1;

    /// <summary>Clips loaded and not yet unloaded: their samples, by their number.</summary>
    public Dictionary<uint, uint> clips { get; } = new();

    /// <summary>Aliases made and not yet unloaded: the number of the clip they share, by their number.</summary>
    public Dictionary<uint, uint> aliases { get; } = new();

    /// <summary>A clip unloaded while an alias still shared its samples.</summary>
    public bool clipFreedUnderAlias { get; private set; }

    public bool closed { get; private set; }

    public bool Open() => true;
    public void Close() => closed = true;

    public Sound Load(Wave wave)
    {
        var sound = new Sound { FrameCount = _next++ };
        clips.Add(sound.FrameCount, wave.SampleCount);
        return sound;
    }

    public void Unload(Sound sound)
    {
        Assert.True(clips.Remove(sound.FrameCount), "a clip unloaded twice or never loaded");
        clipFreedUnderAlias |= aliases.ContainsValue(sound.FrameCount);
    }

    public Sound Alias(Sound sound)
    {
        var alias = new Sound { FrameCount = _next++ };
        aliases.Add(alias.FrameCount, sound.FrameCount);
        return alias;
    }

    public void UnloadAlias(Sound alias) => Assert.True(aliases.Remove(alias.FrameCount), "an alias unloaded twice");

    public void Play(Sound sound)
    {
    }

    public void Stop(Sound sound)
    {
    }

    public void SetVolume(Sound sound, float volume)
    {
    }

    public bool IsPlaying(Sound sound) => false;
}
