/*
 * Declares the shop's offers as literals and turns them into four tables. Each offer becomes a
 * data row and a string row under its own index, plus a page row that points back at it through
 * shop_Data. Build walks the advertisement list, then the jam list, and passes each offer to Add
 * before placing it on its page. Both lists share the data and string tables, so an offer index
 * must be unique across the two, or TableSet.Add throws. Amounts and sentences are separate
 * arguments, so changing one means changing the other in both languages.
 */
using Gatebreak.DataGen.Picks;
using Gatebreak.Game.Data;

namespace Gatebreak.DataGen.Shop;

/// <summary>One shop offer with its texts (list title, subtitle, detail title, detail text).</summary>
public sealed record ShopOffer(int index, Text title, Text subtitle, Text detailTitle, Text detail, string icon,
    int buyType, int price = 0, int jam = 0, int stonePerLevel = 0, int goldTimes = 0, int medals = 0,
    int character = 0, int pick = 0, int special = 0, int speedUpMinutes = 0, bool onlyOnce = false);

/// <summary>
/// The shop: offers 8001–8005 fill the advertisement page (rows 8101… of Table_SHOP_ADVERTISE, in order),
/// offers 8011–8020 the jam page (rows 8201… of Table_SHOP_JAM). The first advertisement offer is the
/// speed-up, which the speed-up tutorial grants. Gold offers put the amount into their subtitle's "%s";
/// a subtitle of "NONE" is hidden.
/// </summary>
public static class ShopTables
{
    /// <summary>
    /// Written to buy_Type. The page comes from the list an offer stands in, not from this value,
    /// so an offer moved between the lists needs its type changed too.
    /// </summary>
    public const int AdvertiseType = 1;
    public const int JamType = 2;
    /// <summary>
    /// Must stay above Jam: static initializers run in textual order, and an offer built before
    /// this one would get a default Text with null strings.
    /// </summary>
    private static readonly Text None = new("NONE", "NONE");

    /// <summary>
    /// The order here is the order on the page. These offers leave price at 0, which reaches the
    /// table as "0".
    /// </summary>
    public static IReadOnlyList<ShopOffer> Advertise { get; } = new ShopOffer[]
    {
        new(8001, new("2배속 30분", "2x Speed, 30 min"), new("광고 보고 받기", "Watch an ad"), new("2배속 30분", "2x Speed for 30 Minutes"),
            new("30분 동안 게임이 두 배로 빨라집니다.", "The game runs twice as fast for 30 minutes."), "icon_shop_speed", AdvertiseType, speedUpMinutes: 30),
        new(8002, new("젬 30개", "30 Jam"), new("광고 보고 받기", "Watch an ad"), new("젬 30개", "30 Jam"),
            new("광고를 보면 젬 30개를 드립니다.", "Watch an ad to receive 30 jam."), "icon_shop_jam_1", AdvertiseType, jam: 30),
        new(8003, new("골드 주머니", "Gold Pouch"), new("%s 골드", "%s gold"), new("골드 주머니", "Gold Pouch"),
            new("지금 골드 수입의 100배를 받습니다.", "Receive 100 times your current gold income."), "icon_shop_gold_1", AdvertiseType, goldTimes: 100),
        new(8004, new("부활석 꾸러미", "Revival Stone Bundle"), new("레벨당 부활석 20개", "20 stones per level"), new("부활석 꾸러미", "Revival Stone Bundle"),
            new("플레이어 레벨마다 부활석 20개를 받습니다.", "Receive 20 revival stones for each player level."), "icon_shop_stone_1", AdvertiseType, stonePerLevel: 20),
        new(8005, new("메달 10개", "10 Medals"), new("광고 보고 받기", "Watch an ad"), new("메달 10개", "10 Medals"),
            new("초월에 쓰는 메달 10개를 받습니다.", "Receive 10 medals for transcendence."), "icon_shop_medal_1", AdvertiseType, medals: 10),
    };

    /// <summary>
    /// Offers 8011–8013 carry only a price and an ability id, so the steps of 3 % and 10 and the
    /// ten-level limit exist here just as text. The summons name a pick kind, and their star ranges
    /// must match its shares in PickTables: kind 5 has shares for grades 3 to 5, kind 6 for grades
    /// 4 to 6. One offer may combine rewards, as 8020 does with a character, medals and stones.
    /// </summary>
    public static IReadOnlyList<ShopOffer> Jam { get; } = new ShopOffer[]
    {
        new(8011, new("오프라인 가속", "Offline Boost"), None, new("오프라인 가속", "Offline Boost"),
            new("자리를 비운 동안 스테이지가 더 빨리 진행됩니다. 최대 10단계.", "Stages pass faster while you are away. Up to 10 levels."), "icon_shop_offline", JamType, price: 500, special: (int)GameConf.SpecialAbility.OffLineSpeed),
        new(8012, new("스테이지 건너뛰기", "Stage Skip"), None, new("스테이지 건너뛰기", "Stage Skip"),
            new("관문을 부술 때 한 스테이지를 더 건너뛸 확률이 3% 오릅니다. 최대 10단계.", "Raises the chance to skip a stage when a gate breaks by 3 %. Up to 10 levels."), "icon_shop_skip", JamType, price: 800, special: (int)GameConf.SpecialAbility.SkipStage),
        new(8013, new("부활석 증가", "Revival Stone Boost"), None, new("부활석 증가", "Revival Stone Boost"),
            new("부활할 때 받는 부활석 보너스가 10 오릅니다. 최대 10단계.", "Raises the revival stone bonus of every revival by 10. Up to 10 levels."), "icon_shop_stone_2", JamType, price: 1000, special: (int)GameConf.SpecialAbility.RevivalStoneIncrease),
        new(8014, new("2배속 4시간", "2x Speed, 4 h"), None, new("2배속 4시간", "2x Speed for 4 Hours"),
            new("4시간 동안 게임이 두 배로 빨라집니다. 남은 시간에 더해집니다.", "The game runs twice as fast for 4 hours, added to any time left."), "icon_shop_speed", JamType, price: 300, speedUpMinutes: 240),
        new(8015, new("부활석 상자", "Revival Stone Chest"), new("레벨당 부활석 200개", "200 stones per level"), new("부활석 상자", "Revival Stone Chest"),
            new("플레이어 레벨마다 부활석 200개를 받습니다.", "Receive 200 revival stones for each player level."), "icon_shop_stone_3", JamType, price: 200, stonePerLevel: 200),
        new(8016, new("골드 금고", "Gold Vault"), new("%s 골드", "%s gold"), new("골드 금고", "Gold Vault"),
            new("지금 골드 수입의 3000배를 받습니다.", "Receive 3000 times your current gold income."), "icon_shop_gold_2", JamType, price: 150, goldTimes: 3000),
        new(8017, new("희귀 소환", "Rare Summon"), new("3~5성 캐릭터", "3 to 5-star character"), new("희귀 소환", "Rare Summon"),
            new("3성에서 5성 사이의 캐릭터 하나를 소환합니다.", "Summons one character of grade 3 to 5."), "icon_shop_summon_1", JamType, price: 300, pick: PickTables.RareSummon),
        new(8018, new("영웅 소환", "Hero Summon"), new("4~6성 캐릭터", "4 to 6-star character"), new("영웅 소환", "Hero Summon"),
            new("4성에서 6성 사이의 캐릭터 하나를 소환합니다.", "Summons one character of grade 4 to 6."), "icon_shop_summon_2", JamType, price: 1500, pick: PickTables.HeroSummon),
        new(8019, new("메달 보따리", "Medal Sack"), None, new("메달 보따리", "Medal Sack"),
            new("초월에 쓰는 메달 300개를 받습니다.", "Receive 300 medals for transcendence."), "icon_shop_medal_2", JamType, price: 400, medals: 300),
        new(8020, new("영웅 출정 꾸러미", "Hero Starter Pack"), new("한 번만 구매 가능", "Once per player"), new("영웅 출정 꾸러미", "Hero Starter Pack"),
            new("영웅 결투가와 메달 500개, 레벨당 부활석 500개. 한 번만 살 수 있습니다.", "The Heroic Duelist, 500 medals and 500 revival stones per level. Can be bought once."), "icon_shop_pack", JamType, price: 2000, stonePerLevel: 500, medals: 500, character: 1000154, onlyOnce: true),
    };

    /// <summary>
    /// Needs no rows from other builders, only the two lists above.
    /// </summary>
    public static void Build(TableSet set)
    {
        // Page rows are numbered by position, not by offer: 8001–8005 get 8101–8105. An offer
        // inserted in the middle shifts the page index of those after it, while their own indices
        // stay.
        int slot = 8101;
        foreach (ShopOffer o in Advertise) { Add(set, o); set.Add(new Table_SHOP_ADVERTISE { index = slot++, code_Name = o.title.en, shop_Data = o.index }); }
        // The count restarts for the second page, so 8011–8020 get 8201–8210.
        slot = 8201;
        foreach (ShopOffer o in Jam) { Add(set, o); set.Add(new Table_SHOP_JAM { index = slot++, code_Name = o.title.en, shop_Data = o.index }); }
    }

    /// <summary>
    /// Writes the two rows that do not depend on the page; Build adds the page row itself.
    /// </summary>
    private static void Add(TableSet set, ShopOffer o)
    {
        // title_Text holds the offer's own index, the same one its string row gets below, so the
        // two must change together. Rewards an offer does not name stay at the record's default of
        // 0. The price is stored as text, formatted with the invariant culture so the output does
        // not vary with the machine's settings.
        set.Add(new Table_SHOP_DATA
        {
            index = o.index,
            code_Name = o.title.en,
            title_Text = o.index,
            icon_Text = o.icon,
            special = o.special,
            jam = o.jam,
            bosspoint = o.medals,
            ex_Text = 0,
            character_Index = o.character,
            pick_Index = o.pick,
            speedup = o.speedUpMinutes,
            gain_Stone = o.stonePerLevel,
            gain_Gold = o.goldTimes,
            buy_Type = o.buyType,
            buy_Price = o.price.ToString(System.Globalization.CultureInfo.InvariantCulture),
            onlyone = o.onlyOnce,
        });
        // The languages are told apart by position only, Korean first and English second, so the
        // two entries must not be swapped.
        set.Add(new Table_SHOP_STRING
        {
            index = o.index,
            code_Name = o.title.en,
            text = new List<Table_SHOP_NATION>
            {
                new() { title = o.title.ko, title_Ex = o.subtitle.ko, detail_Title = o.detailTitle.ko, detail_Title_Ex = o.detail.ko },
                new() { title = o.title.en, title_Ex = o.subtitle.en, detail_Title = o.detailTitle.en, detail_Title_Ex = o.detail.en },
            },
        });
    }
}
