using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Gatebreak.Game.Screens;

namespace Gatebreak.Bench;

/// <summary>
/// The display form of big amounts, as the HUD writes four of them whenever goods change: one call on an
/// amount of a given number of digits beside the plain decimal text of the same amount, and one pass over
/// amounts of every length from 1 to 200 digits (figures per call).
/// </summary>
[MemoryDiagnoser]
public class DisplayBench
{
    private const int LongestAmount = 200;
    private const int LongestArgument = 300;

    /// <summary>Amounts by their number of digits; entry 0 is unused.</summary>
    private BigInteger[] _byLength = null!;

    [GlobalSetup]
    public void Setup() => _byLength = Enumerable.Range(0, LongestArgument + 1).Select(Amount).ToArray();

    [Benchmark(Baseline = true)]
    [Arguments(1), Arguments(4), Arguments(12), Arguments(30), Arguments(40), Arguments(78), Arguments(79), Arguments(120), Arguments(200), Arguments(300)]
    public string PlainDigits(int digits) => _byLength[digits].ToString(CultureInfo.InvariantCulture);

    [Benchmark]
    [Arguments(1), Arguments(4), Arguments(12), Arguments(30), Arguments(40), Arguments(78), Arguments(79), Arguments(120), Arguments(200), Arguments(300)]
    public string DisplayForm(int digits) => _byLength[digits].ToDisplayString(3);

    [Benchmark(OperationsPerInvoke = LongestAmount)]
    public int EveryLengthTo200()
    {
        int total = 0;
        for (int digits = 1; digits <= LongestAmount; digits++) total += _byLength[digits].ToDisplayString(3).Length;
        return total;
    }

    /// <summary>An amount with the digits 1 to 9 repeated, so no digit is a special case.</summary>
    private static BigInteger Amount(int digits)
    {
        if (digits == 0) return BigInteger.Zero;
        var text = new char[digits];
        for (int i = 0; i < digits; i++) text[i] = (char)('1' + i % 9);
        return BigInteger.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);
    }
}
