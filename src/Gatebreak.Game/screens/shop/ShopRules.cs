using System.Globalization;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Screens.Shop;

/// <summary>The shop's two pages: offers paid by watching an advert, and offers paid with jam.</summary>
public enum ShopPage
{
    AdvertiseShop = 0,
    JamShop = 1,
}

/// <summary>How an offer row stands at a moment: whether it can be tapped, and its line under the title and price.</summary>
/// <param name="tappable">The row opens its purchase popup.</param>
/// <param name="covered">The cover lies over the row (a cool-down running, a one-time offer bought).</param>
/// <param name="buyEx">The explanation line (special abilities: their level and bonus).</param>
/// <param name="costEx">The line in place of a price on advert offers: "Free" or the cool-down left.</param>
public readonly record struct ShopOfferView(bool tappable, bool covered, string buyEx, string costEx);

/// <summary>The shop's rules: which offers a page lists, and what each row shows and allows.</summary>
public static class ShopRules
{
    public const int LevelText = 10016;
    public const int MaxText = 10017;
    public const int FreeText = 10068;

    /// <summary>The offers of a page, in the page table's order.</summary>
    public static List<Table_SHOP_DATA> Offers(ShopPage page)
    {
        IEnumerable<int> codes = page == ShopPage.AdvertiseShop
            ? TableManager.Get<Table_SHOP_ADVERTISE>().Select(row => row.Value.shop_Data)
            : TableManager.Get<Table_SHOP_JAM>().Select(row => row.Value.shop_Data);
        var offers = new List<Table_SHOP_DATA>();
        foreach (int code in codes)
            if (TableManager.Get<Table_SHOP_DATA>(code) is Table_SHOP_DATA offer) offers.Add(offer);
        return offers;
    }

    /// <summary>
    /// Time left of an advert offer's cool-down; zero or less when it can be claimed. An offer never claimed has
    /// none (its stored time would be a "now" read a moment after the caller's).
    /// </summary>
    public static TimeSpan CoolDownLeft(PlayerData player, int code, DateTime now) =>
        player.advertiseTime.ContainsKey(code) ? player.GetAdvertiseTime(code) - now : TimeSpan.Zero;

    /// <summary>The special ability's current level and its cap.</summary>
    public static (int level, int cap) SpecialLevel(PlayerData player, int special)
    {
        int level = player.specialAbility.GetValueOrDefault((GameConf.SpecialAbility)special);
        int[] caps = GameConf.specialAbilityMax;
        return (level, caps[Math.Clamp(special - 1, 0, caps.Length - 1)]);
    }

    /// <summary>The bonus a special ability gives at a level, in percent: 6.77 per level of offline speed, 3 of stage skip, 10 otherwise.</summary>
    public static decimal SpecialBonus(int special, int level) => special switch
    {
        (int)GameConf.SpecialAbility.OffLineSpeed => level * 6.77m,
        (int)GameConf.SpecialAbility.SkipStage => level * 3m,
        _ => level * 10m,
    };

    /// <summary>
    /// A special ability's line: nothing before its first level, then "Lv." and the level, or "MAX" at the cap,
    /// followed by the bonus in brackets ("Lv.2(13.54%)").
    /// </summary>
    public static string SpecialLine(int special, int level, int cap)
    {
        if (level <= 0) return "";
        string head = level < cap
            ? UIUtility.Get_Table_UI_String(LevelText) + level.ToString(CultureInfo.InvariantCulture)
            : UIUtility.Get_Table_UI_String(MaxText);
        return head + "(" + SpecialBonus(special, level).ToString(CultureInfo.InvariantCulture) + "%)";
    }

    /// <summary>What an offer's row shows and allows now.</summary>
    public static ShopOfferView View(PlayerData player, Table_SHOP_DATA offer, DateTime now)
    {
        string buyEx = offer.ex_Text >= 1 ? UIUtility.Get_Table_UI_String(offer.ex_Text) : "";
        bool tappable = true;
        if (offer.special > 0)
        {
            (int level, int cap) = SpecialLevel(player, offer.special);
            buyEx = SpecialLine(offer.special, level, cap);
            tappable = level < cap;
        }

        if (offer.buy_Type == PlayerData.BuyTypeAdvertise)
        {
            TimeSpan left = CoolDownLeft(player, offer.index, now);
            bool open = left <= TimeSpan.Zero;
            string costEx = open ? UIUtility.Get_Table_UI_String(FreeText) : UIUtility.UIRemainTimeString(left);
            return new ShopOfferView(tappable && open, !open, buyEx, costEx);
        }
        bool bought = offer.onlyone && player.IsBuyData(offer.index);
        return new ShopOfferView(tappable && !bought, bought, buyEx, "");
    }

    /// <summary>An advert offer whose cool-down is over forgets that it was claimed.</summary>
    public static void ClearExpiredMark(PlayerData player, Table_SHOP_DATA offer, DateTime now)
    {
        if (offer.buy_Type == PlayerData.BuyTypeAdvertise && CoolDownLeft(player, offer.index, now) <= TimeSpan.Zero)
            player.DeleteBuyData(offer.index);
    }
}
