using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;

namespace Gatebreak.Game.Art.Maps;

/// <summary>Small drawing pieces shared by the map layers, and a fixed noise so every map draws the same each time.</summary>
internal static class MapShapes
{
    /// <summary>A number in 0 … 1 that depends only on the seed and the index.</summary>
    public static float Noise(int seed, int i)
    {
        uint h = (uint)(seed * 374761393 + i * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>A round-topped hill standing on <paramref name="baseY"/>.</summary>
    public static void Hill(ICanvas c, float x, float baseY, float halfWidth, float height, Color color)
    {
        c.FillEllipse(new Vector2(x, baseY), new Vector2(halfWidth, height), color);
    }

    /// <summary>A pointed mountain, with an optional cap of snow.</summary>
    public static void Mountain(ICanvas c, float x, float baseY, float halfWidth, float height, Color color, Color? cap)
    {
        c.FillTriangle(new Vector2(x - halfWidth, baseY), new Vector2(x + halfWidth, baseY), new Vector2(x, baseY + height), color);
        if (cap is Color snow)
        {
            float k = 0.3f;
            c.FillTriangle(new Vector2(x - halfWidth * k, baseY + height * (1 - k)), new Vector2(x + halfWidth * k, baseY + height * (1 - k)),
                new Vector2(x, baseY + height), snow);
        }
    }

    public static void RoundTree(ICanvas c, float x, float baseY, float size, Color trunk, Color crown)
    {
        c.FillRect(new RectF(x - size * 0.08f, baseY, size * 0.16f, size * 0.6f), trunk);
        c.FillCircle(new Vector2(x, baseY + size * 0.8f), size * 0.42f, crown);
        c.FillCircle(new Vector2(x - size * 0.22f, baseY + size * 0.62f), size * 0.3f, crown);
        c.FillCircle(new Vector2(x + size * 0.24f, baseY + size * 0.64f), size * 0.3f, crown);
    }

    public static void Pine(ICanvas c, float x, float baseY, float size, Color color)
    {
        c.FillRect(new RectF(x - size * 0.05f, baseY, size * 0.1f, size * 0.2f), color);
        for (int k = 0; k < 3; k++)
        {
            float y = baseY + size * (0.15f + k * 0.25f);
            float w = size * (0.34f - k * 0.08f);
            c.FillTriangle(new Vector2(x - w, y), new Vector2(x + w, y), new Vector2(x, y + size * 0.42f), color);
        }
    }

    public static void DeadTree(ICanvas c, float x, float baseY, float size, Color color)
    {
        float t = size * 0.05f;
        c.DrawLine(new Vector2(x, baseY), new Vector2(x, baseY + size * 0.75f), t * 2f, color);
        c.DrawLine(new Vector2(x, baseY + size * 0.45f), new Vector2(x - size * 0.3f, baseY + size * 0.8f), t, color);
        c.DrawLine(new Vector2(x, baseY + size * 0.55f), new Vector2(x + size * 0.28f, baseY + size * 0.9f), t, color);
        c.DrawLine(new Vector2(x + size * 0.14f, baseY + size * 0.72f), new Vector2(x + size * 0.3f, baseY + size * 0.7f), t * 0.8f, color);
    }

    public static void Tombstone(ICanvas c, float x, float baseY, float size, Color color)
    {
        c.FillRoundedRect(new RectF(x - size * 0.3f, baseY, size * 0.6f, size * 0.8f), size * 0.28f, color);
    }

    public static void Cross(ICanvas c, float x, float baseY, float size, Color color)
    {
        c.FillRect(new RectF(x - size * 0.06f, baseY, size * 0.12f, size), color);
        c.FillRect(new RectF(x - size * 0.3f, baseY + size * 0.62f, size * 0.6f, size * 0.12f), color);
    }

    /// <summary>A square tower with battlements and a pointed or flat roof.</summary>
    public static void Tower(ICanvas c, float x, float baseY, float width, float height, Color color, bool spire)
    {
        c.FillRect(new RectF(x - width * 0.5f, baseY, width, height), color);
        if (spire)
        {
            c.FillTriangle(new Vector2(x - width * 0.62f, baseY + height), new Vector2(x + width * 0.62f, baseY + height),
                new Vector2(x, baseY + height + width * 1.4f), color);
            return;
        }
        float tooth = width / 5f;
        for (int k = 0; k < 5; k += 2)
            c.FillRect(new RectF(x - width * 0.5f + k * tooth, baseY + height, tooth, tooth * 0.9f), color);
    }

    /// <summary>A wall of pointed stakes from <paramref name="x0"/> to <paramref name="x1"/>.</summary>
    public static void Palisade(ICanvas c, float x0, float x1, float baseY, float height, Color color)
    {
        const float stake = 16f;
        for (float x = x0; x < x1; x += stake)
        {
            c.FillRect(new RectF(x, baseY, stake - 3f, height), color);
            c.FillTriangle(new Vector2(x, baseY + height), new Vector2(x + stake - 3f, baseY + height),
                new Vector2(x + (stake - 3f) * 0.5f, baseY + height + 10f), color);
        }
    }

    public static void Reed(ICanvas c, float x, float baseY, float size, Color color)
    {
        c.DrawLine(new Vector2(x, baseY), new Vector2(x - size * 0.1f, baseY + size), 3f, color);
        c.FillEllipse(new Vector2(x - size * 0.1f, baseY + size * 0.9f), new Vector2(4f, size * 0.14f), color);
        c.DrawLine(new Vector2(x + 6f, baseY), new Vector2(x + 12f, baseY + size * 0.7f), 2.5f, color);
    }

    public static void Tuft(ICanvas c, Vector2 at, float scale, Color color)
    {
        c.FillTriangle(at + new Vector2(-10, 0) * scale, at + new Vector2(-2, 0) * scale, at + new Vector2(-13, 22) * scale, color);
        c.FillTriangle(at + new Vector2(-4, 0) * scale, at + new Vector2(4, 0) * scale, at + new Vector2(0, 30) * scale, color);
        c.FillTriangle(at + new Vector2(2, 0) * scale, at + new Vector2(10, 0) * scale, at + new Vector2(14, 20) * scale, color);
    }

    public static void Rock(ICanvas c, Vector2 at, float size, Color color, Color light)
    {
        c.FillEllipse(at + new Vector2(0, size * 0.35f), new Vector2(size, size * 0.55f), color);
        c.FillEllipse(at + new Vector2(-size * 0.25f, size * 0.55f), new Vector2(size * 0.45f, size * 0.22f), light);
    }

    /// <summary>
    /// Draws a feature of a repeating tile at x and, when it lies within <paramref name="margin"/> of an
    /// edge, again one tile width to the other side, so the part cut off at one edge shows at the other.
    /// </summary>
    public static void Repeat(float tileWidth, float x, float margin, Action<float> draw)
    {
        draw(x);
        if (x > tileWidth - margin) draw(x - tileWidth);
        if (x < margin) draw(x + tileWidth);
    }

    public static Color Darker(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    public static Color Lighter(Color c, float k) => Color.Lerp(c, Color.White, k) with { a = c.a };

    /// <summary>Local units of the art's own size mapped onto the destination rectangle.</summary>
    public static void Begin(ICanvas c, RectF dest, Vector2 size) =>
        c.PushTransform(Matrix3x2.CreateScale(dest.width / size.X, dest.height / size.Y) * Matrix3x2.CreateTranslation(dest.x, dest.y));

    /// <summary>
    /// Like <see cref="Begin"/>, but clipped to the destination: tiles draw features that cross their edges
    /// twice, once on each side, so the tiles join without a seam.
    /// </summary>
    public static void BeginClipped(ICanvas c, RectF dest, Vector2 size)
    {
        c.PushClip(dest.TransformBounds(c.transform));
        Begin(c, dest, size);
    }

    public static void EndClipped(ICanvas c)
    {
        c.PopTransform();
        c.PopClip();
    }
}
