using System.Numerics;

namespace Gatebreak.Desktop.Rendering;

/// <summary>
/// How the 1920 × 1080 design screen sits in a window of any size: scaled to fit whole, centred, with bars
/// on the two sides that are left over. Design points have their origin at the screen centre and y up;
/// window pixels have theirs at the top left and y down.
/// </summary>
public readonly record struct Letterbox(int windowWidth, int windowHeight)
{
    public const float DesignWidth = 1920f;
    public const float DesignHeight = 1080f;

    /// <summary>Window pixels per design unit.</summary>
    public float scale => Math.Max(1, windowWidth) / DesignWidth < Math.Max(1, windowHeight) / DesignHeight
        ? Math.Max(1, windowWidth) / DesignWidth
        : Math.Max(1, windowHeight) / DesignHeight;

    /// <summary>The design screen's rectangle in window pixels: left, top, width, height.</summary>
    public (float x, float y, float width, float height) viewport
    {
        get
        {
            float s = scale;
            float w = DesignWidth * s, h = DesignHeight * s;
            return ((windowWidth - w) * 0.5f, (windowHeight - h) * 0.5f, w, h);
        }
    }

    public Vector2 WindowToDesign(Vector2 pixel)
    {
        float s = scale;
        return new Vector2((pixel.X - windowWidth * 0.5f) / s, (windowHeight * 0.5f - pixel.Y) / s);
    }

    public Vector2 DesignToWindow(Vector2 design)
    {
        float s = scale;
        return new Vector2(windowWidth * 0.5f + design.X * s, windowHeight * 0.5f - design.Y * s);
    }

    /// <summary>True when the pixel lies on the design screen rather than on a bar.</summary>
    public bool Contains(Vector2 pixel)
    {
        Vector2 d = WindowToDesign(pixel);
        return MathF.Abs(d.X) <= DesignWidth * 0.5f && MathF.Abs(d.Y) <= DesignHeight * 0.5f;
    }
}
