namespace Gatebreak.Desktop.Rendering;

/// <summary>
/// How many pixels per design unit the offscreen design screen is drawn at. Raylib's shapes have hard edges,
/// so the picture is drawn larger than the window shows it and filtered down, which smooths them: one and a
/// half pixels for every window pixel smooths as well as twice does, at about half the pixels to fill. Never
/// below one pixel per unit (glyphs and thin lines need it) and never above two.
/// </summary>
public static class RenderScale
{
    /// <summary>Drawn pixels per window pixel.</summary>
    public const float Supersampling = 1.5f;

    public const float Least = 1f;
    public const float Most = 2f;

    /// <summary>Steps of an eighth keep both sides of the design screen whole pixels (1920 and 1080 divide by 8)
    /// and spare a new image for every pixel a window is resized by.</summary>
    private const float Step = 8f;

    /// <param name="windowScale">Window pixels per design unit (<see cref="Letterbox.scale"/>).</param>
    public static float PixelsPerUnit(float windowScale)
    {
        float wanted = Math.Clamp(windowScale * Supersampling, Least, Most);
        return MathF.Round(wanted * Step) / Step;
    }

    public static int PixelWidth(float pixelsPerUnit) => (int)MathF.Round(Letterbox.DesignWidth * pixelsPerUnit);

    public static int PixelHeight(float pixelsPerUnit) => (int)MathF.Round(Letterbox.DesignHeight * pixelsPerUnit);

    /// <summary>
    /// Bilinear filtering reads two by two pixels of the image for each window pixel: when a window pixel covers
    /// more than two image pixels across (the design screen shown small, 640 × 360 say), the ones between are
    /// skipped and thin glyph strokes break up ("180" reads "1B0"). Then the image is shown through mipmaps,
    /// which average every pixel it covers.
    /// </summary>
    public static bool NeedsMipmaps(float pixelsPerUnit, float windowScale) => pixelsPerUnit > windowScale * 2f;
}
