using System.Globalization;
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Raylib_cs;
using Color = Gatebreak.Engine.Color;

namespace Gatebreak.Desktop.Rendering;

/// <summary>
/// Keeps sprite art drawn once into a texture, so a sprite costs one textured quad per frame instead of
/// all its shapes. A picture is drawn again when the art's version changes or when it is shown larger
/// than its picture's resolution; pictures unused for a while are let go, their textures kept in a
/// <see cref="TexturePool"/> for the next picture of that size. The picture is made with a
/// white tint and the sprite's tint multiplies it. Pictures hold premultiplied colour, like everything
/// else drawn (<see cref="Blending"/>).
/// </summary>
public sealed class SpriteCache : IDisposable
{
    /// <summary>Largest side of a cached picture, in pixels.</summary>
    public const int MaxSide = 4096;

    /// <summary>Frames a picture may go unused before it is let go.</summary>
    public const int KeepFrames = 300;

    /// <summary>Pictures a busy screen lets go of in a while; the lists that hold them start this long.</summary>
    public const int ListRoom = 128;

    private readonly Dictionary<SpriteArt, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    // Room made up front for the pictures let go in one frame and the spare entries, so the first frames that
    // let pictures go (300 frames in, while the player only watches) do not grow these lists.
    private readonly List<SpriteArt> _stale = new(ListRoom);
    // Entries of pictures let go, for the next pictures made: a sprite shown again after a while gets its
    // picture back without a new entry.
    private readonly Stack<Entry> _spare = new(ListRoom);
    private readonly Painter _painter = new();
    private readonly TexturePool _textures = new();
    private readonly RaylibCanvas _canvas;
    private readonly Action _suspendMain;
    private readonly Action _resumeMain;
    private long _frame;
    private long _drawn;

    private sealed class Entry
    {
        public RenderTexture2D target;
        public int version;
        public float pixelsPerUnit;
        public long lastUsed;

        /// <summary>Texture coordinates of the art's top right corner (the picture is rounded up to whole pixels).</summary>
        public float uMax, vMax;
    }

    /// <param name="suspendMain">Ends drawing into the design screen (so the picture can be drawn).</param>
    /// <param name="resumeMain">Takes drawing into the design screen up again, clip included.</param>
    public SpriteCache(FontBook fonts, IFontMetrics metrics, Action suspendMain, Action resumeMain)
    {
        _canvas = new RaylibCanvas(_painter, new TextPainter(_painter, fonts), metrics);
        _suspendMain = suspendMain;
        _resumeMain = resumeMain;
    }

    /// <summary>
    /// Draws the part <paramref name="source"/> of the art over <paramref name="dest"/> from its picture; false
    /// when it has none. The first frame makes no pictures: the art is drawn straight onto the screen, which
    /// shows the window sooner than drawing it into pictures and those onto the screen; they are made from the
    /// next frame on.
    /// </summary>
    public bool TryDraw(Painter main, SpriteArt art, RectF source, RectF dest, Color tint)
    {
        if (source.isEmpty || dest.isEmpty) return true;
        if (_frame == 0) return false;
        // A part stretched one way only (the middle of a sliced sprite) needs no more detail than the other way shows.
        Entry? e = Picture(art, main.PixelsPerUnit * MathF.Min(dest.width / source.width, dest.height / source.height));
        if (e == null) return false;
        float u = e.uMax / art.size.X, v = e.vMax / art.size.Y;
        main.TexturedQuad(e.target.Texture,
            new(dest.x, dest.yMax), new(dest.xMax, dest.yMax), new(dest.xMax, dest.y), new(dest.x, dest.y),
            source.x * u, source.yMax * v, source.xMax * u, source.y * v, main.ToRaylib(tint));
        return true;
    }

    /// <summary>Draws the art over <paramref name="dest"/> inside a triangle fan from its picture; false when it has none.</summary>
    public bool TryDrawFan(Painter main, SpriteArt art, RectF dest, Color tint, ReadOnlySpan<Vector2> fan)
    {
        if (dest.isEmpty || fan.Length < 3) return true;
        Entry? e = Picture(art, main.PixelsPerUnit * MathF.Min(dest.width / art.size.X, dest.height / art.size.Y));
        if (e == null) return false;
        main.TexturedFan(e.target.Texture, fan, dest, e.uMax, e.vMax, main.ToRaylib(tint));
        return true;
    }

    /// <summary>What the cache holds and has done so far, for the statistics of a long run.</summary>
    public string Describe()
    {
        long held = 0;
        foreach (Entry e in _entries.Values) held += (long)e.target.Texture.Width * e.target.Texture.Height;
        return string.Format(CultureInfo.InvariantCulture,
            "pictures held {0} ({1:0.0} Mpx), {2} drawn; textures pooled {3} ({4:0.0} Mpx), {5} made, {6} freed",
            _entries.Count, held / 1e6, _drawn, _textures.count, _textures.pixels / 1e6, _textures.made, _textures.freed);
    }

    /// <summary>Lets go of pictures not used for <see cref="KeepFrames"/> frames; call once per frame.</summary>
    public void EndFrame()
    {
        _frame++;
        _stale.Clear();
        foreach (KeyValuePair<SpriteArt, Entry> kv in _entries)
            if (_frame - kv.Value.lastUsed > KeepFrames) _stale.Add(kv.Key);
        foreach (SpriteArt art in _stale)
        {
            Entry e = _entries[art];
            _textures.Give(e.target);
            e.target = default;
            _entries.Remove(art);
            _spare.Push(e);
        }
    }

    private Entry? Picture(SpriteArt art, float pixelsPerUnit)
    {
        if (art.size.X <= 0 || art.size.Y <= 0) return null;
        // Resolution in steps of a quarter octave, so a sprite that grows a little is not drawn again each
        // frame, and never past the largest picture (a sprite blown up that far is shown a little soft).
        float wanted = MathF.Pow(2f, MathF.Ceiling(MathF.Log2(MathF.Max(pixelsPerUnit, 1f / 64f)) * 4f) / 4f);
        wanted = MathF.Min(wanted, MaxSide / MathF.Max(art.size.X, art.size.Y));
        if (_entries.TryGetValue(art, out Entry? e) && e.version == art.version && e.pixelsPerUnit >= wanted)
        {
            e.lastUsed = _frame;
            return e;
        }
        e ??= _spare.Count > 0 ? _spare.Pop() : new Entry();
        Render(art, e, wanted);
        _entries[art] = e;
        return e;
    }

    private void Render(SpriteArt art, Entry e, float pixelsPerUnit)
    {
        int w = Math.Max(1, (int)MathF.Ceiling(art.size.X * pixelsPerUnit));
        int h = Math.Max(1, (int)MathF.Ceiling(art.size.Y * pixelsPerUnit));
        _suspendMain();
        // A new version of the same size is drawn over the old picture.
        if (e.target.Id != 0 && (e.target.Texture.Width != w || e.target.Texture.Height != h))
        {
            _textures.Give(e.target);
            e.target = default;
        }
        if (e.target.Id == 0) e.target = _textures.Take(w, h);
        _drawn++;
        Raylib.BeginTextureMode(e.target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Blending.Premultiplied();
        // The picture's pixel size is a whole number; its design screen is centred, so offset the art's
        // native rectangle to sit on the picture's bottom left corner.
        _painter.Begin(w, h, pixelsPerUnit);
        _canvas.Reset();
        _canvas.PushTransform(Matrix3x2.CreateTranslation(-w / pixelsPerUnit * 0.5f, -h / pixelsPerUnit * 0.5f));
        art.Draw(_canvas, art.nativeRect, Color.White);
        _canvas.PopTransform();
        _painter.End();
        Raylib.EndTextureMode();
        _resumeMain();
        e.version = art.version;
        e.pixelsPerUnit = pixelsPerUnit;
        e.uMax = art.size.X * pixelsPerUnit / w;
        e.vMax = art.size.Y * pixelsPerUnit / h;
        e.lastUsed = _frame;
    }

    public void Dispose()
    {
        foreach (Entry e in _entries.Values) Raylib.UnloadRenderTexture(e.target);
        _entries.Clear();
        _textures.Dispose();
    }
}
