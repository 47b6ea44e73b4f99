using System.Numerics;
using Gatebreak.Engine.Input;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Engine.UI;

/// <summary>
/// The UI's side of input. Taps go to the topmost tap area under them (what is drawn last lies on top; panel
/// clips hide what is outside them) before any other tap handler, and a tap on any area is consumed. A press
/// gives the area under the pointer its pressed look in the same frame; holding and moving the pointer over a
/// scroll list drags it, and the wheel scrolls the list under the pointer.
/// </summary>
public sealed class UIInput : IWorldService, ITapHandler, ITriggerPass
{
    /// <summary>Pointer travel after which a press becomes a drag and loses its pressed look.</summary>
    public const float DragThreshold = 12f;

    private World _world = null!;
    private UITree _tree = null!;
    private UICollider? _pressed;
    private UIScrollList? _dragged;
    private Vector2 _pressAt;
    private Vector2 _lastPointer;
    private bool _dragging;

    public int Order => 0;

    public void Attach(World world)
    {
        _world = world;
        _tree = world.Service<UITree>();
        world.AddTapHandler(this);
    }

    public bool HandleTap(Vector2 designPoint)
    {
        _tree.Build();
        UICollider? hit = _tree.HitTest(designPoint);
        if (hit == null) return false;
        hit.OnTap();
        return true;
    }

    public void RunTriggerPass()
    {
        InputState input = _world.Input;
        if (input.pointerDown) Press(input.pointer);
        if (input.pointerHeld && _dragged != null) Drag(input.pointer);
        if (input.pointerUp || (!input.pointerHeld && !input.pointerDown)) Release();
        if (input.wheel != 0f) Wheel(input.pointer, input.wheel);
    }

    private void Press(Vector2 at)
    {
        Release();
        _tree.Build();
        _pressed = _tree.HitTest(at);
        _pressed?.SetPressed(true);
        _dragged = ListUnder(at, _pressed);
        _pressAt = _lastPointer = at;
        _dragging = false;
    }

    private void Drag(Vector2 pointer)
    {
        if (!_dragging && Vector2.Distance(pointer, _pressAt) >= DragThreshold)
        {
            _dragging = true;
            ReleasePress();
            _dragged!.Drag(pointer - _pressAt);
        }
        else if (_dragging) _dragged!.Drag(pointer - _lastPointer);
        _lastPointer = pointer;
    }

    private void Release()
    {
        ReleasePress();
        _dragged = null;
        _dragging = false;
    }

    private void ReleasePress()
    {
        _pressed?.SetPressed(false);
        _pressed = null;
    }

    private void Wheel(Vector2 at, float amount)
    {
        _tree.Build();
        ListUnder(at, _tree.HitTest(at))?.Wheel(amount);
    }

    /// <summary>
    /// The scroll list a press at the point moves: the list around the tap area hit, or when no area is hit the
    /// topmost list whose view holds the point. A tap area outside any list (a window above) blocks.
    /// </summary>
    private UIScrollList? ListUnder(Vector2 at, UICollider? hit)
    {
        if (hit != null)
        {
            for (GameObject? go = hit.gameObject; go != null; go = go.parent)
            {
                UIScrollList? list = go.GetComponent<UIScrollList>();
                if (list != null && list.isActiveAndEnabled) return list;
            }
            return null;
        }
        IReadOnlyList<UIPanelEntry> panels = _tree.panels;
        UIScrollList? best = null;
        int bestRank = -1;
        for (int i = 0; i < panels.Count; i++)
        {
            UIPanelEntry p = panels[i];
            if (p.panel == null || p.rank <= bestRank || !p.hasClip || !p.clip.Contains(at)) continue;
            UIScrollList? list = p.panel.GetComponent<UIScrollList>();
            if (list == null || !list.isActiveAndEnabled) continue;
            best = list;
            bestRank = p.rank;
        }
        return best;
    }
}
