using Raylib_cs;

namespace Gatebreak.Desktop.Rendering;

/// <summary>
/// The two ways colour is laid down. Normal drawing blends colour by the source's alpha but adds alpha up
/// properly (one plus, rather than alpha times alpha), so an offscreen image keeps the coverage it was
/// drawn with: the design screen stays opaque and cached sprite pictures come out premultiplied, which is
/// how they are then drawn.
/// </summary>
public static class Blending
{
    private const int GlZero = 0, GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    public static void Straight()
    {
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public static void Premultiplied() => Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);

    /// <summary>Copies pixels as they are (showing the finished design screen in the window).</summary>
    public static void Replace()
    {
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
    }
}
