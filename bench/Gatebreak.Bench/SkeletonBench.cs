/*
 * Sets up two separate populations from one shared rig: bare state and pose pairs, which PoseFrame
 * drives directly, and components in a headless world, which WorldFrame drives through the clock
 * and the world's step. DrawFrame only draws the components, so it depends on the poses that
 * earlier world frames left behind. Setup must run first, as it fills the arrays and plays both
 * kinds of frame as warm-up. The two kinds of frame share one frame counter and one event counter,
 * so running either affects which unit the other changes next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Gatebreak.Engine;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Skeleton;
using Gatebreak.Engine.Timing;

namespace Gatebreak.Bench;

/// <summary>
/// One battle frame of skeletons: 72 units of a 16-bone rig (12 allies and 60 enemies) advanced, posed and
/// drawn, with one unit changing its animation every frame so that track entries are reused.
/// </summary>
[MemoryDiagnoser]
public class SkeletonBench
{
    private const int Units = 72;

    private readonly SkeletonPose[] _poses = new SkeletonPose[Units];
    private readonly AnimationState[] _states = new AnimationState[Units];
    private readonly SilentCanvas _canvas = new(); // counts calls, draws nothing: the skeleton side of drawing alone
    private SkeletonData _data = null!;
    private AnimationData _walk = null!, _attack = null!;
    private World _world = null!;
    private ManualClock _clock = null!;
    private SkeletonAnimation[] _components = null!;
    /// <summary>
    /// Picks both the unit to change and its animation. The warm-up leaves it at 240, since each of
    /// its 120 rounds advances it twice.
    /// </summary>
    private int _frame;
    /// <summary>
    /// Raised by the handlers of both populations; the benchmarks return it so that their work has
    /// a used result.
    /// </summary>
    private int _events;

    [GlobalSetup]
    public void Setup()
    {
        _data = BuildRig();
        // The names here and in the string calls below must match those given in BuildRig, because
        // the null result of a failed lookup is not checked.
        _walk = _data.FindAnimation("walk")!;
        _attack = _data.FindAnimation("attack")!;
        for (int i = 0; i < Units; i++)
        {
            _poses[i] = new SkeletonPose(_data) { flipX = i >= 12 };
            _states[i] = new AnimationState();
            _states[i].onEvent += (_, _) => _events++;
            _states[i].SetAnimation(0, i % 2 == 0 ? _walk : _attack, true);
            // Staggers the units by 0.01 s each, up to 0.71 s for the last, so that they do not
            // all sample the same moment of their animation.
            _states[i].Update(i * 0.01f);
        }

        var platform = new HeadlessPlatform();
        _clock = platform.Clock;
        _world = new World(platform);
        _components = new SkeletonAnimation[Units];
        for (int i = 0; i < Units; i++)
        {
            GameObject go = _world.CreateObject("unit" + i);
            // Spreads the units along x from -900 to 875 in steps of 25.
            go.localPosition = new Vector3(-900 + i * 25, 0, 0);
            go.localScale = new Vector3(60, 60, 1);
            SkeletonAnimation a = go.AddComponent<SkeletonAnimation>();
            a.skeletonData = _data;
            a.flipX = i >= 12;
            a.onEvent += (_, _) => _events++;
            a.SetAnimation(0, i % 2 == 0 ? "walk" : "attack", true);
            _components[i] = a;
        }
        // warm the pools and the first-frame work
        for (int f = 0; f < 120; f++)
        {
            PoseFrame();
            WorldFrame();
        }
    }

    /// <summary>Advance and pose only: the skeleton runtime's own cost.</summary>
    [Benchmark]
    public int PoseFrame()
    {
        const float dt = 1f / 30f;
        int changing = _frame++ % Units;
        // The counter has already moved on, so its parity is opposite to the unit's: counter 0
        // gives unit 0 the attack, counter 1 gives unit 1 the walk. As Units is even, this pairing
        // holds on every pass, and it is the reverse of what Setup assigned.
        _states[changing].SetAnimation(0, _frame % 2 == 0 ? _walk : _attack, true);
        for (int i = 0; i < Units; i++)
        {
            AnimationState state = _states[i];
            SkeletonPose pose = _poses[i];
            state.Update(dt);
            // An animation keys only some bones, so the reset comes before Apply: the attack has
            // no leg keys, and a unit switched from the walk would otherwise keep its last leg
            // angles. World transforms come last because they are built from the finished local
            // ones.
            pose.SetToSetupPose();
            state.Apply(pose);
            pose.UpdateWorldTransform();
        }
        return _events;
    }

    /// <summary>A whole world frame of the 72 components, with one animation change.</summary>
    [Benchmark]
    public int WorldFrame()
    {
        // The index is evaluated before the arguments, so the animation is chosen from the
        // incremented counter, as in PoseFrame.
        _components[_frame++ % Units].SetAnimation(0, _frame % 2 == 0 ? "walk" : "attack", true);
        // The clock is moved by hand before the step, so each operation simulates one thirtieth of
        // a second however long it really takes.
        _clock.Advance(1.0 / 30.0);
        _world.Step();
        return _events;
    }

    /// <summary>Drawing the 72 posed skeletons through a canvas that does nothing.</summary>
    [Benchmark]
    public int DrawFrame()
    {
        // Nothing advances here, so repeated operations draw the same poses.
        for (int i = 0; i < Units; i++) _components[i].Draw(_canvas);
        return _canvas.calls;
    }

    /// <summary>
    /// Parents are declared before their children, and a child's x usually equals its parent's
    /// length, which puts it at the parent's tip: shinL sits at 0.45 on a legL of length 0.45. Both
    /// leg segments add up to 0.9, the height of the hip above the root.
    /// </summary>
    private static SkeletonData BuildRig()
    {
        var skin = new Color(0.96f, 0.8f, 0.65f);
        var ink = new Color(0.1f, 0.08f, 0.1f);
        var cloth = new Color(0.3f, 0.45f, 0.8f);
        // The capsule runs from the bone's origin along its own x axis, so len should match the
        // bone's length for the limb to reach the next joint.
        ShapeAttachment Limb(string n, float len) =>
            new CapsuleAttachment(n, Vector2.Zero, new Vector2(len, 0), 0.16f) { fill = cloth, outline = ink, outlineWidth = 0.04f };
        // Each track ends on the value it starts with, so a looping animation does not jump at the
        // seam; the walk's legL goes 25, -25, 25 while legR mirrors it.
        return new SkeletonBuilder("bench")
            .Bone("root")
            .Bone("hip", "root", y: 0.9f)
            .Bone("body", "hip", y: 0.1f, rotation: 90f, length: 0.6f)
            .Bone("neck", "body", x: 0.6f)
            .Bone("head", "neck", x: 0.1f)
            .Bone("armL", "body", x: 0.5f, rotation: 180f, length: 0.35f)
            .Bone("foreL", "armL", x: 0.35f, length: 0.3f)
            .Bone("handL", "foreL", x: 0.3f)
            .Bone("armR", "body", x: 0.5f, rotation: -100f, length: 0.35f)
            .Bone("foreR", "armR", x: 0.35f, length: 0.3f)
            .Bone("handR", "foreR", x: 0.3f)
            .Bone("legL", "hip", rotation: -95f, length: 0.45f)
            .Bone("shinL", "legL", x: 0.45f, length: 0.45f)
            .Bone("legR", "hip", rotation: -85f, length: 0.45f)
            .Bone("shinR", "legR", x: 0.45f, length: 0.45f)
            .Bone("effect", "handR", x: 0.2f)
            .Slot("legL", "legL", Limb("legL", 0.45f))
            .Slot("shinL", "shinL", Limb("shinL", 0.45f))
            .Slot("armL", "armL", Limb("armL", 0.35f))
            .Slot("foreL", "foreL", Limb("foreL", 0.3f))
            .Slot("body", "body", new RoundedRectAttachment("body", new RectF(0, -0.25f, 0.6f, 0.5f), 0.1f) { fill = cloth, outline = ink, outlineWidth = 0.04f })
            .Slot("legR", "legR", Limb("legR", 0.45f))
            .Slot("shinR", "shinR", Limb("shinR", 0.45f))
            .Slot("head", "head", new CircleAttachment("head", new Vector2(0.25f, 0), 0.28f) { fill = skin, outline = ink, outlineWidth = 0.04f })
            .Slot("eye", "head", new EllipseAttachment("eye", new Vector2(0.3f, 0.1f), new Vector2(0.04f, 0.06f)) { fill = ink })
            .Slot("armR", "armR", Limb("armR", 0.35f))
            .Slot("foreR", "foreR", Limb("foreR", 0.3f))
            .Slot("weapon", "handR", new PolygonAttachment("weapon", new(0, -0.03f), new(0.6f, -0.02f), new(0.7f, 0), new(0.6f, 0.02f), new(0, 0.03f)) { fill = Color.White, outline = ink, outlineWidth = 0.03f })
            .Animation("walk", 0.8f, a => a
                .Rotate("legL", KeyCurve.EaseInOut, (0f, 25f), (0.4f, -25f), (0.8f, 25f))
                .Rotate("legR", KeyCurve.EaseInOut, (0f, -25f), (0.4f, 25f), (0.8f, -25f))
                .Rotate("shinL", (0f, 0f), (0.2f, 30f), (0.4f, 0f), (0.8f, 0f))
                .Rotate("shinR", (0f, 0f), (0.4f, 0f), (0.6f, 30f), (0.8f, 0f))
                .Rotate("armL", KeyCurve.EaseInOut, (0f, -20f), (0.4f, 20f), (0.8f, -20f))
                .Rotate("armR", KeyCurve.EaseInOut, (0f, 20f), (0.4f, -20f), (0.8f, 20f))
                .Translate("hip", KeyCurve.EaseInOut, (0f, 0f, 0f), (0.2f, 0f, 0.05f), (0.4f, 0f, 0f), (0.6f, 0f, 0.05f), (0.8f, 0f, 0f)))
            .Animation("attack", 0.6f, a => a
                .Rotate("armR", KeyCurve.EaseIn, (0f, 0f), (0.25f, 120f), (0.35f, -30f), (0.6f, 0f))
                .Rotate("foreR", (0f, 0f), (0.25f, 40f), (0.35f, 0f))
                .Rotate("body", KeyCurve.EaseOut, (0f, 0f), (0.25f, 8f), (0.35f, -10f), (0.6f, 0f))
                .Scale("head", (0f, 1f, 1f), (0.35f, 1.05f, 0.95f), (0.6f, 1f, 1f))
                .Color("weapon", (0.3f, Color.White), (0.35f, new Color(1f, 0.9f, 0.5f)), (0.45f, Color.White))
                .Event(0.35f, "Attack"))
            .Build();
    }
}
