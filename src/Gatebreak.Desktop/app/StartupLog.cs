using Gatebreak.Engine.Logging;
using Gatebreak.Game.Data;

namespace Gatebreak.Desktop.App;

/// <summary>
/// With --stats, notes the two moments a player waits for at start-up: the first frame on the screen and the
/// tables loaded (the title can go on). The log lines carry their time, which bench/startup.sh reads.
/// </summary>
public sealed class StartupLog
{
    public const string FirstFrameLine = "First frame shown";
    public const string TablesLoadedLine = "Tables loaded";

    private bool _frameShown;
    private bool _frameDrawn;
    private bool _stepped;
    private bool _tablesLoaded;

    /// <summary>Call after each frame is drawn into the design screen.</summary>
    public void AfterDraw()
    {
        if (_frameDrawn) return;
        _frameDrawn = true;
        StartupTimeline.Mark("draw");
    }

    /// <summary>Call after each frame is shown.</summary>
    public void AfterFrame()
    {
        if (_frameShown) return;
        _frameShown = true;
        StartupTimeline.Mark("shown");
        Log.Info(FirstFrameLine);
        Log.Info(StartupTimeline.Describe());
    }

    /// <summary>Call after each step of the world: the step that takes the loaded tables in is the moment the
    /// game goes on with them, before that frame is drawn.</summary>
    public void AfterStep()
    {
        if (!_stepped)
        {
            _stepped = true;
            StartupTimeline.Mark("step");
        }
        if (_tablesLoaded || !TableManager.IsValid || !TableManager.Instance.loadComplete) return;
        _tablesLoaded = true;
        StartupTimeline.Mark("tables");
        Log.Info(TablesLoadedLine);
        Log.Info(StartupTimeline.Describe());
    }
}
