using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Art.Sound;

public sealed class MusicRulesTests
{
    private const string MissingLine = "<<Error Log>> PathError OR not exist sound  : ";

    [Theory]
    // music switch, name asked for, music expected to play, missing-clip line logged
    [InlineData(true, "BGM_3", true, false)] // made on first use
    [InlineData(false, "BGM_3", false, false)] // switched off: nothing, and nothing logged
    [InlineData(true, "Title", false, true)] // not a music name: no clip
    [InlineData(true, "BGM_", false, true)] // the prefix alone names no map
    public void PlayBgmRules(bool musicOn, string name, bool plays, bool logged)
    {
        using var f = new SoundFixture(music: musicOn);

        f.manager.PlayBGM(name, 1f, true);

        Assert.Equal(plays, f.audio.musicPlaying);
        Assert.Equal(plays ? name : null, f.manager.BGM);
        Assert.Equal(logged, f.log.Contains(MissingLine + name));
        Assert.Equal(plays, f.audio.HasClip(name));
    }

    [Fact]
    public void ANewPieceStopsTheOldOneAndAMissingOneLeavesSilence()
    {
        using var f = new SoundFixture();
        f.manager.PlayBGM("BGM_1", 1f, true);

        f.manager.PlayBGM("Nothing", 1f, true);

        Assert.False(f.audio.musicPlaying);
        Assert.Null(f.manager.BGM);
    }
}
