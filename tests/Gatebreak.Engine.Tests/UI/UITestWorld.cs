using System.Numerics;
using Gatebreak.Engine.Input;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Timing;
using Gatebreak.Engine.UI;

namespace Gatebreak.Engine.Tests.UI;

/// <summary>A pointer the test moves frame by frame: press, hold and move, release, wheel, tap.</summary>
public sealed class ScriptedPointer : IInputSource
{
    private readonly List<Vector2> _taps = new();
    private bool _down, _up;
    private float _wheel;

    public Vector2 pointer { get; set; }
    public bool held { get; private set; }

    public void Press(Vector2 at)
    {
        pointer = at;
        held = _down = true;
    }

    public void Release()
    {
        held = false;
        _up = true;
    }

    public void Tap(Vector2 at)
    {
        pointer = at;
        _down = _up = true;
        _taps.Add(at);
    }

    public void Wheel(Vector2 at, float notches)
    {
        pointer = at;
        _wheel = notches;
    }

    public void Poll(InputState state)
    {
        state.pointer = pointer;
        state.pointerHeld = held;
        state.pointerDown = _down;
        state.pointerUp = _up;
        state.wheel = _wheel;
        foreach (Vector2 t in _taps) state.AddTap(t);
        _taps.Clear();
        _down = _up = false;
        _wheel = 0;
    }
}

/// <summary>The headless platform with a scripted pointer.</summary>
public sealed class PointerPlatform : IPlatform
{
    private readonly HeadlessPlatform _inner = new();

    public ScriptedPointer Pointer { get; } = new();

    public IDevice Device => _inner.Device;
    public ISettingsStore Settings => _inner.Settings;
    public ISecureKeyStore KeyStore => _inner.KeyStore;
    public IAudio Audio => _inner.Audio;
    public IInputSource Input => Pointer;
    public IRandom Random => _inner.Random;
    public IRealClock Clock => _inner.Clock;
}

/// <summary>A world with a scripted pointer, a recording canvas and helpers to build widgets.</summary>
public sealed class UITestWorld
{
    public UITestWorld()
    {
        Platform = new PointerPlatform();
        World = new World(Platform);
    }

    public PointerPlatform Platform { get; }
    public World World { get; }
    public ScriptedPointer Pointer => Platform.Pointer;
    public RecordingCanvas Canvas { get; } = new();

    public GameObject Object(string name, GameObject? parent = null, float x = 0, float y = 0)
    {
        GameObject go = World.CreateObject(name, parent);
        go.localPosition = new Vector3(x, y, 0);
        return go;
    }

    public T Widget<T>(string name, GameObject? parent = null, float x = 0, float y = 0, float w = 100, float h = 100, int depth = 0)
        where T : UIWidget, new()
    {
        T widget = Object(name, parent, x, y).AddComponent<T>();
        widget.SetSize(w, h);
        widget.depth = depth;
        return widget;
    }

    /// <summary>A button on a plain widget; its clicks are counted into the returned list by name.</summary>
    public UIButton Button(string name, List<string> clicks, GameObject? parent = null, float x = 0, float y = 0,
        float w = 100, float h = 100, int depth = 0)
    {
        UIWidget widget = Widget<UIWidget>(name, parent, x, y, w, h, depth);
        UIButton button = widget.gameObject.AddComponent<UIButton>();
        button.onClick.Add(() => clicks.Add(name));
        return button;
    }

    public void Step() => World.Step();

    public void Tap(float x, float y)
    {
        Pointer.Tap(new Vector2(x, y));
        Step();
    }

    /// <summary>Draws the UI into a fresh recording.</summary>
    public RecordingCanvas Draw()
    {
        Canvas.Clear();
        World.Service<UIRoot>().Draw(Canvas);
        return Canvas;
    }
}

/// <summary>A widget that fills its rectangle with its colour, so drawing tests can see it.</summary>
public sealed class BoxWidget : UIWidget
{
    public override void Draw(ICanvas canvas, in UIDrawContext context) => canvas.FillRect(localRect, context.color);
}
