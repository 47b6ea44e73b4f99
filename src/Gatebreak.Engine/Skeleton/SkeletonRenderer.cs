/*
 * Walks a pose's slots and turns each visible attachment into canvas calls. Draw works out the
 * tint and sets the bone's transform, DrawAttachment picks the drawing by the attachment's type,
 * and the helpers below it build polygons, capsules and sprites from simpler calls. The pose is
 * only read; the one thing written is a sprite attachment's missingReported flag. Each pushed
 * transform is popped before the next slot, so slots don't inherit one another's transforms.
 */
using System.Numerics;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Rendering;

namespace Gatebreak.Engine.Skeleton;

/// <summary>
/// Draws a posed skeleton in skeleton space (the canvas's current transform maps skeleton units to the
/// screen): slots in order, each attachment through its bone's world matrix, tinted by the slot colour
/// times the skeleton colour.
/// </summary>
public static class SkeletonRenderer
{
    public static void Draw(ICanvas canvas, SkeletonPose pose)
    {
        Color skeletonColor = pose.color;
        if (skeletonColor.a <= 0f) return;
        Slot[] slots = pose.slotArray;
        for (int i = 0; i < slots.Length; i++)
        {
            Slot slot = slots[i];
            Attachment? attachment = slot.attachment;
            if (attachment == null) continue;
            Color tint = slot.color * skeletonColor;
            if (tint.a <= 0f) continue;
            // Both skips above come before this push, so a skipped slot leaves the transform stack
            // balanced.
            canvas.PushTransform(slot.bone.worldMatrix);
            DrawAttachment(canvas, attachment, tint);
            canvas.PopTransform();
        }
    }

    private static void DrawAttachment(ICanvas canvas, Attachment attachment, Color tint)
    {
        // Fill goes before outline so the stroke stays on top. An attachment type with no case
        // here draws nothing and raises no error.
        switch (attachment)
        {
            case CircleAttachment c:
                if (c.hasFill) canvas.FillCircle(c.center, c.radius, c.fill * tint);
                if (c.hasOutline) canvas.StrokeCircle(c.center, c.radius, c.outlineWidth, c.outline * tint);
                break;
            case EllipseAttachment e:
                if (e.hasFill) canvas.FillEllipse(e.center, e.radii, e.fill * tint);
                if (e.hasOutline) canvas.StrokeEllipse(e.center, e.radii, e.outlineWidth, e.outline * tint);
                break;
            case RoundedRectAttachment r:
                if (r.hasFill) canvas.FillRoundedRect(r.rect, r.radius, r.fill * tint);
                if (r.hasOutline) canvas.StrokeRoundedRect(r.rect, r.radius, r.outlineWidth, r.outline * tint);
                break;
            case PolygonAttachment p:
                DrawPolygon(canvas, p, tint);
                break;
            case CapsuleAttachment k:
                DrawCapsule(canvas, k, tint);
                break;
            case SpriteAttachment s:
                DrawSprite(canvas, s, tint);
                break;
        }
    }

    private static void DrawPolygon(ICanvas canvas, PolygonAttachment p, Color tint)
    {
        ReadOnlySpan<Vector2> points = p.points;
        if (p.hasFill) canvas.FillConvexPolygon(points, p.fill * tint);
        if (!p.hasOutline) return;
        Color outline = p.outline * tint;
        for (int i = 0; i < points.Length; i++)
        {
            // The modulo closes the shape: with 4 points, i = 3 joins point 3 back to point 0. An
            // empty list never enters the loop, so there is no division by zero.
            Vector2 a = points[i], b = points[(i + 1) % points.Length];
            canvas.DrawLine(a, b, p.outlineWidth, outline);
            // round joints, so thick outlines have no notches at the corners
            canvas.FillCircle(a, p.outlineWidth * 0.5f, outline);
        }
    }

    /// <summary>The outline is the same capsule drawn wider underneath.</summary>
    private static void DrawCapsule(ICanvas canvas, CapsuleAttachment k, Color tint)
    {
        // The width counts twice because it shows on both sides: thickness 10 with outlineWidth 2
        // draws 14. This must precede the fill, which would otherwise be covered.
        if (k.hasOutline) Capsule(canvas, k.from, k.to, k.thickness + 2f * k.outlineWidth, k.outline * tint);
        if (k.hasFill) Capsule(canvas, k.from, k.to, k.thickness, k.fill * tint);
    }

    private static void Capsule(ICanvas canvas, Vector2 from, Vector2 to, float thickness, Color color)
    {
        canvas.DrawLine(from, to, thickness, color);
        canvas.FillCircle(from, thickness * 0.5f, color);
        canvas.FillCircle(to, thickness * 0.5f, color);
    }

    private static void DrawSprite(ICanvas canvas, SpriteAttachment s, Color tint)
    {
        SpriteArt? art = Atlases.Find(s.atlasName, s.spriteName);
        if (art == null)
        {
            if (!s.missingReported) Log.Warning($"Sprite attachment '{s.name}' finds no sprite '{s.spriteName}' in atlas '{s.atlasName}'.");
            // The flag lives on the attachment, so all slots showing it share one warning.
            s.missingReported = true;
            return;
        }
        bool turned = s.rotation != 0f;
        Vector2 origin = s.position;
        if (turned)
        {
            // Row-vector order: the sprite turns about its pivot first, then moves to its
            // position. The matrix now holds the position, so origin becomes zero to avoid adding
            // it twice.
            canvas.PushTransform(Matrix3x2.CreateRotation(s.rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(s.position));
            origin = Vector2.Zero;
        }
        // Places the pivot on origin: position (100, 50), size (40, 20) and pivot (0.5, 0.5) give
        // a corner at (80, 40).
        var dest = new RectF(origin.X - s.size.X * art.pivot.X, origin.Y - s.size.Y * art.pivot.Y, s.size.X, s.size.Y);
        canvas.DrawSprite(art, art.nativeRect, dest, s.tint * tint);
        if (turned) canvas.PopTransform();
    }
}
