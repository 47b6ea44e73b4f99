/*
 * Builds the small vector rigs drawn on a unit under a status effect. Build picks a private
 * builder by name; it fills a new RigDraft with bones and parts, records an "idle" clip and
 * returns the finished SkeletonData, so calls share no state. Tracks find their targets by string:
 * Translate, Rotate and Scale take a bone name, Color a part name. Poison, stun and the hourglass
 * are placed from HeadTop, while freeze is measured from the unit's origin.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Skeleton;
using static Gatebreak.Engine.Skeleton.KeyCurve;
using static Gatebreak.Game.Art.RigDraft;

namespace Gatebreak.Game.Art.Effects;

/// <summary>
/// The marks of the status effects, shown on the unit (child at its origin, in the unit's skeleton units)
/// while the effect lasts, each looping "idle": freeze "Prefab_effect162" (ice shards), poison
/// "Prefab_effect163" (bubbles over the head), stun "Prefab_effect164" (stars circling the head), slow
/// "Prefab_effect165" (an hourglass and dripping weight).
/// </summary>
public static class StatusMarkRigs
{
    public const string Freeze = "Prefab_effect162";
    public const string Poison = "Prefab_effect163";
    public const string Stun = "Prefab_effect164";
    public const string Slow = "Prefab_effect165";

    /// <summary>Over the head of a unit of ordinary size.</summary>
    private const float HeadTop = 2.45f;

    /// <summary>
    /// A new mark needs an entry here and a case in Build; an entry without a case makes Build
    /// throw for a name this list offers.
    /// </summary>
    public static IReadOnlyList<string> names { get; } = new[] { Freeze, Poison, Stun, Slow };

    /// <summary>
    /// Makes a new skeleton on every call. Matching is case-sensitive, and null falls through to
    /// the exception like any unknown name.
    /// </summary>
    public static SkeletonData Build(string name) => name switch
    {
        Freeze => FreezeMark(),
        Poison => PoisonMark(),
        Stun => StunMark(),
        Slow => SlowMark(),
        _ => throw new ArgumentException($"No status mark '{name}'."),
    };

    private static SkeletonData FreezeMark()
    {
        var rig = new RigDraft(Freeze);
        Color ice = BattlePalette.Hex("bfe9ff"), deep = BattlePalette.Hex("5cb6f2");
        rig.Bone("root");
        rig.Part("block", "root", Box("block", -0.55f, 0f, 1.1f, 1.9f, 0.25f, ice.WithAlpha(0.28f), outline: false));
        (float x, float y, float r, float h)[] shards = { (-0.55f, 0f, 20f, 0.7f), (0.5f, 0f, -18f, 0.8f), (-0.2f, 0f, 5f, 0.5f), (0.3f, 1.6f, -30f, 0.45f) };
        // Each shard is a triangle whose base is centred on its own bone, so the rotation tilts it
        // about its foot. The last one starts at y = 1.6, near the block's top at 1.9.
        for (int i = 0; i < shards.Length; i++)
        {
            string s = "shard" + i;
            rig.Bone(s, "root", x: shards[i].x, y: shards[i].y, rotation: shards[i].r);
            rig.Part(s + "Part", s, new PolygonAttachment(s + "Part", new Vector2(-0.12f, 0f), new Vector2(0f, shards[i].h), new Vector2(0.12f, 0f))
            { fill = ice, outline = deep, outlineWidth = 0.04f });
        }
        rig.Bone("glint", "root", x: 0.25f, y: 1.3f);
        rig.Part("glintPart", "glint", Star("glintPart", 0f, 0f, 0.16f, 0.04f, 4, Color.White));
        rig.Animation("idle", 1.2f, a =>
        {
            // The glint swells and shrinks by 0.6, then rests until 1.2, which leaves a pause
            // between flashes. Equal first and last keys keep the loop from jumping.
            a.Scale("glint", EaseInOut, (0f, 0.3f, 0.3f), (0.3f, 1.2f, 1.2f), (0.6f, 0.3f, 0.3f), (1.2f, 0.3f, 0.3f));
            a.Color("block", EaseInOut, (0f, Color.White), (0.6f, Color.White.WithAlpha(0.7f)), (1.2f, Color.White));
        });
        return rig.Build();
    }

    private static SkeletonData PoisonMark()
    {
        var rig = new RigDraft(Poison);
        Color venom = BattlePalette.Hex("8be04a"), deep = BattlePalette.Hex("3f7a22");
        rig.Bone("root");
        for (int i = 0; i < 3; i++)
        {
            string b = "bubble" + i;
            rig.Bone(b, "root", x: -0.3f + 0.3f * i, y: HeadTop - 0.2f);
            rig.Part(b + "Part", b, new CircleAttachment(b + "Part", Vector2.Zero, 0.1f + 0.03f * (i % 2)) { fill = venom.WithAlpha(0.8f), outline = deep, outlineWidth = 0.04f });
            rig.Part(b + "Shine", b, Circle(b + "Shine", -0.03f, 0.03f, 0.03f, Color.White, outline: false));
        }
        rig.Part("skull", "root", Circle("skull", 0f, HeadTop + 0.25f, 0.14f, venom));
        rig.Part("skullEyes", "root", Box("skullEyes", -0.08f, HeadTop + 0.23f, 0.16f, 0.05f, 0.02f, deep, outline: false));
        rig.Animation("idle", 1.2f, a =>
        {
            // each bubble rises 0.9 over the loop and starts again at the bottom; a third of the way apart
            for (int i = 0; i < 3; i++)
            {
                // start is the height at time 0, and jump is when the bubble reaches 0.9 at the
                // common speed of 0.9 per 1.2. Bubble 1 starts at 0.3 and jumps at 1.2 * 0.6 / 0.9
                // = 0.8; bubble 2 starts at 0.6 and jumps at 0.4.
                float start = 0.3f * i, jump = 1.2f * (0.9f - start) / 0.9f;
                string b = "bubble" + i;
                // Bubble 0 has jump = 1.2, so a key at jump + 0.01 would lie past the end of the
                // clip. The loop's own wrap brings it back down instead.
                if (i == 0)
                {
                    a.Translate(b, (0f, 0f, 0f), (1.2f, 0f, 0.9f));
                    a.Color(b + "Part", (0f, Color.White), (0.9f, Color.White), (1.2f, RigDraft.Hidden));
                    continue;
                }
                // The drop to 0 takes only 0.01, then the bubble climbs back to start by 1.2 to
                // meet its first key. The colour keys use the same jump time, so its body is
                // hidden as it drops.
                a.Translate(b, (0f, 0f, start), (jump, 0f, 0.9f), (jump + 0.01f, 0f, 0f), (1.2f, 0f, start));
                a.Color(b + "Part", (0f, Color.White), (jump, RigDraft.Hidden), (jump + 0.01f, Color.White), (1.2f, Color.White));
            }
        });
        return rig.Build();
    }

    private static SkeletonData StunMark()
    {
        var rig = new RigDraft(Stun);
        rig.Bone("root").Bone("orbit", "root", y: HeadTop, scale: 1f);
        rig.Part("halo", "orbit", new EllipseAttachment("halo", Vector2.Zero, new Vector2(0.45f, 0.12f)) { fill = RigDraft.Hidden, outline = BattlePalette.GoldLight.WithAlpha(0.7f), outlineWidth = 0.04f });
        for (int i = 0; i < 3; i++)
        {
            string s = "star" + i;
            rig.Bone(s, "orbit");
            rig.Part(s + "Rim", s, Star(s + "Rim", 0f, 0f, 0.2f, 0.1f, 5, BattlePalette.Bronze));
            rig.Part(s + "Part", s, Star(s + "Part", 0f, 0f, 0.16f, 0.07f, 5, BattlePalette.GoldLight));
        }
        rig.Animation("idle", 0.9f, a =>
        {
            for (int i = 0; i < 3; i++)
            {
                // the stars run round an ellipse: x = 0.45 cos, y = 0.12 sin, a third of a turn apart
                var keys = new (float, float, float)[10];
                // Ten keys make nine steps of 40 degrees, 0.1 apart in time, and the last repeats
                // the first position one turn later to close the loop. Star 1 begins at 120
                // degrees, about (-0.225, 0.104) from the orbit bone.
                for (int k = 0; k < keys.Length; k++)
                {
                    float t = 0.9f * k / (keys.Length - 1);
                    float angle = MathF.Tau * (k / (float)(keys.Length - 1) + i / 3f);
                    keys[k] = (t, 0.45f * MathF.Cos(angle), 0.12f * MathF.Sin(angle));
                }
                a.Translate("star" + i, keys);
                a.Rotate("star" + i, (0f, 0f), (0.9f, 360f));
            }
        });
        return rig.Build();
    }

    private static SkeletonData SlowMark()
    {
        var rig = new RigDraft(Slow);
        Color glass = BattlePalette.Hex("d8e2ee"), frame = BattlePalette.Hex("6d7a8c"), sand = BattlePalette.Hex("c9b27a");
        rig.Bone("root").Bone("glass", "root", y: HeadTop + 0.1f);
        rig.Part("top", "glass", Box("top", -0.2f, 0.26f, 0.4f, 0.07f, 0.03f, frame));
        rig.Part("bottom", "glass", Box("bottom", -0.2f, -0.33f, 0.4f, 0.07f, 0.03f, frame));
        rig.Part("bulbTop", "glass", new PolygonAttachment("bulbTop", new Vector2(-0.15f, 0.26f), new Vector2(0.15f, 0.26f), new Vector2(0f, 0f)) { fill = glass, outline = frame, outlineWidth = 0.03f });
        rig.Part("bulbLow", "glass", new PolygonAttachment("bulbLow", new Vector2(-0.15f, -0.26f), new Vector2(0.15f, -0.26f), new Vector2(0f, 0f)) { fill = glass, outline = frame, outlineWidth = 0.03f });
        rig.Part("sand", "glass", new PolygonAttachment("sand", new Vector2(-0.1f, -0.26f), new Vector2(0.1f, -0.26f), new Vector2(0f, -0.12f)) { fill = sand });
        rig.Part("drip", "root", Ellipse("drip", 0.5f, 1.6f, 0.06f, 0.1f, BattlePalette.Hex("8a96a8"), outline: false));
        rig.Animation("idle", 1.6f, a =>
        {
            // The glass stands still until 1.2 and is turned over by 1.6. The wrap from 180 to 0
            // leaves frame and bulbs looking the same, as they are symmetric about the bone; only
            // the sand changes place, back to the lower bulb.
            a.Rotate("glass", (0f, 0f, Linear), (1.2f, 0f, Linear), (1.6f, 180f, EaseInOut));
            a.Scale("glass", (0f, 1f, 1f), (1.6f, 1f, 1f));
            a.Color("drip", (0f, Color.White), (1.0f, RigDraft.Hidden), (1.6f, RigDraft.Hidden));
        });
        return rig.Build();
    }
}
