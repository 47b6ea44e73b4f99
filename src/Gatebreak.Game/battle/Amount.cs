using System.Globalization;
using System.Numerics;

namespace Gatebreak.Game.Battle;

/// <summary>
/// An exact whole amount for hit points, attacks and damage: a 64-bit integer for as long as the value fits
/// one, a big integer beyond. Results are exact either way, as the big-integer arithmetic they stand for;
/// the difference is that a blow between ordinary amounts allocates nothing, where a big integer past
/// 2^31 makes a new array for every result. Every result that fits 64 bits is held as one again.
/// </summary>
public readonly struct Amount : IEquatable<Amount>, IComparable<Amount>
{
    private readonly long _small;

    // Set only for values outside the range of a long.
    private readonly BigInteger _big;
    private readonly bool _isBig;

    private Amount(long small)
    {
        _small = small;
        _big = default;
        _isBig = false;
    }

    private Amount(BigInteger big, bool isBig)
    {
        _small = 0;
        _big = big;
        _isBig = isBig;
    }

    public static Amount Zero => default;
    public static Amount One => new(1);

    public bool IsZero => !_isBig && _small == 0;
    public int Sign => _isBig ? _big.Sign : Math.Sign(_small);

    /// <summary>True while the value is held as a 64-bit integer.</summary>
    public bool isSmall => !_isBig;

    public static implicit operator Amount(long value) => new(value);

    public static implicit operator Amount(BigInteger value) => Of(value);

    public static explicit operator BigInteger(Amount value) => value.ToBigInteger();

    /// <exception cref="OverflowException">The value does not fit a long.</exception>
    public static explicit operator long(Amount value) => value._isBig ? (long)value._big : value._small;

    public BigInteger ToBigInteger() => _isBig ? _big : new BigInteger(_small);

    /// <summary>The value as a double (rounded), for ratios.</summary>
    public double ToDouble() => _isBig ? (double)_big : _small;

    public static Amount operator +(Amount a, Amount b)
    {
        if (!a._isBig && !b._isBig)
        {
            long sum = unchecked(a._small + b._small);
            // overflow only when both have the sign the sum lacks
            if (((a._small ^ sum) & (b._small ^ sum)) >= 0) return new Amount(sum);
        }
        return Of(a.ToBigInteger() + b.ToBigInteger());
    }

    public static Amount operator -(Amount a, Amount b)
    {
        if (!a._isBig && !b._isBig)
        {
            long difference = unchecked(a._small - b._small);
            // overflow only when the operands differ in sign and the result's sign is not the first's
            if (((a._small ^ b._small) & (a._small ^ difference)) >= 0) return new Amount(difference);
        }
        return Of(a.ToBigInteger() - b.ToBigInteger());
    }

    public static Amount operator -(Amount a) => Zero - a;

    public static Amount operator *(Amount a, Amount b)
    {
        if (!a._isBig && !b._isBig)
        {
            long high = Math.BigMul(a._small, b._small, out long low);
            // the product fits when its high half is only the sign of the low half
            if (high == low >> 63) return new Amount(low);
        }
        return Of(a.ToBigInteger() * b.ToBigInteger());
    }

    /// <summary>Truncated towards zero, as big-integer division.</summary>
    /// <exception cref="DivideByZeroException">The divisor is zero.</exception>
    public static Amount operator /(Amount a, Amount b)
    {
        if (!a._isBig && !b._isBig && !(a._small == long.MinValue && b._small == -1)) return new Amount(a._small / b._small);
        return Of(a.ToBigInteger() / b.ToBigInteger());
    }

    public static bool operator ==(Amount a, Amount b) => a.Equals(b);
    public static bool operator !=(Amount a, Amount b) => !a.Equals(b);
    public static bool operator <(Amount a, Amount b) => a.CompareTo(b) < 0;
    public static bool operator >(Amount a, Amount b) => a.CompareTo(b) > 0;
    public static bool operator <=(Amount a, Amount b) => a.CompareTo(b) <= 0;
    public static bool operator >=(Amount a, Amount b) => a.CompareTo(b) >= 0;

    public static Amount Min(Amount a, Amount b) => a <= b ? a : b;

    // Held in one form per value, so equal values compare field by field.
    public bool Equals(Amount other) => _isBig ? other._isBig && _big == other._big : !other._isBig && _small == other._small;

    public override bool Equals(object? obj) => obj is Amount other && Equals(other);

    public override int GetHashCode() => _isBig ? _big.GetHashCode() : _small.GetHashCode();

    public int CompareTo(Amount other)
    {
        if (!_isBig && !other._isBig) return _small.CompareTo(other._small);
        // a big value lies beyond every long, on the side of its sign
        if (!_isBig) return -other._big.Sign;
        if (!other._isBig) return _big.Sign;
        return _big.CompareTo(other._big);
    }

    public override string ToString() => _isBig ? _big.ToString(CultureInfo.InvariantCulture) : _small.ToString(CultureInfo.InvariantCulture);

    private static Amount Of(BigInteger value) =>
        value >= long.MinValue && value <= long.MaxValue ? new Amount((long)value) : new Amount(value, isBig: true);
}
