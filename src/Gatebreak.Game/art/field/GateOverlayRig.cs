/*
 * Builds the decoration laid over a gate, for either team, in one pass through Build. The enemy
 * flag chooses the rig name, colours, flag shape and crest, and adds a roof; bones, torches and
 * both clips are common to the two teams. Heights and widths taken from GateRig tie the pole, roof
 * and banner to the wall, so a change there moves them too, while the torches keep fixed
 * positions.
 */
using Gatebreak.Engine;
using Gatebreak.Engine.Skeleton;
using static Gatebreak.Engine.Skeleton.KeyCurve;
using static Gatebreak.Game.Art.RigDraft;

namespace Gatebreak.Game.Art.Field;

/// <summary>
/// The team dress drawn over a gate ("Prefab_AllyGateEffect", "Prefab_EnemygateEffect"): a flag waving on
/// the battlements, a banner over the door and two torches. The player's is blue with a gold crest; the
/// enemy's red under a dark spiked roof with a skull crest. "idle" waves and flickers; "dead" tears it down.
/// </summary>
public static class GateOverlayRig
{
    /// <summary>
    /// The two names differ in case as well as in team: "Gate" here, "gate" in the enemy's.
    /// </summary>
    public const string AllyName = "Prefab_AllyGateEffect";
    public const string EnemyName = "Prefab_EnemygateEffect";

    public static SkeletonData Build(bool enemy)
    {
        var rig = new RigDraft(enemy ? EnemyName : AllyName);
        float h = GateRig.WallHeight, half = GateRig.Width * 0.5f;
        Color team = enemy ? BattlePalette.EnemyTeam : BattlePalette.AllyTeam;
        Color teamLight = enemy ? BattlePalette.EnemyTeamLight : BattlePalette.AllyTeamLight;
        // flag is a child of pole, so whatever turns the pole carries the cloth with it. The clips
        // below address these bones by name for both teams.
        rig.Bone("root")
           .Bone("pole", "root", x: -0.2f, y: h + 0.3f)
           .Bone("flag", "pole", y: 1.3f)
           .Bone("banner", "root", x: 0.1f, y: h * 0.58f)
           .Bone("torchL", "root", x: -0.95f, y: 1.35f)
           .Bone("torchR", "root", x: 1.15f, y: 1.35f);

        if (enemy)
        {
            // a pointed roof in the enemy's deep red, lit on its right face like the title's enemy gate
            rig.Part("roofRim", "root", Box("roofRim", -half - 0.15f, h - 0.05f, GateRig.Width + 0.3f, 0.32f, 0.04f, BattlePalette.Hex("6f6a62")));
            rig.Part("roof", "root", Poly("roof", Color.Lerp(BattlePalette.EnemyTeam, BattlePalette.Ink, 0.45f), true,
                -half - 0.25f, h + 0.25f, 0f, h + 1.7f, half + 0.25f, h + 0.25f));
            rig.Part("roofLight", "root", Poly("roofLight", Color.Lerp(BattlePalette.EnemyTeam, BattlePalette.Ink, 0.2f), false,
                0f, h + 0.3f, 0f, h + 1.6f, half + 0.12f, h + 0.3f));
        }
        rig.Part("poleStick", "pole", Stick("poleStick", 0f, 0f, 0f, 1.45f, 0.07f, BattlePalette.WoodDark));
        rig.Part("poleTop", "pole", Circle("poleTop", 0f, 1.5f, 0.09f, BattlePalette.Gold));
        // The enemy's extra point at (0.7, -0.32) cuts a notch into the free edge. Both cloths
        // begin at x = 0 on the flag bone, so scaling the flag stretches it away from the pole.
        rig.Part("flagCloth", "flag", enemy
            ? Poly("flagCloth", team, true, 0f, 0f, 0.95f, -0.12f, 0.7f, -0.32f, 0.95f, -0.55f, 0f, -0.5f)
            : Poly("flagCloth", team, true, 0f, 0f, 1.0f, -0.1f, 1.05f, -0.45f, 0f, -0.5f));
        rig.Part("flagStripe", "flag", Stick("flagStripe", 0.05f, -0.26f, 0.72f, -0.3f, 0.08f, teamLight, outline: false));
        rig.Part("bannerCloth", "banner", Poly("bannerCloth", team, true, -0.45f, 0.35f, 0.45f, 0.35f, 0.45f, -0.6f, 0f, -0.85f, -0.45f, -0.6f));
        rig.Part("bannerRod", "banner", Stick("bannerRod", -0.55f, 0.36f, 0.55f, 0.36f, 0.07f, BattlePalette.Gold));
        // Both branches use the part names crest and crestMark, so code naming them works for
        // either team. The roof parts exist only on the enemy rig.
        if (enemy)
        {
            rig.Part("crest", "banner", Circle("crest", 0f, -0.12f, 0.22f, BattlePalette.Bone));
            rig.Part("crestMark", "banner", Box("crestMark", -0.13f, -0.18f, 0.26f, 0.1f, 0.04f, BattlePalette.Ink, outline: false));
        }
        else
        {
            rig.Part("crest", "banner", Poly("crest", BattlePalette.Gold, true, -0.22f, 0.12f, 0.22f, 0.12f, 0.2f, -0.2f, 0f, -0.38f, -0.2f, -0.2f));
            rig.Part("crestMark", "banner", Circle("crestMark", 0f, -0.08f, 0.08f, teamLight));
        }
        foreach (string torch in new[] { "torchL", "torchR" })
        {
            rig.Part(torch + "Stick", torch, Stick(torch + "Stick", 0f, -0.35f, 0f, 0f, 0.08f, BattlePalette.Hex("3b3f4a")));
            rig.Part(torch + "Flame", torch, Poly(torch + "Flame", BattlePalette.Hex("ff9a2b"), true, -0.13f, 0.02f, 0f, 0.42f, 0.13f, 0.02f, 0f, -0.08f));
            rig.Part(torch + "Core", torch, Circle(torch + "Core", 0f, 0.08f, 0.06f, BattlePalette.GoldLight, outline: false));
        }

        rig.Animation("idle", 1.2f, a =>
        {
            a.Scale("flag", EaseInOut, (0f, 1f, 1f), (0.3f, 0.86f, 1.06f), (0.6f, 1f, 1f), (0.9f, 0.9f, 0.96f), (1.2f, 1f, 1f));
            a.Rotate("flag", EaseInOut, (0f, 0f), (0.3f, -4f), (0.6f, 0f), (0.9f, 3f), (1.2f, 0f));
            a.Rotate("banner", EaseInOut, (0f, -1.5f), (0.6f, 1.5f), (1.2f, -1.5f));
            // The torches have different key times, so their flames do not flicker in step: the
            // left is tallest at 0.4, the right at 0.5. The scale acts on the torch bone and
            // therefore on its stick as well.
            a.Scale("torchL", (0f, 1f, 1f), (0.2f, 1.1f, 0.9f), (0.4f, 0.95f, 1.12f), (0.6f, 1.05f, 0.95f), (0.8f, 0.92f, 1.08f), (1.2f, 1f, 1f));
            a.Scale("torchR", (0f, 1f, 1.05f), (0.3f, 0.94f, 0.92f), (0.5f, 1.08f, 1.1f), (0.9f, 0.96f, 0.94f), (1.2f, 1f, 1.05f));
        });
        rig.Animation("dead", 0.8f, a =>
        {
            // Unlike idle, this clip does not return to its starting pose. The torches shrink to
            // nothing by 0.3, just as the fade begins; the pole finishes falling at 0.5 and the
            // banner at 0.6, before the fade window closes with the clip at 0.8. Lengthening a
            // fall past 0.8 would run it beyond the clip.
            a.Rotate("pole", (0f, 0f, Linear), (0.5f, 70f, EaseIn));
            a.Translate("banner", (0f, 0f, 0f, Linear), (0.6f, 0f, -1.6f, EaseIn));
            a.Rotate("banner", (0f, 0f), (0.6f, -25f));
            a.Scale("torchL", (0f, 1f, 1f), (0.3f, 0f, 0f));
            a.Scale("torchR", (0f, 1f, 1f), (0.3f, 0f, 0f));
            rig.FadeAll(a, 0.3f, 0.8f);
        });
        return rig.Build();
    }
}
