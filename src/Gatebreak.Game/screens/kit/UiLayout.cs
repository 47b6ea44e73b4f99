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

    public void Arrange()
    {
        Vector2 box = BoxSize();
        if (mode == Mode.Grid)
        {
            ArrangeGrid(box);
            return;
        }
        bool row = mode == Mode.Row;
        float total = 0f;
        int count = 0;
        IReadOnlyList<GameObject> children = gameObject.children;
        for (int i = 0; i < children.Count; i++)
        {
            GameObject child = children[i];
            if (!Shown(child)) continue;
            Vector2 s = SizeOf(child);
            total += row ? s.X : s.Y;
            count++;
        }
        if (count == 0) return;
        total += gap * (count - 1);
        float along = fromStart ? 0f : ((row ? box.X : box.Y) - total) * 0.5f;
        for (int i = 0; i < children.Count; i++)
        {
            GameObject child = children[i];
            if (!Shown(child)) continue;
            Vector2 s = SizeOf(child);
            float length = row ? s.X : s.Y;
            float middle = along + length * 0.5f;
            Vector2 at = row ? new Vector2(-box.X * 0.5f + middle, 0f) : new Vector2(0f, box.Y * 0.5f - middle);
            Put(child, at);
            along += length + gap;
        }
    }

    private void ArrangeGrid(Vector2 box)
    {
        int n = 0;
        int perRow = Math.Max(1, columns);
        IReadOnlyList<GameObject> children = gameObject.children;
        for (int i = 0; i < children.Count; i++)
        {
            GameObject child = children[i];
            if (!Shown(child)) continue;
            int col = n % perRow, line = n / perRow;
            float x = -box.X * 0.5f + col * (cell.X + gridGap.X) + cell.X * 0.5f;
            float y = box.Y * 0.5f - line * (cell.Y + gridGap.Y) - cell.Y * 0.5f;
            Put(child, new Vector2(x, y));
            n++;
        }
    }

    protected override void LateUpdate() => Arrange();

    private static bool Shown(GameObject child) => child.activeSelf && !child.destroyed;

    /// <summary>Children stand by their centre: a label is centred on its place.</summary>
    private static void Put(GameObject child, Vector2 at)
    {
        if (child.GetComponent<UILabel>() is UILabel label) label.pivot = new Vector2(0.5f, 0.5f);
        child.localPosition = new Vector3(at, child.localPosition.Z);
    }

    private static Vector2 SizeOf(GameObject child) => child.GetComponent<UIWidget>()?.size ?? Vector2.Zero;

    private Vector2 BoxSize() => GetComponent<UIWidget>()?.size ?? Vector2.Zero;
}
