using Raylib_cs;

namespace Gatebreak.Desktop.Rendering;

/// <summary>
/// The glyphs of one font file at one pixel size, each character rasterised once. A bake for a set of
/// characters rasterises only those not seen before and packs them with the others into a new texture,
/// as Raylib's own font loading does (the same glyphs, padding and packing). A Korean screen adds its
/// syllables a few at a time, and each bake used to rasterise every character again.
/// </summary>
public sealed unsafe class GlyphRaster : IDisposable
{
    /// <summary>Raylib's padding around each glyph of a font file.</summary>
    public const int Padding = 4;

    private readonly int _size;
    private readonly Dictionary<int, GlyphInfo> _glyphs = new();

    public GlyphRaster(int pixelSize) => _size = pixelSize;

    /// <summary>
    /// A font of the characters, in their order, with its texture; one without a texture when the file cannot
    /// be read as a font. The texture holds premultiplied colour: glyphs are white with coverage in alpha, and
    /// drawn premultiplied their colour must follow the coverage. Let it go with <see cref="Release"/>.
    /// </summary>
    public Font Bake(byte[] file, int[] codepoints)
    {
        Font font = Pack(file, codepoints, out Image atlas);
        if (font.GlyphCount == 0) return font;
        font.Texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        return font;
    }

    /// <summary>The font of <see cref="Bake"/> without its texture, and the premultiplied atlas it is made
    /// from (the caller unloads it); drawing needs no window for this part.</summary>
    internal Font Pack(byte[] file, int[] codepoints, out Image atlas)
    {
        atlas = default;
        if (!RasteriseNew(file, codepoints)) return default;
        int count = codepoints.Length;
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        for (int i = 0; i < count; i++) glyphs[i] = _glyphs[codepoints[i]];
        Rectangle* recs;
        atlas = Raylib.GenImageFontAtlas(glyphs, &recs, count, _size, Padding, 0);
        Premultiply(ref atlas);
        return new Font
        {
            BaseSize = _size,
            GlyphCount = count,
            GlyphPadding = Padding,
            Glyphs = glyphs,
            Recs = recs,
        };
    }

    /// <summary>
    /// Premultiplies the atlas before it is uploaded (reading the texture back to do it cost a few milliseconds
    /// a bake). Raylib's own premultiply goes through floating-point colours and costs 5-15 ms for an atlas;
    /// the atlas's pixels are all white with a coverage, so each takes its value from a table of what Raylib's
    /// premultiply makes of white at each coverage: the same bytes, at a table lookup a pixel.
    /// </summary>
    internal static void Premultiply(ref Image atlas)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha || !AllWhite(new Span<byte>(atlas.Data, atlas.Width * atlas.Height * 2)))
        {
            Raylib.ImageAlphaPremultiply(ref atlas);
            return;
        }
        var pixels = new Span<byte>(atlas.Data, atlas.Width * atlas.Height * 2);
        ReadOnlySpan<byte> table = WhitePremultiplied();
        for (int i = 0; i < pixels.Length; i += 2)
        {
            int coverage = pixels[i + 1];
            pixels[i] = table[2 * coverage];
            pixels[i + 1] = table[2 * coverage + 1];
        }
    }

    private static bool AllWhite(ReadOnlySpan<byte> grayAlpha)
    {
        for (int i = 0; i < grayAlpha.Length; i += 2)
            if (grayAlpha[i] != 255) return false;
        return true;
    }

    private static byte[]? _whitePremultiplied;

    /// <summary>White at each coverage 0-255 (gray and alpha bytes) as Raylib's premultiply leaves it.</summary>
    private static byte[] WhitePremultiplied()
    {
        if (_whitePremultiplied != null) return _whitePremultiplied;
        Image probe = Raylib.GenImageColor(256, 1, Color.White);
        Raylib.ImageFormat(ref probe, PixelFormat.UncompressedGrayAlpha);
        var pixels = new Span<byte>(probe.Data, 512);
        for (int coverage = 0; coverage < 256; coverage++)
        {
            pixels[2 * coverage] = 255;
            pixels[2 * coverage + 1] = (byte)coverage;
        }
        Raylib.ImageAlphaPremultiply(&probe);
        _whitePremultiplied = new Span<byte>(probe.Data, 512).ToArray();
        Raylib.UnloadImage(probe);
        return _whitePremultiplied;
    }

    /// <summary>Lets a font made by <see cref="Bake"/> go; its glyphs stay for the next bake.</summary>
    public static void Release(Font font)
    {
        if (font.Texture.Id != 0) Raylib.UnloadTexture(font.Texture);
        Raylib.MemFree(font.Recs);
        Raylib.MemFree(font.Glyphs);
    }

    /// <summary>Rasterises the characters not rasterised yet; false when the file is no font.</summary>
    private bool RasteriseNew(byte[] file, int[] codepoints)
    {
        int[] fresh = Array.FindAll(codepoints, c => !_glyphs.ContainsKey(c));
        if (fresh.Length == 0) return true;
        if (file.Length == 0) return false;
        fixed (byte* data = file)
        fixed (int* points = fresh)
        {
            GlyphInfo* made = Raylib.LoadFontData(data, file.Length, _size, points, fresh.Length, FontType.Default);
            if (made == null) return false;
            for (int i = 0; i < fresh.Length; i++) _glyphs[fresh[i]] = made[i];
            // The array only: the glyphs' pictures are kept.
            Raylib.MemFree(made);
        }
        return true;
    }

    public void Dispose()
    {
        foreach (GlyphInfo glyph in _glyphs.Values) Raylib.UnloadImage(glyph.Image);
        _glyphs.Clear();
    }
}
