using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;

namespace Gatebreak.Game.Screens.Kit;

/// <summary>
/// Places its active children by their sizes: a row left to right or a column top to bottom, gap apart and
/// centred in the box as a group (or from its start), or a grid of fixed cells filled row by row from the top
/// left. It places them again at the end of every frame, so a child whose text grows pushes its neighbours.
/// </summary>
public sealed class UiLayout : Component
{
    public enum Mode
    {
        Row,
        Column,
        Grid,
    }

    public Mode mode { get; set; }
    public float gap { get; set; }

    /// <summary>A row or column starts at the box's left or top edge instead of centring its children.</summary>
    public bool fromStart { get; set; }

    /// <summary>Grid cells: size and columns per row.</summary>
    public Vector2 cell { get; set; }

    public int columns { get; set; } = 1;

    public Vector2 gridGap { get; set; }

    // The layout runs every frame: the widget and label of each child (and of the box) are looked up again only
    // when that object's components change or another child takes the place, and a frame that finds everything
    // as the last arrangement left it (the box, the settings, which children show, their sizes, and the children
    // where it put them) leaves them be.
    private readonly List<Parts?> _childParts = new();
    private Parts? _box;
    private int _arrangedCount = -1;
    private Vector2 _arrangedBox;
    private Mode _arrangedMode;
    private float _arrangedGap;
    private bool _arrangedFromStart;
    private Vector2 _arrangedCell, _arrangedGridGap;
    private int _arrangedColumns;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public void Arrange()
    {
        Vector2 box = BoxSize();
        if (AsArranged(box)) return;
        IReadOnlyList<GameObject> children = gameObject.children;
        for (int i = 0; i < children.Count; i++) PartsOf(i, children[i]).shown = Shown(children[i]);
        if (mode == Mode.Grid) ArrangeGrid(box, children.Count);
        else ArrangeLine(box, children.Count);
        (_arrangedCount, _arrangedBox, _arrangedMode, _arrangedGap, _arrangedFromStart) = (children.Count, box, mode, gap, fromStart);
        (_arrangedCell, _arrangedGridGap, _arrangedColumns) = (cell, gridGap, columns);
    }

    private void ArrangeLine(Vector2 box, int children)
    {
        bool row = mode == Mode.Row;
        float total = 0f;
        int count = 0;
        for (int i = 0; i < children; i++)
        {
            Parts parts = _childParts[i]!;
            if (!parts.shown) continue;
            parts.size = parts.widget?.size ?? Vector2.Zero;
            total += row ? parts.size.X : parts.size.Y;
            count++;
        }
        if (count == 0) return;
        total += gap * (count - 1);
        float along = fromStart ? 0f : ((row ? box.X : box.Y) - total) * 0.5f;
        for (int i = 0; i < children; i++)
        {
            Parts parts = _childParts[i]!;
            if (!parts.shown) continue;
            float length = row ? parts.size.X : parts.size.Y;
            float middle = along + length * 0.5f;
            Vector2 at = row ? new Vector2(-box.X * 0.5f + middle, 0f) : new Vector2(0f, box.Y * 0.5f - middle);
            Put(parts, at);
            along += length + gap;
        }
    }

    private void ArrangeGrid(Vector2 box, int children)
    {
        int n = 0;
        int perRow = Math.Max(1, columns);
        for (int i = 0; i < children; i++)
        {
            Parts parts = _childParts[i]!;
            if (!parts.shown) continue;
            int col = n % perRow, line = n / perRow;
            float x = -box.X * 0.5f + col * (cell.X + gridGap.X) + cell.X * 0.5f;
            float y = box.Y * 0.5f - line * (cell.Y + gridGap.Y) - cell.Y * 0.5f;
            Put(parts, new Vector2(x, y));
            n++;
        }
    }

    /// <summary>Whether arranging now would change nothing: all it reads is as at the last arrangement, and all it
    /// writes is as it wrote it.</summary>
    private bool AsArranged(Vector2 box)
    {
        IReadOnlyList<GameObject> children = gameObject.children;
        if (children.Count != _arrangedCount || box != _arrangedBox || mode != _arrangedMode || gap != _arrangedGap
            || fromStart != _arrangedFromStart || cell != _arrangedCell || gridGap != _arrangedGridGap || columns != _arrangedColumns)
            return false;
        bool sized = mode != Mode.Grid;
        for (int i = 0; i < children.Count; i++)
        {
            GameObject child = children[i];
            Parts? parts = _childParts[i];
            if (parts == null || parts.gameObject != child || parts.version != child.componentsVersion) return false;
            bool shown = Shown(child);
            if (shown != parts.shown) return false;
            if (!shown) continue;
            if (sized && (parts.widget?.size ?? Vector2.Zero) != parts.size) return false;
            Vector3 at = child.localPosition;
            if (at.X != parts.put.X || at.Y != parts.put.Y) return false;
            if (parts.label != null && parts.label.pivot != Centre) return false;
        }
        return true;
    }

    protected override void LateUpdate() => Arrange();

    private static bool Shown(GameObject child) => child.activeSelf && !child.destroyed;

    /// <summary>Children stand by their centre: a label is centred on its place.</summary>
    private static void Put(Parts child, Vector2 at)
    {
        if (child.label != null) child.label.pivot = Centre;
        child.gameObject.localPosition = new Vector3(at, child.gameObject.localPosition.Z);
        child.put = at;
    }

    private Vector2 BoxSize() => Parts.Current(ref _box, gameObject).widget?.size ?? Vector2.Zero;

    /// <summary>The parts of the child at this place, as kept from an earlier frame while they still hold.</summary>
    private Parts PartsOf(int index, GameObject child)
    {
        while (_childParts.Count <= index) _childParts.Add(null);
        Parts? kept = _childParts[index];
        return _childParts[index] = Parts.Current(ref kept, child);
    }

    /// <summary>An object's widget and label, with the version of its components they were found in, and what the
    /// last arrangement read and wrote of it.</summary>
    private sealed class Parts(GameObject gameObject)
    {
        public readonly GameObject gameObject = gameObject;
        public readonly int version = gameObject.componentsVersion;
        public readonly UIWidget? widget = gameObject.GetComponent<UIWidget>();
        public readonly UILabel? label = gameObject.GetComponent<UILabel>();

        public bool shown;

        /// <summary>The size read for both passes of a row or column.</summary>
        public Vector2 size;

        /// <summary>Where the arrangement put it.</summary>
        public Vector2 put;

        public static Parts Current(ref Parts? kept, GameObject of)
        {
            if (kept == null || kept.gameObject != of || kept.version != of.componentsVersion) kept = new Parts(of);
            return kept;
        }
    }
}
