/*
 * Builds the bonus box skeleton in a single method: bones first, then the parts that hang on them,
 * then the two clips, and last the finished data. Goblin and chest are separate branches under
 * root, so the clips can move one without the other. Translate, rotate and scale tracks name
 * bones, while colour tracks name slots; that is why coin0 is moved but coin0Part is faded.
 */
using Gatebreak.Engine;
using Gatebreak.Engine.Skeleton;
using static Gatebreak.Engine.Skeleton.KeyCurve;
using static Gatebreak.Game.Art.RigDraft;

namespace Gatebreak.Game.Art.Field;

/// <summary>
/// The bonus box ("Prefab_characterGobliln"): a little goblin hugging a treasure chest. "idle" bounces and
/// peeks to say "tap me"; "dead" throws the lid open, spills coins and a sparkle, and the goblin scurries
/// off. About 1.6 skeleton units tall.
/// </summary>
public static class GoblinBoxRig
{
    public const string Name = "Prefab_characterGobliln";

    public static SkeletonData Build()
    {
        var rig = new RigDraft(Name);
        Color skin = BattlePalette.GoblinSkin, wood = BattlePalette.Wood, gold = BattlePalette.Gold;
        // The lid bone sits at (-0.5, 0.62) of the chest, the top left corner of the box part, so
        // the lid turns about that corner. The coin bones start at y 0.55, a little under the rim
        // at 0.62, as if lying inside.
        rig.Bone("root")
           .Bone("goblin", "root", x: -0.1f, y: 0.05f)
           .Bone("head", "goblin", y: 0.9f)
           .Bone("chest", "root", x: 0.1f, y: 0.02f)
           .Bone("lid", "chest", x: -0.5f, y: 0.62f)
           .Bone("coin0", "chest", x: -0.1f, y: 0.55f)
           .Bone("coin1", "chest", x: 0.1f, y: 0.55f)
           .Bone("coin2", "chest", x: 0.25f, y: 0.55f)
           .Bone("spark", "chest", y: 1.1f);

        rig.Part("shadow", "root", Ellipse("shadow", 0f, 0f, 0.75f, 0.1f, BattlePalette.Shadow, outline: false));
        rig.Part("legs", "goblin", Box("legs", -0.25f, -0.05f, 0.5f, 0.35f, 0.12f, BattlePalette.Leather));
        rig.Part("body", "goblin", Ellipse("body", 0f, 0.5f, 0.38f, 0.42f, BattlePalette.Hex("7a5a34")));
        rig.Part("ear", "head", Poly("ear", skin, true, -0.1f, 0.3f, -0.75f, 0.55f, -0.2f, 0.05f));
        rig.Part("ear2", "head", Poly("ear2", BattlePalette.Dark(skin, 0.15f), true, 0.1f, 0.3f, 0.7f, 0.6f, 0.25f, 0.05f));
        rig.Part("face", "head", Circle("face", 0f, 0.2f, 0.36f, skin));
        rig.Part("nose", "head", Ellipse("nose", 0.26f, 0.12f, 0.14f, 0.09f, BattlePalette.Dark(skin, 0.2f)));
        rig.Part("eyeL", "head", Circle("eyeL", 0.02f, 0.3f, 0.08f, Color.White));
        rig.Part("eyeR", "head", Circle("eyeR", 0.22f, 0.3f, 0.07f, Color.White));
        rig.Part("pupilL", "head", Circle("pupilL", 0.05f, 0.29f, 0.04f, BattlePalette.Ink, outline: false));
        rig.Part("pupilR", "head", Circle("pupilR", 0.24f, 0.29f, 0.035f, BattlePalette.Ink, outline: false));
        rig.Part("hat", "head", Poly("hat", BattlePalette.Hex("c2433f"), true, -0.32f, 0.42f, 0f, 0.95f, 0.32f, 0.42f));
        rig.Part("coin0Part", "coin0", Circle("coin0Part", 0f, 0f, 0.12f, gold), RigDraft.Hidden);
        rig.Part("coin1Part", "coin1", Circle("coin1Part", 0f, 0f, 0.12f, gold), RigDraft.Hidden);
        rig.Part("coin2Part", "coin2", Circle("coin2Part", 0f, 0f, 0.1f, BattlePalette.Accent(1)), RigDraft.Hidden);
        rig.Part("box", "chest", Box("box", -0.5f, 0f, 1.0f, 0.62f, 0.08f, wood));
        rig.Part("boxBand", "chest", Box("boxBand", -0.5f, 0.28f, 1.0f, 0.1f, 0.02f, gold, outline: false));
        rig.Part("lock", "chest", Box("lock", -0.08f, 0.22f, 0.16f, 0.2f, 0.04f, gold));
        // Bound to the goblin although it reaches over the chest: its hand end comes to about
        // (0.35, 0.4) from root, on the front of the box. It therefore leaves with the goblin in
        // the dead clip.
        rig.Part("arm", "goblin", Stick("arm", 0.15f, 0.6f, 0.45f, 0.35f, 0.14f, skin));
        rig.Part("lidPart", "lid", Box("lidPart", 0f, 0f, 1.0f, 0.3f, 0.12f, BattlePalette.Dark(wood, 0.1f)));
        // Centred at x 0.5 of the lid, which is x 0 of the chest, so it lines up with the lock.
        rig.Part("lidBand", "lid", Box("lidBand", 0.42f, 0f, 0.16f, 0.3f, 0.03f, gold, outline: false));
        rig.Part("sparkPart", "spark", Star("sparkPart", 0f, 0f, 0.4f, 0.1f, 4, BattlePalette.GoldLight), RigDraft.Hidden);

        rig.Animation("idle", 1.0f, a =>
        {
            // Each track of this clip ends on the value it began with, so it can repeat without a
            // jump. The goblin gets wider as it gets flatter, 1.05 by 0.95, which keeps its bulk
            // about even.
            a.Translate("goblin", EaseInOut, (0f, 0f, 0f), (0.25f, 0f, 0.12f), (0.5f, 0f, 0f), (1.0f, 0f, 0f));
            a.Scale("goblin", (0f, 1.05f, 0.95f), (0.12f, 0.96f, 1.05f), (0.5f, 1.06f, 0.94f), (0.6f, 1f, 1f), (1.0f, 1.05f, 0.95f));
            a.Rotate("head", EaseInOut, (0f, 0f), (0.5f, 8f), (0.75f, -6f), (1.0f, 0f));
            a.Rotate("lid", (0f, 0f), (0.55f, 0f), (0.65f, -12f), (0.8f, 0f));
            a.Translate("chest", (0f, 0f, 0f), (0.55f, 0f, 0f), (0.62f, 0f, 0.05f), (0.72f, 0f, 0f));
        });
        rig.Animation("dead", 1.0f, a =>
        {
            a.Rotate("lid", (0f, 0f, Linear), (0.12f, -115f, EaseOut), (1.0f, -110f, Linear));
            // The coins peak at 0.45 and then each sink by 0.3, such as coin1 from 1.1 to 0.8.
            // Their fade-out runs from 0.7 to 0.9, around the moment they come to rest at 0.8.
            a.Translate("coin0", (0f, 0f, 0f, Linear), (0.45f, -0.5f, 0.9f, EaseOut), (0.8f, -0.7f, 0.6f, Linear));
            a.Translate("coin1", (0f, 0f, 0f, Linear), (0.45f, 0.2f, 1.1f, EaseOut), (0.8f, 0.3f, 0.8f, Linear));
            a.Translate("coin2", (0f, 0f, 0f, Linear), (0.45f, 0.7f, 0.8f, EaseOut), (0.8f, 0.9f, 0.5f, Linear));
            foreach (string coin in new[] { "coin0Part", "coin1Part", "coin2Part" })
                a.Color(coin, (0f, RigDraft.Hidden), (0.08f, Color.White), (0.7f, Color.White), (0.9f, RigDraft.Hidden));
            a.Color("sparkPart", (0f, RigDraft.Hidden), (0.1f, Color.White), (0.5f, RigDraft.Hidden));
            a.Scale("spark", (0f, 0.3f, 0.3f), (0.3f, 1.6f, 1.6f), (0.5f, 2f, 2f));
            a.Rotate("spark", (0f, 0f), (0.5f, 45f));
            a.Translate("goblin", (0f, 0f, 0f, Linear), (0.15f, 0f, 0.35f, EaseOut), (0.6f, -1.6f, 0f, EaseIn));
            // These are the slots on the goblin and head bones. A new goblin part must be listed
            // here, or it stays visible at the end of the run; the fade finishes at 0.6, just as
            // the goblin reaches x -1.6.
            foreach (string slot in new[] { "legs", "body", "ear", "ear2", "face", "nose", "eyeL", "eyeR", "pupilL", "pupilR", "hat", "arm" })
                a.Color(slot, (0f, Color.White), (0.4f, Color.White), (0.6f, RigDraft.Hidden));
        });
        return rig.Build();
    }
}
