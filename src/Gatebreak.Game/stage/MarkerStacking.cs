using System.Numerics;

namespace Gatebreak.Game.Stage;

/// <summary>
/// Keeps status markers apart so each word reads. Markers rise as they live (quickly at first, then slowing),
/// so a marker asked for under one that rose earlier would catch it up: a new marker stands at the lowest
/// height that is <see cref="Rise"/> below the start of every readable marker of its column, or
/// <see cref="Rise"/> above where that marker is now. Since every marker rises along the same slowing curve,
/// two markers apart when the later one starts stay apart for the rest of their lives. A marker that would
/// stand higher than <see cref="Cap"/> stacked markers, or above <see cref="Ceiling"/>, is left out. The markers are kept in a fixed table,
/// so a busy battle allocates nothing.
/// </summary>
public sealed class MarkerStacking
{
    /// <summary>The height one marker's word takes: markers of a column stand at least this far apart.</summary>
    public const float Rise = 58f;

    /// <summary>Markers stand at most this many high above a unit; a further one is left out.</summary>
    public const int Cap = 3;

    /// <summary>
    /// The highest a marker may start. The captions of the gate bars across the top of the field begin 338 up; a
    /// marker's word reaches 25 above its centre and rises 68 while it is still readable, so one started here
    /// stays under them (and under the stage title and the buttons beside it).
    /// </summary>
    public const float Ceiling = 245f;

    /// <summary>The widest marker is about 230 units across: nearer than this side by side, two would overlap.</summary>
    public const float SameColumn = 230f;

    /// <summary>A marker faded below this no longer hides what is drawn under it.</summary>
    public const float Readable = 0.5f;

    private const int Kept = 64;

    private readonly Vector2[] _at = new Vector2[Kept];
    private readonly double[] _when = new double[Kept];
    private int _next;

    public MarkerStacking() => Array.Fill(_when, double.MinValue);

    /// <summary>Where a marker asked for at <paramref name="pos"/> at game time <paramref name="now"/> stands; null when it would stand too high.</summary>
    public Vector3? Place(Vector3 pos, double now)
    {
        float at = pos.Y;
        // Each conflict lifts the marker just above the marker it met; a lift can only meet markers higher up.
        for (bool lifted = true; lifted;)
        {
            lifted = false;
            for (int i = 0; i < Kept; i++)
            {
                if (MathF.Abs(_at[i].X - pos.X) >= SameColumn) continue;
                float age = (float)(now - _when[i]);
                if (age < 0f) continue;
                (float rise, _, float alpha) = FeedbackMotion.Sample(FeedbackMotion.Clip.DamageMarker, age);
                if (alpha < Readable) continue;
                float start = _at[i].Y, top = start + rise;
                if (at <= start - Rise || at >= top + Rise) continue;
                at = top + Rise;
                lifted = true;
            }
        }
        if (at > pos.Y + (Cap - 1) * Rise + 0.01f || at > MathF.Max(pos.Y, Ceiling)) return null;
        _at[_next] = new Vector2(pos.X, at);
        _when[_next] = now;
        _next = (_next + 1) % Kept;
        return pos with { Y = at };
    }
}
