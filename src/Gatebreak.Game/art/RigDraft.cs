using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Skeleton;

namespace Gatebreak.Game.Art;

/// <summary>
/// A <see cref="SkeletonBuilder"/> that remembers its slots, so whole-body keys (the fade of "dead") can be
/// written once, and makes the outlined shapes every rig is drawn with. Each attachment is named after its
/// slot, so a skin replaces a part by giving a shape of the same slot.
/// </summary>
public sealed class RigDraft
{
    /// <summary>Outline width in skeleton units: 3.6 field units at the field's scale of 60.</summary>
    public const float Line = 0.06f;

    /// <summary>
    /// White at no alpha: what hidden slots are keyed from and to, so a fade changes only the alpha and never
    /// darkens the shape on its way (a fade from clear black would pass through grey).
    /// </summary>
    public static readonly Color Hidden = new(1f, 1f, 1f, 0f);

    private readonly SkeletonBuilder _builder;
    private readonly List<(string name, Color color)> _slots = new();

    public RigDraft(string name) => _builder = new SkeletonBuilder(name);

    public IReadOnlyList<(string name, Color color)> slots => _slots;

    public RigDraft Bone(string name, string? parent = null, float x = 0f, float y = 0f, float rotation = 0f,
        float scale = 1f, float length = 0f)
    {
        _builder.Bone(name, parent, x, y, rotation, scale, scale, length);
        return this;
    }

    /// <summary>A slot showing the attachment; a slot colour other than white tints it (a clear colour hides it until keyed).</summary>
    public RigDraft Part(string slot, string bone, Attachment attachment, Color? color = null)
    {
        _builder.Slot(slot, bone, attachment, color);
        _slots.Add((slot, color ?? Color.White));
        return this;
    }

    /// <summary>Replaces the slot's part in the named skin.</summary>
    public RigDraft Skin(string skin, Attachment attachment, string slot)
    {
        _builder.Attachment(slot, attachment, skin);
        return this;
    }

    public RigDraft Animation(string name, float duration, Action<AnimationBuilder> build)
    {
        _builder.Animation(name, duration, build);
        return this;
    }

    /// <summary>Keys every slot from its setup colour at <paramref name="start"/> to clear at <paramref name="end"/>.</summary>
    public void FadeAll(AnimationBuilder a, float start, float end)
    {
        foreach ((string name, Color color) in _slots)
            a.Color(name, (0f, color), (start, color), (end, color.WithAlpha(0f)));
    }

    public SkeletonData Build() => _builder.Build();

    // The shapes, all with the ink outline unless told otherwise.

    public static CircleAttachment Circle(string name, float x, float y, float r, Color fill, bool outline = true) =>
        new(name, new Vector2(x, y), r) { fill = fill, outline = BattlePalette.Ink, outlineWidth = outline ? Line : 0f };

    public static EllipseAttachment Ellipse(string name, float x, float y, float rx, float ry, Color fill, bool outline = true) =>
        new(name, new Vector2(x, y), new Vector2(rx, ry)) { fill = fill, outline = BattlePalette.Ink, outlineWidth = outline ? Line : 0f };

    public static RoundedRectAttachment Box(string name, float x, float y, float w, float h, float radius, Color fill, bool outline = true) =>
        new(name, new RectF(x, y, w, h), radius) { fill = fill, outline = BattlePalette.Ink, outlineWidth = outline ? Line : 0f };

    public static CapsuleAttachment Stick(string name, float x0, float y0, float x1, float y1, float thickness, Color fill, bool outline = true) =>
        new(name, new Vector2(x0, y0), new Vector2(x1, y1), thickness) { fill = fill, outline = BattlePalette.Ink, outlineWidth = outline ? Line : 0f };

    /// <summary>
    /// A polygon given as x, y pairs. It is filled as a fan from its first point, so the points are turned to
    /// start at a corner the whole shape can be seen from; a shape with no such corner is a mistake.
    /// </summary>
    public static PolygonAttachment Poly(string name, Color fill, bool outline, params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (int i = 0; i < points.Length; i++) points[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return new PolygonAttachment(name, FanOrder(name, points)) { fill = fill, outline = BattlePalette.Ink, outlineWidth = outline ? Line : 0f };
    }

    /// <summary>The points turned to start at the first corner from which every fan triangle turns the same way.</summary>
    public static Vector2[] FanOrder(string name, Vector2[] points)
    {
        for (int start = 0; start < points.Length; start++)
        {
            var turned = new Vector2[points.Length];
            for (int i = 0; i < points.Length; i++) turned[i] = points[(start + i) % points.Length];
            if (FansCleanly(turned)) return turned;
        }
        throw new ArgumentException($"Polygon '{name}' cannot be filled from any of its corners.");
    }

    public static bool FansCleanly(ReadOnlySpan<Vector2> p)
    {
        int sign = 0;
        for (int i = 1; i + 1 < p.Length; i++)
        {
            Vector2 a = p[i] - p[0], b = p[i + 1] - p[0];
            float cross = a.X * b.Y - a.Y * b.X;
            if (MathF.Abs(cross) < 1e-6f) continue;
            int turn = Math.Sign(cross);
            if (sign == 0) sign = turn;
            else if (turn != sign) return false;
        }
        return true;
    }

    /// <summary>
    /// A star of <paramref name="points"/> spikes without outline. The fan starts at the centre and ends on
    /// the first spike again, so the drawing's triangle fan covers it whole.
    /// </summary>
    public static PolygonAttachment Star(string name, float cx, float cy, float outer, float inner, int points, Color fill, float turn = 0f)
    {
        var p = new Vector2[points * 2 + 2];
        p[0] = new Vector2(cx, cy);
        for (int i = 0; i <= points * 2; i++)
        {
            float a = turn * (MathF.PI / 180f) + MathF.PI / 2f + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            p[i + 1] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return new PolygonAttachment(name, p) { fill = fill };
    }

    /// <summary>A part that draws nothing: the default of a slot that only a skin fills (the "eye" glow, boss crowns).</summary>
    public static CircleAttachment Nothing(string name) => new(name, Vector2.Zero, 0f) { fill = Color.Clear };
}
