using Gatebreak.Game.Art.Sound;

namespace Gatebreak.Game.Tests.Art.Sound;

[Collection(nameof(EffectSynthesisTests))]
public sealed class EffectSynthesisTests
{
    // A few names beyond the data for the families it does not use yet, and one with no keyword at all.
    private static readonly string[] _familyProbes =
        { "BT_Fireball", "BT_IceShard", "BT_Thunder", "BT_Poison", "BT_DarkOrb", "BT_Cannon", "Qzx" };

    public static TheoryData<string> AllEffectNames()
    {
        var names = new TheoryData<string>();
        foreach (string name in SoundLibrary.GameEffectNames.Concat(SoundClips.DataEffectNames()).Concat(_familyProbes))
            names.Add(name);
        return names;
    }

    [Theory]
    [MemberData(nameof(AllEffectNames))]
    public void EveryEffectIsShortCleanAndWithinItsHeadroom(string name)
    {
        SynthClip clip = EffectSynth.Create(name);
        float[] s = clip.samples;
        bool battle = !SoundLibrary.GameEffectNames.Contains(name);
        float peakLimit = battle ? Headroom.BattlePeak : Headroom.EventPeak;
        float rmsLimit = battle ? Headroom.BattleRms : Headroom.EventRms;
        float peak = SampleOps.Peak(s);

        Assert.InRange(clip.seconds, 0.08f, 2.5f);
        Assert.InRange(peak, peakLimit * 0.4f, peakLimit + 1e-5f);
        Assert.True(SampleOps.Rms(s) <= rmsLimit + 1e-5f, $"{name} averages louder than {rmsLimit}");
        // No click: the clip starts and ends on silence and is near silent through its first and last 0.25 ms.
        Assert.Equal(0f, s[0], 1e-6f);
        Assert.Equal(0f, s[^1], 1e-6f);
        int edge = clip.sampleRate / 4000;
        Assert.True(SampleOps.Peak(s.AsSpan(0, edge)) < 0.1f * peak, $"{name} starts abruptly");
        Assert.True(SampleOps.Peak(s.AsSpan(s.Length - edge)) < 0.1f * peak, $"{name} stops abruptly");
        Assert.Equal(0f, s.Average(), 2e-3f);
    }

    [Fact]
    public void ANameAlwaysGivesTheSameSamplesAndAnotherNameOfItsFamilyOthers()
    {
        Assert.Equal(EffectSynth.Create("BT_Slash").samples, EffectSynth.Create("BT_Slash").samples);
        Assert.Equal(EffectSynth.Create("CoinDrop").samples, EffectSynth.Create("CoinDrop").samples);
        Assert.NotEqual(EffectSynth.Create("BT_Slash").samples, EffectSynth.Create("BT_Slash2").samples);
    }

    [Theory]
    [InlineData("BT_Slash", SoundFamily.Slash)]
    [InlineData("BT_Smash", SoundFamily.Blunt)]
    [InlineData("BT_Stab", SoundFamily.Spear)]
    [InlineData("BT_Arrow", SoundFamily.Arrow)]
    [InlineData("BT_Magic", SoundFamily.Magic)]
    [InlineData("BT_Heal", SoundFamily.Heal)]
    [InlineData("BT_Roar", SoundFamily.Claw)]
    [InlineData("BT_FireArrow", SoundFamily.Fire)] // the element is heard before the weapon
    [InlineData("bt_ice_spear", SoundFamily.Ice)]
    [InlineData("BTSwordSlash02", SoundFamily.Slash)] // words split where a capital follows a small letter
    [InlineData("BIG_CANNON", SoundFamily.Gun)]
    public void NamesPickTheirFamilyByTheWordsTheyHold(string name, SoundFamily family) =>
        Assert.Equal(family, SoundFamilies.Classify(name));

    [Theory]
    [InlineData("BT_Slice")] // "slice" is no "ice": words are matched from their start
    [InlineData("Qzx")]
    [InlineData("")]
    public void NamesWithoutAKeywordGetAPlainWeaponSoundThatNeverChanges(string name)
    {
        SoundFamily family = SoundFamilies.Classify(name);
        Assert.Contains(family, new[] { SoundFamily.Slash, SoundFamily.Blunt, SoundFamily.Arrow, SoundFamily.Spear, SoundFamily.Magic });
        Assert.Equal(family, SoundFamilies.Classify(name));
    }
}
