/*
 * Pins the order in which the world calls component hooks, from waking to destruction, and what
 * happens when objects are activated, moved, added or destroyed in the middle of a frame.
 * FrameRecorder components write every hook into one shared log, and its callbacks let a test act
 * from inside a hook. Most tests step the engine to a settled state, clear the log, make one
 * change, step again and compare the whole log. The rest compare the stored active state with a
 * fresh walk up the tree, and count updates on small component classes that fill different hooks.
 */
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Tests.Support;

namespace Gatebreak.Engine.Tests.Scene;

public class FrameOrderTests
{
    private readonly EngineFixture _engine = new();
    private readonly List<string> _log = new();

    /// <summary>
    /// The log is set in the initializer, before the component is added, because adding to an
    /// active object runs Awake and OnEnable at once. Setting it afterwards would lose both
    /// entries.
    /// </summary>
    private FrameRecorder Record(string name, GameObject? parent = null, bool active = true) =>
        _engine.World.CreateObject(name, parent, active).AddComponent(new FrameRecorder { log = _log });

    [Fact]
    public void HooksRunInLifeOrderFromCreationToDestruction()
    {
        FrameRecorder a = Record("a");
        _engine.Step();
        // Switching off and on between frames runs OnDisable and OnEnable again, but Awake and
        // Start are not repeated.
        a.gameObject.SetActive(false);
        a.gameObject.SetActive(true);
        _engine.Step();
        _engine.World.DestroyImmediate(a.gameObject);

        Assert.Equal(new[]
        {
            "a.Awake", "a.OnEnable",
            "a.Start", "a.Update", "a.LateUpdate",
            "a.OnDisable", "a.OnEnable",
            "a.Update", "a.LateUpdate",
            "a.OnDisable", "a.OnDestroy",
        }, _log);
    }

    [Fact]
    public void EveryStartRunsBeforeAnyUpdateAndEveryUpdateBeforeAnyLateUpdate()
    {
        Record("a");
        Record("b");
        // Drops the waking entries, which were logged while the objects were being created.
        _log.Clear();

        _engine.Step();

        Assert.Equal(new[] { "a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" }, _log);
    }

    [Fact]
    public void AnObjectMadeInactiveWakesOnlyWhenActivated()
    {
        // An object created inactive does not even get Awake, so the log stays empty through a
        // whole frame.
        FrameRecorder a = Record("a", active: false);
        _engine.Step();
        Assert.Empty(_log);

        a.gameObject.SetActive(true);
        _engine.Step();

        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate" }, _log);
    }

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrameAndTakesTheChildrenAlong()
    {
        FrameRecorder parent = Record("parent");
        FrameRecorder child = Record("child", parent.gameObject);
        _engine.Step();
        _log.Clear();
        // Destroying from inside Update only marks the object, so parent and child both finish
        // this frame's hooks. Teardown then goes from the child up to the parent, with OnDisable
        // before OnDestroy for each.
        parent.onUpdate = () => _engine.World.Destroy(parent.gameObject);

        _engine.Step();

        Assert.Equal(new[]
        {
            "parent.Update", "child.Update", "parent.LateUpdate", "child.LateUpdate",
            "child.OnDisable", "child.OnDestroy", "parent.OnDisable", "parent.OnDestroy",
        }, _log);
        Assert.True(parent.gameObject.destroyed && child.gameObject.destroyed);
        Assert.DoesNotContain(parent.gameObject, _engine.World.Roots);
        Assert.Null(_engine.World.FindObjectOfType<FrameRecorder>());
    }

    [Fact]
    public void AComponentAddedDuringUpdateStartsAndLateUpdatesBeforeTheFrameIsDrawn()
    {
        FrameRecorder a = Record("a");
        _engine.Step();
        _log.Clear();
        a.onUpdate = () =>
        {
            // Clearing the callback first makes it run once. Otherwise the second step would add a
            // third component.
            a.onUpdate = null;
            a.gameObject.AddComponent(new FrameRecorder { log = _log });
        };

        _engine.Step();
        _engine.Step();

        Assert.Equal(new[]
        {
            // The newcomer wakes at once and starts before the LateUpdates, so it is settled when drawn;
            // its first Update is in the next frame.
            "a.Update", "a.Awake", "a.OnEnable", "a.Start", "a.LateUpdate", "a.LateUpdate",
            "a.Update", "a.Update", "a.LateUpdate", "a.LateUpdate",
        }, _log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailingUpdateOrLateUpdateIsLoggedAndTheFrameGoesOn(bool late)
    {
        FrameRecorder a = Record("a");
        Record("b");
        _engine.Step();
        _log.Clear();
        Action fail = () => throw new InvalidOperationException("broken");
        if (late) a.onLateUpdate = fail;
        else a.onUpdate = fail;
        var sink = new MemoryLogSink();
        // The sink is static and outlives the test, so the old one is put back in the finally
        // block even when a step or assertion throws.
        ILogSink before = Log.Sink;
        Log.Sink = sink;
        try
        {
            _engine.Step();
            _engine.Step();
        }
        finally
        {
            Log.Sink = before;
        }

        Assert.Equal(new[]
        {
            "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate",
            "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate",
        }, _log);
        // One failure in each of two frames gives two lines, so a component that fails is neither
        // dropped nor disabled after its first exception.
        Assert.Equal(2, sink.Lines.Count(l => l.Contains("FrameRecorder on 'a' failed", StringComparison.Ordinal) && l.Contains("broken", StringComparison.Ordinal)));
    }

    [Fact]
    public void ADisabledComponentSkipsUpdatesButItsObjectStaysActive()
    {
        FrameRecorder a = Record("a");
        _engine.Step();
        _log.Clear();

        // Disabling the component runs OnDisable, and the frame then passes it over. Re-enabling
        // runs OnEnable without a second Start, since it had already started.
        a.enabled = false;
        _engine.Step();
        a.enabled = true;
        _engine.Step();

        Assert.Equal(new[] { "a.OnDisable", "a.OnEnable", "a.Update", "a.LateUpdate" }, _log);
    }

    [Fact]
    public void AnObjectMovedOutFromUnderAnInactiveParentWakesAndStartsInTheNextFrame()
    {
        GameObject closed = _engine.World.CreateObject("closed", null, active: false);
        FrameRecorder a = Record("a", closed);
        _engine.Step();
        Assert.Empty(_log);

        // The object's own flag was on all along; the closed parent alone kept it asleep. Moving
        // it to the root is therefore enough to wake it, with no SetActive call.
        a.gameObject.SetParent(null);
        _engine.Step();

        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate" }, _log);
    }

    /// <summary>A component awoken but put away before its first frame (its object deactivated, or itself disabled)
    /// is passed over while away and starts in the first frame after it is back.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AComponentPutAwayBeforeItsFirstFrameStartsWhenItIsBack(bool byItsObject)
    {
        FrameRecorder a = Record("a");
        // Both ways of putting the component away share one delegate, so they must give the same
        // log.
        Action<bool> show = byItsObject ? a.gameObject.SetActive : on => a.enabled = on;
        // Awake and OnEnable have run by now but Start has not. The two frames that follow must
        // neither start the component nor forget that it still has to start.
        show(false);
        _engine.Step();
        _engine.Step();
        _log.Clear();

        show(true);
        _engine.Step();

        Assert.Equal(new[] { "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate" }, _log);
    }

    [Fact]
    public void AStartThatWakesOthersStartsTheLaterAddedInTheSameFrameAndTheEarlierInTheNext()
    {
        // The order of creation matters here, since starts run in the order of adding. When
        // starter wakes both others, the pass has already gone by early's place but has not
        // reached late's.
        FrameRecorder early = Record("early", active: false);
        FrameRecorder starter = Record("starter");
        FrameRecorder late = Record("late", active: false);
        starter.onStart = () =>
        {
            early.gameObject.SetActive(true);
            late.gameObject.SetActive(true);
        };
        _log.Clear();

        _engine.Step();
        _engine.Step();

        // Both wake on the spot, but early also misses the updates of the first frame because it
        // has not started. From the second frame on it runs ahead of starter, in its original
        // place.
        Assert.Equal(new[]
        {
            "starter.Start", "early.Awake", "early.OnEnable", "late.Awake", "late.OnEnable", "late.Start",
            "starter.Update", "late.Update", "starter.LateUpdate", "late.LateUpdate",
            "early.Start", "early.Update", "starter.Update", "late.Update",
            "early.LateUpdate", "starter.LateUpdate", "late.LateUpdate",
        }, _log);
    }

    /// <summary>Whether an object is active through its parents is kept as the tree changes rather than walked up
    /// on each ask: after every change of a random run of activations, moves and destroys it is what the walk says.</summary>
    [Fact]
    public void TheActiveStateThroughTheParentsFollowsEveryChangeOfTheTree()
    {
        // The fixed seed makes a failing run repeat exactly.
        var random = new Random(5);
        var objects = new List<GameObject>();
        // A parent is drawn from the objects made so far, so the first tree has no cycles. Next(4)
        // > 0 makes about three in four active.
        for (int i = 0; i < 10; i++)
            objects.Add(_engine.World.CreateObject("o" + i, i == 0 ? null : objects[random.Next(i)], active: random.Next(4) > 0));

        for (int step = 0; step < 400; step++)
        {
            GameObject go = objects[random.Next(objects.Count)];
            switch (random.Next(10))
            {
                case < 5:
                    go.SetActive(!go.activeSelf);
                    break;
                case < 9:
                    GameObject? to = random.Next(5) == 0 ? null : objects[random.Next(objects.Count)];
                    // A move onto itself or under its own descendant would close a loop, and the
                    // walk up the parents would never end. A null target moves the object to the
                    // root.
                    if (to != go && (to == null || !to.IsDescendantOf(go))) go.SetParent(to);
                    break;
                default:
                    // Destroying needs both this draw and one of the ten steps 9, 49, ... 369, so
                    // most of the tree lasts to the end. Destroyed objects stay in the list and go
                    // on being picked, which tests later changes to them as well.
                    if (step % 40 == 9) _engine.World.DestroyImmediate(go);
                    break;
            }
            // Every object is checked, not just the changed one, because a change also reaches the
            // descendants.
            foreach (GameObject o in objects) Assert.Equal(Walked(o), o.activeInHierarchy);
        }
    }

    /// <summary>
    /// The slow but plain answer: an object is active only if it and each parent up to the root are
    /// switched on and not destroyed.
    /// </summary>
    private static bool Walked(GameObject go)
    {
        for (GameObject? o = go; o != null; o = o.parent)
            if (!o.activeSelf || o.destroyed) return false;
        return true;
    }

    /// <summary>The frame skips only components whose class leaves a hook empty: one filled by a base class,
    /// a generic one among them, or only one of the two hooks filled, still runs every frame.</summary>
    [Fact]
    public void UpdatesFilledByABaseClassRunEveryFrameAndOnlyTheFilledHooksRun()
    {
        GameObject go = _engine.World.CreateObject("units");
        Inheriting inherited = go.AddComponent<Inheriting>();
        FromGenericBase generic = go.AddComponent<FromGenericBase>();
        LateOnly late = go.AddComponent<LateOnly>();

        for (int i = 0; i < 3; i++) _engine.Step();

        Assert.Equal((3, 3), (inherited.updates, inherited.lateUpdates));
        Assert.Equal(3, generic.updates);
        Assert.Equal(3, late.lateUpdates);
    }

    /// <summary>
    /// Fills both hooks on behalf of Inheriting, which declares none itself. A check that looked
    /// only at a class's own methods would wrongly skip it.
    /// </summary>
    private class Counting : Component
    {
        public int updates, lateUpdates;
        protected override void Update() => updates++;
        protected override void LateUpdate() => lateUpdates++;
    }

    private sealed class Inheriting : Counting;

    /// <summary>
    /// Here the filled hook sits on a constructed generic type, GenericBase&lt;int&gt;, which the
    /// search for filled hooks must also recognise.
    /// </summary>
    private class GenericBase<T> : Component
    {
        public int updates;
        protected override void Update() => updates++;
    }

    private sealed class FromGenericBase : GenericBase<int>;

    /// <summary>
    /// Leaves Update empty, so being skipped for one hook must not cost it the other.
    /// </summary>
    private sealed class LateOnly : Component
    {
        public int lateUpdates;
        protected override void LateUpdate() => lateUpdates++;
    }
}
