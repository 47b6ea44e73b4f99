using System.Numerics;

namespace Gatebreak.Game.Battle;

/// <summary>The ratio of two big amounts as a float, for bars.</summary>
public static class BigRatio
{
    /// <summary>part / whole; 0 when either is 0. Amounts of 64 bits are divided as they are.</summary>
    public static float Of(Amount part, Amount whole)
    {
        if (part.IsZero || whole.IsZero) return 0f;
        if (part.isSmall && whole.isSmall) return (float)(part.ToDouble() / whole.ToDouble());
        return Of(part.ToBigInteger(), whole.ToBigInteger());
    }

    /// <summary>part / whole; 0 when either is 0. Amounts beyond a double's range are shifted down together first.</summary>
    public static float Of(BigInteger part, BigInteger whole)
    {
        if (part.IsZero || whole.IsZero) return 0f;
        long bits = Math.Max(part.GetBitLength(), whole.GetBitLength());
        if (bits > 1000)
        {
            int shift = (int)(bits - 900);
            part >>= shift;
            whole >>= shift;
            if (whole.IsZero) return 0f;
        }
        return (float)((double)part / (double)whole);
    }
}
