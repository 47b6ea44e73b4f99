using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Timing;

namespace Gatebreak.Game.Battle;

/// <summary>
/// One side's units in their order along the field (by x, then by their place in the side's list), so the
/// nearest opposing unit in front of a unit is a search from its x instead of a walk over the whole side.
/// Units fight along one axis: every unit asks this once a frame, and a walk over the other side made the
/// frame grow with the product of the two sides. The order is put right again when a unit of the side was
/// moved (each unit's object tells it), when the stage controller made a unit for the side or cleared it
/// (<see cref="Invalidate"/>), when the side's list has another length, or when a new frame finds any other
/// change in the list; the answers are exactly those of the walk over the list.
/// </summary>
public sealed class FieldOrder : IPositionWatcher
{
    private readonly List<CharacterBase> _side;
    private readonly GameTime _time;
    private CharacterBase[] _members = new CharacterBase[16];
    private CharacterBase[] _units = new CharacterBase[16];
    private float[] _x = new float[16];
    private int[] _place = new int[16];
    private int _count;
    private bool _stale = true;
    private long _checkedFrame = -1;

    public FieldOrder(List<CharacterBase> side, GameTime time)
    {
        _side = side;
        _time = time;
    }

    public void PositionChanged(GameObject moved) => _stale = true;

    /// <summary>The side's list changed (a unit made for it, the side cleared): the next ask orders it again.</summary>
    public void Invalidate() => _stale = true;

    /// <summary>
    /// The nearest unit that can be attacked, strictly in front of <paramref name="x"/> for a unit facing
    /// <paramref name="facing"/> (−1 left, 1 right) and at most <paramref name="range"/> away; of several at
    /// the same distance, the first in the side's list.
    /// </summary>
    public CharacterBase? NearestInFront(float x, int facing, float range)
    {
        if (float.IsNaN(x) || (facing != 1 && facing != -1)) return null;
        Refresh();
        CharacterBase? best = null;
        float bestDistance = 0f;
        int bestPlace = 0;
        // Walking away from x the distance never shrinks: the walk ends past the range or past the nearest.
        for (int k = facing == 1 ? FirstAfter(x) : LastBefore(x); k >= 0 && k < _count; k += facing)
        {
            float ux = _x[k];
            if (float.IsNaN(ux)) break;
            float distance = MathF.Abs(x - ux);
            if (distance > range || (best != null && distance > bestDistance)) break;
            if (!_units[k].CanIAttack) continue;
            if (best == null || _place[k] < bestPlace)
            {
                best = _units[k];
                bestDistance = distance;
                bestPlace = _place[k];
            }
        }
        return best;
    }

    /// <summary>The first place whose x is above <paramref name="x"/> (positions that are not numbers sort last).</summary>
    private int FirstAfter(float x)
    {
        int low = 0, high = _count;
        while (low < high)
        {
            int mid = (low + high) >>> 1;
            if (_x[mid] > x || float.IsNaN(_x[mid])) high = mid;
            else low = mid + 1;
        }
        return low;
    }

    /// <summary>The last place whose x is below <paramref name="x"/>; −1 when none is.</summary>
    private int LastBefore(float x)
    {
        int low = 0, high = _count;
        while (low < high)
        {
            int mid = (low + high) >>> 1;
            if (_x[mid] < x) low = mid + 1;
            else high = mid;
        }
        return low - 1;
    }

    private void Refresh()
    {
        if (_side.Count != _count) _stale = true;
        else if (_time.frameCount != _checkedFrame)
        {
            _checkedFrame = _time.frameCount;
            if (!SameMembers()) _stale = true;
        }
        if (!_stale) return;
        _stale = false;
        if (!SameMembers()) TakeMembers();
        for (int k = 0; k < _count; k++) _x[k] = _units[k].tr_anchor.localPosition.X;
        SortFromLastOrder();
    }

    private bool SameMembers()
    {
        if (_side.Count != _count) return false;
        for (int i = 0; i < _count; i++)
            if (!ReferenceEquals(_side[i], _members[i])) return false;
        return true;
    }

    /// <summary>Takes the side's list as it stands, in list order, and watches each unit's moves.</summary>
    private void TakeMembers()
    {
        Array.Clear(_members, 0, _count);
        Array.Clear(_units, 0, _count);
        _count = _side.Count;
        if (_members.Length < _count)
        {
            int size = Math.Max(_count, _members.Length * 2);
            _members = new CharacterBase[size];
            _units = new CharacterBase[size];
            _x = new float[size];
            _place = new int[size];
        }
        for (int i = 0; i < _count; i++)
        {
            CharacterBase unit = _side[i];
            _members[i] = _units[i] = unit;
            _place[i] = i;
            unit.tr_anchor.positionWatcher = this;
        }
    }

    /// <summary>Insertion sort: units move little between two asks, so the last order is nearly right.</summary>
    private void SortFromLastOrder()
    {
        for (int i = 1; i < _count; i++)
        {
            float x = _x[i];
            int place = _place[i];
            if (!Before(x, place, _x[i - 1], _place[i - 1])) continue;
            CharacterBase unit = _units[i];
            int j = i - 1;
            while (j >= 0 && Before(x, place, _x[j], _place[j]))
            {
                _x[j + 1] = _x[j];
                _place[j + 1] = _place[j];
                _units[j + 1] = _units[j];
                j--;
            }
            _x[j + 1] = x;
            _place[j + 1] = place;
            _units[j + 1] = unit;
        }
    }

    /// <summary>By x, positions that are not numbers last, then by place in the list.</summary>
    private static bool Before(float x, int place, float otherX, int otherPlace)
    {
        bool nan = float.IsNaN(x), otherNan = float.IsNaN(otherX);
        if (nan != otherNan) return otherNan;
        if (!nan && x != otherX) return x < otherX;
        return place < otherPlace;
    }
}
