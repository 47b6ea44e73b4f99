using Raylib_cs;

namespace Gatebreak.Desktop.Rendering;

/// <summary>
/// How colour is laid down. Everything is drawn premultiplied (colour already multiplied by its alpha,
/// glyph textures included), so shapes, text and cached sprite pictures share one blend mode and the
/// batch never has to be flushed to switch between them. The design screen stays opaque, and a picture
/// drawn into a clear texture comes out premultiplied, ready to be drawn the same way.
/// </summary>
public static class Blending
{
    private const int GlZero = 0, GlOne = 1, GlFuncAdd = 0x8006;

    public static void Premultiplied() => Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);

    /// <summary>Copies pixels as they are (showing the finished design screen in the window).</summary>
    public static void Replace()
    {
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
    }
}
