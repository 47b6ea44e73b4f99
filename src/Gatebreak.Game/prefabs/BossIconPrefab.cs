using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Skeleton;
using Gatebreak.Game.Stage;
using EngineResources = Gatebreak.Engine.Resources.Resources;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// The crown over a stage boss's head. The stage run puts it under the boss at scale 1/60, so its shapes are
/// drawn in field units: a gold crown about 64 units wide that bobs gently.
/// </summary>
public static class BossIconPrefab
{
    private static readonly Color Ink = new(0.16f, 0.1f, 0.08f);
    private static readonly Color Gold = new(1f, 0.8f, 0.22f);
    private static readonly Color GoldDeep = new(0.82f, 0.52f, 0.08f);
    private static readonly Color Ruby = new(0.9f, 0.16f, 0.2f);

    private static SkeletonData? _crown;

    public static void Register() => EngineResources.RegisterPrefab(StageManager.BossIconPath, go =>
    {
        var anim = go.AddComponent<SkeletonAnimation>();
        anim.skeletonData = _crown ??= Crown();
        anim.SetAnimation(0, "idle", true);
    });

    private static SkeletonData Crown()
    {
        const float line = 3f;
        return new SkeletonBuilder("bossicon")
            .Bone("root").Bone("crown", "root", y: 12f)
            .Slot("spikeL", "crown", Spike("spikeL", -22f, 30f))
            .Slot("spikeR", "crown", Spike("spikeR", 22f, 30f))
            .Slot("spikeM", "crown", Spike("spikeM", 0f, 40f))
            .Slot("band", "crown", new RoundedRectAttachment("band", new Engine.Rendering.RectF(-32f, -6f, 64f, 18f), 4f) { fill = GoldDeep, outline = Ink, outlineWidth = line })
            .Slot("ruby", "crown", new CircleAttachment("ruby", new Vector2(0f, 3f), 6f) { fill = Ruby, outline = Ink, outlineWidth = 2f })
            .Slot("tipL", "crown", new CircleAttachment("tipL", new Vector2(-22f, 30f), 4.5f) { fill = Gold, outline = Ink, outlineWidth = 2f })
            .Slot("tipR", "crown", new CircleAttachment("tipR", new Vector2(22f, 30f), 4.5f) { fill = Gold, outline = Ink, outlineWidth = 2f })
            .Slot("tipM", "crown", new CircleAttachment("tipM", new Vector2(0f, 40f), 5f) { fill = Ruby, outline = Ink, outlineWidth = 2f })
            .Animation("idle", 1.2f, a => a.Translate("crown", KeyCurve.EaseInOut, (0f, 0f, 0f), (0.6f, 0f, 6f), (1.2f, 0f, 0f)))
            .Build();
    }

    /// <summary>One point of the crown, rising from the band to its tip.</summary>
    private static PolygonAttachment Spike(string name, float x, float tip) =>
        new(name, new Vector2(x - 13f, 8f), new Vector2(x + 13f, 8f), new Vector2(x, tip)) { fill = Gold, outline = Ink, outlineWidth = 3f };
}
