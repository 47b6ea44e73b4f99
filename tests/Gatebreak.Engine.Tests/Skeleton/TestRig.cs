using System.Numerics;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Skeleton;
using Gatebreak.Engine.Timing;

namespace Gatebreak.Engine.Tests.Skeleton;

/// <summary>
/// A small rig: root → body (up 1) → arm (right 0.5) → effect (0.5 further along the arm), with a body,
/// an arm and an eye slot, an "eye" skin and a boss skin, and animations whose keys and events fall on
/// exact binary fractions so that stepped times add up exactly.
/// </summary>
internal static class TestRig
{
    public static readonly Color BodyBlue = new(0.25f, 0.5f, 1f);
    public static readonly Color EyeWhite = new(1f, 1f, 1f, 0.5f);
    public static readonly Color EyeRed = new(1f, 0f, 0f);

    public static SkeletonData Build() => new SkeletonBuilder("test")
        .Bone("root")
        .Bone("body", "root", y: 1f)
        .Bone("arm", "body", x: 0.5f, length: 0.5f)
        .Bone("effect", "arm", x: 0.5f)
        .Slot("body", "body", new EllipseAttachment("body", Vector2.Zero, new Vector2(0.4f, 0.6f)) { fill = BodyBlue, outlineWidth = 0.05f })
        .Slot("arm", "arm", new CapsuleAttachment("arm", Vector2.Zero, new Vector2(0.5f, 0f), 0.1f))
        .Slot("eye", "body", new CircleAttachment("eye", new Vector2(0.1f, 0.3f), 0.05f) { fill = Color.White }, color: EyeWhite)
        .Attachment("eye", new CircleAttachment("eye", new Vector2(0.1f, 0.3f), 0.08f) { fill = EyeRed }, skin: "eye")
        .Attachment("eye", new CircleAttachment("eye_closed", new Vector2(0.1f, 0.3f), 0.02f) { fill = Color.Black })
        .Attachment("body", new EllipseAttachment("body", Vector2.Zero, new Vector2(0.6f, 0.8f)) { fill = Color.Black }, skin: "10021")
        .Animation("idle", 1f, a => a
            .Rotate("arm", (0f, 0f), (0.5f, 90f), (1f, 0f))
            .Event(0.5f, "Breath"))
        .Animation("attack", 0.75f, a => a
            .Rotate("arm", (0f, 0f), (0.375f, -90f), (0.75f, 0f))
            .Translate("body", (0f, 0f, 0f), (0.75f, 0.75f, 0f))
            .Event(0f, "Start")
            .Event(0.375f, "Attack", 7, 1.5f, "fire")
            .Event(0.75f, "Finish"))
        .Animation("damage", 0.25f, a => a
            .Rotate("arm", (0f, 45f), (0.25f, 45f))
            .Color("body", (0f, Color.Red), (0.25f, Color.Red)))
        .Animation("blink", 0.5f, a => a.Attachment("eye", (0f, "eye"), (0.25f, "eye_closed"), (0.5f, null)))
        .Build();

    /// <summary>A world with a unit object at (100, 0) scaled 60 that carries the rig.</summary>
    public static (World world, ManualClock clock, SkeletonAnimation animation) Unit(float scaleX = 60f)
    {
        var platform = new HeadlessPlatform();
        var world = new World(platform);
        GameObject go = world.CreateObject("unit");
        go.localPosition = new Vector3(100f, 0f, 0f);
        go.localScale = new Vector3(scaleX, 60f, 1f);
        SkeletonAnimation animation = go.AddComponent<SkeletonAnimation>();
        animation.skeletonData = Build();
        world.Step(); // the first frame measures no time
        return (world, platform.Clock, animation);
    }

    /// <summary>Runs frames of <paramref name="seconds"/> real time each.</summary>
    public static void Frames(World world, ManualClock clock, int count, double seconds = 1.0 / 32)
    {
        for (int i = 0; i < count; i++)
        {
            clock.Advance(seconds);
            world.Step();
        }
    }

    /// <summary>A pose and tracks without a world, stepped by hand.</summary>
    public static (SkeletonPose pose, AnimationState state) Bare()
    {
        SkeletonData data = Build();
        return (new SkeletonPose(data), new AnimationState());
    }

    public static void Pose(SkeletonPose pose, AnimationState state)
    {
        pose.SetToSetupPose();
        state.Apply(pose);
        pose.UpdateWorldTransform();
    }
}
