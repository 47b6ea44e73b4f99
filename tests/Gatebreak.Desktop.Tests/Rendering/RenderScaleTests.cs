using Gatebreak.Desktop.Rendering;

namespace Gatebreak.Desktop.Tests.Rendering;

public class RenderScaleTests
{
    [Theory]
    // window, drawn pixels per design unit, the drawn image's size
    [InlineData(1280, 720, 1f, 1920, 1080)]      // a 720p window already gets one and a half pixels for each of its own
    [InlineData(1920, 1080, 1.5f, 2880, 1620)]
    [InlineData(2560, 1440, 2f, 3840, 2160)]     // never more than twice the design screen
    [InlineData(3840, 2160, 2f, 3840, 2160)]
    [InlineData(800, 600, 1f, 1920, 1080)]       // never less than the design screen
    [InlineData(1600, 900, 1.25f, 2400, 1350)]   // in eighths: 1.25 of 1.248
    [InlineData(1601, 901, 1.25f, 2400, 1350)]   // a pixel more does not make a new image
    public void DrawsAboutOneAndAHalfPixelsPerWindowPixelInWholePixels(int w, int h, float perUnit, int pw, int ph)
    {
        float scale = RenderScale.PixelsPerUnit(new Letterbox(w, h).scale);
        Assert.Equal(perUnit, scale);
        Assert.Equal(pw, RenderScale.PixelWidth(scale));
        Assert.Equal(ph, RenderScale.PixelHeight(scale));
    }

    [Theory]
    [InlineData(640, 360, true)]    // a window pixel covers three image pixels: bilinear filtering alone skips one
    [InlineData(800, 600, true)]    // 2.4
    [InlineData(1280, 720, false)]  // 1.5: two by two pixels read cover it
    [InlineData(960, 540, false)]   // exactly two
    [InlineData(2560, 1440, false)]
    public void TheDesignScreenShownSmallIsReadThroughMipmaps(int w, int h, bool mipmaps)
    {
        float windowScale = new Letterbox(w, h).scale;
        Assert.Equal(mipmaps, RenderScale.NeedsMipmaps(RenderScale.PixelsPerUnit(windowScale), windowScale));
    }
}
