using System.Diagnostics;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.App;
using Gatebreak.Game.Data;
using Gatebreak.Game.Screens.Kit;

namespace Gatebreak.Game.Tests;

/// <summary>The catalog screen of <see cref="TestWorldOptions.WithShowcase"/> on the shipped tables.</summary>
internal sealed partial class TestWorld
{
    private static readonly TimeSpan TableLoadLimit = TimeSpan.FromSeconds(60);

    /// <summary>The showcase that brought the screen up.</summary>
    public WindowShowcase Showcase { get; private set; } = null!;

    /// <summary>What the showcase's state opened: the window, or the stage screen with a tab chosen.</summary>
    public GameObject Shown => Showcase.shown ?? throw new InvalidOperationException("the state opened nothing");

    /// <summary>What the screen check finds on the shown screen, with the log's warnings and errors.</summary>
    public List<string> ScreenProblems() =>
        ScreenCheck.Problems(World, Shown).Concat(ScreenCheck.LogProblems(LogLines.Lines)).ToList();

    private void PrepareShowcase()
    {
        Resources.Text = ShippedContent.Source;
        Log.Flags = (ulong)GameLogType.None;
        Platform.Device.languageCode = _options.language.Length > 0 ? _options.language : "en";
        TableManager.parseRows = ParsedTableMemo.Parse;
    }

    private void StartShowcase(string screen, string? state)
    {
        GameBoot.Start(World);
        ScreenState shown = WindowShowcase.Lookup(screen, state) ?? throw new ArgumentException($"no screen '{screen} {state}'");
        Showcase = WindowShowcase.Attach(World, shown);
        var watch = Stopwatch.StartNew();
        while (!Showcase.done)
        {
            if (watch.Elapsed > TableLoadLimit) throw new TimeoutException("The tables did not load.");
            // the parse runs on the task pool: wait for its end rather than step and sleep through it
            if (TableManager.Instance is { loadComplete: false, loading: Task parse } && !parse.Wait(TableLoadLimit))
                throw new TimeoutException("The tables did not load.");
            Step();
        }
        Frames(2);
    }
}
