using Gatebreak.Desktop.Platform;

namespace Gatebreak.Desktop.Tests.Platform;

public class SoundDevicesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void FindsASoundServerOrAPlaybackDeviceAndOtherwiseStaysSilent()
    {
        string runtime = Directory.CreateDirectory(_folder.File("run")).FullName;
        string snd = Directory.CreateDirectory(_folder.File("snd")).FullName;
        File.WriteAllText(Path.Combine(snd, "controlC0"), "");
        File.WriteAllText(Path.Combine(snd, "pcmC0D0c"), "");     // a capture device plays nothing
        Assert.False(SoundDevices.Present(null, runtime, snd));
        Assert.False(SoundDevices.Present(null, null, _folder.File("none")));

        File.WriteAllText(Path.Combine(snd, "pcmC0D0p"), "");
        Assert.True(SoundDevices.Present(null, runtime, snd));

        Assert.True(SoundDevices.Present("unix:/run/pulse", null, _folder.File("none")));
        Directory.CreateDirectory(Path.Combine(runtime, "pulse"));
        File.WriteAllText(Path.Combine(runtime, "pulse", "native"), "");
        Assert.True(SoundDevices.Present(null, runtime, _folder.File("none")));
    }
}
