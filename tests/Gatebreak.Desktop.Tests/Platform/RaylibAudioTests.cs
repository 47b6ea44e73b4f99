using Gatebreak.Desktop.Platform;

namespace Gatebreak.Desktop.Tests.Platform;

public class RaylibAudioTests
{
    [Fact]
    public void AReleasedVoiceIsHandedOutAgainForItsClipOnly()
    {
        using var audio = new RaylibAudio(openDevice: false);
        audio.RegisterClip("BT_Hit", [0.1f, 0.2f], 22050);
        audio.RegisterClip("BT_Slash", [0.1f], 22050);

        var first = audio.CreateSource("BT_Hit")!;
        audio.ReleaseSource(first);
        Assert.NotSame(first, audio.CreateSource("BT_Slash"));
        Assert.Same(first, audio.CreateSource("BT_Hit"));
        Assert.NotSame(first, audio.CreateSource("BT_Hit")); // the one idle voice is in use again

        audio.ReleaseSource(first);
        audio.ForgetClip("BT_Hit");
        Assert.Null(audio.CreateSource("BT_Hit"));
        audio.RegisterClip("BT_Hit", [0.3f], 22050);
        Assert.NotSame(first, audio.CreateSource("BT_Hit")); // a forgotten clip's voices went with it
    }
}
