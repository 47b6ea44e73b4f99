/*
 * Logs the lifecycle hooks of a component in call order; in Start, Update and LateUpdate the entry
 * is written before the test's callback runs, so whatever the callback logs comes after it.
 */
using Gatebreak.Engine.Scene;

namespace Gatebreak.Engine.Tests.Support;

/// <summary>Writes "name.Hook" into a shared log for every hook the world calls.</summary>
public sealed class FrameRecorder : Component
{
    /// <summary>
    /// Assign one list to several recorders to see their hooks in a common order; a hook that ran
    /// before the assignment stays in the old list.
    /// </summary>
    public List<string> log = new();
    public Action? onUpdate;
    public Action? onStart;
    public Action? onLateUpdate;

    private void Note(string hook) => log.Add($"{name}.{hook}");

    protected override void Awake() => Note(nameof(Awake));
    protected override void OnEnable() => Note(nameof(OnEnable));
    protected override void Start()
    {
        Note(nameof(Start));
        onStart?.Invoke();
    }

    protected override void Update()
    {
        Note(nameof(Update));
        onUpdate?.Invoke();
    }

    protected override void LateUpdate()
    {
        Note(nameof(LateUpdate));
        onLateUpdate?.Invoke();
    }
    protected override void OnDisable() => Note(nameof(OnDisable));
    protected override void OnDestroy() => Note(nameof(OnDestroy));
}
