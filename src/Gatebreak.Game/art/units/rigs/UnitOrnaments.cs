using Gatebreak.Engine;
using static Gatebreak.Game.Art.RigDraft;

namespace Gatebreak.Game.Art.Units.Rigs;

/// <summary>
/// What the grade adds to a unit (belt, trims, shoulder pads, chest gem, the top grade's glow) and the
/// accent flashes that the attack and skill animations key: "aura" behind the body, "swoosh" in front.
/// </summary>
public static class UnitOrnaments
{
    /// <summary>The skill's flash behind the body (clear until keyed), and the top grade's constant glow.</summary>
    public static void AddAura(RigDraft rig, RigStyle s, string bone, float x, float y, float r)
    {
        rig.Part("glow", "root", s.grade >= 6 && !s.levelSkins ? GroundGlow("glow", s.accent, r) : Nothing("glow"));
        rig.Part("aura", bone, Aura("aura", x, y, r, s.accent), RigDraft.Hidden);
    }

    /// <summary>The top grade's mark: a glowing ring on the ground under the unit.</summary>
    public static Gatebreak.Engine.Skeleton.EllipseAttachment GroundGlow(string name, Color accent, float r) =>
        new(name, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(r * 0.62f, r * 0.16f))
        {
            fill = accent.WithAlpha(0.28f),
            outline = BattlePalette.Light(accent, 0.4f).WithAlpha(0.85f),
            outlineWidth = 0.05f,
        };

    /// <summary>The skill's burst of power: a bright ring around a soft disc.</summary>
    public static Gatebreak.Engine.Skeleton.CircleAttachment Aura(string name, float x, float y, float r, Color accent) =>
        new(name, new System.Numerics.Vector2(x, y), r)
        {
            fill = accent.WithAlpha(0.22f),
            outline = BattlePalette.Light(accent, 0.45f).WithAlpha(0.9f),
            outlineWidth = 0.09f,
        };

    public static void AddTrims(RigDraft rig, RigStyle s, float tw, float th, float legLen)
    {
        if (s.kind == BodyKind.Spirit || s.kind == BodyKind.Bones && !s.robe)
        {
            // no belt on a ghost or a bare skeleton: a collar, then a sash across the chest
            if (s.grade >= 2)
                rig.Part("trim", "torso", Stick("trim", -tw * 0.4f, th - 0.04f, tw * 0.4f, th - 0.04f, 0.08f, s.accent));
            if (s.grade >= 3)
                rig.Part("sash", "torso", Stick("sash", -tw * 0.35f, th * 0.85f, tw * 0.3f, th * 0.2f, 0.07f, s.metal));
            AddEmblem(rig, s, tw, th);
            return;
        }
        if (s.grade >= 2)
        {
            rig.Part("belt", "torso", Stick("belt", -tw * 0.5f, 0.2f, tw * 0.5f, 0.2f, 0.1f, BattlePalette.Leather));
            rig.Part("buckle", "torso", Box("buckle", tw * 0.12f, 0.13f, 0.14f, 0.14f, 0.03f, s.metal));
        }
        if (s.grade >= 3)
            rig.Part("trim", "torso", Stick("trim", -tw * 0.48f, th - 0.02f, tw * 0.48f, th - 0.02f, 0.08f, s.grade >= 5 ? s.metal : s.accent));
        AddEmblem(rig, s, tw, th);
    }

    private static void AddEmblem(RigDraft rig, RigStyle s, float tw, float th)
    {
        if (s.grade >= 4 || s.levelSkins)
            rig.Part("emblem", "torso", s.levelSkins ? Nothing("emblem") : Emblem("emblem", tw, th, s.accent, s.metal));
    }

    public static Gatebreak.Engine.Skeleton.PolygonAttachment Emblem(string name, float tw, float th, Color gem, Color rim) =>
        Poly(name, gem, true, tw * 0.2f, th * 0.7f, tw * 0.32f, th * 0.55f, tw * 0.2f, th * 0.4f, tw * 0.08f, th * 0.55f);

    /// <summary>The blur of a blow: an arc in front for swings, a streak for thrusts, a burst at the tip for shots and casts.</summary>
    public static void AddSwoosh(RigDraft rig, RigStyle s, string torsoBone, float tw, float th)
    {
        Color c = BattlePalette.Light(s.accent, 0.35f).WithAlpha(0.8f);
        switch (s.stance)
        {
            case Stance.Swing:
                rig.Part("swoosh", torsoBone, Poly("swoosh", c, false, tw * 0.3f, th + 0.9f, tw * 0.9f, th + 0.55f, tw * 1.35f, th - 0.1f,
                    tw * 1.2f, -0.35f, tw * 0.95f, th * 0.1f, tw * 0.9f, th + 0.25f), RigDraft.Hidden);
                break;
            case Stance.Thrust:
                rig.Part("swoosh", torsoBone, Poly("swoosh", c, false, tw * 0.4f, th * 0.5f, tw * 2.6f, th * 0.42f, tw * 2.9f, th * 0.35f,
                    tw * 2.6f, th * 0.28f, tw * 0.4f, th * 0.3f), RigDraft.Hidden);
                break;
            default:
                rig.Part("swoosh", "effect", Circle("swoosh", 0f, 0f, 0.24f, c, outline: false), RigDraft.Hidden);
                break;
        }
    }
}
