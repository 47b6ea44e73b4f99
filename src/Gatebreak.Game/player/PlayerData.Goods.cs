using System.Numerics;

namespace Gatebreak.Game.Player;

public sealed partial class PlayerData
{
    public void Calculation(Goods goods) => Calculation(goods.goodsType, goods.cnt);

    /// <summary>Adds an amount (negative for a cost) to the currency of the kind; other kinds are ignored.</summary>
    public void Calculation(Goods.GoodsType goodsType, BigInteger cnt)
    {
        userPlayer.statistics.CountEarned(goodsType, cnt);
        switch (goodsType)
        {
            case Goods.GoodsType.Gold: userPlayer.AddGold(cnt); break;
            case Goods.GoodsType.Jam: jam += cnt; break;
            case Goods.GoodsType.Stone: stone += cnt; break;
            case Goods.GoodsType.BossPoint: medal += cnt; break;
        }
    }

    /// <summary>Sets the currency of the kind to the amount; other kinds are ignored.</summary>
    public void UpdateGoods(Goods.GoodsType goodsType, BigInteger cnt)
    {
        switch (goodsType)
        {
            case Goods.GoodsType.Gold: gold = cnt; break;
            case Goods.GoodsType.Jam: jam = cnt; break;
            case Goods.GoodsType.Stone: stone = cnt; break;
            case Goods.GoodsType.BossPoint: medal = cnt; break;
        }
    }

    public void UpdateGoods(BigInteger gold, BigInteger jam, BigInteger stone, BigInteger medal)
    {
        this.gold = gold;
        this.jam = jam;
        this.stone = stone;
        this.medal = medal;
    }

    public bool CanBuy(Goods goods) => CanBuy(goods.goodsType, goods.cnt);

    /// <summary>True when the currency of the kind covers the amount's size (prices are negative amounts).</summary>
    public bool CanBuy(Goods.GoodsType goodsType, BigInteger cnt)
    {
        BigInteger need = BigInteger.Abs(cnt);
        return goodsType switch
        {
            Goods.GoodsType.Gold => gold >= need,
            Goods.GoodsType.Jam => jam >= need,
            Goods.GoodsType.Stone => stone >= need,
            Goods.GoodsType.BossPoint => medal >= need,
            _ => false,
        };
    }
}
