using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Screens.Title;

namespace Gatebreak.Desktop.Tests.Title;

/// <summary>
/// The title screen drawn while the process's log is read for warnings: any class of this project may write one
/// (an unreadable key store, an unusable server setting), so this check runs alone, after the classes that run
/// side by side, and every warning it sees is the title's own.
/// </summary>
[Collection(TitleLogCollection.Name)]
public sealed class TitleLogTests
{
    [Fact]
    public void DrawsItsArtAndTextsWithEveryPictureFound()
    {
        var log = new MemoryLogSink();
        ILogSink before = Log.Sink;
        Log.Sink = log;
        try
        {
            (World world, _, TitleScreen screen) = TitleScreenTests.Open();
            // The session flow's loading line, as it writes it.
            screen.labelLoadText.text = "Data loading... please wait.";
            var canvas = new RecordingCanvas(new HeadlessFontMetrics()) { drawSpriteArt = true };
            world.Service<UIRoot>().Draw(canvas);

            string[] sprites = canvas.OfKind("Sprite").Select(c => c.text!).Distinct().ToArray();
            Assert.Contains("Title/logo", sprites);
            Assert.Contains("Title/scenery", sprites);
            Assert.Contains("Title/gate_ally", sprites);
            Assert.Contains("Title/gate_enemy", sprites);
            Assert.Contains("Data loading... please wait.", string.Join(" ", canvas.OfKind("Text").Select(c => c.text)));
            Assert.All(canvas.calls, c => Assert.True(float.IsFinite(c.screen.x) && float.IsFinite(c.screen.width)));
            Assert.DoesNotContain(log.Lines, l => l.Contains("[Warning]") || l.Contains("[Error]"));
        }
        finally
        {
            Log.Sink = before;
        }
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TitleLogCollection
{
    public const string Name = "Title log";
}
