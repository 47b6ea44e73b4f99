using System.Numerics;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Engine.UI;

/// <summary>A widget or tap area of the tree in drawing order, with its transform and panel.</summary>
public struct UIEntry
{
    public GameObject gameObject;
    public UIWidget? widget;
    public UICollider? collider;
    /// <summary>Index into <see cref="UITree.panels"/>.</summary>
    public int panel;
    /// <summary>Local units to screen design units, as drawn (with a pressed button's shrink).</summary>
    public Matrix3x2 toScreen;
    /// <summary>Local units to screen design units without any pressed look: what taps are tested against.</summary>
    public Matrix3x2 hitToScreen;
    /// <summary>Pressed or disabled tints of the buttons above, multiplied.</summary>
    public Color tint;
    public int depth;
    /// <summary>Position in a depth-first walk of the tree: parents before children, siblings in order.</summary>
    public int walk;
    internal int panelRank;
}

/// <summary>A panel of the tree (or the implicit panel of a root object without one).</summary>
public struct UIPanelEntry
{
    public UIPanel? panel;
    /// <summary>The panel's alpha times the alphas of the panels above it.</summary>
    public float alpha;
    /// <summary>True when this panel or one above it clips.</summary>
    public bool hasClip;
    /// <summary>The clip in screen design units: this panel's and those above it, intersected.</summary>
    public RectF clip;
    public int depth;
    public int walk;
    /// <summary>Position among all panels in drawing order.</summary>
    public int rank;
}

/// <summary>
/// The world's UI in drawing order, rebuilt on demand: panels by depth (ties in tree order), and inside each
/// panel its widgets by depth (ties in tree order). Drawing and tap hit tests read the same order, so what is
/// drawn on top takes the tap. Building reuses its lists and allocates nothing in steady state.
/// </summary>
public sealed class UITree : IWorldService
{
    private readonly List<UIEntry> _entries = new();
    private readonly List<UIPanelEntry> _panels = new();
    private readonly List<(int depth, int walk, int index)> _panelKeys = new();
    private World _world = null!;
    private int _walk;

    public IReadOnlyList<UIEntry> entries => _entries;
    public IReadOnlyList<UIPanelEntry> panels => _panels;

    public void Attach(World world) => _world = world;

    public void Build()
    {
        _entries.Clear();
        _panels.Clear();
        _walk = 0;
        IReadOnlyList<GameObject> roots = _world.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], Matrix3x2.Identity, Matrix3x2.Identity, -1, Color.White);
        RankPanels();
        for (int i = 0; i < _entries.Count; i++)
        {
            UIEntry e = _entries[i];
            e.panelRank = _panels[e.panel].rank;
            _entries[i] = e;
        }
        _entries.Sort(EntryOrder);
    }

    /// <summary>The topmost tap area under a screen point that takes taps, respecting panel clips.</summary>
    public UICollider? HitTest(Vector2 screenPoint)
    {
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            UIEntry e = _entries[i];
            if (e.collider == null || !e.collider.takesTaps) continue;
            UIPanelEntry p = _panels[e.panel];
            if (p.hasClip && !p.clip.Contains(screenPoint)) continue;
            if (!Matrix3x2.Invert(e.hitToScreen, out Matrix3x2 toLocal)) continue;
            if (e.collider.hitRect.Contains(Vector2.Transform(screenPoint, toLocal))) return e.collider;
        }
        return null;
    }

    /// <summary>The local-to-screen transform of an object, as the tree composes it.</summary>
    public static Matrix3x2 LocalMatrix(GameObject go, float extraScale = 1f)
    {
        Vector3 s = go.localScale * extraScale;
        Vector3 p = go.localPosition;
        Matrix3x2 m = Matrix3x2.CreateScale(s.X, s.Y);
        if (go.localRotation != 0f) m *= Matrix3x2.CreateRotation(go.localRotation * (MathF.PI / 180f));
        return m * Matrix3x2.CreateTranslation(p.X, p.Y);
    }

    /// <param name="parentMatrix">The parent's transform as drawn.</param>
    /// <param name="parentHitMatrix">The parent's transform without pressed looks.</param>
    private void Visit(GameObject go, Matrix3x2 parentMatrix, Matrix3x2 parentHitMatrix, int panelIndex, Color tint)
    {
        if (!go.activeSelf || go.destroyed) return;
        int walk = _walk++;
        UICollider? collider = go.GetComponent<UICollider>();
        float pressScale = 1f;
        if (collider != null && collider.isActiveAndEnabled)
        {
            pressScale = collider.lookScale;
            tint *= collider.lookTint;
        }
        Matrix3x2 local = LocalMatrix(go);
        Matrix3x2 hit = local * parentHitMatrix;
        Matrix3x2 m = (pressScale == 1f ? local : LocalMatrix(go, pressScale)) * parentMatrix;

        UIPanel? panel = go.GetComponent<UIPanel>();
        if ((panel != null && panel.enabled) || panelIndex < 0)
            panelIndex = AddPanel(panel != null && panel.enabled ? panel : null, m, panelIndex, walk);

        UIWidget? widget = go.GetComponent<UIWidget>();
        if (widget != null || collider != null)
        {
            _entries.Add(new UIEntry
            {
                gameObject = go,
                widget = widget,
                collider = collider,
                panel = panelIndex,
                toScreen = m,
                hitToScreen = hit,
                tint = tint,
                depth = widget?.depth ?? 0,
                walk = walk,
            });
        }

        IReadOnlyList<GameObject> children = go.children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], m, hit, panelIndex, tint);
    }

    private int AddPanel(UIPanel? panel, Matrix3x2 m, int parentIndex, int walk)
    {
        var entry = new UIPanelEntry { panel = panel, alpha = 1f, walk = walk, depth = panel?.depth ?? 0, clip = CanvasStack.Screen };
        if (parentIndex >= 0)
        {
            UIPanelEntry parent = _panels[parentIndex];
            entry.alpha = parent.alpha;
            entry.hasClip = parent.hasClip;
            entry.clip = parent.clip;
        }
        if (panel != null)
        {
            entry.alpha *= panel.alpha;
            if (panel.clipping)
            {
                RectF own = panel.localClipRect.TransformBounds(m);
                entry.clip = entry.hasClip ? entry.clip.Intersect(own) : own;
                entry.hasClip = true;
            }
        }
        _panels.Add(entry);
        return _panels.Count - 1;
    }

    private void RankPanels()
    {
        _panelKeys.Clear();
        for (int i = 0; i < _panels.Count; i++) _panelKeys.Add((_panels[i].depth, _panels[i].walk, i));
        _panelKeys.Sort(static (a, b) => a.depth != b.depth ? a.depth.CompareTo(b.depth) : a.walk.CompareTo(b.walk));
        for (int rank = 0; rank < _panelKeys.Count; rank++)
        {
            int index = _panelKeys[rank].index;
            UIPanelEntry p = _panels[index];
            p.rank = rank;
            _panels[index] = p;
        }
    }

    // A cached delegate: sorting through an IComparer makes a new delegate on every call.
    private static readonly Comparison<UIEntry> EntryOrder = static (a, b) =>
    {
        if (a.panelRank != b.panelRank) return a.panelRank.CompareTo(b.panelRank);
        if (a.depth != b.depth) return a.depth.CompareTo(b.depth);
        return a.walk.CompareTo(b.walk);
    };
}
