using System.Numerics;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Raylib_cs;

namespace Gatebreak.Desktop.Rendering;

/// <summary>
/// Draws the world into an offscreen image of the design screen (larger than the window shows it, see
/// <see cref="RenderScale"/>, so edges come out smooth) and shows that image letterboxed in the window
/// with bilinear filtering. The world's widgets are drawn by the engine's <see cref="UIRoot"/> through a
/// <see cref="RaylibCanvas"/>; label sizes come from the same fonts (<see cref="Fonts.metrics"/>).
/// </summary>
public sealed class GameRenderer : IDisposable
{
    private readonly FontBook _fonts;
    private readonly Painter _painter = new();
    private readonly TextPainter _text;
    private readonly RaylibCanvas _canvas;
    private readonly SpriteCache _sprites;
    private readonly RaylibFontMetrics _metrics;
    private RenderTexture2D _target;
    private float _targetScale = 1f;
    private bool _mipmapped;

    public GameRenderer(FontBook fonts)
    {
        _fonts = fonts;
        _text = new TextPainter(_painter, fonts);
        _metrics = new RaylibFontMetrics(_text, () => _targetScale);
        Fonts.metrics = _metrics;
        _canvas = new RaylibCanvas(_painter, _text, _metrics);
        _sprites = new SpriteCache(fonts, _metrics, SuspendTarget, ResumeTarget);
        _canvas.sprites = _sprites;
    }

    /// <summary>The sprite pictures and textures held now, for the statistics of a long run.</summary>
    public string DescribePictures() => _sprites.Describe();

    /// <summary>Draws the world's current state into the offscreen design screen.</summary>
    public void Draw(World world, Letterbox box)
    {
        EnsureTarget(RenderScale.PixelsPerUnit(box.scale));
        ShowThroughMipmaps(RenderScale.NeedsMipmaps(_targetScale, box.scale));
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Blending.Premultiplied();
        _painter.Begin(_target.Texture.Width, _target.Texture.Height, _targetScale);
        _canvas.Reset();
        world.Service<UIRoot>().Draw(_canvas);
        _painter.End();
        Raylib.EndTextureMode();
        if (_mipmapped) Raylib.GenTextureMipmaps(ref _target.Texture);
        _sprites.EndFrame();
    }

    /// <summary>A design screen shown much smaller than it is drawn is read through mipmaps (see <see cref="RenderScale.NeedsMipmaps"/>).</summary>
    private void ShowThroughMipmaps(bool mipmaps)
    {
        if (mipmaps == _mipmapped) return;
        _mipmapped = mipmaps;
        Raylib.SetTextureFilter(_target.Texture, mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
    }

    // A sprite picture is drawn into its own texture in the middle of the frame: the design screen's
    // drawing is set aside and taken up again with its clip.
    private void SuspendTarget()
    {
        Rlgl.DrawRenderBatchActive();
        _painter.SetClip(0, 0, 0, 0, whole: true);
        Raylib.EndTextureMode();
    }

    private void ResumeTarget()
    {
        Raylib.BeginTextureMode(_target);
        Blending.Premultiplied();
        _painter.Begin(_target.Texture.Width, _target.Texture.Height, _targetScale);
        _canvas.Resume();
    }

    /// <summary>Begins the window's frame and shows the design screen in it; the caller ends the frame.</summary>
    public void Present(Letterbox box)
    {
        Raylib.BeginDrawing();
        ShowLetterboxed(box);
    }

    private void ShowLetterboxed(Letterbox box)
    {
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        if (_target.Id == 0) return;
        (float x, float y, float w, float h) = box.viewport;
        var source = new Rectangle(0, 0, _target.Texture.Width, -_target.Texture.Height);
        Blending.Replace();
        Raylib.DrawTexturePro(_target.Texture, source, new Rectangle(x, y, w, h), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// Writes the picture the window shows (the design screen letterboxed at the window's size) as a PNG;
    /// false, with an error line, when it could not be written. The picture is drawn again into a texture of the
    /// window's size and read from there: a window that has been resized or switched to full screen reads its
    /// own pixels back at the size it opened with, cut off.
    /// </summary>
    public bool Capture(Letterbox box, string path)
    {
        Rlgl.DrawRenderBatchActive();
        RenderTexture2D shot = Raylib.LoadRenderTexture(Math.Max(1, box.windowWidth), Math.Max(1, box.windowHeight));
        Raylib.BeginTextureMode(shot);
        ShowLetterboxed(box);
        Raylib.EndTextureMode();
        Image image = Raylib.LoadImageFromTexture(shot.Texture);
        Raylib.UnloadRenderTexture(shot);
        // Textures are stored bottom row first.
        Raylib.ImageFlipVertical(ref image);
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null) Directory.CreateDirectory(folder);
            if (Raylib.ExportImage(image, path)) return true;
            Log.Error($"Screenshot not written to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot not written to {path}: {e.Message}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        return false;
    }

    /// <summary>Shows the last drawn frame once more and writes it as a PNG (the picture taken when the program ends).</summary>
    public bool PresentAndCapture(Letterbox box, string path)
    {
        Present(box);
        bool written = Capture(box, path);
        Raylib.EndDrawing();
        return written;
    }

    private void EnsureTarget(float scale)
    {
        if (_target.Id != 0 && _targetScale == scale) return;
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _targetScale = scale;
        _target = ColourTarget.Make(RenderScale.PixelWidth(scale), RenderScale.PixelHeight(scale));
        _mipmapped = false;
        // Text is now measured with glyphs baked for the new resolution: labels lay themselves out again.
        Fonts.metrics = _metrics;
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
        _sprites.Dispose();
        _fonts.Dispose();
    }
}
