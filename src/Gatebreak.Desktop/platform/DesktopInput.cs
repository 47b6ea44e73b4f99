using System.Numerics;
using Gatebreak.Desktop.App;
using Gatebreak.Desktop.Rendering;
using Gatebreak.Engine.Input;
using Raylib_cs;

namespace Gatebreak.Desktop.Platform;

/// <summary>
/// The mouse and keyboard as the game's touch screen: the pointer in design units through the letterbox,
/// a tap when the button goes down and comes up again within a small distance, the wheel, Escape as
/// the back key and the game's keys (<see cref="KeyMap"/>), read through the <see cref="keyboard"/>. Scripted play
/// queues taps here and key presses on the keyboard.
/// </summary>
public sealed class DesktopInput : IInputSource
{
    /// <summary>Farthest a press may travel, in design units, and still count as a tap rather than a drag.</summary>
    public const float TapSlop = 24f;

    /// <summary>The device's back key.</summary>
    public const KeyboardKey BackKey = KeyboardKey.Escape;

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
    private Vector2? _pressAt;

    /// <summary>Where the window currently shows the design screen; the program updates it on resize.</summary>
    public Letterbox letterbox { get; set; } = new(ProgramOptions.DefaultWidth, ProgramOptions.DefaultHeight);

    /// <summary>The keyboard the game's keys and the window's own keys are read from.</summary>
    public DesktopKeyboard keyboard { get; } = new();

    /// <summary>False for a program without a window (tests): only queued taps and key presses are delivered.</summary>
    public bool readsDevices
    {
        get => keyboard.readsDevices;
        set => keyboard.readsDevices = value;
    }

    public void QueueTap(Vector2 designPoint) => _queuedTaps.Enqueue(designPoint);

    public void Poll(InputState state)
    {
        bool back = keyboard.Pressed(BackKey);
        if (readsDevices)
            Feed(state, Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left),
                Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left),
                Raylib.GetMouseWheelMove(), back);
        else
            Feed(state, null, false, false, false, 0, back);
        // By index: a foreach over the read-only list would box its enumerator every frame.
        for (int i = 0; i < InputState.AllKeys.Count; i++)
        {
            Key key = InputState.AllKeys[i];
            KeyboardKey[] keys = KeyMap[key];
            state.SetKey(key, keyboard.AnyPressed(keys), keyboard.AnyDown(keys));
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
        state.backKeyDown = escape;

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
}
