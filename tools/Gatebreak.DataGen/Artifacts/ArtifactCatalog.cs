/*
 * Holds the fixed catalogue of artifacts and sets as plain records from which table indices are
 * computed. Sets owns its member artifacts and Singles lists those outside a set, so the full list
 * of artifacts is the members of Sets together with Singles. Each Power names an ability and the
 * range it reaches, the same pair that ArtifactAbilities.IndexOf turns into a row index. The
 * strength is not stored here: it follows from the grade through the pairs in ArtifactAbilities.
 */
using static Gatebreak.Game.Data.GameConf.Ability;
using static Gatebreak.Game.Data.GameConf.TargetRange;
using Ability = Gatebreak.Game.Data.GameConf.Ability;
using Reach = Gatebreak.Game.Data.GameConf.TargetRange;

namespace Gatebreak.DataGen.Artifacts;

/// <summary>One ability of an artifact or a set.</summary>
public readonly record struct Power(Ability ability, Reach range);

/// <summary>An artifact: grade, its number within the grade (index 5000000 + grade × 1000 + number), name and abilities.</summary>
public sealed record ArtifactSpec(int grade, int number, Text name, Power ability1, Power? ability2 = null)
{
    /// <summary>
    /// Grade 4, number 7 gives 5004007. The number must stay below 1000 and be unique within its
    /// grade, across Sets and Singles alike, or two artifacts share an index; nothing here checks
    /// that.
    /// </summary>
    public int index => 5000000 + grade * 1000 + number;
}

/// <summary>A set (index 5800000 + number) with its members and the abilities of 2, 4 and 6 equipped members.</summary>
public sealed record SetSpec(int number, Text name, ArtifactSpec[] members, Power? two, Power? four = null, Power? six = null)
{
    /// <summary>
    /// Set 10 gives 5800010, well above the artifact indices, which end below 5007000 for grades up
    /// to 6.
    /// </summary>
    public int index => 5800000 + number;
}

/// <summary>
/// The artifacts: 48 pieces over grades 1–6, ten sets of two to six members whose size grows with their
/// grade, and a few single pieces. Economy abilities (quests 20, barracks and field 30) sit beside combat
/// ones so that every grade has something for both. 5001001 is the fallback row the artifact tab shows for
/// unknown indices; 5004007 (the Soul Lantern) is the reward of the artifact tutorial at stage 250.
/// </summary>
public static class ArtifactCatalog
{
    /// <summary>
    /// Shortens the entries below: grade, number, Korean name, English name, then one or two
    /// abilities.
    /// </summary>
    private static ArtifactSpec A(int g, int n, string ko, string en, Power a1, Power? a2 = null) => new(g, n, new(ko, en), a1, a2);
    /// <summary>
    /// The same pair used twice means the same ability row, read at different grades. Att on All
    /// starts at 1 and grows by 1 per level for the Worn Sword of grade 1, but starts at 20 and
    /// grows by 8 for the Primordial Key of grade 6. An ability that has no case in
    /// ArtifactAbilities.Growth makes Row throw.
    /// </summary>
    private static Power P(Ability a, Reach r) => new(a, r);

    /// <summary>
    /// The powers after the members are the bonuses for 2, 4 and 6 equipped pieces. Sets of two or
    /// three give only the first, sets of four or five the first two, and sets of six all three, so
    /// no bonus asks for more pieces than its set has. Members of one set share a grade, which
    /// therefore also fixes the strength of its bonuses: at level 1, Att on All is worth 12 as the
    /// six-piece bonus of the Holy Order (grade 5) and 20 as the two-piece bonus of the Primordial
    /// Gate (grade 6).
    /// </summary>
    public static IReadOnlyList<SetSpec> Sets { get; } = new SetSpec[]
    {
        new(1, new("초보 모험가", "Novice Adventurer"), new[]
        {
            A(1, 1, "낡은 검", "Worn Sword", P(Att, All)),
            A(1, 2, "가죽 방패", "Leather Shield", P(Hp, All)),
        }, P(QuestGoldIncrease, Quest)),
        new(2, new("숲의 사냥꾼", "Forest Hunter"), new[]
        {
            A(2, 1, "사냥 활", "Hunting Bow", P(Att, Beast)),
            A(2, 2, "깃털 망토", "Feather Cloak", P(Ability.Range, All), P(Speed, Beast)),
        }, P(Critical, All)),
        new(3, new("철의 수비대", "Iron Guard"), new[]
        {
            A(2, 3, "철 투구", "Iron Helm", P(Def, Human)),
            A(2, 4, "철 갑옷", "Iron Mail", P(Hp, Human)),
            A(2, 5, "철 방패", "Iron Shield", P(PsDef, All)),
        }, P(Def, All)),
        new(4, new("현자의 서재", "Sage's Study"), new[]
        {
            A(3, 1, "마법서", "Spellbook", P(Att, Undead)),
            A(3, 2, "수정 구슬", "Crystal Ball", P(MagicDef, All)),
            A(3, 3, "현자의 지팡이", "Sage's Staff", P(Motion, All), P(CriDamage, Undead)),
        }, P(RevivalStoneIncrease, BarrcksNField)),
        new(5, new("상인 조합", "Merchants' Guild"), new[]
        {
            A(3, 4, "황금 저울", "Golden Scales", P(QuestGoldIncrease, Quest)),
            A(3, 5, "상인의 장부", "Merchant's Ledger", P(QuestOpenDecrease, Quest)),
            A(3, 6, "금고 열쇠", "Vault Key", P(FieldGoldIncrease, BarrcksNField)),
            A(3, 7, "무역 인장", "Trade Seal", P(BarracksUpgradeDecrease, BarrcksNField)),
        }, P(QuestTimeDecrease, Quest), P(QuestGoldIncrease, Quest)),
        new(6, new("달빛 암살단", "Moonlit Blades"), new[]
        {
            A(4, 1, "달빛 단검", "Moon Dagger", P(Att, Human)),
            A(4, 2, "그림자 두건", "Shadow Hood", P(Critical, All)),
            A(4, 3, "독 바른 칼날", "Venom Edge", P(CriDamage, All)),
            A(4, 4, "은신 장화", "Stealth Boots", P(AttSpeed, All)),
        }, P(Critical, All), P(CriDamage, All)),
        new(7, new("망자의 왕관", "Crown of the Dead"), new[]
        {
            A(4, 5, "망자의 왕관", "Crown of the Dead", P(Att, Undead)),
            A(4, 6, "뼈 반지", "Bone Ring", P(Hp, Undead)),
            A(4, 7, "영혼 등불", "Soul Lantern", P(Revial, Undead), P(RevivalStoneIncrease, BarrcksNField)),
            A(4, 8, "저주 두루마리", "Curse Scroll", P(MagicDef, Undead)),
            A(4, 9, "무덤의 흙", "Grave Soil", P(Def, Undead)),
        }, P(Att, Undead), P(Hp, Undead)),
        new(8, new("짐승왕의 유산", "Beast King's Legacy"), new[]
        {
            A(5, 1, "짐승왕의 이빨", "Beast King's Fang", P(Att, Beast)),
            A(5, 2, "짐승 가죽 갑옷", "Beast Hide Armour", P(Hp, Beast)),
            A(5, 3, "야성의 목걸이", "Necklace of the Wild", P(AttSpeed, Beast)),
            A(5, 4, "사냥의 뿔피리", "Hunting Horn", P(Speed, Beast)),
            A(5, 5, "달의 눈", "Eye of the Moon", P(Critical, Beast)),
        }, P(Att, Beast), P(CriDamage, Beast)),
        new(9, new("성스러운 기사단", "Holy Order"), new[]
        {
            A(5, 6, "성검", "Holy Sword", P(Att, Human)),
            A(5, 7, "성스러운 방패", "Holy Shield", P(Def, Human)),
            A(5, 8, "축복의 반지", "Blessed Ring", P(Hp, Human)),
            A(5, 9, "기사단 깃발", "Order Banner", P(Ability.Range, Human)),
            A(5, 10, "성배", "Holy Grail", P(Revial, Human)),
            A(5, 11, "기사단 인장", "Order Seal", P(RevivalStoneIncrease, BarrcksNField)),
        }, P(Hp, Human), P(Att, Human), P(Att, All)),
        new(10, new("태초의 관문", "Primordial Gate"), new[]
        {
            A(6, 1, "태초의 열쇠", "Primordial Key", P(Att, All)),
            A(6, 2, "시간의 모래", "Sands of Time", P(QuestTimeDecrease, Quest), P(QuestGoldIncrease, Quest)),
            A(6, 3, "별의 파편", "Star Shard", P(Critical, All)),
            A(6, 4, "세계수 가지", "World Tree Branch", P(Hp, All)),
            A(6, 5, "심연의 눈", "Abyssal Eye", P(CriDamage, All)),
            A(6, 6, "관문의 심장", "Heart of the Gate", P(RevivalStoneIncrease, BarrcksNField), P(FieldGoldIncrease, BarrcksNField)),
        }, P(Att, All), P(RevivalStoneIncrease, BarrcksNField), P(QuestGoldIncrease, Quest)),
    };

    /// <summary>
    /// These continue the numbering of the sets: grade 3 uses 1 to 7 above, so the Phoenix Feather
    /// is 8 and its index 5003008. A new piece, in a set or single, takes the next free number of
    /// its grade, because renumbering an existing one changes its index.
    /// </summary>
    public static IReadOnlyList<ArtifactSpec> Singles { get; } = new[]
    {
        A(1, 3, "행운의 동전", "Lucky Coin", P(QuestGoldIncrease, Quest)),
        A(1, 4, "사냥꾼의 부적", "Hunter's Charm", P(FieldGoldIncrease, BarrcksNField)),
        A(1, 5, "낡은 장화", "Old Boots", P(Speed, All)),
        A(2, 6, "모래시계", "Hourglass", P(QuestTimeDecrease, Quest)),
        A(3, 8, "불사조 깃털", "Phoenix Feather", P(Revial, All)),
        A(4, 10, "전쟁의 북", "War Drum", P(AttSpeed, Human), P(Speed, Human)),
        A(5, 12, "용의 심장", "Dragon Heart", P(Att, All), P(Hp, All)),
        A(6, 7, "신의 눈물", "Tear of the Gods", P(Att, All), P(Motion, All)),
    };
}
