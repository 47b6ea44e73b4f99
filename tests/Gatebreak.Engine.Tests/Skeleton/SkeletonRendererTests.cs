/*
 * Draws skeletons into a RecordingCanvas and checks the kind, order, screen rectangle and colour
 * of the recorded calls. A point goes from its bone through the skeleton's mirroring to the
 * object's transform, which in TestRig.Unit maps (x, y) to (100 + 60x, 60y). Draw shows the
 * current state of the tracks without a separate posing call.
 */
using System.Numerics;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Skeleton;

namespace Gatebreak.Engine.Tests.Skeleton;

public class SkeletonRendererTests
{
    /// <summary>
    /// Compares to three decimals, since rotations and scaling in floats leave small rounding
    /// errors.
    /// </summary>
    private static void Near(RectF expected, RectF actual)
    {
        Assert.Equal(expected.x, actual.x, 3);
        Assert.Equal(expected.y, actual.y, 3);
        Assert.Equal(expected.width, actual.width, 3);
        Assert.Equal(expected.height, actual.height, 3);
    }

    [Fact]
    public void SlotsDrawInOrderThroughTheBoneAndObjectTransforms()
    {
        (_, _, SkeletonAnimation animation) = TestRig.Unit();
        var canvas = new RecordingCanvas();

        animation.Draw(canvas);

        // The body's ellipse has an outline and so takes two calls, the arm's capsule is a line
        // with a circle at each end, and the eye is the last circle.
        Assert.Equal(
            new[] { "FillEllipse", "StrokeEllipse", "Line", "FillCircle", "FillCircle", "FillCircle" },
            canvas.calls.Select(c => c.kind));
        // the body: bone at (0, 1), radii (0.4, 0.6), object at (100, 0) scaled 60
        Near(new RectF(76f, 24f, 48f, 72f), canvas.calls[0].screen);
        // the arm runs from (0.5, 1) to (1, 1) in skeleton units
        Near(new RectF(130f, 60f, 30f, 0f), canvas.calls[2].screen);
    }

    /// <summary>
    /// Drawing through the UIRoot must record the same calls as drawing the component directly, and
    /// an inactive object must drop out of the pass.
    /// </summary>
    [Fact]
    public void TheDrawingPassDrawsSkeletonsInPlaceLikeWidgets()
    {
        (World world, _, SkeletonAnimation animation) = TestRig.Unit();
        var direct = new RecordingCanvas();
        animation.Draw(direct);
        var pass = new RecordingCanvas();

        world.Service<Gatebreak.Engine.UI.UIRoot>().Draw(pass);

        Assert.Equal(direct.calls.Select(c => c.kind), pass.calls.Select(c => c.kind));
        Near(direct.calls[0].screen, pass.calls[0].screen);

        animation.gameObject.SetActive(false);
        // Without this the calls of the first pass would still be in the list and the check for an
        // empty one would fail.
        pass.Clear();
        world.Service<Gatebreak.Engine.UI.UIRoot>().Draw(pass);
        Assert.Empty(pass.calls);
    }

    /// <summary>
    /// The arm now runs from -0.5 to -1, on screen from 70 to 40; the recorded rectangle keeps a
    /// positive width and starts at the smaller x.
    /// </summary>
    [Fact]
    public void MirroringDrawsTheArmOnTheOtherSide()
    {
        (_, _, SkeletonAnimation animation) = TestRig.Unit();
        animation.flipX = true;
        var canvas = new RecordingCanvas();

        animation.Draw(canvas);

        Near(new RectF(40f, 60f, 30f, 0f), canvas.OfKind("Line").Single().screen);
    }

    [Fact]
    public void ColoursAreTheAttachmentTimesTheSlotTimesTheSkeleton()
    {
        (_, _, SkeletonAnimation animation) = TestRig.Unit();
        animation.SetColor(new Color(1f, 0.5f, 1f, 0.5f));
        var canvas = new RecordingCanvas();

        animation.Draw(canvas);

        // Per channel, fill (0.25, 0.5, 1, 1) × white slot × skeleton (1, 0.5, 1, 0.5).
        Assert.Equal(new Color(0.25f, 0.25f, 1f, 0.5f), canvas.calls[0].color);           // blue body
        // The eye slot draws after the arm, so its circle is the last; its alpha is 0.5 from the
        // slot × 0.5 from the skeleton.
        Assert.Equal(new Color(1f, 0.5f, 1f, 0.25f), canvas.OfKind("FillCircle").Last().color); // half-clear eye slot
    }

    [Fact]
    public void AClearSkeletonOrSlotDrawsNothing()
    {
        (_, _, SkeletonAnimation animation) = TestRig.Unit();
        var canvas = new RecordingCanvas();
        animation.SetAlpha(0f);
        animation.Draw(canvas);
        Assert.Empty(canvas.calls);

        animation.SetAlpha(1f);
        animation.SetAnimation(0, "blink", false);
        // Steps the tracks directly, without a world frame; the next Draw still shows the new
        // time.
        animation.state.Update(0.5f); // to the key that hides the eye
        var blink = new RecordingCanvas();
        animation.Draw(blink);
        Assert.Equal(5, blink.calls.Count); // body and arm only
    }

    [Fact]
    public void SpriteAttachmentsDrawTheirAtlasSpriteAtThePivot()
    {
        // A fresh name per run keeps these sprites apart from anything else registered in Atlases.
        string atlas = "SkeletonRendererTests/" + Guid.NewGuid();
        Atlases.Get(atlas).Add("sword", new ProceduralSprite(new Vector2(10f, 40f), (_, _, _) => { }, pivot: new Vector2(0.5f, 0f)));
        SkeletonData data = new SkeletonBuilder("sprite")
            .Bone("root")
            .Slot("sword", "root", new SpriteAttachment("sword", atlas, "sword", new Vector2(1f, 0f), new Vector2(0.5f, 2f)))
            .Slot("shield", "root", new SpriteAttachment("shield", atlas, "missing", Vector2.Zero, Vector2.One))
            .Build();
        var world = new World(new Platform.HeadlessPlatform());
        GameObject go = world.CreateObject("unit");
        SkeletonAnimation animation = go.AddComponent<SkeletonAnimation>();
        animation.skeletonData = data;
        var canvas = new RecordingCanvas();

        animation.Draw(canvas);

        // The shield names a sprite the atlas lacks and records no call, so one call remains. The
        // sword's size comes from the attachment, not from the sprite's 10 × 40: with pivot (0.5,
        // 0) at (1, 0), the left edge is 1 - 0.5 × 0.5 = 0.75.
        DrawCall sprite = canvas.calls.Single();
        Assert.Equal(atlas + "/sword", sprite.text);
        Near(new RectF(0.75f, 0f, 0.5f, 2f), sprite.screen);
    }
}
