using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Art.Sound;

/// <summary>
/// A headless world with silent audio and the log collected; its clock moves only when stepped, and the
/// first frame has run. Settings are stored before the sound manager is made, as the switches are read then.
/// </summary>
public sealed class SoundFixture : IDisposable
{
    private readonly ILogSink _previousSink = Log.Sink;

    public SoundFixture(bool music = true, bool effects = true)
    {
        platform.Settings.SetInt(SoundManager.SettingBGM, music ? 1 : 0);
        platform.Settings.SetInt(SoundManager.SettingSFX, effects ? 1 : 0);
        world = new World(platform);
        Log.Sink = log;
        world.Step();
        manager = SoundManager.Instance;
    }

    public HeadlessPlatform platform { get; } = new();
    public SilentAudio audio => platform.Audio;
    public World world { get; }
    public MemoryLogSink log { get; } = new();
    public SoundManager manager { get; }

    /// <summary>Runs frames of 1/30 s of real time until the seconds have passed.</summary>
    public void Run(double realSeconds)
    {
        const double frame = 1.0 / 30.0;
        for (double passed = 0; passed < realSeconds - 1e-9; passed += frame)
        {
            platform.Clock.Advance(Math.Min(frame, realSeconds - passed));
            world.Step();
        }
    }

    public void Dispose() => Log.Sink = _previousSink;
}
