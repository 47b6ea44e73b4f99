using Gatebreak.Engine.Platform;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Art.Sound;

public sealed class SoundEffectRulesTests
{
    [Theory]
    // name, times played in one frame, effects switch, voices left, starts heard
    [InlineData("Hit", 3, true, 3, 3)]
    [InlineData("Hit", 7, true, 5, 7)] // past the limit the newest voice starts again
    [InlineData("BT_Slash", 3, true, 1, 1)] // a battle sound never doubles up
    [InlineData("bt_slash", 3, true, 1, 1)] // the rule reads the name upper-cased
    [InlineData("ABT_X", 2, true, 1, 1)] // "BT_" anywhere in the name
    [InlineData("Hit", 3, false, 0, 0)] // effects switched off
    [InlineData("", 2, true, 0, 0)] // a row without a sound: no clip, nothing plays
    public void PlayRules(string name, int times, bool effectsOn, int voices, int heard)
    {
        using var f = new SoundFixture(effects: effectsOn);
        for (int i = 0; i < times; i++) f.manager.PlaySFX(name, 1f);

        Assert.Equal(voices, f.manager.PlaySFXList.Count);
        Assert.Equal(voices, f.audio.liveSources.Count);
        Assert.Equal(heard, f.audio.playedEffects.Count);
    }

    [Fact]
    public void AtTheLimitTheMostRecentlyStartedVoiceIsTakenAgain()
    {
        using var f = new SoundFixture();
        var started = new List<IAudioSource?>();
        for (int i = 0; i < SoundManager.SFXLimitCount; i++) started.Add(f.manager.PlaySFX("Hit", 0.5f));
        f.manager.PlaySFX("Other", 1f);

        IAudioSource? again = f.manager.PlaySFX("Hit", 0.8f);
        IAudioSource? third = f.manager.PlaySFX("Hit", 0.3f);

        Assert.Same(started[^1], again);
        Assert.Same(again, third);
        var voice = (SilentSource)again!;
        Assert.Equal(3, voice.plays);
        Assert.Equal(0.3f, voice.volume);
        // Taken again, it counts as started last: after the other name in the play list.
        Assert.Same(again, f.manager.PlaySFXList[^1]);
        Assert.Equal(SoundManager.SFXLimitCount, f.manager.PlaySFXList.Count(s => s.clipName == "Hit"));
    }

    [Theory]
    // real seconds stepped, time scale, whether finished voices are freed by then
    [InlineData(0.4, 1f, false)]
    [InlineData(0.55, 1f, true)]
    [InlineData(0.3, 2f, true)] // the sweep runs on game time: the speed-up makes it come sooner
    [InlineData(1.0, 0.0001f, false)] // and an open window nearly stops it
    public void TheSweepFreesFinishedVoicesEveryHalfSecondOfGameTime(double seconds, float timeScale, bool freed)
    {
        using var f = new SoundFixture();
        f.world.Time.timeScale = timeScale;
        f.manager.PlaySFX("Hit", 1f);
        f.manager.PlaySFX("BT_Slash", 1f);
        f.audio.FinishEffects();

        f.Run(seconds);

        Assert.Equal(freed ? 0 : 2, f.manager.PlaySFXList.Count);
        Assert.Equal(freed ? 0 : 2, f.audio.liveSources.Count);
        Assert.Empty(f.manager.RemoveSFXList);
    }

    [Fact]
    public void TheSweepKeepsVoicesStillPlayingAndFreedBattleSoundsPlayAgain()
    {
        using var f = new SoundFixture();
        IAudioSource? slash = f.manager.PlaySFX("BT_Slash", 1f);
        IAudioSource? hit = f.manager.PlaySFX("Hit", 1f);
        slash!.Stop();

        f.Run(0.6);

        Assert.Equal(new[] { hit }, f.manager.PlaySFXList);
        Assert.NotNull(f.manager.PlaySFX("BT_Slash", 1f));
    }

    [Fact]
    public void DestroyingTheManagerFreesEveryVoice()
    {
        using var f = new SoundFixture();
        f.manager.PlaySFX("Hit", 1f);
        f.manager.PlaySFX("Hit", 1f);

        f.world.DestroyImmediate(f.manager.gameObject);

        Assert.Empty(f.audio.liveSources);
    }
}
