using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Stage;
using Gatebreak.Game.Stage.Tutorial;

namespace Gatebreak.Game.Screens.Kit;

/// <summary>
/// What a player would notice on a screen, found headless: a text outside the screen or outside the plate or
/// button it sits on, two texts over each other, a text printed below 20 design units or squeezed to the
/// smallest size to fit, letters crowding a plate or button beside them, a place in a text that no value filled, a button smaller than
/// 88 × 88 to tap, a text whose contrast against what lies behind it (or against its own outline) is below
/// 4.5 : 1, an attention dot over a text, something else (a fade, another window) drawn over the screen, a
/// tutorial's text over what its step shows, and a warning or error in the log. It looks at everything drawn
/// under one object.
/// </summary>
public static class ScreenCheck
{
    public const float MinPrintedSize = TextStyles.MinSize;
    public const float MinTapSize = Ui.MinTap;
    public const float MinContrast = 4.5f;

    /// <summary>An outline this wide stands behind every glyph, so the text reads against it.</summary>
    public const float ReadableOutline = 2f;

    /// <summary>Rounding slack of the measures, in design units.</summary>
    private const float Slack = 1f;

    /// <summary>A numbered place ("{0}", "{1:D2}") or a "%d" / "%s" left in a shown text.</summary>
    private static readonly Regex UnfilledPlace = new(@"\{\d+(:[^}]*)?\}|%[ds]", RegexOptions.CultureInvariant);

    private static readonly RectF Screen = RectF.FromCenter(Vector2.Zero, new Vector2(DesignScreen.Width, DesignScreen.Height));

    /// <summary>The problems of what is drawn under <paramref name="root"/>, one line each; empty when it looks right.</summary>
    public static List<string> Problems(World world, GameObject root)
    {
        var problems = new List<string>();
        UITree tree = world.Service<UITree>();
        tree.Build();
        var texts = new List<(UILabel label, RectF rect)>();
        var dots = new List<(GameObject dot, RectF rect)>();
        var plates = new List<(int order, GameObject plate, RectF rect)>();
        var textOrder = new List<int>();
        for (int order = 0; order < tree.entries.Count; order++)
        {
            UIEntry e = tree.entries[order];
            if (!Under(e.gameObject, root)) continue;
            UIPanelEntry panel = tree.panels[e.panel];
            if (panel.alpha <= 0.01f) continue;
            if (e.widget is UILabel label && label.enabled && label.printedPieces.Count > 0)
            {
                RectF rect = label.localRect.TransformBounds(e.toScreen);
                // A row scrolled out of its list's view is not on screen; one half in view is the list's edge.
                if (panel.hasClip && !Inside(rect, panel.clip)) continue;
                // A panel waiting off screen (the ticket panel outside the battle field) is not shown.
                if (rect.Intersect(Screen).isEmpty) continue;
                texts.Add((label, rect));
                textOrder.Add(order);
                CheckText(label, rect, e, problems);
            }
            if (IsSolidPlate(e, panel)) plates.Add((order, e.gameObject, VisibleRect(e, panel)));
            if (e.widget is Screens.Stage.PointDot && e.gameObject.activeInHierarchy)
                dots.Add((e.gameObject, e.widget.localRect.TransformBounds(e.toScreen)));
            if (e.collider is UIButton or UIToggle && e.collider.takesTaps && !(panel.hasClip && !Inside(Bounds(e), panel.clip)))
                CheckTap(e, problems);
        }
        CheckOverlaps(texts, problems);
        CheckDots(dots, texts, problems);
        CheckBuried(texts, textOrder, plates, problems);
        CheckClearance(texts, plates, problems);
        CheckCover(tree, root, problems);
        CheckTutorialLine(tree, problems);
        CheckTutorialArrow(tree, problems);
        CheckContrast(world, root, problems);
        return problems;
    }

    /// <summary>Warnings and errors among log lines, as problems.</summary>
    public static IEnumerable<string> LogProblems(IEnumerable<string> lines) =>
        lines.Where(l => l.Contains("[Warning]", StringComparison.Ordinal) || l.Contains("[Error]", StringComparison.Ordinal))
            .Select(l => "logged: " + l);

    /// <summary>Contrast ratio of two opaque colours by their relative luminance.</summary>
    public static float Contrast(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    public static float Luminance(Color c) => 0.2126f * Linear(c.r) + 0.7152f * Linear(c.g) + 0.0722f * Linear(c.b);

    private static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);

    private static void CheckText(UILabel label, RectF rect, UIEntry e, List<string> problems)
    {
        string what = Describe(label);
        float scale = new Vector2(e.toScreen.M11, e.toScreen.M12).Length();
        float printed = label.printedFontSize * scale;
        if (printed < MinPrintedSize - 0.05f)
            problems.Add($"{what} prints at {printed.ToString("0.0", CultureInfo.InvariantCulture)}, below {MinPrintedSize}");
        if (UnfilledPlace.IsMatch(label.text)) problems.Add($"{what} shows a place no value filled");
        // A text squeezed down to the floor to fit reads far smaller than its neighbours of the same style, and
        // one more letter would run it out of its box: it wants a shorter wording or more room.
        if (label.fontSize > label.minFontSize && label.printedFontSize <= label.minFontSize + 0.05f)
            problems.Add($"{what} shrinks from {label.fontSize.ToString("0", CultureInfo.InvariantCulture)} to the smallest size to fit");
        if (!Inside(rect, Screen)) problems.Add($"{what} passes the screen's edge");
        if (HolderOf(label.gameObject) is (GameObject holder, RectF box) && !Inside(rect, box))
            problems.Add($"{what} passes the edge of '{holder.name}'");
    }

    private static void CheckTap(UIEntry e, List<string> problems)
    {
        RectF r = Bounds(e);
        if (r.width < MinTapSize - Slack || r.height < MinTapSize - Slack)
            problems.Add($"button '{Path(e.gameObject)}' is {r.width:0} × {r.height:0} to tap, under {MinTapSize} × {MinTapSize}");
        if (!Inside(r, Screen)) problems.Add($"button '{Path(e.gameObject)}' passes the screen's edge");
    }

    /// <summary>
    /// Something else drawn over most of the screen after it, seen through: a fade left standing or a dim of
    /// another window dims every text of the screen alike, which the contrast of each text against its own
    /// ground does not show. Small things passing over it (a flying coin, a marker) do not count.
    /// </summary>
    private static void CheckCover(UITree tree, GameObject root, List<string> problems)
    {
        IReadOnlyList<UIEntry> entries = tree.entries;
        int last = -1;
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        for (int i = 0; i < entries.Count; i++)
        {
            UIEntry e = entries[i];
            if (e.widget is not { visible: true } || !Under(e.gameObject, root) || tree.panels[e.panel].alpha <= 0.01f) continue;
            RectF r = e.widget.localRect.TransformBounds(e.toScreen).Intersect(Screen);
            if (r.isEmpty) continue;
            last = i;
            (xMin, yMin, xMax, yMax) = (MathF.Min(xMin, r.x), MathF.Min(yMin, r.y), MathF.Max(xMax, r.xMax), MathF.Max(yMax, r.yMax));
        }
        if (last < 0) return;
        RectF shown = RectF.FromMinMax(xMin, yMin, xMax, yMax);
        for (int i = last + 1; i < entries.Count; i++)
        {
            UIEntry e = entries[i];
            if (e.widget is not UISprite { visible: true } sprite || Under(e.gameObject, root)) continue;
            if (sprite.color.a * e.tint.a * tree.panels[e.panel].alpha < 0.05f) continue;
            RectF over = sprite.localRect.TransformBounds(e.toScreen).Intersect(shown);
            if (!over.isEmpty && over.width * over.height >= 0.5f * shown.width * shown.height)
                problems.Add($"'{Path(e.gameObject)}' is drawn over the screen");
        }
    }

    private static RectF Bounds(UIEntry e) => e.collider!.hitRect.TransformBounds(e.hitToScreen);

    /// <summary>
    /// While a tutorial plays, its message line lies over nothing the step shows: not over the hole it cuts, nor
    /// over a text or button of the window open under it (the bar once hid the first line under the character
    /// detail's tabs while its steps talked about that page).
    /// </summary>
    private static void CheckTutorialLine(UITree tree, List<string> problems)
    {
        if (!TutorialManager.IsValid || TutorialManager.Instance is not { isPlaying: true } tutorial) return;
        if (!MessageManager.IsValid || MessageManager.Instance.goMessage is not { activeInHierarchy: true } line) return;
        if (line.GetComponent<UIWidget>() is not UIWidget barWidget) return;
        RectF bar = Shrunk(barWidget.localRect.TransformBounds(UiWorldMatrix(line)));
        if (tutorial.sgs is { } guard && guard.gameObject.activeInHierarchy && guard.gameObject.parent != null)
        {
            GameObject space = guard.gameObject.parent;
            RectF hole = TutorialLine.HoleRect(guard.hole).TransformBounds(UiWorldMatrix(space));
            if (!bar.Intersect(hole).isEmpty) problems.Add("the tutorial's message line lies over the hole of its step");
        }
        IReadOnlyList<LobbyWindow> windows = GameManager.Instance.openWindows;
        foreach (UIEntry e in tree.entries)
        {
            if (tree.panels[e.panel].alpha <= 0.01f || !windows.Any(w => w.isOpen && Under(e.gameObject, w.gameObject))) continue;
            if (e.widget is UILabel { enabled: true } label && label.printedPieces.Count > 0 && label.text.Trim().Length > 0
                && !bar.Intersect(label.localRect.TransformBounds(e.toScreen)).isEmpty)
                problems.Add($"the tutorial's message line lies over {Describe(label)}");
            if (e.collider is UIButton or UIToggle && e.collider.takesTaps && !bar.Intersect(Bounds(e)).isEmpty)
                problems.Add($"the tutorial's message line lies over button '{Path(e.gameObject)}'");
        }
    }

    /// <summary>The tutorial's arrow points at its step's control and covers no text of the window open under it
    /// (it once hid the end of the character detail's title above the tab it pointed at).</summary>
    private static void CheckTutorialArrow(UITree tree, List<string> problems)
    {
        if (!TutorialManager.IsValid || TutorialManager.Instance is not { isPlaying: true, sgs: { } guard }) return;
        if (guard.goArrow is not { activeInHierarchy: true } arrowObject) return;
        RectF arrow = default;
        foreach (UIEntry e in tree.entries)
            if (e.widget is GuardArrow && Under(e.gameObject, arrowObject)) arrow = Shrunk(e.widget.localRect.TransformBounds(e.toScreen));
        if (arrow.isEmpty) return;
        IReadOnlyList<LobbyWindow> windows = GameManager.Instance.openWindows;
        foreach (UIEntry e in tree.entries)
        {
            if (tree.panels[e.panel].alpha <= 0.01f || !windows.Any(w => w.isOpen && Under(e.gameObject, w.gameObject))) continue;
            if (e.widget is UILabel { enabled: true } label && label.printedPieces.Count > 0 && label.text.Trim().Length > 0
                && !arrow.Intersect(Shrunk(label.localRect.TransformBounds(e.toScreen))).isEmpty)
                problems.Add($"the tutorial's arrow lies over {Describe(label)}");
        }
    }

    private static void CheckOverlaps(List<(UILabel label, RectF rect)> texts, List<string> problems)
    {
        for (int i = 0; i < texts.Count; i++)
            for (int j = i + 1; j < texts.Count; j++)
            {
                RectF a = Shrunk(texts[i].rect), b = Shrunk(texts[j].rect);
                if (!a.Intersect(b).isEmpty) problems.Add($"{Describe(texts[i].label)} overlaps {Describe(texts[j].label)}");
            }
    }

    /// <summary>An attention dot drawn over a text hides the letters it sits on.</summary>
    private static void CheckDots(List<(GameObject dot, RectF rect)> dots, List<(UILabel label, RectF rect)> texts, List<string> problems)
    {
        foreach ((GameObject dot, RectF rect) in dots)
            foreach ((UILabel label, RectF text) in texts)
                if (!Shrunk(rect).Intersect(Shrunk(text)).isEmpty) problems.Add($"dot '{Path(dot)}' lies over {Describe(label)}");
    }

    /// <summary>
    /// A plate, card or button face drawn after a text over part of it hides the letters it covers (a button
    /// over the end of a panel hides the panel's "+"; a card over a heading cuts its letters). A text's box
    /// holds the line's room above and below the letters, so a neighbour over a thin strip of it is not a cut.
    /// A veil (<see cref="Ui.Veil"/>) hides what it lies on by design.
    /// </summary>
    private static void CheckBuried(List<(UILabel label, RectF rect)> texts, List<int> textOrder,
        List<(int order, GameObject plate, RectF rect)> plates, List<string> problems)
    {
        foreach ((int order, GameObject plate, RectF rect) in plates)
            for (int i = 0; i < texts.Count; i++)
            {
                RectF text = texts[i].rect, hidden = text.Intersect(rect);
                if (textOrder[i] < order && !hidden.isEmpty && Hides(text, hidden))
                    problems.Add($"{Describe(texts[i].label)} lies under '{Path(plate)}'");
            }
    }

    /// <summary>The room a text's letters keep from the edge of a plate, card or button face they do not sit on.</summary>
    public const float MinClearance = 6f;

    /// <summary>
    /// A text beside a plate, card or button face that it does not sit on keeps clear of its edge: letters that
    /// run into a button's face or stop just short of a plate's frame read as one crowded piece. The text's box
    /// holds the line's room above and below the letters; only the letters count.
    /// </summary>
    private static void CheckClearance(List<(UILabel label, RectF rect)> texts,
        List<(int order, GameObject plate, RectF rect)> plates, List<string> problems)
    {
        foreach ((UILabel label, RectF rect) in texts)
        {
            RectF letters = Letters(label, rect);
            foreach ((int _, GameObject plate, RectF box) in plates)
            {
                if (box.isEmpty || Under(label.gameObject, plate) || Inside(rect, box)) continue;
                RectF near = new(box.x - MinClearance, box.y - MinClearance, box.width + 2 * MinClearance, box.height + 2 * MinClearance);
                if (!Shrunk(letters).Intersect(near).isEmpty)
                    problems.Add($"{Describe(label)} is within {MinClearance} of '{Path(plate)}'");
            }
        }
    }

    /// <summary>A text's box without the line's room above its first line and below its last.</summary>
    private static RectF Letters(UILabel label, RectF rect)
    {
        float scale = rect.height / MathF.Max(1f, label.localRect.height);
        float room = MathF.Min(0.1f * label.printedFontSize * scale, 0.25f * rect.height);
        return new RectF(rect.x, rect.y + room, rect.width, rect.height - 2 * room);
    }

    /// <summary>The chrome pictures whose whole face is filled: what they are drawn over cannot be seen.</summary>
    private static readonly HashSet<string> SolidPlates = new(StringComparer.Ordinal)
    {
        Art.Ui.UiAtlas.WindowPlate, Art.Ui.UiAtlas.ButtonFace, Art.Ui.UiAtlas.CostPanel, Art.Ui.UiAtlas.CardFrame,
    };

    /// <summary>The share of a text's box a plate drawn over it may cover: line room, not letters.</summary>
    private const float BuriedShare = 0.15f;

    /// <summary>
    /// A plate over part of a text hides letters when it covers that share of the box, or the box's end across
    /// half its height or more (a text's box ends where its letters end, so any width there is letters).
    /// </summary>
    private static bool Hides(RectF text, RectF hidden) =>
        hidden.width * hidden.height >= BuriedShare * text.width * text.height
        || (hidden.height >= 0.5f * text.height && hidden.width > 2f * Slack);

    private static bool IsSolidPlate(UIEntry e, UIPanelEntry panel) =>
        e.gameObject.GetComponent<UiVeil>() == null && e.widget is UISprite { visible: true, type: UISprite.Type.Sliced } sprite && sprite.atlas == Art.Ui.UiAtlas.Name
        && SolidPlates.Contains(sprite.spriteName) && sprite.color.a * e.tint.a * panel.alpha >= 0.9f;

    /// <summary>A widget's rectangle on screen, within its panel's clip.</summary>
    private static RectF VisibleRect(UIEntry e, UIPanelEntry panel)
    {
        RectF r = e.widget!.localRect.TransformBounds(e.toScreen);
        return panel.hasClip ? r.Intersect(panel.clip) : r;
    }

    /// <summary>
    /// Draws the screen into a recording canvas and, for each text, stacks up what was drawn under its centre
    /// before it (over the black of the window) to find the colour behind it.
    /// </summary>
    private static void CheckContrast(World world, GameObject root, List<string> problems)
    {
        var canvas = new RecordingCanvas(Fonts.metrics) { drawSpriteArt = true };
        world.Service<UIRoot>().Draw(canvas);
        UITree tree = world.Service<UITree>();
        var ownTexts = new HashSet<string>();
        foreach (UIEntry e in tree.entries)
            if (e.widget is UILabel l && Under(e.gameObject, root)) ownTexts.Add(l.text);
        List<DrawCall> calls = canvas.calls;
        // what a text can lie on, in drawing order: every text looks back over these, so they are picked out once
        var fills = new List<int>();
        for (int k = 0; k < calls.Count; k++)
            if (IsFill(calls[k])) fills.Add(k);
        var reported = new HashSet<string>();
        for (int i = 0; i < calls.Count; i++)
        {
            DrawCall t = calls[i];
            if (t.kind != "Text" || t.text == null || t.text.Trim().Length == 0 || t.alpha * t.color.a < 0.05f) continue;
            if (!t.clip.isEmpty && !Inside(t.screen, t.clip)) continue;
            if (!ownTexts.Any(s => s.Contains(t.text, StringComparison.Ordinal))) continue;
            Color behind = Behind(calls, fills, i, t.screen.center);
            Color ink = Over(behind, t.color, t.color.a * t.alpha);
            // A heavy outline is a plate behind every glyph: the text reads against it or against what lies behind.
            float ratio = Contrast(ink, behind);
            if (t.outlineWidth >= ReadableOutline)
                ratio = MathF.Max(ratio, Contrast(ink, Over(behind, t.outlineColor, t.outlineColor.a * t.alpha)));
            if (ratio < MinContrast && reported.Add(t.text))
                problems.Add($"text \"{t.text}\" has a contrast of {ratio.ToString("0.0", CultureInfo.InvariantCulture)} : 1, under {MinContrast}");
        }
    }

    /// <summary>A filled shape, which colours what lies behind a text; texts, sprites and strokes do not count.</summary>
    private static bool IsFill(DrawCall d) =>
        d.kind is not ("Text" or "Sprite" or "SpriteFan" or "Line" or "StrokeRect" or "StrokeRoundedRect" or "StrokeCircle" or "StrokeEllipse");

    /// <summary>The colour the fills drawn before call <paramref name="before"/> leave at a point, over black.</summary>
    private static Color Behind(List<DrawCall> calls, List<int> fills, int before, Vector2 at)
    {
        Color c = Color.Black;
        for (int f = 0; f < fills.Count && fills[f] < before; f++)
        {
            DrawCall d = calls[fills[f]];
            if (!d.screen.Contains(at) || (!d.clip.isEmpty && !d.clip.Contains(at))) continue;
            c = Over(c, d.color, d.color.a * d.alpha);
        }
        return c;
    }

    private static Color Over(Color under, Color top, float alpha)
    {
        float a = Math.Clamp(alpha, 0f, 1f);
        return new Color(under.r + (top.r - under.r) * a, under.g + (top.g - under.g) * a, under.b + (top.b - under.b) * a);
    }

    /// <summary>The nearest plate, card or button face around a text: the box it must stay inside.</summary>
    private static (GameObject, RectF)? HolderOf(GameObject go)
    {
        for (GameObject? p = go.parent; p != null; p = p.parent)
            if (p.GetComponent<UIWidget>() is UISprite { type: UISprite.Type.Sliced } s && s.visible)
                return (p, s.localRect.TransformBounds(UiWorldMatrix(p)));
        return null;
    }

    /// <summary>An object's local-to-screen transform without pressed looks.</summary>
    private static Matrix3x2 UiWorldMatrix(GameObject go)
    {
        Matrix3x2 m = Matrix3x2.Identity;
        for (GameObject? o = go; o != null; o = o.parent) m *= UITree.LocalMatrix(o);
        return m;
    }

    private static bool Under(GameObject go, GameObject root)
    {
        for (GameObject? o = go; o != null; o = o.parent)
            if (o == root) return true;
        return false;
    }

    private static bool Inside(RectF inner, RectF outer) =>
        inner.x >= outer.x - Slack && inner.y >= outer.y - Slack && inner.xMax <= outer.xMax + Slack && inner.yMax <= outer.yMax + Slack;

    private static RectF Shrunk(RectF r) => new(r.x + Slack, r.y + Slack, r.width - 2 * Slack, r.height - 2 * Slack);

    private static string Describe(UILabel label) => $"text \"{label.text}\" ('{Path(label.gameObject)}')";

    private static string Path(GameObject go)
    {
        var names = new List<string>();
        for (GameObject? o = go; o != null && names.Count < 4; o = o.parent) names.Add(o.name);
        names.Reverse();
        return string.Join("/", names);
    }
}
