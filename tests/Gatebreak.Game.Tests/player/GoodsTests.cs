/*
 * Tests the four currencies of PlayerData and the Goods value that pairs a kind with an amount.
 * Wallet gives the purse tests the same starting balance, which they then add to, set by kind or
 * check against a price. The cast value 9 is a kind outside the known ones: it changes nothing,
 * buys nothing and has an empty label and icon name.
 */
using System.Numerics;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Tests.Player;

public sealed class GoodsTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Create(o => o.WithZone(TestWorld.Seoul));

    public void Dispose() => _world.Dispose();

    private static PlayerData Wallet()
    {
        var data = new PlayerData();
        // The arguments go in the order gold, jam, stone, medal; BossPoint is the kind that
        // reaches medal.
        data.UpdateGoods(1000, 500, 30, 7);
        return data;
    }

    [Theory]
    [InlineData(Goods.GoodsType.Gold, -400, "600/500/30/7")]
    [InlineData(Goods.GoodsType.Jam, 25, "1000/525/30/7")]
    [InlineData(Goods.GoodsType.Stone, -30, "1000/500/0/7")]
    [InlineData(Goods.GoodsType.BossPoint, 3, "1000/500/30/10")]
    [InlineData((Goods.GoodsType)9, 3, "1000/500/30/7")]
    public void CalculationAddsToTheKindOnly(Goods.GoodsType kind, int amount, string expected)
    {
        PlayerData data = Wallet();
        data.Calculation(new Goods(kind, amount));
        Assert.Equal(expected, $"{data.gold}/{data.jam}/{data.stone}/{data.medal}");
    }

    [Fact]
    public void UpdateGoodsSetsTheKind()
    {
        PlayerData data = Wallet();
        // 10^30 is far beyond the range of long, so this also shows that the amount stays a
        // BigInteger.
        data.UpdateGoods(Goods.GoodsType.Stone, BigInteger.Pow(10, 30));
        data.UpdateGoods((Goods.GoodsType)9, 1);
        Assert.Equal("1000/500/1000000000000000000000000000000/7", $"{data.gold}/{data.jam}/{data.stone}/{data.medal}");
    }

    /// <summary>
    /// The sign is dropped before comparing, so -500 and 500 jam both cost 500. A balance may be
    /// spent down to zero, and an unknown kind fails even at amount 0.
    /// </summary>
    [Theory]
    [InlineData(Goods.GoodsType.Jam, -500, true)]
    [InlineData(Goods.GoodsType.Jam, -501, false)]
    [InlineData(Goods.GoodsType.Jam, 500, true)]
    [InlineData(Goods.GoodsType.Gold, -1000, true)]
    [InlineData(Goods.GoodsType.Gold, -1001, false)]
    [InlineData(Goods.GoodsType.Stone, -31, false)]
    [InlineData(Goods.GoodsType.BossPoint, -7, true)]
    [InlineData((Goods.GoodsType)9, 0, false)]
    public void CanBuyWhenTheCurrencyCoversTheAmountsSize(Goods.GoodsType kind, int amount, bool expected)
    {
        PlayerData data = Wallet();
        Assert.Equal(expected, data.CanBuy(new Goods(kind, amount)));
        Assert.Equal(expected, data.CanBuy(kind, amount));
    }

    [Fact]
    public void LabelsAndIconsByKind()
    {
        // The label is read from the string table, so the row has to exist first; the expected
        // text is the ui_String_Us column.
        _world.Add(new Table_UI_STRING { index = 10306, ui_String_Kr = "잼", ui_String_Us = "Jam" });
        Assert.Equal("Jam", new Goods(Goods.GoodsType.Jam, -5).GetCostLabel());
        Assert.Equal("", new Goods((Goods.GoodsType)9, 1).GetCostLabel());
        Assert.Equal(GameConf.stoneIconName, new Goods(Goods.GoodsType.Stone, 1).GetIconName());
        Assert.Equal("", new Goods((Goods.GoodsType)9, 1).GetIconBigName());
        Assert.Equal(new Engine.Color(1.0f, 0.68f, 0.0f), new Goods(Goods.GoodsType.BossPoint, 1).GetCostColor());
        Assert.Equal(5, new Goods(Goods.GoodsType.Gold, -5).AbsCnt());
    }
}
