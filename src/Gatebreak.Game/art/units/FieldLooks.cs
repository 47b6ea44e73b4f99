/*
 * Builds the skeletons of field objects that are not units: bones, the shapes hung on them and
 * their animations. Each public method passes a key and a build function to Cached, which makes
 * the rig on first use and afterwards returns the same object. Callers therefore share rigs, and a
 * change made to one would reach everything that uses it. Lengths are in skeleton units with y
 * pointing up, and a bone's position is relative to its parent.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Skeleton;

namespace Gatebreak.Game.Art.Units;

/// <summary>
/// The other shapes of the field: the gates with their overlays, the goblin box, the status-effect marks,
/// the heal effect, the transcendence mark and the HP bar.
/// </summary>
public static class FieldLooks
{
    /// <summary>
    /// The width is the tower's own 2.2; the height passes the tower's top at 4.6 and takes in the
    /// flame's centre at 4.8.
    /// </summary>
    public static readonly Vector2 GateSize = new(2.2f, 5f);
    /// <summary>
    /// Covers the chest, 1.1 wide, and the head, whose top is at 0.45 + 0.45 + 0.38 = 1.28. The ear
    /// tips reach 0.75 to each side and so stick out of it.
    /// </summary>
    public static readonly Vector2 GoblinSize = new(1.2f, 1.4f);

    /// <summary>
    /// Finished rigs by key; entries are not removed. It is read and written only under the lock in
    /// Cached.
    /// </summary>
    private static readonly Dictionary<string, SkeletonData> Rigs = new();

    /// <summary>
    /// The key must name everything the build function depends on, or the first caller's look would
    /// be handed to callers who asked for another; that is why the gate overlay has one key per
    /// side and the status marks have their number in it.
    /// </summary>
    private static SkeletonData Cached(string key, Func<SkeletonData> make)
    {
        lock (Rigs)
        {
            // Building inside the lock means two threads asking for the same key get one rig. If
            // the build throws, nothing is stored and the next call tries again.
            if (!Rigs.TryGetValue(key, out SkeletonData? rig)) Rigs[key] = rig = make();
            return rig;
        }
    }

    /// <summary>A gate: a stone tower with a door; its side's colours are on its overlay.</summary>
    public static SkeletonData Gate() => Cached("gate", () =>
    {
        Color stone = new(0.58f, 0.58f, 0.62f), ink = UnitPalette.Ink;
        // Tower and door hang on the same bone, so they shake and sink together, and the "effect"
        // bone follows as its child. "idle" and "walk" hold only zero rotations: the gate stands
        // still yet answers to those animation names. "dead" lowers it by 2.5 of its 4.6 height
        // while the tower's colour goes to half-transparent grey.
        return new SkeletonBuilder("gate")
            .Bone("root").Bone("tower", "root").Bone("effect", "tower", y: 3.5f)
            .Slot("tower", "tower", new RoundedRectAttachment("tower", new RectF(-1.1f, 0f, 2.2f, 4.6f), 0.15f) { fill = stone, outline = ink, outlineWidth = 0.08f })
            .Slot("door", "tower", new RoundedRectAttachment("door", new RectF(-0.5f, 0f, 1f, 1.6f), 0.45f) { fill = new Color(0.3f, 0.2f, 0.15f), outline = ink, outlineWidth = 0.06f })
            .Animation("idle", 1f, a => a.Rotate("tower", (0f, 0f), (1f, 0f)))
            .Animation("dead", 0.8f, a => a
                .Translate("tower", KeyCurve.EaseIn, (0f, 0f, 0f), (0.8f, 0f, -2.5f))
                .Color("tower", (0f, Color.White), (0.8f, new Color(0.5f, 0.5f, 0.5f, 0.5f))))
            .Animation("damage", 0.2f, a => a.Translate("tower", (0f, 0f, 0f), (0.1f, 0.05f, 0f), (0.2f, 0f, 0f)))
            .Animation("walk", 0.1f, a => a.Rotate("tower", (0f, 0f)))
            .Build();
    });

    /// <summary>The gate's overlay: its side's banner and a torch on top that flickers while it stands.</summary>
    public static SkeletonData GateOverlay(bool ally) => Cached(ally ? "gate-fx-ally" : "gate-fx-enemy", () =>
    {
        // The side changes only the colours; shapes and timing are the same for both.
        Color fire = ally ? new Color(0.45f, 0.8f, 1f) : new Color(1f, 0.55f, 0.2f);
        Color banner = ally ? new Color(0.25f, 0.5f, 0.95f) : new Color(0.85f, 0.2f, 0.2f);
        // The flame has a bone at its own centre, so scaling makes it flicker in place instead of
        // stretching from the ground: at 0.3 s its 0.35 by 0.5 becomes about 0.30 by 0.60. The
        // last key repeats the first, so the loop has no jump.
        return new SkeletonBuilder("gate-fx")
            .Bone("root").Bone("flame", "root", y: 4.8f)
            .Slot("banner", "root", new PolygonAttachment("banner", new Vector2(-0.4f, 4.2f), new Vector2(0.4f, 4.2f), new Vector2(0.4f, 2.6f), new Vector2(-0.4f, 2.6f)) { fill = banner, outline = UnitPalette.Ink, outlineWidth = 0.05f })
            .Slot("flame", "flame", new EllipseAttachment("flame", Vector2.Zero, new Vector2(0.35f, 0.5f)) { fill = fire.WithAlpha(0.85f) })
            .Animation("idle", 0.6f, a => a.Scale("flame", KeyCurve.EaseInOut, (0f, 1f, 1f), (0.3f, 0.85f, 1.2f), (0.6f, 1f, 1f)))
            .Build();
    });

    /// <summary>The goblin bonus box: a grinning goblin on a chest.</summary>
    public static SkeletonData Goblin() => Cached("goblin", () =>
    {
        Color ink = UnitPalette.Ink, green = new(0.45f, 0.75f, 0.3f), gold = new(0.98f, 0.8f, 0.25f);
        // Chest and coin sit on the root, while head, ears and eyes sit on "body". The idle bob
        // thus lifts the goblin by 0.12 and leaves the chest standing; on death the body sinks by
        // 0.4 and the coin is gone after 0.2 s.
        return new SkeletonBuilder("goblin")
            .Bone("root").Bone("body", "root", y: 0.45f)
            .Slot("chest", "root", new RoundedRectAttachment("chest", new RectF(-0.55f, 0f, 1.1f, 0.55f), 0.08f) { fill = new Color(0.6f, 0.38f, 0.2f), outline = ink, outlineWidth = 0.05f })
            .Slot("coin", "root", new CircleAttachment("coin", new Vector2(0f, 0.3f), 0.12f) { fill = gold, outline = ink, outlineWidth = 0.03f })
            .Slot("head", "body", new CircleAttachment("head", new Vector2(0f, 0.45f), 0.38f) { fill = green, outline = ink, outlineWidth = 0.05f })
            .Slot("earL", "body", new PolygonAttachment("earL", new Vector2(-0.3f, 0.6f), new Vector2(-0.75f, 0.8f), new Vector2(-0.32f, 0.4f)) { fill = green, outline = ink, outlineWidth = 0.04f })
            .Slot("earR", "body", new PolygonAttachment("earR", new Vector2(0.3f, 0.6f), new Vector2(0.75f, 0.8f), new Vector2(0.32f, 0.4f)) { fill = green, outline = ink, outlineWidth = 0.04f })
            .Slot("eyes", "body", new EllipseAttachment("eyes", new Vector2(0f, 0.52f), new Vector2(0.2f, 0.06f)) { fill = gold })
            .Animation("idle", 0.8f, a => a.Translate("body", KeyCurve.EaseInOut, (0f, 0f, 0f), (0.4f, 0f, 0.12f), (0.8f, 0f, 0f)))
            .Animation("dead", 0.5f, a => a
                .Translate("body", KeyCurve.EaseIn, (0f, 0f, 0f), (0.5f, 0f, -0.4f))
                .Color("head", (0f, Color.White), (0.5f, Color.White.WithAlpha(0f)))
                .Color("coin", (0f, Color.White), (0.2f, Color.White.WithAlpha(0f))))
            .Build();
    });

    /// <summary>A status-effect mark (0 freeze, 1 stun, 2 poison, 3 slow) above a unit's head.</summary>
    public static SkeletonData StatusMark(int mark) => Cached("mark-" + mark, () =>
    {
        // Any number other than 0, 1 or 2 takes the last colour, though each number still gets its
        // own cached rig.
        Color c = mark switch
        {
            0 => new Color(0.55f, 0.85f, 1f),
            1 => new Color(1f, 0.9f, 0.2f),
            2 => new Color(0.4f, 0.95f, 0.35f),
            _ => new Color(0.7f, 0.7f, 0.75f),
        };
        // Height 2.7 lies just above the 2.6 body height in UnitLooks.
        var b = new SkeletonBuilder("mark-" + mark).Bone("root").Bone("spin", "root", y: 2.7f);
        for (int i = 0; i < 3; i++)
        {
            // Spaces the dots by 120 degrees on a flattened ring: dot 1 lands at about (-0.175,
            // 0.104).
            float angle = i * MathF.PI * 2f / 3f;
            b.Slot("dot" + i, "spin", new CircleAttachment("dot" + i, new Vector2(MathF.Cos(angle) * 0.35f, MathF.Sin(angle) * 0.12f), 0.1f) { fill = c, outline = UnitPalette.Ink, outlineWidth = 0.02f });
        }
        // A full turn ends in the pose it began with, so the loop is seamless.
        return b.Animation("idle", 1f, a => a.Rotate("spin", (0f, 0f), (1f, 360f))).Build();
    });

    /// <summary>The defensive heal: a green ring rising around the unit.</summary>
    public static SkeletonData HealEffect() => Cached("heal", () => new SkeletonBuilder("heal")
        .Bone("root").Bone("ring", "root", y: 0.2f)
        .Slot("ring", "ring", new EllipseAttachment("ring", Vector2.Zero, new Vector2(0.9f, 0.3f)) { fill = new Color(0.5f, 1f, 0.6f, 0.35f), outline = new Color(0.5f, 1f, 0.6f), outlineWidth = 0.06f })
        .Animation("animation", 1f, a => a.Translate("ring", KeyCurve.EaseOut, (0f, 0f, 0f), (1f, 0f, 2f)))
        .Build());

    /// <summary>The transcendence mark: one to three stars over the head.</summary>
    public static SkeletonData Transcendence() => Cached("transcendence", () =>
    {
        var b = new SkeletonBuilder("transcendence").Bone("root");
        // The slots start empty, so no star shows until an animation sets one. Each slot has its
        // own attachment named "star", at x = -0.28, 0 and 0.28.
        for (int i = 0; i < 3; i++)
            b.Slot("star" + i, "root", null).Attachment("star" + i, Star("star", (i - 1) * 0.28f));
        for (int n = 1; n <= 3; n++)
        {
            // A for loop has a single n that its lambdas would share, and one run after the loop
            // would read 4; the copy keeps each animation's own count.
            int shown = n;
            b.Animation("transcendence_" + n, 1f, a =>
            {
                // Hidden stars get an explicit null key, so changing from three stars to one also
                // clears the other two. For a count of 2, stars 0 and 1 show and star 2 is
                // emptied.
                for (int i = 0; i < 3; i++) a.Attachment("star" + i, (0f, i < shown ? "star" : null));
            });
        }
        return b.Build();
    });

    /// <summary>The HP bar: a dark plate and a fill from the left whose bone the bar scales.</summary>
    public static SkeletonData HpBar() => Cached("hpbar", () => new SkeletonBuilder("hpbar")
        .Bone("root").Bone("fill", "root", x: -0.5f)
        .Slot("back", "root", new RoundedRectAttachment("back", new RectF(-0.52f, -0.07f, 1.04f, 0.14f), 0.05f) { fill = new Color(0.1f, 0.1f, 0.1f, 0.85f) })
        .Slot("fill", "fill", new RoundedRectAttachment("fill", new RectF(0f, -0.05f, 1f, 0.1f), 0.04f) { fill = new Color(0.35f, 0.9f, 0.35f) })
        .Build());

    /// <summary>A star drawn as a convex diamond.</summary>
    private static PolygonAttachment Star(string name, float x) =>
        new(name, new Vector2(x, 0.16f), new Vector2(x + 0.1f, 0f), new Vector2(x, -0.16f), new Vector2(x - 0.1f, 0f))
        {
            fill = new Color(1f, 0.85f, 0.3f), outline = UnitPalette.Ink, outlineWidth = 0.02f,
        };
}
