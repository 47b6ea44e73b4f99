/*
 * Builds one set of desktop services around a single data folder and hands them out twice: as
 * concrete types to the desktop program, and through IPlatform to the game.
 */
using Gatebreak.Engine.Input;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Timing;

namespace Gatebreak.Desktop.Platform;

/// <summary>The desktop's answers to everything the game asks of its machine.</summary>
public sealed class DesktopPlatform : IPlatform, IDisposable
{
    public DesktopPlatform(string languageCode, string dataFolder, int width, int height, bool openAudio, int seed)
    {
        // Comes before the stores because FileKeyStore already looks for its file in this folder
        // while being constructed.
        UserDataFolder.Ensure(dataFolder);
        Settings = new JsonSettingsStore(dataFolder);
        KeyStore = new FileKeyStore(dataFolder);
        // Needs KeyStore assigned first; otherwise the device would hold null and fail when
        // uniqueIdentifier is read.
        Device = new DesktopDevice(languageCode, dataFolder, KeyStore, width, height);
        Audio = new RaylibAudio(openAudio);
        Random = new SeededRandom(seed);
    }

    public DesktopDevice Device { get; }
    public JsonSettingsStore Settings { get; }
    public FileKeyStore KeyStore { get; }
    public RaylibAudio Audio { get; }
    public DesktopInput Input { get; } = new();
    public SeededRandom Random { get; }
    public StopwatchClock Clock { get; } = new();

    IDevice IPlatform.Device => Device;
    ISettingsStore IPlatform.Settings => Settings;
    ISecureKeyStore IPlatform.KeyStore => KeyStore;
    IAudio IPlatform.Audio => Audio;
    IInputSource IPlatform.Input => Input;
    IRandom IPlatform.Random => Random;
    IRealClock IPlatform.Clock => Clock;

    public void Dispose()
    {
        // Saved before audio closes, so a failure there cannot lose settings; FileKeyStore writes
        // each change immediately.
        Settings.Save();
        Audio.Dispose();
    }
}
