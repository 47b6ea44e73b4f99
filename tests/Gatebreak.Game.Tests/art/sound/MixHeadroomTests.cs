using Gatebreak.Game.Art.Sound;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Tests.Art.Sound;

[Collection(nameof(MixHeadroomTests))]
public sealed class MixHeadroomTests
{
    [Fact]
    public async Task ThirtyBattleSoundsASecondWithEventsAndMusicNeverClip()
    {
        const int rate = EffectSynth.SampleRate;
        const float seconds = 6f;
        SynthClip[] battle = SoundClips.DataEffectNames().Select(EffectSynth.Create).ToArray();
        var mix = new float[(int)(seconds * rate)];
        var random = new SynthRandom(2024);

        // Every sound at volume 1, more densely than the battle's own limits ever allow.
        for (int i = 0; i < (int)(30 * seconds); i++) Add(mix, battle[random.Next(battle.Length)], random.Range(0f, seconds));
        for (int i = 0; i < (int)(3 * seconds); i++) Add(mix, EffectSynth.Create(GameConf.sound_CoinDrop), random.Range(0f, seconds));
        Add(mix, EffectSynth.Create(GameConf.sound_GateBreak), 1f);
        Add(mix, EffectSynth.Create(GameConf.sound_ButtonClick), 1.02f);
        Add(mix, EffectSynth.Create(GameConf.sound_EvolutionComplete), 3f);
        // The mix lasts less than a phrase: the map's short loop (its first bars, at the same peak) plays under it.
        AddMusic(mix, await SoundClips.Music("BGM_6", SoundClips.ShortLoopBars));

        Assert.True(SampleOps.Peak(mix) < 1f, $"the mix peaks at {SampleOps.Peak(mix)}");
    }

    private static void Add(float[] mix, SynthClip clip, float at)
    {
        int start = (int)(at * clip.sampleRate);
        for (int i = 0; i < clip.samples.Length && start + i < mix.Length; i++) mix[start + i] += clip.samples[i];
    }

    // The music is at half the effects' rate: each of its samples covers two of the mix.
    private static void AddMusic(float[] mix, SynthClip music)
    {
        int ratio = EffectSynth.SampleRate / music.sampleRate;
        for (int i = 0; i < mix.Length; i++) mix[i] += music.samples[i / ratio % music.samples.Length];
    }
}
