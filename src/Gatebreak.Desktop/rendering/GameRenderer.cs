using System.Numerics;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Scene;
using Raylib_cs;

namespace Gatebreak.Desktop.Rendering;

/// <summary>
/// Draws the world into an offscreen image of the design screen (twice its size once the window is as
/// large as the design screen, so edges come out smooth) and shows that image letterboxed in the window
/// with bilinear filtering.
/// </summary>
public sealed class GameRenderer : IDisposable
{
    private readonly FontBook _fonts;
    private readonly Painter _painter = new();
    private readonly TextPainter _text;
    private RenderTexture2D _target;
    private int _targetScale;

    public GameRenderer(FontBook fonts)
    {
        _fonts = fonts;
        _text = new TextPainter(_painter, fonts);
    }

    public Painter painter => _painter;
    public TextPainter text => _text;

    /// <summary>Draws the world's current state into the offscreen design screen.</summary>
    public void Draw(World world, Letterbox box)
    {
        EnsureTarget(box.supersample);
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        _painter.Begin(_target.Texture.Width, _target.Texture.Height, _targetScale);
        DrawWorld(world);
        _painter.End();
        Raylib.EndTextureMode();
    }

    private void DrawWorld(World world)
    {
    }

    /// <summary>Begins the window's frame and shows the design screen in it; the caller ends the frame.</summary>
    public void Present(Letterbox box)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        if (_target.Id == 0) return;
        (float x, float y, float w, float h) = box.viewport;
        var source = new Rectangle(0, 0, _target.Texture.Width, -_target.Texture.Height);
        Raylib.DrawTexturePro(_target.Texture, source, new Rectangle(x, y, w, h), Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    /// <summary>Writes what the window shows now (call between <see cref="Present"/> and the frame's end) as a PNG.</summary>
    public void Capture(string path)
    {
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null) Directory.CreateDirectory(folder);
            if (!Raylib.ExportImage(image, path)) Log.Error($"Screenshot not written to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot not written to {path}: {e.Message}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Shows the last drawn frame once more and writes it as a PNG (the picture taken when the program ends).</summary>
    public void PresentAndCapture(Letterbox box, string path)
    {
        Present(box);
        Capture(path);
        Raylib.EndDrawing();
    }

    private void EnsureTarget(int scale)
    {
        if (_target.Id != 0 && _targetScale == scale) return;
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _targetScale = scale;
        _target = Raylib.LoadRenderTexture((int)Letterbox.DesignWidth * scale, (int)Letterbox.DesignHeight * scale);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
        _fonts.Dispose();
    }
}
