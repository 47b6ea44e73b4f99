using System.Diagnostics;
using Gatebreak.Desktop.App;
using Gatebreak.Engine.Logging;
using Raylib_cs;

namespace Gatebreak.Desktop.Rendering;

/// <summary>
/// One font file baked into textures at a few pixel sizes, each carrying exactly the characters in use.
/// A text with a new character adds it and the sizes in use are baked again before they are next used.
/// Text is drawn from the nearest size at or above the one asked for, so it is only ever scaled down.
/// </summary>
public sealed class FontFace : IDisposable
{
    /// <summary>Pixel sizes glyphs are baked at.</summary>
    public static readonly int[] BakeSizes = { 24, 48, 96, 192, 320 };

    private readonly string? _file;
    private byte[]? _fileBytes;
    private readonly CodepointSet _codepoints = new();
    private readonly BakedFont?[] _fonts = new BakedFont?[BakeSizes.Length];
    private readonly GlyphRaster?[] _rasters = new GlyphRaster?[BakeSizes.Length];
    private readonly int[] _bakedVersion = new int[BakeSizes.Length];

    public FontFace(string? file) => _file = file;

    public string? file => _file;

    public static int BucketFor(float pixelSize)
    {
        for (int i = 0; i < BakeSizes.Length; i++)
            if (BakeSizes[i] >= pixelSize) return i;
        return BakeSizes.Length - 1;
    }

    /// <summary>The font to draw or measure the text at the pixel size with; bakes first when needed.</summary>
    public BakedFont For(ReadOnlySpan<char> text, float pixelSize)
    {
        _codepoints.AddFrom(text);
        int b = BucketFor(pixelSize);
        BakedFont? f = _fonts[b];
        if (f != null && _bakedVersion[b] == _codepoints.version) return f;
        return Bake(b);
    }

    private BakedFont Bake(int bucket)
    {
        long started = Stopwatch.GetTimestamp();
        if (_fonts[bucket] is BakedFont old)
        {
            // Text already queued may still use the old glyph texture: draw it before letting it go.
            Rlgl.DrawRenderBatchActive();
            if (old.owned) GlyphRaster.Release(old.font);
        }
        Font font;
        bool owned = false;
        if (_file == null)
        {
            font = Raylib.GetFontDefault();
        }
        else
        {
            GlyphRaster raster = _rasters[bucket] ??= new GlyphRaster(BakeSizes[bucket]);
            font = raster.Bake(FileBytes(), _codepoints.ToArray());
            if (font.Texture.Id == 0)
            {
                Log.Error($"Font '{_file}' could not be baked; using the built-in font");
                if (font.GlyphCount > 0) GlyphRaster.Release(font);
                font = Raylib.GetFontDefault();
            }
            else
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                owned = true;
            }
        }
        var baked = new BakedFont(font, owned);
        _fonts[bucket] = baked;
        _bakedVersion[bucket] = _codepoints.version;
        StartupTimeline.AddSpent("font bake " + BakeSizes[bucket], started);
        return baked;
    }

    /// <summary>The font file's bytes, read once: every bake reads the same file (a Hangul face is some 5 MB).</summary>
    private byte[] FileBytes()
    {
        if (_fileBytes != null) return _fileBytes;
        try
        {
            return _fileBytes = File.ReadAllBytes(_file!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Font '{_file}' could not be read: {e.Message}");
            return _fileBytes = [];
        }
    }

    public void Dispose()
    {
        for (int i = 0; i < _fonts.Length; i++)
        {
            if (_fonts[i] is BakedFont f && f.owned) GlyphRaster.Release(f.font);
            _fonts[i] = null;
            _rasters[i]?.Dispose();
            _rasters[i] = null;
        }
    }
}
