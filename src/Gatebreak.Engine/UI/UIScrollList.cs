using System.Numerics;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Engine.UI;

/// <summary>
/// A scrolling list that reuses a fixed set of row objects. The rows are the children of the list's object; the
/// view is the clip rectangle of the <see cref="UIPanel"/> on the same object. Item k sits in cell k along the
/// list (the first cell at the view's top or left edge) and is shown by row k mod rowCount, so only as many
/// rows exist as the caller made, however many items scroll past; whenever a row moves to a new item the
/// <see cref="onInitializeItem"/> callback fills it (row object, wrap index, real index).
/// </summary>
public sealed class UIScrollList : Component
{
    private readonly List<GameObject> _rows = new();
    private readonly List<int> _rowItems = new();
    private UIPanel _panel = null!;
    private float _offset;
    private int _itemCount;
    private float _itemSize = 100f;

    /// <summary>Fills a row: (row object, wrap index = row number, real index = item number).</summary>
    public Action<GameObject, int, int>? onInitializeItem { get; set; }

    public bool vertical { get; set; } = true;

    /// <summary>Off: drags and the wheel leave the list where it is (short lists that fit their view).</summary>
    public bool canScroll { get; set; } = true;

    /// <summary>Length of one cell along the list, in local units.</summary>
    public float itemSize
    {
        get => _itemSize;
        set
        {
            _itemSize = MathF.Max(1f, value);
            Layout(false);
        }
    }

    public int itemCount
    {
        get => _itemCount;
        set
        {
            _itemCount = Math.Max(0, value);
            Refresh();
        }
    }

    /// <summary>How far the list has scrolled from its start, in local units, kept within 0 … maxOffset.</summary>
    public float scrollOffset
    {
        get => _offset;
        set
        {
            float clamped = Math.Clamp(value, 0f, maxOffset);
            if (clamped == _offset) return;
            _offset = clamped;
            Layout(false);
        }
    }

    public float viewLength => vertical ? panel.clipSize.Y : panel.clipSize.X;

    public float maxOffset => MathF.Max(0f, _itemCount * _itemSize - viewLength);

    public IReadOnlyList<GameObject> rows => _rows;

    public UIPanel panel
    {
        get
        {
            if (_panel == null) EnsurePanel();
            return _panel!;
        }
    }

    /// <summary>The item a row shows, or −1 when the row is hidden.</summary>
    public int RealIndexOf(GameObject row)
    {
        int i = _rows.IndexOf(row);
        return i < 0 ? -1 : _rowItems[i];
    }

    /// <summary>Takes the object's children as the rows again and fills every row anew.</summary>
    public void Refresh()
    {
        if (gameObject == null) return;
        _rows.Clear();
        _rowItems.Clear();
        IReadOnlyList<GameObject> children = gameObject.children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].destroyed) continue;
            _rows.Add(children[i]);
            _rowItems.Add(-1);
        }
        _offset = Math.Clamp(_offset, 0f, maxOffset);
        Layout(true);
    }

    /// <summary>Scrolls so that the item's cell starts at the view's start edge (as far as the list allows).</summary>
    public void ScrollTo(int index) => scrollOffset = index * _itemSize;

    /// <summary>Moves the list with the pointer by a screen-space travel.</summary>
    public void Drag(Vector2 screenDelta)
    {
        if (!canScroll) return;
        Vector3 scale = gameObject.lossyScale;
        // Dragging up shows later items of a vertical list; dragging left, of a horizontal one.
        scrollOffset += vertical
            ? (scale.Y == 0 ? 0 : screenDelta.Y / scale.Y)
            : (scale.X == 0 ? 0 : -screenDelta.X / scale.X);
    }

    /// <summary>Wheel away from the player scrolls back towards the start, one cell per notch.</summary>
    public void Wheel(float notches)
    {
        if (canScroll) scrollOffset -= notches * _itemSize;
    }

    protected override void Awake()
    {
        EnsurePanel();
        World.Service<UIInput>();
    }

    private void EnsurePanel()
    {
        _panel = GetComponent<UIPanel>() ?? gameObject.AddComponent<UIPanel>();
        _panel.clipping = true;
    }

    private void Layout(bool refill)
    {
        int n = _rows.Count;
        if (n == 0) return;
        int first = (int)MathF.Floor(_offset / _itemSize);
        int start = Math.Clamp(first, 0, Math.Max(0, _itemCount - n));
        for (int w = 0; w < n; w++)
        {
            int k = start + ((w - start) % n + n) % n;
            GameObject row = _rows[w];
            if (k >= _itemCount)
            {
                _rowItems[w] = -1;
                row.SetActive(false);
                continue;
            }
            row.SetActive(true);
            Place(row, k);
            if (refill || _rowItems[w] != k)
            {
                _rowItems[w] = k;
                Fill(row, w, k);
            }
        }
    }

    private void Place(GameObject row, int item)
    {
        UIPanel p = panel;
        Vector3 pos = row.localPosition;
        float along = (item + 0.5f) * _itemSize - _offset;
        if (vertical) pos.Y = p.clipOffset.Y + p.clipSize.Y * 0.5f - along;
        else pos.X = p.clipOffset.X - p.clipSize.X * 0.5f + along;
        row.localPosition = pos;
    }

    private void Fill(GameObject row, int wrapIndex, int realIndex)
    {
        if (onInitializeItem == null) return;
        try
        {
            onInitializeItem(row, wrapIndex, realIndex);
        }
        catch (Exception e)
        {
            Log.Error($"Filling row {wrapIndex} of '{name}' with item {realIndex} failed: {e}");
        }
    }
}
