using Gatebreak.Desktop.App;

namespace Gatebreak.Desktop.Tests.App;

public class ProgramOptionsTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        ProgramOptions? o = ProgramOptions.Parse(new[]
        {
            "--lang", "ko", "--frames", "90", "--screenshot", "/tmp/t.png", "--script", "play.txt",
            "--font", "/f.ttf", "--width", "1920", "--height", "1080", "--stats",
        }, "en_US.UTF-8", out string? error);

        Assert.Null(error);
        Assert.Equal(new ProgramOptions
        {
            language = "ko",
            languageGiven = true,
            frames = 90,
            screenshotPath = "/tmp/t.png",
            scriptPath = "play.txt",
            fontPath = "/f.ttf",
            width = 1920,
            height = 1080,
            stats = true,
        }, o);
    }

    [Theory]
    [InlineData("ko_KR.UTF-8", "ko")]
    [InlineData("en_GB.UTF-8", "en")]
    [InlineData("C.UTF-8", "en")]
    [InlineData("POSIX", "en")]
    [InlineData(null, "en")]
    public void TheLanguageComesFromLangUnlessGiven(string? lang, string expected)
    {
        ProgramOptions? o = ProgramOptions.Parse(Array.Empty<string>(), lang, out _);
        Assert.Equal(expected, o!.language);
        Assert.False(o.languageGiven); // the language chosen in the game's settings holds over LANG
        Assert.Equal(ProgramOptions.DefaultWidth, o.width);
        Assert.Equal(0, o.frames);
    }

    [Theory]
    [InlineData("--lang fr", "--lang takes ko or en")]
    [InlineData("--frames 0", "--frames takes a positive whole number")]
    [InlineData("--frames -5", "--frames takes a positive whole number")]
    [InlineData("--width 10", "--width takes a size")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--fullscreen", "unknown option '--fullscreen'")]
    [InlineData("--fullscreen yes", "unknown option '--fullscreen'")]
    public void RefusesBadOptions(string args, string message)
    {
        Assert.Null(ProgramOptions.Parse(args.Split(' '), null, out string? error));
        Assert.StartsWith(message, error);
    }
}
