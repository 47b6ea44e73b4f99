using Gatebreak.Engine.Logging;

namespace Gatebreak.Game.App;

/// <summary>
/// Chooses which typed log lines are printed: every kind in debug builds, none otherwise. Untyped log,
/// warning and error lines are always printed.
/// </summary>
public sealed class GameLogFilter : MonoSingletonWithCreateDontDestory<GameLogFilter>
{
    public static ulong LogFlags
    {
        get => Log.Flags;
        set => Log.Flags = value;
    }

    public static void Enable(GameLogType type) => Log.Flags |= (ulong)type;

    public static void Disable(GameLogType type) => Log.Flags &= ~(ulong)type;
}
