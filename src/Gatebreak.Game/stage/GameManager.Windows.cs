using Gatebreak.Game.Screens.Kit;

namespace Gatebreak.Game.Stage;

public sealed partial class GameManager
{
    private readonly List<LobbyWindow> _openWindows = new();

    /// <summary>The lobby windows open now, in the order they opened.</summary>
    public IReadOnlyList<LobbyWindow> openWindows => _openWindows;

    public void RegisterWindow(LobbyWindow window)
    {
        if (!_openWindows.Contains(window)) _openWindows.Add(window);
    }

    public void UnregisterWindow(LobbyWindow window) => _openWindows.Remove(window);

    /// <summary>True while a window of the kind is open.</summary>
    public bool IsWindowOpen(WindowKind kind)
    {
        foreach (LobbyWindow w in _openWindows)
            if (w.kind == kind && w.isOpen) return true;
        return false;
    }

    /// <summary>The first open window of the given type, or nothing.</summary>
    public T? OpenWindow<T>() where T : LobbyWindow
    {
        foreach (LobbyWindow w in _openWindows)
            if (w is T found && w.isOpen) return found;
        return null;
    }

    /// <summary>True while an open window holds the world at a near stop.</summary>
    public bool IsNearStopWindowOpen()
    {
        foreach (LobbyWindow w in _openWindows)
            if (w.nearStop && w.isOpen) return true;
        return false;
    }

    /// <summary>The window the back key closes: the first kind in the back key's order, the newest of that kind.</summary>
    private LobbyWindow? FirstBackKeyWindow()
    {
        LobbyWindow? first = null;
        foreach (LobbyWindow w in _openWindows)
        {
            if (!w.isOpen || !w.closesOnBackKey) continue;
            if (first == null || w.kind < first.kind || (w.kind == first.kind && w.openedAt > first.openedAt)) first = w;
        }
        return first;
    }
}
