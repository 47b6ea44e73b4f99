using Raylib_cs;

namespace Gatebreak.Desktop.Platform;

/// <summary>
/// The keyboard as the game's keys and the window's own keys read it: the real keys, and the presses a script
/// queues. A queued press is down and held for exactly one frame, so it takes the same path as a real key
/// pressed and let go within that frame.
/// </summary>
public sealed class DesktopKeyboard
{
    private readonly HashSet<KeyboardKey> _queued = new();
    private readonly HashSet<KeyboardKey> _thisFrame = new();
    private readonly HashSet<KeyboardKey> _held = new();

    /// <summary>False for a program without a window (tests): only queued presses are read.</summary>
    public bool readsDevices { get; set; } = true;

    /// <summary>Presses these keys together in the coming frame (a modifier and its key: Alt and Enter).</summary>
    public void Queue(IEnumerable<KeyboardKey> keys) => _queued.UnionWith(keys);

    /// <summary>Keeps these keys down from the coming frame until <see cref="Release"/>: a press goes in with <see cref="Queue"/>.</summary>
    public void Hold(IEnumerable<KeyboardKey> keys) => _held.UnionWith(keys);

    /// <summary>Lets go of held keys.</summary>
    public void Release(IEnumerable<KeyboardKey> keys) => _held.ExceptWith(keys);

    /// <summary>Starts a frame: the queued presses become this frame's, the last frame's are let go.</summary>
    public void BeginFrame()
    {
        // A plain loop over the set: no enumerator is boxed, the frame allocates nothing.
        _thisFrame.Clear();
        foreach (KeyboardKey key in _queued) _thisFrame.Add(key);
        _queued.Clear();
    }

    /// <summary>True in the frame the key went down.</summary>
    public bool Pressed(KeyboardKey key) => _thisFrame.Contains(key) || (readsDevices && Raylib.IsKeyPressed(key));

    /// <summary>True while the key is held.</summary>
    public bool Down(KeyboardKey key) => _thisFrame.Contains(key) || _held.Contains(key) || (readsDevices && Raylib.IsKeyDown(key));

    public bool AnyPressed(KeyboardKey[] keys)
    {
        foreach (KeyboardKey k in keys)
            if (Pressed(k)) return true;
        return false;
    }

    public bool AnyDown(KeyboardKey[] keys)
    {
        foreach (KeyboardKey k in keys)
            if (Down(k)) return true;
        return false;
    }
}
