/*
 * Checks the synthesised map music: its length, loudness, seam, moods and names. Making a piece is
 * slow, so the loop test listens to short loops from the `SoundClips` cache, which the class
 * fixture starts filling before the first case runs. The length of the full piece is worked out
 * from its tempo instead of being synthesised.
 */
using Gatebreak.Game.Art.Sound;

namespace Gatebreak.Game.Tests.Art.Sound;

[Collection(nameof(MusicSynthesisTests))]
public sealed class MusicSynthesisTests : IClassFixture<MusicSynthesisTests.EveryShortLoop>
{
    /// <summary>Starts making every map's short loop at once, before the first case waits for its own.</summary>
    public sealed class EveryShortLoop
    {
        public EveryShortLoop()
        {
            // The task is dropped on purpose: the cache keeps it under name and length, and the
            // test that asks for the same pair awaits it. The length must therefore match the one
            // used there, or the work is done twice.
            foreach (string name in SoundClips.DataMusicNames()) _ = SoundClips.Music(name, SoundClips.ShortLoopBars);
        }
    }

    public static TheoryData<string> MusicNames()
    {
        var names = new TheoryData<string>();
        foreach (string name in SoundClips.DataMusicNames()) names.Add(name);
        return names;
    }

    [Theory]
    [MemberData(nameof(MusicNames))]
    public async Task EveryMapLoopLastsHalfAMinuteToAMinuteAndJoinsWithoutASeam(string name)
    {
        Assert.InRange(MusicComposer.Beats * MusicSynth.MoodOf(name).beatSeconds, 30f, 60f);

        // Loudness and the seam are the instruments' and the reverb's; a short loop of the mood shows them.
        SynthClip clip = await SoundClips.Music(name, SoundClips.ShortLoopBars);
        float[] s = clip.samples;
        Assert.Equal(MusicSynth.SampleRate, clip.sampleRate);
        Assert.Equal(SoundClips.ShortLoopBars * MusicComposer.BeatsPerBar * MusicSynth.MoodOf(name).beatSeconds, clip.seconds, 0.01f);
        Assert.Equal(Headroom.MusicPeak, SampleOps.Peak(s), 1e-4f);
        // The average level must lie between 0.125 and 0.4 of the peak, which rules out both a
        // nearly silent loop with one spike and a flat wall of sound.
        Assert.InRange(SampleOps.Rms(s), Headroom.MusicPeak / 8f, Headroom.MusicPeak / 2.5f);
        AssertJoinsWithoutASeam(name, s);
    }

    /// <summary>Played round, the step from the last sample to the first is no bigger than an ordinary step inside.</summary>
    internal static void AssertJoinsWithoutASeam(string name, float[] s)
    {
        float[] steps = new float[s.Length - 1];
        for (int i = 1; i < s.Length; i++) steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        // Takes the 99th percentile of the sorted steps, not the largest, so a few sharp attacks
        // cannot excuse a bad seam. Of 1000 steps it picks index 990, with nine after it.
        float ordinary = steps[(int)(steps.Length * 0.99)];
        Assert.True(MathF.Abs(s[0] - s[^1]) <= ordinary, $"{name}: seam step {MathF.Abs(s[0] - s[^1])} above {ordinary}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(MusicComposer.Bars + 1)]
    public void ALoopOfNoBarsOrMoreBarsThanThePieceIsAnArgumentError(int bars) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => MusicSynth.Create("BGM_1", bars));

    [Fact]
    public void EachMapHasAMoodOfItsOwn()
    {
        List<string> moods = SoundClips.DataMusicNames().Select(n => MusicSynth.MoodOf(n).name).ToList();
        Assert.Equal(moods.Count, moods.Distinct().Count());
    }

    /// <summary>
    /// Calls the synthesiser directly, because the cache in `SoundClips` would return one clip
    /// twice and prove nothing.
    /// </summary>
    [Fact]
    public void ANameAlwaysGivesTheSameLoop() =>
        Assert.Equal(MusicSynth.Create("BGM_1", 1).samples, MusicSynth.Create("BGM_1", 1).samples);

    [Theory]
    [InlineData("BGM_1", true)]
    [InlineData("BGM_0", true)]
    [InlineData("BGM_", false)]
    [InlineData("bgm_1", false)]
    [InlineData("BT_Slash", false)]
    public void OnlyBgmNamesAreMusic(string name, bool music) => Assert.Equal(music, MusicSynth.IsMusicName(name));
}
