using Gatebreak.Engine.Scene;
using Gatebreak.Game.Net;
using Gatebreak.Game.Stage;

namespace Gatebreak.Desktop.App;

/// <summary>What happened in a frame that may allocate; a frame with none of these is a plain frame.</summary>
[Flags]
public enum FrameEvent
{
    None = 0,

    /// <summary>The stage is not being fought at the frame's start or end, or its number moved (a gate broken, a revival, the title).</summary>
    StageChange = 1,

    /// <summary>A request to the server was queued or sent, or an answer or a failure came back (saves among them).</summary>
    ServerTraffic = 2,

    /// <summary>A unit came onto the field (a wave's entry, an ally's).</summary>
    UnitEntry = 4,

    /// <summary>Something new was built: a pool's object as the field reaches a new peak, a window opened.</summary>
    ObjectBuilt = 8,
}

/// <summary>
/// Tells which of the <see cref="FrameEvent"/>s a frame saw, from what the game shows before and after its step:
/// the game's state and stage number, the server queue's length and its answer and failure counts, and the
/// number of units on the field, and the world's count of components made. It only reads, so it allocates nothing and changes nothing it watches.
/// </summary>
public sealed class FrameEvents
{
    private readonly World _world;
    private Snapshot _before;

    public FrameEvents(World world) => _world = world;

    private readonly record struct Snapshot(bool fighting, int stage, int queued, int answers, int failures, int units, long made);

    public void BeforeStep() => _before = Take();

    public FrameEvent AfterStep()
    {
        Snapshot after = Take();
        FrameEvent seen = FrameEvent.None;
        if (!_before.fighting || !after.fighting || _before.stage != after.stage) seen |= FrameEvent.StageChange;
        if (_before.queued != after.queued || _before.answers != after.answers || _before.failures != after.failures)
            seen |= FrameEvent.ServerTraffic;
        if (after.units > _before.units) seen |= FrameEvent.UnitEntry;
        if (after.made != _before.made) seen |= FrameEvent.ObjectBuilt;
        return seen;
    }

    private Snapshot Take()
    {
        bool fighting = GameManager.IsValid && GameManager.Instance.IsState(GameManager.STATE.Stage);
        int stage = -1, units = 0;
        if (StageManager.IsValid)
        {
            StageManager s = StageManager.Instance;
            stage = s.stageNum;
            units = s.player1.Count + s.player2.Count;
        }
        // read only once the game made it: a look must not make the request layer
        HttpRequestToServer? net = HttpRequestToServer.IsValid ? HttpRequestToServer.Instance : null;
        return new Snapshot(fighting, stage, net?.httpRequestQueue.Count ?? 0, net?.answers ?? 0, net?.failures ?? 0, units,
            _world.componentsMade);
    }
}
