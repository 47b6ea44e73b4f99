using System.Numerics;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Skeleton;
using Gatebreak.Game.Art;

namespace Gatebreak.Game.Tests.Art;

/// <summary>What every rig must satisfy to draw right on the desktop's renderer.</summary>
[Collection(nameof(RigDrawingTests))]
public sealed class RigDrawingTests
{
    /// <summary>
    /// Polygons are filled as a fan from their first point, so each must be star-shaped from it: every
    /// triangle of the fan turns the same way. A polygon that folds back draws spikes and holes.
    /// </summary>
    [Fact]
    public void EveryPolygonFillsCorrectlyAsAFanFromItsFirstPoint()
    {
        var folded = new List<string>();
        foreach ((string name, SkeletonData rig) in ArtRigs.All())
            foreach (PolygonAttachment p in ArtRigs.Attachments(rig).OfType<PolygonAttachment>())
                if (!RigDraft.FansCleanly(p.points)) folded.Add($"{name}: {p.name}");
        // one line per part name, with the first rig that shows it
        var first = folded.GroupBy(f => f[(f.IndexOf(": ", StringComparison.Ordinal) + 2)..]).Select(g => g.First()).ToList();
        Assert.True(first.Count == 0, string.Join("\n", first));
    }

    [Fact]
    public void EveryRigDrawsInEveryAnimationWithoutFailuresAndInsideItsReach()
    {
        var canvas = new RecordingCanvas();
        var problems = new List<string>();
        foreach ((string name, SkeletonData rig) in ArtRigs.All())
        {
            var pose = new SkeletonPose(rig);
            var state = new AnimationState();
            foreach (AnimationData animation in rig.animations)
                foreach (float share in new[] { 0f, 0.3f, 0.6f, 1f })
                {
                    pose.SetToSetupPose();
                    state.ClearTracks();
                    state.SetAnimation(0, animation, loop: false);
                    state.Update(animation.duration * share);
                    state.Apply(pose);
                    pose.UpdateWorldTransform();
                    canvas.Clear();
                    SkeletonRenderer.Draw(canvas, pose);
                    foreach (DrawCall call in canvas.calls)
                    {
                        RectF r = call.screen;
                        // a unit, gate or effect stays within a few units of its origin (bosses stand 1.6 times as tall)
                        if (float.IsNaN(r.x) || r.x < -7f || r.xMax > 7f || r.y < -3f || r.yMax > 9f)
                            problems.Add($"{name} {animation.name} {share}: {call.kind} at {r}");
                    }
                }
        }
        Assert.Empty(problems.Take(10));
    }
}
