/*
 * Checks that an object can be parked, which puts it to sleep without destroying it, and later
 * unparked to wake as if newly created. FrameRecorder components log their hooks, and each test
 * compares the log around Park, Unpark and the engine's steps. An unparked object gets Awake and
 * Start again and joins the end of the frame order.
 */
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Tests.Support;

namespace Gatebreak.Engine.Tests.Scene;

/// <summary>Objects taken out of the world and brought back as if new, for pools that keep whole objects.</summary>
public class ParkingTests
{
    private readonly EngineFixture _engine = new();
    private readonly List<string> _log = new();

    private FrameRecorder Record(string name, GameObject? parent = null) =>
        _engine.World.CreateObject(name, parent).AddComponent(new FrameRecorder { log = _log });

    [Fact]
    public void AParkedObjectSleepsAndComesBackLastInTheFrameOrderWokenAsIfNew()
    {
        FrameRecorder a = Record("a");
        FrameRecorder child = Record("child", a.gameObject);
        Record("b");
        _engine.Step();
        _log.Clear();

        // Parking disables the parent before the child, and no OnDestroy runs. The child stays
        // attached and comes back with its parent.
        _engine.World.Park(a.gameObject);
        _engine.Step();
        Assert.Equal(new[] { "a.OnDisable", "child.OnDisable", "b.Update", "b.LateUpdate" }, _log);
        Assert.True(a.gameObject.parked);
        Assert.False(a.gameObject.activeSelf);
        _log.Clear();

        _engine.World.Unpark(a.gameObject);
        // All starts still come before the first update, but a was created before b and now
        // updates after it.
        _engine.Step();

        Assert.Equal(new[]
        {
            "a.Awake", "a.OnEnable", "child.Awake", "child.OnEnable",
            "a.Start", "child.Start", "b.Update", "a.Update", "child.Update", "b.LateUpdate", "a.LateUpdate", "child.LateUpdate",
        }, _log);
        Assert.False(a.gameObject.parked);
        Assert.Same(a.gameObject, child.gameObject.parent);
    }

    [Fact]
    public void ParkingInTheMiddleOfTheUpdatesLeavesTheOthersOfTheFrameUntouched()
    {
        FrameRecorder a = Record("a");
        FrameRecorder b = Record("b");
        Record("c");
        _engine.Step();
        _log.Clear();
        // The callback stays set, so the second frame parks b again; the log shows no second
        // OnDisable. In the first frame c comes right after the parked b and must be neither
        // skipped nor run twice.
        a.onUpdate = () => _engine.World.Park(b.gameObject);

        _engine.Step();
        _engine.Step();

        Assert.Equal(new[] { "a.Update", "b.OnDisable", "c.Update", "a.LateUpdate", "c.LateUpdate", "a.Update", "c.Update", "a.LateUpdate", "c.LateUpdate" }, _log);
    }

    [Fact]
    public void AnObjectParkedBeforeItStartedStartsOnceWhenItComesBack()
    {
        FrameRecorder a = Record("a");
        // Parked while its Start was still due. That pending start must not add to the one it gets
        // on return, so the log holds a single "a.Start".
        _engine.World.Park(a.gameObject);
        _engine.Step();
        _engine.World.Unpark(a.gameObject);
        _engine.Step();
        _engine.Step();

        Assert.Equal(new[]
        {
            "a.Awake", "a.OnEnable", "a.OnDisable",
            "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.Update", "a.LateUpdate",
        }, _log);
    }

    [Fact]
    public void ParkedAndBackInOneFrameItRunsOnceAFrameAfterTheOthers()
    {
        FrameRecorder a = Record("a");
        Record("b");
        _engine.Step();
        _log.Clear();

        _engine.World.Park(a.gameObject);
        // No frame passes between the two calls, so the old place in the order must be given up at
        // once. If it lingered, a would update twice, before and after b.
        _engine.World.Unpark(a.gameObject);
        _engine.Step();

        Assert.Equal(new[]
        {
            "a.OnDisable", "a.Awake", "a.OnEnable",
            "a.Start", "b.Update", "a.Update", "b.LateUpdate", "a.LateUpdate",
        }, _log);
    }

    [Fact]
    public void AParkedObjectGoesWithTheScreenSetAndCannotComeBack()
    {
        FrameRecorder a = Record("a");
        _engine.Step();
        _engine.World.Park(a.gameObject);
        _log.Clear();

        // Clearing reaches parked objects too. OnDisable already ran when the object was parked,
        // so OnDestroy is the one hook left to run.
        _engine.World.ClearScreenSet();
        // Unparking a destroyed object wakes nothing: the log gains no Awake and the object stays
        // destroyed.
        _engine.World.Unpark(a.gameObject);
        _engine.Step();

        Assert.Equal(new[] { "a.OnDestroy" }, _log);
        Assert.True(a.gameObject.destroyed);
        Assert.Null(_engine.World.FindObjectOfType<FrameRecorder>());
    }
}
