/*
 * Checks the order in which a bounded cache drops its entries: a successful read or a write makes
 * a key the most recent, and a new key in a full cache pushes out the one unused for longest,
 * which is handed to the callback.
 */
using Gatebreak.Game.Res;

namespace Gatebreak.Game.Tests.Res;

public sealed class LeastRecentlyUsedCacheTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void CapacityMustBePositive(int capacity)
    {
        var e = Assert.Throws<ArgumentException>(() => new LeastRecentlyUsedCache<string, int>(capacity));
        Assert.Equal("Capacity should be greater than zero", e.Message);
    }

    [Fact]
    public void ANewKeyWhenFullEvictsTheLeastRecentlyUsedAndReportsIt()
    {
        var evicted = new List<(string, int)>();
        var cache = new LeastRecentlyUsedCache<string, int>(3, (k, v) => evicted.Add((k, v)));
        cache.Set("a", 1);
        cache.Set("b", 2);
        cache.Set("c", 3);
        Assert.True(cache.TryGetValue("a", out _)); // a is now the most recent; b the least
        cache.Set("c", 30);                         // an existing key: no eviction, c most recent

        cache.Set("d", 4);
        cache.Set("e", 5);

        // Before "d" the order is b, a, c from least to most recent, so "d" drops b and "e" drops
        // a.
        Assert.Equal(new[] { ("b", 2), ("a", 1) }, evicted);
        Assert.Equal(3, cache.Count);
        Assert.True(cache.TryGetValue("c", out int c));
        Assert.Equal(30, c);
        Assert.False(cache.TryGetValue("b", out _));
    }

    [Fact]
    public void ACacheOfOneKeepsOnlyTheLatest()
    {
        // The eviction callback is optional; at this capacity each new key drops the one before
        // it.
        var cache = new LeastRecentlyUsedCache<int, string>(1);
        cache.Set(1, "one");
        cache.Set(2, "two");
        cache.Set(3, "three");
        Assert.Equal(1, cache.Count);
        Assert.False(cache.TryGetValue(2, out _));
        Assert.True(cache.TryGetValue(3, out string? v));
        Assert.Equal("three", v);
    }
}
