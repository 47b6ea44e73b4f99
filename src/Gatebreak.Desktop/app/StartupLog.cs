using Gatebreak.Engine.Logging;
using Gatebreak.Game.Data;

namespace Gatebreak.Desktop.App;

/// <summary>
/// With --stats, notes the two moments a player waits for at start-up: the first frame on the screen and the
/// tables loaded (the title can go on). The log lines carry their time, which bench/startup.py reads.
/// </summary>
public sealed class StartupLog
{
    public const string FirstFrameLine = "First frame shown";
    public const string TablesLoadedLine = "Tables loaded";

    private bool _frameShown;
    private bool _tablesLoaded;

    /// <summary>Call after each frame is shown.</summary>
    public void AfterFrame()
    {
        if (!_frameShown)
        {
            _frameShown = true;
            Log.Info(FirstFrameLine);
        }
        if (!_tablesLoaded && TableManager.IsValid && TableManager.Instance.loadComplete)
        {
            _tablesLoaded = true;
            Log.Info(TablesLoadedLine);
        }
    }
}
