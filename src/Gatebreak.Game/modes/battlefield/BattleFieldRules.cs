using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Modes.BattleField;

/// <summary>
/// The rules of the battle field apart from its windows: which fields are open, who may enter a field, the
/// candidates and their counts, picking the squad, the three sorts of the candidates and the card panels' height.
/// Field n (counted from 0) is the field row 400001 + n.
/// </summary>
public static class BattleFieldRules
{
    public const int FirstRow = 400001;

    /// <summary>A reward below this is an amount of jam; from it on, a character index.</summary>
    public const int CharacterRewardFrom = 1000001;

    /// <summary>Width of one list entry, and how many entries fit before the list starts scrolled.</summary>
    public const float ItemSize = 225f;
    public const int ScrollFromWins = 7, VisibleEntries = 8;

    /// <summary>Height of the squad and enemy card panels in the fight: one row up to 4 cards, two rows from 5.</summary>
    public static float CardPanelY(int cards) => cards < 5 ? 175f : 250f;

    public static int FieldRow(int fieldNumber) => FirstRow + fieldNumber;

    public static bool IsCharacterReward(int reward) => reward >= CharacterRewardFrom;

    public enum EntryState { Close = 0, Open = 1, Clear = 2 }

    /// <summary>Won fields are cleared for good; the first field opens at once, each next one when the one before is won.</summary>
    public static EntryState GetState(int fieldNumber, IReadOnlyCollection<int> won)
    {
        if (won.Contains(FieldRow(fieldNumber))) return EntryState.Clear;
        if (fieldNumber == 0) return won.Count == 0 ? EntryState.Open : EntryState.Close;
        return won.Contains(FieldRow(fieldNumber - 1)) ? EntryState.Open : EntryState.Close;
    }

    /// <summary>How far left the list starts: once 7 fields are won, by the fields won (at most rows − 8) entries.</summary>
    public static float StartScroll(int wonCount, int rows) =>
        wonCount >= ScrollFromWins ? Math.Max(0, Math.Min(wonCount, rows - VisibleEntries)) * ItemSize : 0f;

    /// <summary>
    /// A character may enter when it exists, its grade is within the field's highest grade, and neither its
    /// attribute nor its tribe is barred (a character without attribute or tribe passes those tests).
    /// </summary>
    public static bool IsAble(Table_BATTLEFIELD_DATA field, int characterIndex)
    {
        if (characterIndex <= 0) return false;
        Table_BARRACKS? row = TableManager.Get<Table_BARRACKS>(characterIndex);
        if (row == null || row.grade > field.limited_Grade) return false;
        int attributeLimit = (GameConf.CharacterAttribute)row.attribute switch
        {
            GameConf.CharacterAttribute.Water => field.limited_Atr_Water,
            GameConf.CharacterAttribute.Fire => field.limited_Atr_Fire,
            GameConf.CharacterAttribute.Nature => field.limited_Atr_Natural,
            GameConf.CharacterAttribute.Dark => field.limited_Atr_Dark,
            _ => 0,
        };
        int tribeLimit = (GameConf.Tribe)row.tribe switch
        {
            GameConf.Tribe.Human => field.limited_Human,
            GameConf.Tribe.Undead => field.limited_Undead,
            GameConf.Tribe.Beast => field.limited_Beast,
            _ => 0,
        };
        return attributeLimit < 1 && tribeLimit < 1;
    }

    /// <summary>The enemies in order, up to the first empty entry, one record each.</summary>
    public static List<BarracksWaitData> Enemies(Table_BATTLEFIELD_DATA field)
    {
        var enemies = new List<BarracksWaitData>();
        foreach (Table_ENEMY_DATA enemy in field.enemy_Set)
        {
            if (enemy.index == 0) break;
            enemies.Add(new BarracksWaitData(enemy.index, enemy.transcend, 1));
        }
        return enemies;
    }

    /// <summary>
    /// The candidates: the eligible waiting piles with their counts, then every eligible roster character,
    /// which joins a candidate of the same character and transcendence or starts a new one.
    /// </summary>
    public static List<BarracksWaitData> Candidates(Table_BATTLEFIELD_DATA field, IEnumerable<BarracksWaitData> waiting, IEnumerable<UserBarrack> roster)
    {
        var candidates = new List<BarracksWaitData>();
        foreach (BarracksWaitData pile in waiting)
            if (IsAble(field, pile.characterIdx)) candidates.Add(new BarracksWaitData(pile.characterIdx, pile.transcendence, pile.cnt));
        foreach (UserBarrack character in roster)
        {
            if (!IsAble(field, character.characterIdx)) continue;
            var entry = new BarracksWaitData(character.characterIdx, character.transcendence, 1);
            BarracksWaitData? same = candidates.Find(c => c == entry);
            if (same != null) same.cnt++;
            else candidates.Add(entry);
        }
        return candidates;
    }

    /// <summary>One copy of a candidate joins the squad while it has copies left and the squad has room.</summary>
    public static bool Pick(List<BarracksWaitData> squad, BarracksWaitData? candidate, int squadSize)
    {
        if (candidate == null || candidate.cnt <= 0 || squad.Count >= squadSize) return false;
        squad.Add(new BarracksWaitData(candidate.characterIdx, candidate.transcendence, 1));
        candidate.cnt--;
        return true;
    }

    /// <summary>The squad member at a position leaves and its copy goes back to its candidate (or starts one).</summary>
    public static bool Unpick(List<BarracksWaitData> squad, int position, List<BarracksWaitData> candidates)
    {
        if (position < 0 || position >= squad.Count) return false;
        BarracksWaitData member = squad[position];
        squad.RemoveAt(position);
        BarracksWaitData? candidate = candidates.Find(c => c == member);
        if (candidate != null) candidate.cnt++;
        else candidates.Add(new BarracksWaitData(member.characterIdx, member.transcendence, 1));
        return true;
    }

    private static readonly GameConf.CharacterAttribute[] AttributeCycle =
        { GameConf.CharacterAttribute.Water, GameConf.CharacterAttribute.Fire, GameConf.CharacterAttribute.Nature, GameConf.CharacterAttribute.Dark };

    private static readonly GameConf.Tribe[] TribeCycle = { GameConf.Tribe.Human, GameConf.Tribe.Undead, GameConf.Tribe.Beast };

    public static GameConf.CharacterAttribute NextAttribute(GameConf.CharacterAttribute current) =>
        AttributeCycle[(Array.IndexOf(AttributeCycle, current) + 1) % AttributeCycle.Length];

    public static GameConf.Tribe NextTribe(GameConf.Tribe current) =>
        TribeCycle[(Array.IndexOf(TribeCycle, current) + 1) % TribeCycle.Length];

    /// <summary>Grouped by attribute (any other counting as dark), each group in the natural order, starting at the chosen attribute.</summary>
    public static List<BarracksWaitData> SortByAttribute(IEnumerable<BarracksWaitData> candidates, GameConf.CharacterAttribute first) =>
        Grouped(candidates, c => Array.IndexOf(AttributeCycle, (GameConf.CharacterAttribute)(Row(c)?.attribute ?? 0)) is int i and >= 0 ? i : 3,
            Array.IndexOf(AttributeCycle, first), AttributeCycle.Length);

    /// <summary>Grouped by tribe (any other counting as beast), each group in the natural order, starting at the chosen tribe.</summary>
    public static List<BarracksWaitData> SortByTribe(IEnumerable<BarracksWaitData> candidates, GameConf.Tribe first) =>
        Grouped(candidates, c => Array.IndexOf(TribeCycle, (GameConf.Tribe)(Row(c)?.tribe ?? 0)) is int i and >= 0 ? i : 2,
            Array.IndexOf(TribeCycle, first), TribeCycle.Length);

    /// <summary>By grade, then transcendence, then character index, all rising or all falling.</summary>
    public static List<BarracksWaitData> SortByGrade(IEnumerable<BarracksWaitData> candidates, bool ascending)
    {
        IOrderedEnumerable<BarracksWaitData> sorted = ascending
            ? candidates.OrderBy(c => c.grade).ThenBy(c => c.transcendence).ThenBy(c => c.characterIdx)
            : candidates.OrderByDescending(c => c.grade).ThenByDescending(c => c.transcendence).ThenByDescending(c => c.characterIdx);
        return sorted.ToList();
    }

    private static List<BarracksWaitData> Grouped(IEnumerable<BarracksWaitData> candidates, Func<BarracksWaitData, int> group, int first, int groups)
    {
        var natural = candidates.ToList();
        natural.Sort();
        // a stable order: the group's place in the cycle from the chosen one, then the natural order
        return natural.Select((c, i) => (c, i)).OrderBy(p => (group(p.c) - first + groups) % groups).ThenBy(p => p.i).Select(p => p.c).ToList();
    }

    private static Table_BARRACKS? Row(BarracksWaitData c) => TableManager.Get<Table_BARRACKS>(c.characterIdx);
}
