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

    [Fact]
    public void TheDeviceHoldsTheSamplesOfClipsRegisteredAndNotForgottenOnly()
    {
        var output = new CountingSoundOutput();
        var audio = new RaylibAudio(output);
        audio.RegisterClip("BGM_4", new float[4], 22050);
        audio.RegisterClip("BGM_5", new float[5], 22050);
        audio.RegisterClip("BT_Hit", new float[1], 22050);
        audio.PlayMusic("BGM_4", 1f, loop: true);
        audio.ReleaseSource(audio.CreateSource("BT_Hit")!); // an idle voice, kept for the next

        audio.RegisterClip("BGM_5", new float[6], 22050); // the loop made again: the old samples go
        audio.ForgetClip("BGM_4"); // the music playing stops and goes
        Assert.False(audio.musicPlaying);
        Assert.Equal(["BGM_5"], audio.heldMusic);
        Assert.Equal([1u, 6u], output.clips.Values.Order());

        audio.ForgetClip("BT_Hit");
        Assert.Empty(output.aliases);
        Assert.False(output.clipFreedUnderAlias);
        audio.Dispose();
        Assert.Empty(output.clips);
        Assert.True(output.closed);
    }
}
