using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Engine.Tests.Support;

/// <summary>
/// A headless world whose clock moves only when a test steps it. The first frame (real delta 0) has
/// already run, so every <see cref="Step"/> advances game time by exactly the seconds given × the time scale.
/// </summary>
public sealed class EngineFixture
{
    public EngineFixture()
    {
        World = new World(Platform);
        World.Step();
    }

    public HeadlessPlatform Platform { get; } = new();
    public World World { get; }

    public void Step(double realSeconds = 0.25)
    {
        Platform.Clock.Advance(realSeconds);
        World.Step();
    }

    public void Steps(int frames, double realSeconds = 0.25)
    {
        for (int i = 0; i < frames; i++) Step(realSeconds);
    }

    /// <summary>Steps until the condition holds and returns the number of frames it took (or -1 past the limit).</summary>
    public int StepUntil(Func<bool> condition, double realSeconds = 0.25, int limit = 1000)
    {
        for (int frames = 1; frames <= limit; frames++)
        {
            Step(realSeconds);
            if (condition()) return frames;
        }
        return -1;
    }

    public T Add<T>(string name, GameObject? parent = null) where T : Component, new() =>
        World.CreateObject(name, parent).AddComponent<T>();
}

/// <summary>A component that only hosts routines.</summary>
public sealed class Host : Component
{
}
