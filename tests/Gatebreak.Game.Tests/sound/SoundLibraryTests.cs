/*
 * Checks at what moment a sound clip becomes available on the audio device, with HasClip as the
 * evidence. Game effects are there once the fixture is made, effects named by the data come
 * through EnsureEffect, and music comes through EnsureMusic or a PrepareMusic call followed by
 * frames.
 */
using Gatebreak.Game.Art.Sound;

namespace Gatebreak.Game.Tests.Sound;

public sealed class SoundLibraryTests
{
    [Fact]
    public void TheSoundManagerRegistersTheGameEffectsWhenMadeButNoMusic()
    {
        using var f = new SoundFixture();

        Assert.All(SoundLibrary.GameEffectNames, name => Assert.True(f.audio.HasClip(name), name));
        Assert.False(f.audio.HasClip("BGM_1"));
    }

    [Fact]
    public void EveryEffectNameOfTheDataResolvesToAClipAndBlankNamesToNone()
    {
        using var f = new SoundFixture();
        SoundLibrary library = SoundLibrary.For(f.audio);

        Assert.All(SoundClips.DataEffectNames(), name => Assert.True(library.EnsureEffect(name) && f.audio.HasClip(name), name));
        Assert.False(library.EnsureEffect(""));
        Assert.False(library.EnsureEffect("BGM_1")); // music is never made as an effect
        Assert.False(f.audio.HasClip("BGM_1"));
    }

    [Fact]
    public void MusicIsMadeOnlyWhenAskedForOrPreparedOnAWorkerAndRegisteredOnTheMainThread()
    {
        using var f = new SoundFixture();
        SoundLibrary library = SoundLibrary.For(f.audio);
        Assert.False(library.EnsureMusic("Title"));

        library.PrepareMusic("BGM_3", f.world);
        Assert.False(f.audio.HasClip("BGM_3")); // nothing reaches the device from the worker
        library.PrepareMusic("BGM_4", f.world);
        Assert.True(library.EnsureMusic("BGM_4")); // asked for before it is ready: waits for the worker
        Assert.True(f.audio.HasClip("BGM_4"));

        // BGM_3 is not asked for through EnsureMusic, so it has to arrive while frames run; every
        // poll therefore runs one. The sixty seconds are an upper limit, and the wait ends as soon
        // as the clip is there.
        bool registered = SpinWait.SpinUntil(() =>
        {
            f.Run(1.0 / 30.0);
            return f.audio.HasClip("BGM_3");
        }, TimeSpan.FromSeconds(60));
        Assert.True(registered);
        Assert.Empty(f.log.Lines);
    }
}
