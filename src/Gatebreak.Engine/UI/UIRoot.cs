using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Engine.UI;

/// <summary>
/// Draws the world's UI through a canvas: every visible widget in drawing order, inside its panel's clip and
/// alpha, under its own transform. The program calls <see cref="Draw"/> once per frame after the world's step.
/// </summary>
public sealed class UIRoot : IWorldService
{
    private UITree _tree = null!;

    public void Attach(World world) => _tree = world.Service<UITree>();

    public void Draw(ICanvas canvas)
    {
        _tree.Build();
        IReadOnlyList<UIEntry> entries = _tree.entries;
        IReadOnlyList<UIPanelEntry> panels = _tree.panels;
        int open = -1;
        for (int i = 0; i < entries.Count; i++)
        {
            UIEntry e = entries[i];
            UIWidget? w = e.widget;
            if (w == null || !w.enabled) continue;
            UIPanelEntry p = panels[e.panel];
            if (p.alpha <= 0f) continue;
            if (p.hasClip && p.clip.Intersect(w.localRect.TransformBounds(e.toScreen)).isEmpty) continue;
            if (e.panel != open)
            {
                if (open >= 0) Close(canvas, panels[open]);
                Open(canvas, p);
                open = e.panel;
            }
            canvas.PushTransform(e.toScreen);
            w.Draw(canvas, new UIDrawContext(e.toScreen, w.color * e.tint, p.clip));
            canvas.PopTransform();
        }
        if (open >= 0) Close(canvas, panels[open]);
    }

    private static void Open(ICanvas canvas, UIPanelEntry p)
    {
        if (p.hasClip) canvas.PushClip(p.clip);
        canvas.PushAlpha(p.alpha);
    }

    private static void Close(ICanvas canvas, UIPanelEntry p)
    {
        canvas.PopAlpha();
        if (p.hasClip) canvas.PopClip();
    }
}
