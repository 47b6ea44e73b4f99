/*
 * Builds the skeletons of three kinds of projectile, each from a fresh RigDraft under the name the
 * caller passes in. The bone and clip names come from ProjectileLooks, so the shots share one hit
 * bone name and one animation name whatever their shape. Moving parts hang on child bones, while
 * the hit bone hangs directly on the root, so wobble, squash and spin do not shift it. The clips
 * move parts only around the root; none of them carries the shot along the field.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Skeleton;
using static Gatebreak.Engine.Skeleton.KeyCurve;
using static Gatebreak.Game.Art.RigDraft;

namespace Gatebreak.Game.Art.Effects;

/// <summary>
/// Projectiles that fly along the field (arrows, magic orbs, the piercing bolt). They point towards +x, loop
/// a short animation while flying and carry their hit box at the front.
/// </summary>
public static class TravellingShots
{
    public static SkeletonData Arrow(string name)
    {
        var rig = new RigDraft(name);
        // The hit bone is a sibling of the shaft, not its child, so it stays at x = 0.35 while the
        // shaft rocks. That is a little behind the arrow's tip at 0.55.
        rig.Bone("root").Bone("shaft", "root").Bone(ProjectileLooks.HitBone, "root", x: 0.35f);
        rig.Part("trail", "shaft", Poly("trail", Color.White.WithAlpha(0.35f), false, -0.9f, 0.02f, -0.2f, 0.035f, -0.2f, -0.035f, -0.9f, -0.02f));
        rig.Part("fletchTop", "shaft", Poly("fletchTop", BattlePalette.EnemyTeamLight, true, -0.5f, 0.01f, -0.38f, 0.01f, -0.5f, 0.13f, -0.6f, 0.13f));
        rig.Part("fletchLow", "shaft", Poly("fletchLow", BattlePalette.EnemyTeam, true, -0.5f, -0.01f, -0.38f, -0.01f, -0.5f, -0.13f, -0.6f, -0.13f));
        rig.Part("stick", "shaft", Stick("stick", -0.55f, 0f, 0.36f, 0f, 0.045f, BattlePalette.Wood));
        rig.Part("head", "shaft", Poly("head", BattlePalette.Steel, true, 0.32f, -0.08f, 0.55f, 0f, 0.32f, 0.08f));
        rig.Animation(ProjectileLooks.Animation, 0.3f, a =>
        {
            // A rock of 1.5 degrees either way about the root; it ends on its starting angle so
            // the short loop does not twitch.
            a.Rotate("shaft", EaseInOut, (0f, -1.5f), (0.15f, 1.5f), (0.3f, -1.5f));
            a.Color("trail", (0f, Color.White), (0.15f, Color.White.WithAlpha(0.6f)), (0.3f, Color.White));
        });
        return rig.Build();
    }

    /// <summary>
    /// The attribute selects only the two accent colours; shape, timing and hit bone are the same
    /// for all values.
    /// </summary>
    public static SkeletonData Orb(string name, int attribute)
    {
        var rig = new RigDraft(name);
        Color accent = BattlePalette.Accent(attribute), light = BattlePalette.AccentLight(attribute);
        // spin is a child of core, so the sparkle turns and also takes on the core's squash. The
        // tails hang on the root and keep their own motion.
        rig.Bone("root").Bone("core", "root").Bone("spin", "core").Bone("tail1", "root", x: -0.32f).Bone("tail2", "root", x: -0.6f)
           .Bone(ProjectileLooks.HitBone, "root");
        rig.Part("trail", "root", Poly("trail", accent.WithAlpha(0.35f), false, 0f, 0.2f, -0.9f, 0.06f, -1.0f, 0f, -0.9f, -0.06f, 0f, -0.2f));
        rig.Part("tail2Part", "tail2", Circle("tail2Part", 0f, 0f, 0.07f, light.WithAlpha(0.8f), outline: false));
        rig.Part("tail1Part", "tail1", Circle("tail1Part", 0f, 0f, 0.11f, accent.WithAlpha(0.85f), outline: false));
        rig.Part("halo", "core", Circle("halo", 0f, 0f, 0.32f, accent.WithAlpha(0.3f), outline: false));
        rig.Part("ball", "core", new Gatebreak.Engine.Skeleton.CircleAttachment("ball", Vector2.Zero, 0.2f)
        {
            fill = accent,
            outline = BattlePalette.Dark(accent, 0.45f),
            outlineWidth = 0.05f,
        });
        rig.Part("glint", "core", Circle("glint", -0.05f, 0.06f, 0.09f, light, outline: false));
        rig.Part("sparkle", "spin", Star("sparkle", 0f, 0f, 0.3f, 0.06f, 4, Color.White.WithAlpha(0.8f)));
        rig.Animation(ProjectileLooks.Animation, 0.4f, a =>
        {
            a.Scale("core", EaseInOut, (0f, 1f, 1f), (0.2f, 1.12f, 0.92f), (0.4f, 1f, 1f));
            // A half turn is enough for a clean loop, because a four-pointed star looks the same
            // after every 90 degrees.
            a.Rotate("spin", (0f, 0f), (0.4f, 180f));
            // The tails bob in opposite directions: tail1 is at +0.05 when tail2 is at -0.06, and
            // they swap at 0.2. The values are offsets from the bones' own positions.
            a.Translate("tail1", EaseInOut, (0f, 0f, 0.05f), (0.2f, 0f, -0.05f), (0.4f, 0f, 0.05f));
            a.Translate("tail2", EaseInOut, (0f, 0f, -0.06f), (0.2f, 0f, 0.06f), (0.4f, 0f, -0.06f));
        });
        return rig.Build();
    }

    /// <summary>The piercing bolt: a long white lance of light with a ring around its head.</summary>
    public static SkeletonData Pierce(string name)
    {
        var rig = new RigDraft(name);
        rig.Bone("root").Bone("ring", "root", x: 0.2f).Bone(ProjectileLooks.HitBone, "root", x: 0.1f);
        rig.Part("trail", "root", Poly("trail", BattlePalette.Hex("bfe3ff").WithAlpha(0.5f), false, 0.3f, 0.1f, -1.3f, 0.03f, -1.3f, -0.03f, 0.3f, -0.1f));
        rig.Part("lance", "root", Poly("lance", Color.White, true, -0.6f, 0.06f, 0.35f, 0.08f, 0.75f, 0f, 0.35f, -0.08f, -0.6f, -0.06f));
        rig.Part("core", "root", Stick("core", -0.5f, 0f, 0.5f, 0f, 0.04f, BattlePalette.Hex("7cc4ff"), outline: false));
        rig.Part("ringPart", "ring", new Gatebreak.Engine.Skeleton.EllipseAttachment("ringPart", Vector2.Zero, new Vector2(0.08f, 0.22f))
        {
            fill = RigDraft.Hidden,
            outline = BattlePalette.Hex("bfe3ff"),
            outlineWidth = 0.05f,
        });
        rig.Animation(ProjectileLooks.Animation, 0.3f, a =>
        {
            // The ring grows from 0.7 to 1.3 as it fades out, so the jump back to the small size
            // happens while it is hidden. Giving the last colour key any visibility would expose
            // that jump.
            a.Scale("ring", (0f, 0.7f, 0.7f), (0.3f, 1.3f, 1.3f));
            a.Color("ringPart", (0f, Color.White), (0.3f, RigDraft.Hidden));
            a.Color("trail", EaseInOut, (0f, Color.White), (0.15f, Color.White.WithAlpha(0.6f)), (0.3f, Color.White));
        });
        return rig.Build();
    }
}
