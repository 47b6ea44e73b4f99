/*
 * Checks which parts of a sprite's art are drawn, and where, for filled, sliced and tiled sprites
 * and for art that is registered late. Sprite registers procedural art in a named atlas and puts a
 * widget on it. A test then sets the drawing mode, draws through UITestWorld and compares the
 * recorded calls. Atlases is reached statically and not through the world, so each test uses an
 * atlas name of its own.
 */
using System.Numerics;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.UI;

namespace Gatebreak.Engine.Tests.UI;

public class UISpriteTests
{
    private static UISprite Sprite(UITestWorld t, string atlas, Vector2 art, float w, float h, SpriteBorder border = default)
    {
        Atlases.Get(atlas).Add("frame", new ProceduralSprite(art, (c, r, tint) => c.FillRect(r, tint), border: border));
        UISprite sprite = t.Widget<UISprite>("sprite", w: w, h: h);
        sprite.atlas = atlas;
        sprite.spriteName = "frame";
        return sprite;
    }

    /// <summary>
    /// Copied into a list because Draw clears and refills the world's one canvas.
    /// </summary>
    private static List<DrawCall> Sprites(UITestWorld t) => t.Draw().OfKind("Sprite").ToList();

    /// <summary>Source and destination rectangles as (x, y, width, height).</summary>
    [Theory]
    [InlineData(UISprite.FillDirection.Horizontal, 0.25f, false, 0, 0, 25, 50, -100, -50, 50, 100)]
    [InlineData(UISprite.FillDirection.Horizontal, 0.25f, true, 75, 0, 25, 50, 50, -50, 50, 100)]
    [InlineData(UISprite.FillDirection.Vertical, 0.5f, false, 0, 0, 100, 25, -100, -50, 200, 50)]
    [InlineData(UISprite.FillDirection.Vertical, 0.5f, true, 0, 25, 100, 25, -100, 0, 200, 50)]
    public void LinearFillsShowTheFilledPartOfTheArt(UISprite.FillDirection direction, float amount, bool invert,
        float sx, float sy, float sw, float sh, float dx, float dy, float dw, float dh)
    {
        // A quarter of the 100-wide art is 25 of source, drawn 50 wide on the 200-wide sprite from
        // its left edge at -100. Inverting keeps the far quarter instead: source from 75, drawn
        // from 50.
        var t = new UITestWorld();
        UISprite sprite = Sprite(t, "fill-linear", new Vector2(100, 50), 200, 100);
        sprite.type = UISprite.Type.Filled;
        sprite.fillDirection = direction;
        sprite.fillAmount = amount;
        sprite.invert = invert;
        DrawCall call = Assert.Single(Sprites(t));
        Assert.Equal(new RectF(sx, sy, sw, sh), call.source);
        Assert.Equal(new RectF(dx, dy, dw, dh), call.local);
        Assert.Equal("fill-linear/frame", call.text);
    }

    [Theory]
    [InlineData(UISprite.FillDirection.Horizontal)]
    [InlineData(UISprite.FillDirection.Radial360)]
    public void EmptyFillsDrawNothingAndFullFillsTheWholeArt(UISprite.FillDirection direction)
    {
        var t = new UITestWorld();
        UISprite sprite = Sprite(t, "fill-ends", new Vector2(100, 100), 100, 100);
        sprite.type = UISprite.Type.Filled;
        sprite.fillDirection = direction;
        // Amounts outside 0 to 1 act as the nearest end: -1 draws nothing, and 2 reads back as 1.
        sprite.fillAmount = -1f;
        Assert.Empty(t.Draw().calls);
        sprite.fillAmount = 2f;
        Assert.Equal(1f, sprite.fillAmount);
        DrawCall call = Assert.Single(t.Draw().calls);
        // A full radial fill is recorded as a plain Sprite, not as the SpriteFan that partial ones
        // give.
        Assert.Equal("Sprite", call.kind);
        Assert.Equal(new RectF(0, 0, 100, 100), call.source);
    }

    /// <summary>Fan points after the hub, as "x,y" on the square −1 … 1.</summary>
    [Theory]
    [InlineData(0.125f, false, "0,1 1,1")]
    [InlineData(0.25f, false, "0,1 1,1 1,0")]
    [InlineData(0.5f, false, "0,1 1,1 1,-1 0,-1")]
    [InlineData(0.875f, false, "0,1 1,1 1,-1 -1,-1 -1,1")]
    [InlineData(0.25f, true, "0,1 -1,1 -1,0")]
    public void RadialFillsSweepClockwiseFromTwelveOclock(float amount, bool invert, string points)
    {
        var t = new UITestWorld();
        UISprite sprite = Sprite(t, "fill-radial", new Vector2(100, 100), 200, 200);
        // fillDirection is left alone here, so the test also relies on the radial sweep being the
        // default.
        sprite.type = UISprite.Type.Filled;
        sprite.fillAmount = amount;
        sprite.invert = invert;
        DrawCall call = Assert.Single(t.Draw().calls);
        Assert.Equal("SpriteFan", call.kind);
        Assert.Equal(Vector2.Zero, call.points![0]);
        // The outline follows the square, so a corner becomes a point once the sweep passes it:
        // 0.25 runs from the top over corner 1,1 to 1,0. Inverting mirrors the path to the left.
        string actual = string.Join(" ", call.points.Skip(1).Select(p => $"{Unit(p.X)},{Unit(p.Y)}"));
        Assert.Equal(points, actual);
    }

    /// <summary>
    /// The sprite is 200 wide, so dividing by 100 puts its edges at -1 and 1. Rounding absorbs
    /// float error, and the cast to int turns a negative zero into 0, which would otherwise print
    /// as "-0".
    /// </summary>
    private static int Unit(float v) => (int)MathF.Round(v / 100);

    [Fact]
    public void SlicedSpritesKeepTheirEdgesAndStretchTheMiddle()
    {
        var t = new UITestWorld();
        UISprite sprite = Sprite(t, "sliced", new Vector2(60, 60), 300, 100, new SpriteBorder(10, 20, 10, 20));
        sprite.type = UISprite.Type.Sliced;
        List<DrawCall> parts = Sprites(t);
        // The borders cut the art into three columns and three rows. Corners keep their 10 by 20,
        // while the 40 by 20 middle stretches to what the borders leave of 300 by 100, which is
        // 280 by 60.
        Assert.Equal(9, parts.Count);
        Assert.Contains(parts, p => p.source == new RectF(0, 0, 10, 20) && p.local == new RectF(-150, -50, 10, 20));
        Assert.Contains(parts, p => p.source == new RectF(10, 20, 40, 20) && p.local == new RectF(-140, -30, 280, 60));
        Assert.Contains(parts, p => p.source == new RectF(50, 40, 10, 20) && p.local == new RectF(140, 30, 10, 20));

        // Too small for both borders: the edges share the room.
        sprite.SetSize(10, 100);
        // The side borders want 20 of a width of 10, so each gets 5 while its source stays 10
        // wide. The height still has room for 20 + 20, so it is unchanged.
        Assert.Contains(Sprites(t), p => p.source == new RectF(0, 0, 10, 20) && p.local == new RectF(-5, -50, 5, 20));
    }

    [Fact]
    public void TiledSpritesRepeatAtNativeSizeAndCutTheLastTiles()
    {
        var t = new UITestWorld();
        UISprite sprite = Sprite(t, "tiled", new Vector2(40, 40), 100, 40);
        sprite.type = UISprite.Type.Tiled;
        List<DrawCall> tiles = Sprites(t);
        // A width of 100 holds two and a half tiles of 40. The last starts at 30 and is cut to 20
        // in source and destination alike, so the art is not squeezed.
        Assert.Equal(new[] { -50f, -10f, 30f }, tiles.Select(c => c.local.x));
        Assert.Equal(new RectF(0, 0, 20, 40), tiles[2].source);
        Assert.Equal(20f, tiles[2].local.width);
    }

    [Fact]
    public void AMissingSpriteDrawsNothingUntilItIsRegisteredAndPixelPerfectTakesItsSize()
    {
        var t = new UITestWorld();
        UISprite sprite = t.Widget<UISprite>("icon");
        sprite.atlas = "late-atlas";
        sprite.spriteName = "icon_gold_1";
        Assert.Empty(t.Draw().calls);

        // The sprite already names this art, so it has to be found by a later lookup without
        // setting the names again.
        Atlases.Get("late-atlas").Add("icon_gold_1", new ProceduralSprite(new Vector2(64, 48), (c, r, tint) => c.FillCircle(r.center, 10, tint)));
        sprite.MakePixelPerfect();
        Assert.Equal(new Vector2(64, 48), sprite.size);
        sprite.color = new Color(1, 0, 0);
        // Makes the canvas also record the calls of the art itself, after the Sprite call, which
        // shows that the sprite's colour reaches the art as its tint.
        t.Canvas.drawSpriteArt = true;
        List<DrawCall> calls = t.Draw().calls;
        Assert.Equal(new[] { "Sprite", "FillCircle" }, calls.Select(c => c.kind));
        Assert.Equal(new Color(1, 0, 0), calls[1].color);
    }
}
