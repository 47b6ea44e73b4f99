using System.Numerics;
using Gatebreak.Desktop.App;
using Gatebreak.Desktop.Rendering;
using Gatebreak.Engine.Input;
using Raylib_cs;

namespace Gatebreak.Desktop.Platform;

/// <summary>
/// The mouse and keyboard as the game's touch screen: the pointer in design units through the letterbox,
/// a tap when the button goes down and comes up again within a small distance, the wheel, Escape as
/// the back key and the game's keys (<see cref="KeyMap"/>). Scripted play queues taps and back presses here as well.
/// </summary>
public sealed class DesktopInput : IInputSource
{
    /// <summary>Farthest a press may travel, in design units, and still count as a tap rather than a drag.</summary>
    public const float TapSlop = 24f;

    /// <summary>The keyboard keys behind each of the game's keys; the digits of the number pad count as well.</summary>
    public static readonly IReadOnlyDictionary<Key, KeyboardKey[]> KeyMap = new Dictionary<Key, KeyboardKey[]>
    {
        [Key.Digit1] = [KeyboardKey.One, KeyboardKey.Kp1],
        [Key.Digit2] = [KeyboardKey.Two, KeyboardKey.Kp2],
        [Key.Digit3] = [KeyboardKey.Three, KeyboardKey.Kp3],
        [Key.Digit4] = [KeyboardKey.Four, KeyboardKey.Kp4],
        [Key.Digit5] = [KeyboardKey.Five, KeyboardKey.Kp5],
        [Key.Digit6] = [KeyboardKey.Six, KeyboardKey.Kp6],
        [Key.Digit7] = [KeyboardKey.Seven, KeyboardKey.Kp7],
        [Key.Digit8] = [KeyboardKey.Eight, KeyboardKey.Kp8],
        [Key.Space] = [KeyboardKey.Space],
        [Key.F] = [KeyboardKey.F],
        [Key.F1] = [KeyboardKey.F1],
    };

    private readonly Queue<Vector2> _queuedTaps = new();
    private bool _queuedBack;
    private Vector2? _pressAt;

    /// <summary>Where the window currently shows the design screen; the program updates it on resize.</summary>
    public Letterbox letterbox { get; set; } = new(ProgramOptions.DefaultWidth, ProgramOptions.DefaultHeight);

    /// <summary>False for a program without a window (tests): only queued events are delivered.</summary>
    public bool readsDevices { get; set; } = true;

    public void QueueTap(Vector2 designPoint) => _queuedTaps.Enqueue(designPoint);

    public void QueueBack() => _queuedBack = true;

    public void Poll(InputState state)
    {
        if (readsDevices)
        {
            Feed(state, Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left),
                Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left),
                Raylib.GetMouseWheelMove(), Raylib.IsKeyPressed(KeyboardKey.Escape));
            foreach (Key key in InputState.AllKeys) state.SetKey(key, AnyPressed(KeyMap[key]), AnyDown(KeyMap[key]));
        }
        else
        {
            Feed(state, null, false, false, false, 0, false);
        }
    }

    /// <summary>Turns one frame of raw device state into the game's input (no device calls, for tests).</summary>
    public void Feed(InputState state, Vector2? mousePixel, bool held, bool pressed, bool released, float wheel, bool escape)
    {
        if (mousePixel is Vector2 px) state.pointer = letterbox.WindowToDesign(px);
        state.pointerHeld = held;
        state.pointerDown = pressed;
        state.pointerUp = released;
        state.wheel = wheel;
        state.backKeyDown = escape || _queuedBack;
        _queuedBack = false;

        if (pressed) _pressAt = letterbox.Contains(mousePixel ?? default) ? state.pointer : null;
        if (released && _pressAt is Vector2 start)
        {
            if (Vector2.Distance(start, state.pointer) <= TapSlop) state.AddTap(start);
            _pressAt = null;
        }

        if (_queuedTaps.Count > 0)
        {
            // A scripted tap is a whole press and release in one frame, at the pointer's new place.
            state.pointerDown = state.pointerUp = true;
            while (_queuedTaps.Count > 0)
            {
                Vector2 at = _queuedTaps.Dequeue();
                state.pointer = at;
                state.AddTap(at);
            }
        }
    }

    private static bool AnyPressed(KeyboardKey[] keys)
    {
        foreach (KeyboardKey k in keys)
            if (Raylib.IsKeyPressed(k)) return true;
        return false;
    }

    private static bool AnyDown(KeyboardKey[] keys)
    {
        foreach (KeyboardKey k in keys)
            if (Raylib.IsKeyDown(k)) return true;
        return false;
    }
}
