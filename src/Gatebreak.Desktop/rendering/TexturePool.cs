using Raylib_cs;

namespace Gatebreak.Desktop.Rendering;

/// <summary>
/// Render textures let go by the sprite cache, kept for the next picture of the same size. Pictures come and
/// go all session long (an effect shown now and then, a sprite drawn a size larger); making and freeing a GL
/// texture each time leaves the driver's memory growing, while handing back one of the right size costs
/// nothing. The pool holds at most <see cref="MaxPixels"/> pixels; past that the oldest are freed.
/// </summary>
public sealed class TexturePool : IDisposable
{
    /// <summary>Pixels the pool may keep unused, about 16 MB of picture.</summary>
    public const long MaxPixels = 4L << 20;

    // Oldest first; few enough that a walk for a size is cheap beside drawing a picture. Made long enough at
    // once that a texture handed back in a plain frame does not grow it.
    private readonly List<RenderTexture2D> _free = new(SpriteCache.ListRoom);
    private long _pixels;

    /// <summary>Textures kept unused now.</summary>
    public int count => _free.Count;

    public long pixels => _pixels;

    /// <summary>Textures made and freed so far: a long session should stop making them once warmed up.</summary>
    public long made { get; private set; }

    public long freed { get; private set; }

    /// <summary>A cleared texture of the size, from the pool when it holds one.</summary>
    public RenderTexture2D Take(int width, int height)
    {
        for (int i = _free.Count - 1; i >= 0; i--)
        {
            RenderTexture2D t = _free[i];
            if (t.Texture.Width != width || t.Texture.Height != height) continue;
            _free.RemoveAt(i);
            _pixels -= Pixels(t);
            return t;
        }
        made++;
        return ColourTarget.Make(width, height);
    }

    public void Give(RenderTexture2D texture)
    {
        if (texture.Id == 0) return;
        _free.Add(texture);
        _pixels += Pixels(texture);
        while (_pixels > MaxPixels && _free.Count > 0)
        {
            _pixels -= Pixels(_free[0]);
            Raylib.UnloadRenderTexture(_free[0]);
            _free.RemoveAt(0);
            freed++;
        }
    }

    private static long Pixels(RenderTexture2D t) => (long)t.Texture.Width * t.Texture.Height;

    public void Dispose()
    {
        foreach (RenderTexture2D t in _free) Raylib.UnloadRenderTexture(t);
        _free.Clear();
        _pixels = 0;
    }
}
