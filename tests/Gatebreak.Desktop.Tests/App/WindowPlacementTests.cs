using Gatebreak.Desktop.App;
using Gatebreak.Desktop.Platform;
using Gatebreak.Desktop.Tests.Platform;

namespace Gatebreak.Desktop.Tests.App;

public sealed class WindowPlacementTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void TheWindowComesBackAsItWasLeftInTheNextRun()
    {
        var left = new WindowPlacement(140, -20, 1600, 900, fullscreen: true);
        var first = new JsonSettingsStore(_folder.path);
        first.SetInt("BGM", 1);
        left.Write(first);
        first.Save();

        var next = new JsonSettingsStore(_folder.path);

        Assert.Equal(left, WindowPlacement.Read(next));
        Assert.Equal(1, next.GetInt("BGM"));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("{\"WindowWidth\": 1280}")]
    [InlineData("{\"WindowWidth\": 0, \"WindowHeight\": 720}")]
    [InlineData("{\"WindowWidth\": 1280, \"WindowHeight\": -5}")]
    public void ANewOrDamagedFileOpensTheWindowAtItsUsualSize(string file)
    {
        File.WriteAllText(_folder.File(JsonSettingsStore.FileName), file);

        Assert.Null(WindowPlacement.Read(new JsonSettingsStore(_folder.path)));
    }

    [Theory]
    [InlineData(new string[0], true)]
    [InlineData(new[] { "--width", "800" }, false)]
    [InlineData(new[] { "--screenshot", "a.png" }, false)]
    [InlineData(new[] { "--frames", "30" }, false)]
    [InlineData(new[] { "--lang", "ko" }, true)]
    public void OnlyAWindowForPlayRemembersItsPlace(string[] args, bool remembers)
    {
        ProgramOptions options = ProgramOptions.Parse(args, null, out string? error)!;
        Assert.Null(error);
        Assert.Equal(remembers, options.remembersWindow);
    }
}
