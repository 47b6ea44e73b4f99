/*
 * Pairs a currency kind with a signed amount and tells screens how to present it. The colour, name
 * and icon lookups switch on the kind alone, so the amount never affects them. They read the
 * public, mutable field at each call, and a kind outside the enum yields white or an empty string
 * instead of an exception.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Game.Data;

using Gatebreak.Game.Screens;

namespace Gatebreak.Game.Player;

/// <summary>An amount of one currency. Prices are written as negative amounts, rewards as positive ones.</summary>
public sealed class Goods
{
    public enum GoodsType { Gold = 0, Jam = 1, Stone = 2, BossPoint = 3 }

    /// <summary>Large icons of the currencies, shown in reward lists and purchase popups.</summary>
    public const string goldIconBigName = "icon_gold_2";
    public const string jamIconBigName = "icon_zem_2";
    public const string stoneIconBigName = "icon_gogok_2";
    public const string bossPointIconBigName = "icon_transcendence_2";

    /// <summary>
    /// Leaves both fields at their defaults, which means zero Gold, because Gold is the enum's 0.
    /// </summary>
    public Goods() { }

    public Goods(GoodsType goodsType, BigInteger cnt)
    {
        this.goodsType = goodsType;
        this.cnt = cnt;
    }

    public GoodsType goodsType;
    public BigInteger cnt;

    /// <summary>
    /// Drops the sign so a price can be shown or compared as a size: -500 gives 500, and cnt itself
    /// stays -500.
    /// </summary>
    public BigInteger AbsCnt() => BigInteger.Abs(cnt);

    public Color GetCostColor() => goodsType switch
    {
        GoodsType.Gold => new Color(0.81f, 0.41f, 0.01f),
        GoodsType.Jam => new Color(0.14f, 0.52f, 1.0f),
        GoodsType.Stone => new Color(0.39f, 0.87f, 0.84f),
        GoodsType.BossPoint => new Color(1.0f, 0.68f, 0.0f),
        _ => Color.White,
    };

    /// <summary>The currency's name as a screen text (UI texts 10305 to 10308); empty for other kinds.</summary>
    public string GetCostLabel()
    {
        // 0 marks a kind without a name, so the text table is not asked for it.
        int text = goodsType switch
        {
            GoodsType.Gold => 10305,
            GoodsType.Jam => 10306,
            GoodsType.Stone => 10307,
            GoodsType.BossPoint => 10308,
            _ => 0,
        };
        return text == 0 ? "" : UIUtility.Get_Table_UI_String(text);
    }

    public string GetIconName() => goodsType switch
    {
        GoodsType.Gold => GameConf.goldIconName,
        GoodsType.Jam => GameConf.jamIconName,
        GoodsType.Stone => GameConf.stoneIconName,
        GoodsType.BossPoint => GameConf.bossPointIconName,
        _ => "",
    };

    public string GetIconBigName() => goodsType switch
    {
        GoodsType.Gold => goldIconBigName,
        GoodsType.Jam => jamIconBigName,
        GoodsType.Stone => stoneIconBigName,
        GoodsType.BossPoint => bossPointIconBigName,
        _ => "",
    };
}
