/*
 * Checks the drawing layer without a window: how pushed transforms, clips and alphas combine in a
 * CanvasStack, how rectangles intersect, how part of a sprite is drawn, how atlases identify
 * sprites, and how headless text is measured. The sprite test draws into a RecordingCanvas and
 * then reads back the recorded call in local and clip coordinates. Atlases are looked up by name
 * through a static class, so the atlas test keeps to a name of its own.
 */
using System.Numerics;
using Gatebreak.Engine.Rendering;

namespace Gatebreak.Engine.Tests.Rendering;

public class CanvasTests
{
    [Fact]
    public void StacksComposeTransformsInnerFirstIntersectClipsAndMultiplyAlphas()
    {
        var stack = new CanvasStack();
        stack.PushTransform(Matrix3x2.CreateTranslation(100, 0));
        // The transform pushed last applies first: (10, 10) is doubled to (20, 20), then moved to
        // (120, 20). The other order would give (220, 20).
        stack.PushTransform(Matrix3x2.CreateScale(2));
        Assert.Equal(new Vector2(120, 20), Vector2.Transform(new Vector2(10, 10), stack.transform));

        stack.PushClip(new RectF(0, 0, 100, 100));
        stack.PushClip(new RectF(50, 50, 100, 100));
        Assert.Equal(new RectF(50, 50, 50, 50), stack.clip);
        stack.PushClip(new RectF(500, 500, 10, 10));
        Assert.True(stack.clip.isEmpty);

        stack.PushAlpha(0.5f);
        stack.PushAlpha(0.5f);
        Assert.Equal(0.25f, stack.alpha);

        stack.PopAlpha();
        stack.PopClip();
        stack.PopTransform();
        Assert.Equal(0.5f, stack.alpha);
        Assert.Equal(new RectF(50, 50, 50, 50), stack.clip);
        Assert.Equal(Matrix3x2.CreateTranslation(100, 0), stack.transform);

        // One transform, two clips and one alpha are left here, so five rounds pop past the bottom
        // of every stack. The extra pops must leave the starting values in place rather than
        // throw.
        for (int i = 0; i < 5; i++)
        {
            stack.PopAlpha();
            stack.PopClip();
            stack.PopTransform();
        }
        Assert.Equal(1f, stack.alpha);
        Assert.Equal(CanvasStack.Screen, stack.clip);
        Assert.Equal(Matrix3x2.Identity, stack.transform);
    }

    /// <summary>
    /// Each row holds rectangle a, rectangle b and the expected overlap. In the disjoint row the
    /// result keeps the larger left and top, (20, 20), with its size held at zero instead of going
    /// negative.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 10, 5, 5, 10, 10, 5, 5, 5, 5)]
    [InlineData(0, 0, 10, 10, 20, 20, 5, 5, 20, 20, 0, 0)]
    [InlineData(0, 0, 10, 10, 2, 2, 3, 3, 2, 2, 3, 3)]
    public void RectanglesIntersect(float ax, float ay, float aw, float ah, float bx, float by, float bw, float bh,
        float x, float y, float w, float h)
    {
        Assert.Equal(new RectF(x, y, w, h), new RectF(ax, ay, aw, ah).Intersect(new RectF(bx, by, bw, bh)));
    }

    [Fact]
    public void APartOfASpriteDrawnDirectlyIsTheWholeArtScaledAndClippedToThePart()
    {
        var canvas = new RecordingCanvas();
        var art = new ProceduralSprite(new Vector2(100, 50), (c, r, tint) => c.FillRect(r, tint));
        canvas.PushTransform(Matrix3x2.CreateTranslation(500, 0));
        // The 50-wide part goes into 25, a scale of 0.5, so the whole 100 × 50 art becomes 50 ×
        // 25. The part begins at x = 50, which shifts the art left by 25.
        SpriteDrawing.DrawRegionDirect(canvas, art, new RectF(50, 0, 50, 50), new RectF(0, 0, 25, 25), Color.White);

        DrawCall fill = Assert.Single(canvas.calls);
        Assert.Equal(new RectF(-25, 0, 50, 25), fill.local);
        Assert.Equal(new RectF(500, 0, 25, 25), fill.clip);
        Assert.Equal(CanvasStack.Screen, canvas.clip);
    }

    [Fact]
    public void AtlasSpritesCarryAStableKeyAndAVersionUniqueToEachLook()
    {
        SpriteAtlas atlas = Atlases.Get("canvas-tests");
        Assert.Same(atlas, Atlases.Get("canvas-tests"));
        var first = new ProceduralSprite(Vector2.One, (_, _, _) => { });
        var second = new ProceduralSprite(Vector2.One, (_, _, _) => { });
        atlas.Add("icon_gold_1", first);
        Assert.Equal("canvas-tests/icon_gold_1", first.key);
        Assert.Same(first, Atlases.Find("canvas-tests", "icon_gold_1"));

        // Adding under a taken name replaces the sprite. The key stays the same, so the version is
        // what tells the two looks apart.
        atlas.Add("icon_gold_1", second);
        Assert.Equal(first.key, second.key);
        Assert.NotEqual(first.version, second.version);
        Assert.Same(second, atlas.Get("icon_gold_1"));
        // The sprite already belongs to this atlas under another name, and a second name is
        // refused.
        Assert.Throws<InvalidOperationException>(() => atlas.Add("other", second));
        Assert.Null(Atlases.Find("canvas-tests", "nothing"));
        Assert.Null(Atlases.Find("no-such-atlas", "icon_gold_1"));
    }

    [Theory]
    [InlineData("ab", 20, 2 * 0.55f * 20)]
    [InlineData("a b", 10, (2 * 0.55f + 0.3f) * 10)]
    [InlineData("골드123", 10, 2 * 10 + 3 * 0.55f * 10)]
    [InlineData("金", 10, 10)]
    public void HeadlessMetricsGiveWideScriptsAFullAdvance(string text, float size, float width)
    {
        var metrics = new HeadlessFontMetrics();
        Assert.Equal(width, metrics.Measure(text, size).X, 3);
        Assert.Equal(size, metrics.Measure(text, size).Y);
    }
}
