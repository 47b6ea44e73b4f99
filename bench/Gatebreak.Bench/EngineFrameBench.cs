using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Gatebreak.Engine.Physics;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Routines;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Bench;

/// <summary>
/// One engine frame at 30 frames per second with 500 objects whose Update does a little work and 500 running
/// routines, half waiting game-time seconds, a quarter one frame and a quarter the end of every frame (as the
/// tip line does). With <see cref="FreshWaits"/> every wait is a
/// new object, as routines written the short way do; without, each routine keeps its wait.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    private const int ObjectCount = 500;
    private const int RoutineCount = 500;

    private HeadlessPlatform _platform = null!;
    private World _world = null!;

    [Params(false, true)]
    public bool FreshWaits { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _platform = new HeadlessPlatform();
        _world = new World(_platform);
        for (int i = 0; i < ObjectCount; i++)
        {
            GameObject go = _world.CreateObject($"unit {i}");
            go.localPosition = new Vector3(i, 0, 0);
            Walker walker = go.AddComponent<Walker>();
            walker.speed = 1 + i % 7;
            if (i < RoutineCount)
                walker.StartRoutine(i % 2 == 0 ? Waiting(0.1f + i % 5 * 0.05f) : EveryFrame(walker, atTheEnd: i % 4 == 1));
        }
        // Warm up: every component started, every routine past its first wait.
        for (int i = 0; i < 60; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        _platform.Clock.Advance(1.0 / 30.0);
        _world.Step();
    }

    private IEnumerator Waiting(float seconds)
    {
        var kept = new WaitForSeconds(seconds);
        while (true) yield return FreshWaits ? new WaitForSeconds(seconds) : kept;
    }

    private static IEnumerator EveryFrame(Walker walker, bool atTheEnd)
    {
        while (true)
        {
            walker.ticks++;
            yield return atTheEnd ? WaitForEndOfFrame.Instance : null;
        }
    }

    private sealed class Walker : Component
    {
        public float speed;
        public int ticks;

        protected override void Update()
        {
            Vector3 p = gameObject.localPosition;
            p.X += speed * World.Time.deltaTime;
            if (p.X > 2000f) p.X = -2000f;
            gameObject.localPosition = p;
        }
    }
}

/// <summary>
/// One engine frame of a busy field: 72 units and 150 projectiles with trigger areas marching across each
/// other, so contacts start and end every frame. Shows the cost and the allocations of the trigger pass.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameTriggerBench
{
    private HeadlessPlatform _platform = null!;
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _platform = new HeadlessPlatform();
        _world = new World(_platform);
        GameObject field = _world.CreateObject("field");
        for (int i = 0; i < 72; i++) AddMover(field, $"unit {i}", -940f + i * 26f, i < 12 ? 40f : -40f, 60f, false);
        for (int i = 0; i < 150; i++) AddMover(field, $"bullet {i}", -900f + i * 12f, 300f, 20f, true);
        for (int i = 0; i < 90; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        _platform.Clock.Advance(1.0 / 30.0);
        _world.Step();
    }

    private void AddMover(GameObject field, string name, float x, float speed, float size, bool body)
    {
        GameObject go = _world.CreateObject(name, field);
        go.localPosition = new Vector3(x, 0, 0);
        BoxCollider2D box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(size, 120f);
        if (body) go.AddComponent<Rigidbody2D>();
        go.AddComponent<Mover>().speed = speed;
    }

    private sealed class Mover : Component, ITriggerListener
    {
        public float speed;
        public int hits;

        protected override void Update()
        {
            Vector3 p = gameObject.localPosition;
            p.X += speed * World.Time.deltaTime;
            if (p.X > 1000f) p.X = -1000f;
            else if (p.X < -1000f) p.X = 1000f;
            gameObject.localPosition = p;
        }

        public void OnTriggerEnter2D(Collider2D other) => hits++;
    }
}
