using System.Numerics;

namespace Gatebreak.Game.Stage;

/// <summary>
/// Status markers shown at about the same place within a moment (the blows of a busy fight on one unit or
/// on units side by side) stand one above the other, a short rise apart, so each word reads; beyond
/// <see cref="Cap"/> at one place in that moment they are left out. The markers of the moment are kept in a
/// fixed table, so a busy battle allocates nothing.
/// </summary>
public sealed class MarkerStacking
{
    /// <summary>How far each further marker at the same place stands above the one before it.</summary>
    public const float Rise = 58f;

    /// <summary>Markers at most at one place within <see cref="Moment"/>.</summary>
    public const int Cap = 3;

    /// <summary>Marker words are about 220 units wide: closer than this across, they would overlap.</summary>
    public const float SameColumn = 120f;

    /// <summary>Closer than this up or down, two markers are asked for at the same height.</summary>
    public const float SameHeight = 40f;

    /// <summary>Game seconds within which markers at one place stack; a marker has risen clear after that.</summary>
    public const double Moment = 0.3;

    private const int Kept = 64;

    private readonly Vector2[] _at = new Vector2[Kept];
    private readonly double[] _when = new double[Kept];
    private int _next;

    /// <summary>Where a marker asked for at <paramref name="pos"/> at game time <paramref name="now"/> stands; null when its place is full.</summary>
    public Vector3? Place(Vector3 pos, double now)
    {
        int level = 0;
        for (int i = 0; i < Kept; i++)
        {
            if (now - _when[i] >= Moment || _when[i] > now) continue;
            if (MathF.Abs(_at[i].X - pos.X) < SameColumn && MathF.Abs(_at[i].Y - pos.Y) < SameHeight) level++;
        }
        if (level >= Cap) return null;
        _at[_next] = new Vector2(pos.X, pos.Y);
        _when[_next] = now;
        _next = (_next + 1) % Kept;
        return pos with { Y = pos.Y + Rise * level };
    }

    public MarkerStacking() => Array.Fill(_when, double.MinValue);
}
