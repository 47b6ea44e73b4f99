using System.Numerics;
using Raylib_cs;
using EngineColor = Gatebreak.Engine.Color;

namespace Gatebreak.Desktop.Rendering;

/// <summary>
/// Draws triangles given in design units into the offscreen design screen. Points go through the current
/// transform, then to pixels (origin at the centre and y up become top left and y down, times the
/// supersampling factor). Colours are multiplied by the current alpha. Clips are scissor rectangles in
/// the offscreen image's pixels. Keeps no per-call allocations: the stacks are reused frame to frame.
/// </summary>
public sealed class Painter
{
    private readonly List<Matrix3x2> _transforms = new();
    private readonly List<float> _alphas = new();
    private readonly List<PixelRect> _clips = new();
    private Matrix3x2 _transform = Matrix3x2.Identity;
    private float _alpha = 1f;
    private float _ss = 1f;
    private float _halfW, _halfH;
    private int _pixelW, _pixelH;

    /// <summary>Pixels per design unit of the image being drawn.</summary>
    public float supersample => _ss;

    public Matrix3x2 transform => _transform;

    public float alpha => _alpha;

    /// <summary>Starts a frame on an image of the given pixel size.</summary>
    public void Begin(int pixelWidth, int pixelHeight, float supersample)
    {
        _pixelW = pixelWidth;
        _pixelH = pixelHeight;
        _halfW = pixelWidth * 0.5f;
        _halfH = pixelHeight * 0.5f;
        _ss = supersample;
        _transform = Matrix3x2.Identity;
        _alpha = 1f;
        _transforms.Clear();
        _alphas.Clear();
        _clips.Clear();
        // Our points turn clockwise or not depending on the transform; draw both faces.
        Rlgl.DisableBackfaceCulling();
    }

    public void End()
    {
        if (_clips.Count > 0) Raylib.EndScissorMode();
        _clips.Clear();
        Rlgl.DrawRenderBatchActive();
    }

    public void PushTransform(Matrix3x2 local)
    {
        _transforms.Add(_transform);
        _transform = local * _transform;
    }

    public void PopTransform()
    {
        if (_transforms.Count == 0) return;
        _transform = _transforms[^1];
        _transforms.RemoveAt(_transforms.Count - 1);
    }

    public void PushAlpha(float a)
    {
        _alphas.Add(_alpha);
        _alpha *= Math.Clamp(a, 0f, 1f);
    }

    public void PopAlpha()
    {
        if (_alphas.Count == 0) return;
        _alpha = _alphas[^1];
        _alphas.RemoveAt(_alphas.Count - 1);
    }

    /// <summary>Clips to a design rectangle (its bounding box under the current transform), inside any clip already set.</summary>
    public void PushClip(float x, float y, float width, float height)
    {
        Vector2 a = ToPixel(new Vector2(x, y)), b = ToPixel(new Vector2(x + width, y + height));
        Vector2 c = ToPixel(new Vector2(x, y + height)), d = ToPixel(new Vector2(x + width, y));
        var rect = PixelRect.FromCorners(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
        rect = _clips.Count > 0 ? rect.Intersect(_clips[^1]) : rect.Intersect(new PixelRect(0, 0, _pixelW, _pixelH));
        _clips.Add(rect);
        ApplyClip();
    }

    public void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.RemoveAt(_clips.Count - 1);
        ApplyClip();
    }

    private void ApplyClip()
    {
        // Scissor changes take effect for what is drawn after them, so send what is queued first.
        Rlgl.DrawRenderBatchActive();
        if (_clips.Count == 0)
        {
            Raylib.EndScissorMode();
            return;
        }
        PixelRect r = _clips[^1];
        Raylib.BeginScissorMode(r.x, r.y, r.width, r.height);
    }

    /// <summary>Design point (after the current transform) to offscreen pixel.</summary>
    public Vector2 ToPixel(Vector2 design)
    {
        Vector2 p = Vector2.Transform(design, _transform);
        return new Vector2(_halfW + p.X * _ss, _halfH - p.Y * _ss);
    }

    /// <summary>How many pixels one design unit spans under the current transform (for choosing detail).</summary>
    public float PixelsPerUnit
    {
        get
        {
            float sx = MathF.Sqrt(_transform.M11 * _transform.M11 + _transform.M12 * _transform.M12);
            float sy = MathF.Sqrt(_transform.M21 * _transform.M21 + _transform.M22 * _transform.M22);
            return MathF.Max(sx, sy) * _ss;
        }
    }

    public Raylib_cs.Color ToRaylib(EngineColor c)
    {
        float a = c.a * _alpha;
        return new Raylib_cs.Color(Byte(c.r), Byte(c.g), Byte(c.b), Byte(a));
    }

    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, EngineColor ca, EngineColor cb, EngineColor cc)
    {
        Rlgl.Begin(DrawMode.Triangles);
        Vertex(a, ToRaylib(ca));
        Vertex(b, ToRaylib(cb));
        Vertex(c, ToRaylib(cc));
        Rlgl.End();
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, EngineColor color)
    {
        Raylib_cs.Color k = ToRaylib(color);
        if (k.A == 0) return;
        Rlgl.Begin(DrawMode.Triangles);
        Vertex(a, k);
        Vertex(b, k);
        Vertex(c, k);
        Rlgl.End();
    }

    /// <summary>A quadrilateral a-b-c-d (in order round its edge) with a colour per corner.</summary>
    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, EngineColor ca, EngineColor cb, EngineColor cc, EngineColor cd)
    {
        Raylib_cs.Color ka = ToRaylib(ca), kb = ToRaylib(cb), kc = ToRaylib(cc), kd = ToRaylib(cd);
        if ((ka.A | kb.A | kc.A | kd.A) == 0) return;
        Rlgl.Begin(DrawMode.Triangles);
        Vertex(a, ka); Vertex(b, kb); Vertex(c, kc);
        Vertex(a, ka); Vertex(c, kc); Vertex(d, kd);
        Rlgl.End();
    }

    /// <summary>A convex polygon filled from its first point, with one colour per point.</summary>
    public void Fan(ReadOnlySpan<Vector2> points, ReadOnlySpan<EngineColor> colors)
    {
        if (points.Length < 3) return;
        Raylib_cs.Color k0 = ToRaylib(colors[0]);
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 1; i + 1 < points.Length; i++)
        {
            Vertex(points[0], k0);
            Vertex(points[i], ToRaylib(colors[i]));
            Vertex(points[i + 1], ToRaylib(colors[i + 1]));
        }
        Rlgl.End();
    }

    public void Fan(ReadOnlySpan<Vector2> points, EngineColor color)
    {
        if (points.Length < 3) return;
        Raylib_cs.Color k = ToRaylib(color);
        if (k.A == 0) return;
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 1; i + 1 < points.Length; i++)
        {
            Vertex(points[0], k);
            Vertex(points[i], k);
            Vertex(points[i + 1], k);
        }
        Rlgl.End();
    }

    /// <summary>The band between two outlines of equal length (a stroked closed shape).</summary>
    public void Band(ReadOnlySpan<Vector2> outer, ReadOnlySpan<Vector2> inner, EngineColor color, bool closed)
    {
        Raylib_cs.Color k = ToRaylib(color);
        if (k.A == 0 || outer.Length < 2) return;
        int n = outer.Length, segments = closed ? n : n - 1;
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < segments; i++)
        {
            int j = (i + 1) % n;
            Vertex(outer[i], k); Vertex(outer[j], k); Vertex(inner[j], k);
            Vertex(outer[i], k); Vertex(inner[j], k); Vertex(inner[i], k);
        }
        Rlgl.End();
    }

    /// <summary>A textured quad: design corners a (top left) b (top right) c (bottom right) d (bottom left), texture coordinates u0..u1, v0..v1.</summary>
    public void TexturedQuad(Texture2D texture, Vector2 a, Vector2 b, Vector2 c, Vector2 d,
        float u0, float v0, float u1, float v1, Raylib_cs.Color tint)
    {
        if (tint.A == 0) return;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        TexVertex(a, u0, v0);
        TexVertex(d, u0, v1);
        TexVertex(c, u1, v1);
        TexVertex(b, u1, v0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Vertex(Vector2 design, Raylib_cs.Color k)
    {
        Vector2 p = ToPixel(design);
        Rlgl.Color4ub(k.R, k.G, k.B, k.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void TexVertex(Vector2 design, float u, float v)
    {
        Vector2 p = ToPixel(design);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}

/// <summary>A rectangle of whole pixels, top left origin.</summary>
public readonly record struct PixelRect(int x, int y, int width, int height)
{
    public static PixelRect FromCorners(float left, float top, float right, float bottom)
    {
        int l = (int)MathF.Floor(left), t = (int)MathF.Floor(top);
        int r = (int)MathF.Ceiling(right), b = (int)MathF.Ceiling(bottom);
        return new PixelRect(l, t, Math.Max(0, r - l), Math.Max(0, b - t));
    }

    public PixelRect Intersect(PixelRect o)
    {
        int l = Math.Max(x, o.x), t = Math.Max(y, o.y);
        int r = Math.Min(x + width, o.x + o.width), b = Math.Min(y + height, o.y + o.height);
        return new PixelRect(l, t, Math.Max(0, r - l), Math.Max(0, b - t));
    }
}
