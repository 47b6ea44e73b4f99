using System.Numerics;
using Gatebreak.Game.Battle;

namespace Gatebreak.Game.Tests.Battle;

public sealed class AmountTests
{
    /// <summary>Values on both sides of every edge a 64-bit amount has: zero, 32 bits, the square root of
    /// the long range (where products overflow), the long range itself, and far beyond.</summary>
    private static readonly BigInteger[] Edges = MakeEdges();

    private static BigInteger[] MakeEdges()
    {
        var edges = new List<BigInteger> { 0, 1, 2, 3, 7, 10, 1000, int.MaxValue, (BigInteger)int.MaxValue + 1, uint.MaxValue,
            3037000499, 3037000500, 4294967296, long.MaxValue / 2, long.MaxValue / 3 + 1, long.MaxValue - 1, long.MaxValue,
            (BigInteger)long.MaxValue + 1, (BigInteger)long.MaxValue * 2, ulong.MaxValue, (BigInteger)ulong.MaxValue + 1,
            BigInteger.Pow(10, 30) + 7, BigInteger.Pow(2, 200) - 1 };
        edges.AddRange(edges.Select(v => -v).ToList());
        edges.Add((BigInteger)long.MinValue - 1);
        return edges.Distinct().ToArray();
    }

    [Fact]
    public void ArithmeticGivesExactlyWhatBigIntegersGiveAcrossTheOverflowEdges()
    {
        foreach (BigInteger x in Edges)
        {
            Amount a = x;
            Assert.Equal(x, a.ToBigInteger());
            Assert.Equal(-x, (-a).ToBigInteger());
            foreach (BigInteger y in Edges)
            {
                Amount b = y;
                Same(x + y, a + b, x, "+", y);
                Same(x - y, a - b, x, "-", y);
                Same(x * y, a * b, x, "*", y);
                if (!y.IsZero) Same(x / y, a / b, x, "/", y);
                Assert.True(x.CompareTo(y) == a.CompareTo(b), $"{x} compared with {y}");
                Assert.Equal(x == y, a == b);
                Assert.Equal(x <= y, a <= b);
            }
        }
    }

    /// <summary>A result is exact, and held as 64 bits exactly when it fits them, so equal values are equal
    /// amounts whichever way they were reached.</summary>
    private static void Same(BigInteger expected, Amount actual, BigInteger x, string op, BigInteger y)
    {
        Assert.True(expected == actual.ToBigInteger(), $"{x} {op} {y}: {actual} instead of {expected}");
        bool fits = expected >= long.MinValue && expected <= long.MaxValue;
        Assert.True(fits == actual.isSmall, $"{x} {op} {y}: held as {(actual.isSmall ? "64 bits" : "a big integer")}");
        Assert.Equal((Amount)expected, actual);
    }

    [Fact]
    public void DividingByZeroFailsAsForBigIntegersAndALongCastOfABigAmountOverflows()
    {
        Assert.Throws<DivideByZeroException>(() => (Amount)5 / Amount.Zero);
        Assert.Throws<DivideByZeroException>(() => (Amount)((BigInteger)long.MaxValue * 4) / Amount.Zero);
        Assert.Throws<OverflowException>(() => (long)(Amount)((BigInteger)long.MaxValue + 1));
        Assert.Equal(long.MinValue, (long)(Amount)long.MinValue);
    }
}
