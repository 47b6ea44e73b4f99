using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Skeleton;

namespace Gatebreak.Game.Art.Units;

/// <summary>
/// The look of a projectile or effect by its prefab name: a travelling shot (orb, arrow, bolt) that loops
/// its "effect" animation, or a standing burst (slash, smash, quake …) that plays it once. Either has a
/// "hit" bone that carries the hit box, whose outline <see cref="HitArea"/> gives.
/// </summary>
public static class BulletLooks
{
    public const string HitBone = "hit";

    /// <summary>Length of a standing effect's one play, and of one loop of a travelling one.</summary>
    public const float BurstLength = 0.5f, FlightLoop = 0.4f;

    private static readonly Dictionary<(string, bool), SkeletonData> Rigs = new();

    /// <summary>
    /// The hit box outline in skeleton units: small around a shot; for a burst the height of a unit, centred
    /// on the release point, so a burst at a target's feet and one at a weapon's tip both reach a body.
    /// </summary>
    public static Vector2[] HitArea(bool travelling) => travelling
        ? new[] { new Vector2(-0.35f, -0.3f), new Vector2(0.35f, -0.3f), new Vector2(0.35f, 0.3f), new Vector2(-0.35f, 0.3f) }
        : new[] { new Vector2(-0.8f, -1.2f), new Vector2(0.8f, -1.2f), new Vector2(0.8f, 1.2f), new Vector2(-0.8f, 1.2f) };

    public static SkeletonData Build(string prefabName, bool travelling)
    {
        lock (Rigs)
        {
            if (!Rigs.TryGetValue((prefabName, travelling), out SkeletonData? rig))
                Rigs[(prefabName, travelling)] = rig = travelling ? Shot(prefabName) : Burst(prefabName);
            return rig;
        }
    }

    /// <summary>The colour a name suggests (fire, water, nature, dark, frost, venom, heal …).</summary>
    public static Color Tint(string name)
    {
        string n = name.ToLowerInvariant();
        if (n.Contains("fire") || n.Contains("flame")) return new Color(1f, 0.45f, 0.15f);
        if (n.Contains("water") || n.Contains("frost")) return new Color(0.35f, 0.75f, 1f);
        if (n.Contains("nature") || n.Contains("venom")) return new Color(0.45f, 0.9f, 0.3f);
        if (n.Contains("dark") || n.Contains("shadow") || n.Contains("curse")) return new Color(0.65f, 0.35f, 0.95f);
        if (n.Contains("heal") || n.Contains("cleanse")) return new Color(0.55f, 1f, 0.65f);
        if (n.Contains("quake") || n.Contains("smash")) return new Color(0.85f, 0.65f, 0.35f);
        return new Color(0.95f, 0.95f, 1f);
    }

    private static SkeletonData Shot(string name)
    {
        Color tint = Tint(name), ink = UnitPalette.Ink;
        bool arrow = name.Contains("arrow") || name.Contains("pierce");
        var b = new SkeletonBuilder("shot-" + name).Bone("root").Bone(HitBone, "root").Bone("core", "root");
        if (arrow)
        {
            b.Slot("shaft", "core", new CapsuleAttachment("shaft", new Vector2(-0.45f, 0f), new Vector2(0.3f, 0f), 0.06f) { fill = new Color(0.6f, 0.42f, 0.25f), outline = ink, outlineWidth = 0.02f })
                .Slot("tip", "core", new PolygonAttachment("tip", new Vector2(0.28f, -0.1f), new Vector2(0.5f, 0f), new Vector2(0.28f, 0.1f)) { fill = tint, outline = ink, outlineWidth = 0.02f });
        }
        else
        {
            b.Slot("glow", "core", new CircleAttachment("glow", Vector2.Zero, 0.32f) { fill = tint.WithAlpha(0.35f) })
                .Slot("ball", "core", new CircleAttachment("ball", Vector2.Zero, 0.2f) { fill = tint, outline = ink, outlineWidth = 0.03f })
                .Slot("shine", "core", new CircleAttachment("shine", new Vector2(0.06f, 0.07f), 0.06f) { fill = Color.White.WithAlpha(0.8f) });
        }
        b.Animation("effect", FlightLoop, a => a.Scale("core", KeyCurve.EaseInOut, (0f, 1f, 1f), (FlightLoop / 2, 1.15f, 0.9f), (FlightLoop, 1f, 1f)));
        return b.Build();
    }

    private static SkeletonData Burst(string name)
    {
        Color tint = Tint(name);
        var b = new SkeletonBuilder("burst-" + name).Bone("root").Bone(HitBone, "root").Bone("core", "root", y: 1.0f);
        b.Slot("ring", "core", new EllipseAttachment("ring", Vector2.Zero, new Vector2(0.8f, 0.9f)) { fill = tint.WithAlpha(0.25f), outline = tint, outlineWidth = 0.08f })
            .Slot("flash", "core", new PolygonAttachment("flash", new Vector2(-0.7f, -0.15f), new Vector2(0.7f, 0.25f), new Vector2(0.65f, 0.4f), new Vector2(-0.72f, 0f)) { fill = Color.White.WithAlpha(0.9f) });
        b.Animation("effect", BurstLength, a => a
            .Scale("core", KeyCurve.EaseOut, (0f, 0.3f, 0.3f), (0.2f, 1.1f, 1.1f), (BurstLength, 1.25f, 1.25f))
            .Color("ring", (0f, Color.White), (0.25f, Color.White), (BurstLength, Color.White.WithAlpha(0f)))
            .Color("flash", (0f, Color.White), (0.15f, Color.White), (0.3f, Color.White.WithAlpha(0f))));
        return b.Build();
    }
}
