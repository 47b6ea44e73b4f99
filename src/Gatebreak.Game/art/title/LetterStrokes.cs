/*
 * Describes capital letters as polylines in a box one unit tall, which LogoArt scales to its
 * letter height and paints as thick strokes. Width sets how wide that box is; both the stroke
 * table and the logo's layout read it, so one changed width moves both together. Arc samples the
 * curves and Concat joins them to the straight parts, so that a stem and its bowl form one
 * unbroken polyline.
 */
using System.Numerics;

namespace Gatebreak.Game.Art.Title;

/// <summary>
/// The centre lines of the logo's letters: each letter is a few strokes through a box one unit tall and
/// <see cref="Width"/> wide (y up), drawn later as thick round-ended lines. Only the letters of the name.
/// </summary>
public static class LetterStrokes
{
    /// <summary>
    /// Widths are fractions of the letter height: at LogoArt's height of 150, 'G' spans 0.92 * 150
    /// = 138 units. An unlisted letter, lower case included, gets 0.6 but has no strokes in Of, so
    /// it would take up room in the layout and draw nothing.
    /// </summary>
    public static float Width(char letter) => letter switch
    {
        'G' => 0.92f,
        'A' => 0.92f,
        'T' => 0.82f,
        'E' => 0.7f,
        'B' => 0.76f,
        'R' => 0.8f,
        'K' => 0.8f,
        _ => 0.6f,
    };

    /// <summary>The strokes of a letter; each stroke is a polyline.</summary>
    public static Vector2[][] Of(char letter)
    {
        float w = Width(letter);
        // Arcs are placed to end where the next point continues. The bowl of 'R' has centre height
        // 0.72 and radius 0.28, so it leaves the top bar at 1 and comes back at 0.44, the height
        // of the closing point; change one of these numbers and the others must follow.
        return letter switch
        {
            'G' => new[]
            {
                Concat(Arc(new(w * 0.5f, 0.5f), new(w * 0.5f, 0.5f), 42f, 360f, 20), new Vector2(w * 0.56f, 0.5f)),
            },
            'A' => new[]
            {
                new Vector2[] { new(0, 0), new(w * 0.5f, 1), new(w, 0) },
                new Vector2[] { new(w * 0.24f, 0.36f), new(w * 0.76f, 0.36f) },
            },
            'T' => new[]
            {
                new Vector2[] { new(0, 1), new(w, 1) },
                new Vector2[] { new(w * 0.5f, 1), new(w * 0.5f, 0) },
            },
            'E' => new[]
            {
                new Vector2[] { new(w, 1), new(0, 1), new(0, 0), new(w, 0) },
                new Vector2[] { new(0, 0.5f), new(w * 0.82f, 0.5f) },
            },
            'B' => new[]
            {
                Concat(new Vector2[] { new(0, 0.5f), new(0, 1), new(w * 0.55f, 1) },
                    Arc(new(w * 0.55f, 0.75f), new(w * 0.38f, 0.25f), 90f, -90f, 10), new Vector2(0, 0.5f)),
                Concat(new Vector2[] { new(0, 0.5f), new(0, 0) , new(w * 0.58f, 0) },
                    Arc(new(w * 0.58f, 0.25f), new(w * 0.42f, 0.25f), -90f, 90f, 10), new Vector2(0, 0.5f)),
            },
            'R' => new[]
            {
                Concat(new Vector2[] { new(0, 0), new(0, 1), new(w * 0.52f, 1) },
                    Arc(new(w * 0.52f, 0.72f), new(w * 0.44f, 0.28f), 90f, -90f, 10), new Vector2(0, 0.44f)),
                new Vector2[] { new(w * 0.45f, 0.44f), new(w, 0) },
            },
            'K' => new[]
            {
                new Vector2[] { new(0, 0), new(0, 1) },
                new Vector2[] { new(w, 1), new(0.02f, 0.4f) },
                new Vector2[] { new(w * 0.36f, 0.63f), new(w, 0) },
            },
            _ => Array.Empty<Vector2[]>(),
        };
    }

    /// <summary>Points on an elliptic arc from one angle to another (degrees; a larger end turns counter-clockwise).</summary>
    private static Vector2[] Arc(Vector2 centre, Vector2 radii, float fromDeg, float toDeg, int segments)
    {
        var points = new Vector2[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            // The angle difference is a float, so i / segments isn't cut to a whole number: from
            // 90 to -90 in 10 segments, i = 5 gives 0 degrees. Segments must be at least 1, since
            // 0 would divide zero by zero and yield NaN.
            float t = (fromDeg + (toDeg - fromDeg) * i / segments) * MathF.PI / 180f;
            points[i] = new Vector2(centre.X + MathF.Cos(t) * radii.X, centre.Y + MathF.Sin(t) * radii.Y);
        }
        return points;
    }

    private static Vector2[] Concat(Vector2[] first, params Vector2[] more)
    {
        var all = new Vector2[first.Length + more.Length];
        first.CopyTo(all, 0);
        more.CopyTo(all, first.Length);
        return all;
    }

    private static Vector2[] Concat(Vector2[] first, Vector2[] second, params Vector2[] more)
    {
        var all = new Vector2[first.Length + second.Length + more.Length];
        first.CopyTo(all, 0);
        second.CopyTo(all, first.Length);
        more.CopyTo(all, first.Length + second.Length);
        return all;
    }
}
