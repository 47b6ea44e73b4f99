using System.Numerics;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Engine.UI;

/// <summary>
/// Lays the object's children out in cells: the first child at the object's origin, then along a line
/// (rightwards for a horizontal grid, downwards for a vertical one) and, after <see cref="maxPerLine"/> cells,
/// on to the next line (down, or right). Inactive children are skipped while <see cref="hideInactive"/> is set.
/// </summary>
public sealed class UIGrid : Component
{
    public enum Arrangement
    {
        Horizontal,
        Vertical,
    }

    public Arrangement arrangement { get; set; } = Arrangement.Horizontal;
    public float cellWidth { get; set; } = 200f;
    public float cellHeight { get; set; } = 200f;

    /// <summary>Cells per line; 0 puts every child on one line.</summary>
    public int maxPerLine { get; set; }

    public bool hideInactive { get; set; } = true;

    /// <summary>Set to lay the children out again at the end of the frame.</summary>
    public bool repositionNow { get; set; }

    public void Reposition()
    {
        repositionNow = false;
        IReadOnlyList<GameObject> children = gameObject.children;
        int cell = 0;
        for (int i = 0; i < children.Count; i++)
        {
            GameObject child = children[i];
            if (child.destroyed || (hideInactive && !child.activeSelf)) continue;
            int along = maxPerLine > 0 ? cell % maxPerLine : cell;
            int across = maxPerLine > 0 ? cell / maxPerLine : 0;
            (int col, int row) = arrangement == Arrangement.Horizontal ? (along, across) : (across, along);
            float z = child.localPosition.Z;
            child.localPosition = new Vector3(col * cellWidth, -row * cellHeight, z);
            cell++;
        }
    }

    protected override void Start() => Reposition();

    protected override void LateUpdate()
    {
        if (repositionNow) Reposition();
    }
}
