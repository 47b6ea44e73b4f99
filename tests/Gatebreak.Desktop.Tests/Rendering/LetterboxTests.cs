using System.Numerics;
using Gatebreak.Desktop.Rendering;

namespace Gatebreak.Desktop.Tests.Rendering;

public class LetterboxTests
{
    [Theory]
    // window, scale, viewport left/top/width/height
    [InlineData(1280, 720, 2f / 3f, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, 1f, 0, 0, 1920, 1080)]
    [InlineData(1920, 1200, 1f, 0, 60, 1920, 1080)]      // bars above and below
    [InlineData(1000, 1080, 1000f / 1920f, 0, 258.75f, 1000, 562.5f)]
    [InlineData(2560, 1080, 1f, 320, 0, 1920, 1080)]      // bars left and right
    [InlineData(3840, 2160, 2f, 0, 0, 3840, 2160)]
    public void FitsTheDesignScreenWholeAndCentred(int w, int h, float scale, float x, float y, float vw, float vh)
    {
        var box = new Letterbox(w, h);
        Assert.Equal(scale, box.scale, 4);
        (float bx, float by, float bw, float bh) = box.viewport;
        Assert.Equal(x, bx, 2);
        Assert.Equal(y, by, 2);
        Assert.Equal(vw, bw, 2);
        Assert.Equal(vh, bh, 2);
    }

    [Theory]
    [InlineData(1280, 720, 640, 360, 0, 0)]
    [InlineData(1280, 720, 0, 0, -960, 540)]
    [InlineData(1280, 720, 1280, 720, 960, -540)]
    [InlineData(2560, 1080, 320, 1080, -960, -540)]
    [InlineData(1920, 1200, 960, 70, 0, 530)]
    public void MapsWindowPixelsToDesignUnitsWithTheOriginInTheCentreAndYUp(int w, int h, float px, float py, float dx, float dy)
    {
        var box = new Letterbox(w, h);
        Vector2 d = box.WindowToDesign(new Vector2(px, py));
        Assert.Equal(dx, d.X, 2);
        Assert.Equal(dy, d.Y, 2);
        Vector2 back = box.DesignToWindow(d);
        Assert.Equal(px, back.X, 2);
        Assert.Equal(py, back.Y, 2);
    }

    [Theory]
    [InlineData(2560, 1080, 100, 500, false)]   // on the left bar
    [InlineData(2560, 1080, 320, 500, true)]    // the design screen's left edge
    [InlineData(1920, 1200, 960, 30, false)]    // on the top bar
    [InlineData(1920, 1200, 960, 600, true)]
    public void KnowsTheBarsFromTheScreen(int w, int h, float px, float py, bool inside) =>
        Assert.Equal(inside, new Letterbox(w, h).Contains(new Vector2(px, py)));

    [Fact]
    public void AWindowWithNoAreaDoesNotDivideByZero()
    {
        var box = new Letterbox(0, 0);
        Assert.True(float.IsFinite(box.WindowToDesign(Vector2.Zero).X));
        Assert.True(box.scale > 0);
    }
}
