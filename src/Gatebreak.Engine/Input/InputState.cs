using System.Numerics;

namespace Gatebreak.Engine.Input;

/// <summary>
/// What the player did since the last frame, in design units (origin at the screen centre, y up).
/// Filled by the platform's <see cref="IInputSource"/> at the start of each frame.
/// </summary>
public sealed class InputState
{
    private readonly List<Vector2> _taps = new();
    /// <summary>Every key the game reads, in order.</summary>
    public static readonly IReadOnlyList<Key> AllKeys = Enum.GetValues<Key>();

    private readonly bool[] _keysDown = new bool[AllKeys.Count];
    private readonly bool[] _keysHeld = new bool[AllKeys.Count];

    /// <summary>Where the pointer is now.</summary>
    public Vector2 pointer { get; set; }

    /// <summary>True while the primary button or finger is held.</summary>
    public bool pointerHeld { get; set; }

    /// <summary>True in the frame the primary button or finger went down.</summary>
    public bool pointerDown { get; set; }

    /// <summary>True in the frame the primary button or finger was released.</summary>
    public bool pointerUp { get; set; }

    /// <summary>Vertical wheel movement of this frame (positive away from the player).</summary>
    public float wheel { get; set; }

    /// <summary>True in the frame the device's back key (Escape on the desktop) went down.</summary>
    public bool backKeyDown { get; set; }

    /// <summary>Completed taps of this frame: press and release at about one place.</summary>
    public IReadOnlyList<Vector2> taps => _taps;

    public void AddTap(Vector2 at) => _taps.Add(at);

    /// <summary>True in the frame the key went down.</summary>
    public bool KeyDown(Key key) => _keysDown[(int)key];

    /// <summary>True while the key is held, from the frame it went down.</summary>
    public bool KeyHeld(Key key) => _keysHeld[(int)key];

    /// <summary>Records one key for this frame; a key that went down counts as held as well.</summary>
    public void SetKey(Key key, bool down, bool held)
    {
        _keysDown[(int)key] = down;
        _keysHeld[(int)key] = held || down;
    }

    public void Clear()
    {
        _taps.Clear();
        Array.Clear(_keysDown);
        Array.Clear(_keysHeld);
        pointerDown = pointerUp = backKeyDown = false;
        wheel = 0;
    }
}

/// <summary>The platform's side of input: writes this frame's events into the world's state.</summary>
public interface IInputSource
{
    void Poll(InputState state);
}

/// <summary>
/// Takes taps in order of <see cref="Order"/> (lowest first): the UI before the field's tap layer.
/// Returning true consumes the tap.
/// </summary>
public interface ITapHandler
{
    int Order { get; }
    bool HandleTap(Vector2 designPoint);
}
