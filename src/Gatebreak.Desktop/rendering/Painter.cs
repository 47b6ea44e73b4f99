using System.Numerics;
using Gatebreak.Engine.Rendering;
using Raylib_cs;
using EngineColor = Gatebreak.Engine.Color;

namespace Gatebreak.Desktop.Rendering;

/// <summary>
/// Draws triangles given in design units into an offscreen image. Points go through <see cref="transform"/>,
/// then to pixels (origin at the centre and y up become top left and y down, times the supersampling
/// factor). Colours are multiplied by <see cref="alpha"/>. The clip is a scissor rectangle in the image's
/// pixels. The canvas above keeps the stacks; this class only applies the current state.
/// </summary>
public sealed class Painter
{
    private float _ss = 1f;
    private float _halfW, _halfH;
    private int _pixelW, _pixelH;
    private bool _clipped;

    public Matrix3x2 transform { get; set; } = Matrix3x2.Identity;

    public float alpha { get; set; } = 1f;

    /// <summary>Starts drawing on an image of the given pixel size, showing the design screen at <paramref name="supersample"/> pixels per unit.</summary>
    public void Begin(int pixelWidth, int pixelHeight, float supersample)
    {
        _pixelW = pixelWidth;
        _pixelH = pixelHeight;
        _halfW = pixelWidth * 0.5f;
        _halfH = pixelHeight * 0.5f;
        _ss = supersample;
        transform = Matrix3x2.Identity;
        alpha = 1f;
        _clipped = false;
        // Our points turn clockwise or not depending on the transform; draw both faces.
        Rlgl.DisableBackfaceCulling();
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        if (_clipped) Raylib.EndScissorMode();
        _clipped = false;
    }

    /// <summary>Limits drawing to a rectangle of the design screen (bottom left x, y; y up), or lifts the limit when <paramref name="whole"/>.</summary>
    public void SetClip(float x, float y, float width, float height, bool whole)
    {
        // Scissor changes act on what is drawn after them, so send what is queued first.
        Rlgl.DrawRenderBatchActive();
        if (whole)
        {
            if (_clipped) Raylib.EndScissorMode();
            _clipped = false;
            return;
        }
        var r = PixelRect.FromCorners(_halfW + x * _ss, _halfH - (y + height) * _ss, _halfW + (x + width) * _ss, _halfH - y * _ss)
            .Intersect(new PixelRect(0, 0, _pixelW, _pixelH));
        Raylib.BeginScissorMode(r.x, r.y, r.width, r.height);
        _clipped = true;
    }

    /// <summary>Design point (after the current transform) to offscreen pixel.</summary>
    public Vector2 ToPixel(Vector2 design)
    {
        Vector2 p = Vector2.Transform(design, transform);
        return new Vector2(_halfW + p.X * _ss, _halfH - p.Y * _ss);
    }

    /// <summary>How many pixels one design unit spans under the current transform (for choosing detail).</summary>
    public float PixelsPerUnit
    {
        get
        {
            Matrix3x2 m = transform;
            float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
            float sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
            return MathF.Max(sx, sy) * _ss;
        }
    }

    /// <summary>The colour with the current alpha, premultiplied (see <see cref="Blending"/>).</summary>
    public Raylib_cs.Color ToRaylib(EngineColor c)
    {
        float a = Math.Clamp(c.a * alpha, 0f, 1f);
        return new Raylib_cs.Color(Byte(c.r * a), Byte(c.g * a), Byte(c.b * a), Byte(a));
    }

    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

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

    /// <summary>A convex polygon filled from its first point.</summary>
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

    /// <summary>
    /// A texture shown over <paramref name="dest"/> but only inside a triangle fan (first point the hub);
    /// the texture's corner (0, 0) sits at dest's bottom left and (uMax, vMax) at its top right.
    /// </summary>
    public void TexturedFan(Texture2D texture, ReadOnlySpan<Vector2> fan, RectF dest, float uMax, float vMax, Raylib_cs.Color tint)
    {
        if (tint.A == 0 || fan.Length < 3) return;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 1; i + 1 < fan.Length; i++)
        {
            FanVertex(fan[0], dest, uMax, vMax);
            FanVertex(fan[i], dest, uMax, vMax);
            FanVertex(fan[i + 1], dest, uMax, vMax);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void FanVertex(Vector2 p, RectF dest, float uMax, float vMax) =>
        TexVertex(p, (p.X - dest.x) / dest.width * uMax, (p.Y - dest.y) / dest.height * vMax);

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
