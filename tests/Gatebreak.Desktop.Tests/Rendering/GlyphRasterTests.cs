using Gatebreak.Desktop.Rendering;
using Raylib_cs;

namespace Gatebreak.Desktop.Tests.Rendering;

/// <summary>The glyph atlas made a few characters at a time is the one Raylib makes of them all at once.</summary>
public unsafe class GlyphRasterTests
{
    [Fact]
    public void AnAtlasBakedCharacterByCharacterGroupIsTheOneRaylibMakesAtOnce()
    {
        string? fontFile = FontLocator.Find("ko", null);
        Assert.NotNull(fontFile);
        byte[] file = File.ReadAllBytes(fontFile!);
        int[] ascii = Enumerable.Range(32, 95).ToArray();
        int[] withHangul = [.. ascii, .. "게스트로그인계정보삭제".Select(c => (int)c).Order()];
        using var raster = new GlyphRaster(48);
        Release(raster.Pack(file, ascii, out Image first), first);

        Font font = raster.Pack(file, withHangul, out Image atlas);
        Font raylibs = RaylibsOwnAtlas(file, 48, withHangul, out Image expected);
        try
        {
            Assert.Equal(withHangul.Length, font.GlyphCount);
            Assert.Equal((expected.Width, expected.Height, expected.Format), (atlas.Width, atlas.Height, atlas.Format));
            Assert.True(Bytes(expected).SequenceEqual(Bytes(atlas)), "the atlas's pixels differ");
            for (int i = 0; i < withHangul.Length; i++)
            {
                Assert.Equal(raylibs.Recs[i], font.Recs[i]);
                GlyphInfo glyph = raylibs.Glyphs[i];
                Assert.Equal((glyph.Value, glyph.OffsetX, glyph.OffsetY, glyph.AdvanceX),
                    (font.Glyphs[i].Value, font.Glyphs[i].OffsetX, font.Glyphs[i].OffsetY, font.Glyphs[i].AdvanceX));
            }
        }
        finally
        {
            Release(font, atlas);
            Raylib.UnloadFontData(raylibs.Glyphs, withHangul.Length);
            Raylib.MemFree(raylibs.Recs);
            Raylib.UnloadImage(expected);
        }
    }

    [Theory]
    [InlineData(255)]
    [InlineData(200)]
    public void ThePremultipliedAtlasHasTheBytesOfRaylibsOwnPremultiply(int gray)
    {
        Image ours = Raylib.GenImageColor(16, 16, Color.White);
        Raylib.ImageFormat(ref ours, PixelFormat.UncompressedGrayAlpha);
        Span<byte> pixels = Bytes(ours);
        for (int i = 0; i < 256; i++)
        {
            pixels[2 * i] = (byte)(i == 77 ? gray : 255);
            pixels[2 * i + 1] = (byte)i;
        }
        Image raylibs = Raylib.ImageCopy(ours);

        GlyphRaster.Premultiply(ref ours);
        Raylib.ImageAlphaPremultiply(ref raylibs);

        Assert.Equal(raylibs.Format, ours.Format);
        Assert.True(Bytes(raylibs).SequenceEqual(Bytes(ours)));
        Raylib.UnloadImage(ours);
        Raylib.UnloadImage(raylibs);
    }

    private static Font RaylibsOwnAtlas(byte[] file, int size, int[] codepoints, out Image atlas)
    {
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            GlyphInfo* glyphs = Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
            Rectangle* recs;
            atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphRaster.Padding, 0);
            Raylib.ImageAlphaPremultiply(ref atlas);
            return new Font { Glyphs = glyphs, Recs = recs, GlyphCount = codepoints.Length };
        }
    }

    private static Span<byte> Bytes(Image image) => new(image.Data, image.Width * image.Height * 2);

    private static void Release(Font font, Image atlas)
    {
        GlyphRaster.Release(font);
        Raylib.UnloadImage(atlas);
    }
}
