using System.Numerics;

namespace Gatebreak.Game.Stage;

/// <summary>
/// Status markers shown at the same place in one frame (the blows of one frame on one unit) stand one above
/// the other, a short rise apart, so each word reads; more than <see cref="Cap"/> at one place in one frame
/// are left out. Places are remembered for the current frame only, in a fixed table, so a busy battle
/// allocates nothing.
/// </summary>
public sealed class MarkerStacking
{
    /// <summary>How far each further marker at the same place stands above the one before it.</summary>
    public const float Rise = 58f;

    /// <summary>Markers at most at one place in one frame.</summary>
    public const int Cap = 3;

    /// <summary>Markers closer than this, across and up, count as one place.</summary>
    public const float SamePlace = 40f;

    private const int Places = 64;

    private readonly Vector2[] _at = new Vector2[Places];
    private readonly int[] _count = new int[Places];
    private int _used;
    private long _frame = -1;

    /// <summary>Where a marker asked for at <paramref name="pos"/> in <paramref name="frame"/> stands; null when its place is full.</summary>
    public Vector3? Place(Vector3 pos, long frame)
    {
        if (frame != _frame)
        {
            _frame = frame;
            _used = 0;
        }
        for (int i = 0; i < _used; i++)
        {
            Vector2 at = _at[i];
            if (MathF.Abs(at.X - pos.X) >= SamePlace || MathF.Abs(at.Y - pos.Y) >= SamePlace) continue;
            if (_count[i] >= Cap) return null;
            return pos with { Y = pos.Y + Rise * _count[i]++ };
        }
        if (_used < Places)
        {
            _at[_used] = new Vector2(pos.X, pos.Y);
            _count[_used++] = 1;
        }
        return pos;
    }
}
