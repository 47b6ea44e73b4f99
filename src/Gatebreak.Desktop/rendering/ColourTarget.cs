using Gatebreak.Engine.Logging;
using Raylib_cs;

namespace Gatebreak.Desktop.Rendering;

/// <summary>
/// Offscreen images to draw into that hold colour only. Raylib's own render texture carries a depth buffer as
/// large as the picture, which 2D drawing never reads: the design screen and every sprite picture would take
/// twice the memory they need (the design screen's depth alone is 18 MB at 1080p). Raylib's unloading of a
/// render texture frees these as well.
/// </summary>
public static class ColourTarget
{
    public static unsafe RenderTexture2D Make(int width, int height)
    {
        const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
        var target = new RenderTexture2D
        {
            Id = Rlgl.LoadFramebuffer(),
            Texture = new Texture2D
            {
                Id = Rlgl.LoadTexture(null, width, height, format, 1),
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = format,
            },
        };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(target.Id)) Log.Warning($"An offscreen image of {width} x {height} cannot be drawn into");
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return target;
    }
}
