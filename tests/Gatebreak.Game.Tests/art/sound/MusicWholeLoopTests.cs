using Gatebreak.Game.Art.Sound;

namespace Gatebreak.Game.Tests.Art.Sound;

/// <summary>One whole loop, heard to its end: the longest piece of synthesis in the tests, so it runs beside the
/// short loops of <see cref="MusicSynthesisTests"/> rather than after them.</summary>
[Collection(nameof(MusicWholeLoopTests))]
public sealed class MusicWholeLoopTests
{
    [Fact]
    public async Task TheWholeLoopIsSixteenBarsOfItsTempoAndJoinsWithoutASeam()
    {
        SynthClip clip = await SoundClips.Music("BGM_1");
        float[] s = clip.samples;
        Assert.Equal(MusicComposer.Beats * MusicSynth.MoodOf("BGM_1").beatSeconds, clip.seconds, 0.01f);
        Assert.Equal(Headroom.MusicPeak, SampleOps.Peak(s), 1e-4f);
        MusicSynthesisTests.AssertJoinsWithoutASeam("BGM_1", s);
    }
}
