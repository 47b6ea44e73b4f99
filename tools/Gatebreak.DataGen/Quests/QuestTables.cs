using System.Globalization;
using System.Numerics;
using Gatebreak.Game.Data;

namespace Gatebreak.DataGen.Quests;

/// <summary>
/// The thirty quests, rows 9001–9030 with their titles under the same indices. Quest q pays 11^q gold per
/// level every 3 + 3q seconds; a level costs 11^q × the current level (so income per gold spent falls as
/// 1 / level and the next quest becomes the better buy); opening costs 15 × 12^q, which slowly outgrows
/// the rewards, so each new quest takes a little longer to pay back (about 15 × 1.09^q cycles of its
/// reward). The first opening costs what one enemy of the first stage pays (5 gold), so a new player opens
/// a quest at the first kill, well within the first 20 seconds, before the first character level (24 gold)
/// and before the first stage can be lost. A fallen enemy pays the top
/// open quest's level × its gold increase, two cycles' reward (2 × 11^q): winning stages is what lifts a
/// first session over the waves, and the field gold buffs multiply this value. The pacing run
/// (tools/Gatebreak.Pacing) measures the result against docs/balance.md.
/// </summary>
public static class QuestTables
{
    public const int IndexBase = 9001;

    public static BigInteger Reward(int q) => BigInteger.Pow(11, q);
    /// <summary>The gold one enemy pays while no quest is open.</summary>
    public const int FirstOpening = 5;

    public static BigInteger StartGold(int q) => q == 0 ? FirstOpening : 15 * BigInteger.Pow(12, q);
    public static int ProgressTime(int q) => 3 + 3 * q;
    public static BigInteger GoldIncrease(int q) => 2 * Reward(q);

    private static readonly Text[] Titles =
    {
        new("밭 갈기", "Till the Fields"), new("장작 패기", "Chop Firewood"), new("우물 파기", "Dig a Well"),
        new("양 떼 돌보기", "Tend the Sheep"), new("대장간 돕기", "Help at the Forge"), new("상단 호위", "Escort a Caravan"),
        new("광산 개척", "Open a Mine"), new("다리 건설", "Build a Bridge"), new("시장 열기", "Open a Market"),
        new("성벽 보수", "Repair the Walls"), new("보물 지도 해독", "Decode a Treasure Map"), new("도적 소탕", "Clear Out the Bandits"),
        new("마을 축제", "Village Festival"), new("항구 건설", "Build a Harbour"), new("마법 탑 연구", "Study at the Mage Tower"),
        new("용의 둥지 정찰", "Scout the Dragon's Nest"), new("은광 채굴", "Mine Silver"), new("왕실 연회", "Royal Banquet"),
        new("길드 설립", "Found a Guild"), new("고대 유적 발굴", "Excavate Ancient Ruins"), new("무역로 개척", "Open a Trade Route"),
        new("금광 채굴", "Mine Gold"), new("왕국 순찰", "Patrol the Kingdom"), new("천공의 섬 탐사", "Explore the Sky Island"),
        new("정령과의 계약", "Pact with the Spirits"), new("대성당 건축", "Build a Cathedral"), new("심연 봉인", "Seal the Abyss"),
        new("용과의 협상", "Bargain with a Dragon"), new("별의 지도 완성", "Chart the Stars"), new("관문의 전설", "Legend of the Gate"),
    };

    public static void Build(TableSet set)
    {
        for (int q = 0; q < GameConf.QuestItemMax; q++)
        {
            int index = IndexBase + q;
            string reward = Digits(Reward(q));
            set.Add(new Table_QUEST
            {
                index = index,
                code_Name = Titles[q].en,
                quest_Title = index,
                quest_Icon = "icon_quest_" + (q + 1).ToString(CultureInfo.InvariantCulture),
                quest_Start_Gold = Digits(StartGold(q)),
                quest_Reward_Gold = reward,
                quest_Upgrade_Gold = reward,
                quest_Gold_Increase = Digits(GoldIncrease(q)),
                quest_Progress_Time = ProgressTime(q),
            });
            set.Add(new Table_QUEST_STRING
            {
                index = index,
                code_Name = Titles[q].en,
                quest_Title_String_Kr = Titles[q].ko,
                quest_Title_String_Us = Titles[q].en,
            });
        }
    }

    private static string Digits(BigInteger value) => value.ToString(CultureInfo.InvariantCulture);
}
