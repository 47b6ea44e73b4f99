namespace Gatebreak.Desktop.Platform;

/// <summary>
/// Whether this machine has anything to play sound on: a sound server's socket (PulseAudio, or PipeWire
/// speaking its protocol) or an ALSA playback device. Without one the sound library is not even asked, so
/// a headless run stays silent instead of filling the terminal with the sound library's failed probes.
/// </summary>
public static class SoundDevices
{
    public static bool Present(string? pulseServer, string? runtimeDir, string soundDeviceFolder = "/dev/snd")
    {
        if (!string.IsNullOrEmpty(pulseServer)) return true;
        if (!string.IsNullOrEmpty(runtimeDir) &&
            (File.Exists(Path.Combine(runtimeDir, "pulse", "native")) || File.Exists(Path.Combine(runtimeDir, "pipewire-0"))))
            return true;
        try
        {
            return Directory.Exists(soundDeviceFolder) &&
                   Directory.EnumerateFileSystemEntries(soundDeviceFolder, "pcm*p").Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public static bool PresentHere() =>
        Present(Environment.GetEnvironmentVariable("PULSE_SERVER"), Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"));
}
