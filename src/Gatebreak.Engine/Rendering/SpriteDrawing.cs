namespace Gatebreak.Engine.Rendering;

/// <summary>Sprite drawing for canvases that keep no cached pictures: the art drawn again each time.</summary>
public static class SpriteDrawing
{
    /// <summary>
    /// Draws the part <paramref name="source"/> of the art over <paramref name="dest"/>: the whole art is drawn
    /// scaled so that the part lands on the destination, clipped to the destination.
    /// </summary>
    public static void DrawRegionDirect(ICanvas canvas, SpriteArt art, RectF source, RectF dest, Color tint)
    {
        if (source.isEmpty || dest.isEmpty) return;
        if (source == art.nativeRect)
        {
            art.Draw(canvas, dest, tint);
            return;
        }
        float sx = dest.width / source.width, sy = dest.height / source.height;
        var whole = new RectF(dest.x - source.x * sx, dest.y - source.y * sy, art.size.X * sx, art.size.Y * sy);
        canvas.PushClip(dest.TransformBounds(canvas.transform));
        art.Draw(canvas, whole, tint);
        canvas.PopClip();
    }
}
