/*
 * Checks the shipped tables against each other, one named relation per test case. Each relation is
 * a function that yields a short text for every row breaking it, so an empty result means the
 * relation holds. RelationNames feeds the names to RelationHolds, which runs the matching function
 * and fails with the texts it returned. Simple relations are written as queries in the dictionary,
 * and the longer ones are iterator methods further down. The tables are only read, so the cases do
 * not affect one another.
 */
using System.Numerics;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Tests.Data.Shipped;

/// <summary>
/// Every reference from one shipped row to another resolves, and the rows keep the rules the game relies
/// on. Each case lists all offending rows, so one run shows every fault of a relation.
/// </summary>
[Collection(nameof(CrossReferenceTests))]
public sealed class CrossReferenceTests
{
    private static readonly Dictionary<int, Table_BARRACKS> Units = ShippedTables.ByIndex<Table_BARRACKS>();
    /// <summary>
    /// Units with tribe 0 exist in the table but are not roster characters. This is a lazy query
    /// over Units, run again by each relation that uses it; static fields initialize in textual
    /// order, so Units has to stay above it.
    /// </summary>
    private static readonly IEnumerable<Table_BARRACKS> Roster = Units.Values.Where(u => u.tribe > 0);

    /// <summary>
    /// An index of 0 means "no reference" in many fields, so those rows are filtered out or let
    /// through before the lookup. The evolve-or-transcend relation compares two "is zero" tests:
    /// they are equal when both indexes are set or both are missing, and either case is a fault.
    /// The grade relation takes the index modulo 10, so 1000013 must have grade 3. A new entry
    /// becomes a test case without further changes.
    /// </summary>
    private static readonly Dictionary<string, Func<IEnumerable<string>>> Relations = new()
    {
        ["unit grade is the last digit"] = () =>
            Units.Values.Where(u => u.grade != u.index % 10).Select(u => $"{u.index} grade {u.grade}"),
        ["unit names"] = () => Units.Values.Where(u => !HasTwoNames(u.text_Name)).Select(u => $"{u.index} → {u.text_Name}"),
        ["unit attacks"] = () => Units.Values.SelectMany(u => new[] { u.att_Normal, u.att_Skill }
            .Where(a => !ShippedTables.ByIndex<Table_BARRACKS_ACTIVE>().ContainsKey(a)).Select(a => $"{u.index} → {a}")),
        ["unit stats are 32-bit decimals"] = () => Units.Values.Where(u => !new[] { u.att, u.hp, u.ps_Def, u.magic_Def }
            .All(t => int.TryParse(t, out int v) && v >= 0)).Select(u => u.index.ToString()),
        ["evolution goes one grade up in the same tribe"] = () => Roster.Where(u => u.evolution_Index != 0)
            .Where(u => !Units.TryGetValue(u.evolution_Index, out var next) || next.tribe != u.tribe || next.grade != u.grade + 1)
            .Select(u => $"{u.index} → {u.evolution_Index}"),
        ["every roster character evolves or transcends, never both"] = () =>
            Roster.Where(u => (u.evolution_Index == 0) == (u.transcendence_Index == 0)).Select(u => u.index.ToString()),
        ["trainable characters train for a listed time"] = () => Roster.Where(u => u.transcendence_Index == 0)
            .Where(u => u.grade < 1 || u.grade > GameConf.trainingTime.Length).Select(u => u.index.ToString()),
        ["passives"] = () => Roster.SelectMany(u => u.passive_Set.Where(p => !ShippedTables.ByIndex<Table_BARRACKS_PASSIVE>().ContainsKey(p.passive))
            .Select(p => $"{u.index} → {p.passive}")),
        ["every roster character has the same nine passives slots"] = () =>
            Roster.Where(u => u.passive_Set.Count != 9).Select(u => $"{u.index} has {u.passive_Set.Count}"),
        ["passive values by grade"] = () => ShippedTables.Rows<Table_BARRACKS_PASSIVE>()
            .Where(p => p.value_Arr.Count != 6 || !Enum.IsDefined((GameConf.Ability)p.ability) || !Enum.IsDefined((GameConf.TargetRange)p.passive_Target_Range))
            .Select(p => p.index.ToString()),
        ["transcendence steps"] = () => Roster.Where(u => u.transcendence_Index != 0).SelectMany(TranscendenceProblems),
        ["artifact names and abilities"] = () => ShippedTables.Rows<Table_ARTIFACT_DATA>().Where(a =>
                !HasArtifactName(a.text_Name) || !IsArtifactAbility(a.ability1) || (a.ability2 != 0 && !IsArtifactAbility(a.ability2))
                || a.grade < 1 || a.grade > 6)
            .Select(a => a.index.ToString()),
        ["artifact abilities reach somebody"] = () => ShippedTables.Rows<Table_ARTIFACT_PASSIVE>()
            .Where(p => p.inc_Set.Count != 6 || p.target_Range == 0 || !Enum.IsDefined((GameConf.Ability)p.ability))
            .Select(p => p.index.ToString()),
        ["artifact sets and members point at each other"] = SetProblems,
        ["soldier picks name roster characters"] = () => ShippedTables.Rows<Table_SOLDIER_PICK>()
            .Where(p => !Units.TryGetValue(p.index, out var u) || u.tribe == 0).Select(p => p.index.ToString()),
        ["artifact picks name artifacts"] = () => ShippedTables.Rows<Table_ARTIFACT_PICK>()
            .Where(p => !ShippedTables.ByIndex<Table_ARTIFACT_DATA>().ContainsKey(p.index)).Select(p => p.index.ToString()),
        ["shop pages"] = ShopProblems,
        ["map waves and bosses"] = () => ShippedTables.Rows<Table_STAGE_MAP>().Where(m =>
                !ShippedTables.ByIndex<Table_STAGE_WAVE>().ContainsKey(m.wave_Index) || !Units.ContainsKey(m.boss_Index)
                || m.width - 990 < 0 || m.map_Name < 1)
            .Select(m => m.index.ToString()),
        ["wave enemies"] = () => ShippedTables.Rows<Table_STAGE_WAVE>().SelectMany(WaveProblems),
        ["quests"] = () => ShippedTables.Rows<Table_QUEST>().Where(q =>
                !ShippedTables.ByIndex<Table_QUEST_STRING>().ContainsKey(q.quest_Title) || q.quest_Progress_Time < 1
                || new[] { q.quest_Start_Gold, q.quest_Reward_Gold, q.quest_Upgrade_Gold, q.quest_Gold_Increase }.Any(t => !BigInteger.TryParse(t, out _)))
            .Select(q => q.index.ToString()),
        ["battle fields"] = () => ShippedTables.Rows<Table_BATTLEFIELD_DATA>().Where(f =>
                f.enemy_Set.Count == 0 || f.enemy_Set.Any(e => !Units.ContainsKey(e.index) || e.transcend is < 0 or > 2)
                || (f.reward >= 1000000 && !Units.ContainsKey(f.reward)) || f.reward <= 0 || f.ticket < 1
                || f.limited_Count < 1 || f.limited_Grade is < 1 or > 6 || f.ally_Gate_Hp < 1 || f.enemy_Gate_Hp < 1)
            .Select(f => f.index.ToString()),
    };

    /// <summary>
    /// Passes only the names, which keeps each case serializable and readable in the test list; the
    /// functions are looked up again by name.
    /// </summary>
    public static TheoryData<string> RelationNames() => new(Relations.Keys);

    [Theory]
    [MemberData(nameof(RelationNames))]
    public void RelationHolds(string relation)
    {
        // The functions are lazy, so ToList is where the checks really run, and it runs them once
        // for both the count and the message.
        List<string> faults = Relations[relation]().ToList();
        // The count covers all faults, while the message shows the first 20 at most.
        Assert.True(faults.Count == 0, $"{relation}: {string.Join(", ", faults.Take(20))}");
    }

    /// <summary>
    /// False for an unknown index too. The row needs exactly two entries, one per language, each
    /// with a name and an info text.
    /// </summary>
    private static bool HasTwoNames(int index) =>
        ShippedTables.ByIndex<Table_BARRACKS_STRING>().TryGetValue(index, out var s)
        && s.text.Count == 2 && s.text.All(n => n.text.Length > 0 && n.info_Text.Length > 0);

    /// <summary>
    /// Artifact names hold their two languages in two fields rather than in a list.
    /// </summary>
    private static bool HasArtifactName(int index) =>
        ShippedTables.ByIndex<Table_ARTIFACT_STRING>().TryGetValue(index, out var s) && s.text.Length > 0 && s.text_Us.Length > 0;

    /// <summary>
    /// Does not treat 0 as "no ability"; callers for which 0 is allowed have to exclude it first.
    /// </summary>
    private static bool IsArtifactAbility(int index) => ShippedTables.ByIndex<Table_ARTIFACT_PASSIVE>().ContainsKey(index);

    /// <summary>
    /// Expects a unit whose transcendence_Index is not 0, which the calling relation filters for; a
    /// 0 would be looked up like any other index.
    /// </summary>
    private static IEnumerable<string> TranscendenceProblems(Table_BARRACKS u)
    {
        if (!ShippedTables.ByIndex<Table_BARRACKS_TRANSCENDENCE>().TryGetValue(u.transcendence_Index, out var steps))
        {
            yield return $"{u.index} → {u.transcendence_Index}";
            // Without the row there are no steps to examine, so the iterator ends here.
            yield break;
        }
        // A wrong count is reported and the steps present are still checked.
        if (steps.transcendence.Count != 3) yield return $"{u.index} has {steps.transcendence.Count} steps";
        foreach (Table_STEP_CONFIG step in steps.transcendence)
        {
            // Empty slots are dropped before the duplicate check; otherwise two unused slots would
            // look like the same material twice.
            int[] materials = new[] { step.material_Index1, step.material_Index2, step.material_Index3 }.Where(m => m != 0).ToArray();
            // Each material is taken once from the waiting list, which drops tribe-0 units.
            if (materials.Distinct().Count() != materials.Length) yield return $"{u.index}: a material twice in one step";
            foreach (int m in materials)
                if (!Units.TryGetValue(m, out var mat) || mat.tribe == 0) yield return $"{u.index}: material {m}";
            if (step.price <= 0) yield return $"{u.index}: free step";
        }
    }

    /// <summary>
    /// Follows the link in both directions, since either side can be wrong alone: first from each
    /// artifact to its set, then from each set to its members, abilities and name.
    /// </summary>
    private static IEnumerable<string> SetProblems()
    {
        var artifacts = ShippedTables.ByIndex<Table_ARTIFACT_DATA>();
        var sets = ShippedTables.ByIndex<Table_ARTIFACT_SET_DATA>();
        foreach (Table_ARTIFACT_DATA a in artifacts.Values.Where(a => a.set_Index != 0))
            if (!sets.TryGetValue(a.set_Index, out var s) || !Members(s).Contains(a.index))
                yield return $"artifact {a.index} → set {a.set_Index}";
        foreach (Table_ARTIFACT_SET_DATA s in sets.Values)
        {
            int[] members = Members(s);
            if (members.Length is < 2 or > 6) yield return $"set {s.index} has {members.Length} members";
            // An artifact has a single set_Index, so one listed by two sets is reported for the
            // set it does not name.
            foreach (int m in members)
                if (!artifacts.TryGetValue(m, out var a) || a.set_Index != s.index) yield return $"set {s.index} → {m}";
            // The abilities are optional, with 0 meaning none, so only those filled in must exist.
            foreach (int ability in new[] { s.set_Ability2, s.set_Ability4, s.set_Ability6 }.Where(x => x != 0))
                if (!IsArtifactAbility(ability)) yield return $"set {s.index} → ability {ability}";
            if (!HasArtifactName(s.text_Name)) yield return $"set {s.index} has no name";
        }
    }

    /// <summary>
    /// Keeps the filled slots in order, so the length of the result is the set's number of members.
    /// An index listed twice stays twice.
    /// </summary>
    private static int[] Members(Table_ARTIFACT_SET_DATA s) =>
        new[] { s.set_Item_Index1, s.set_Item_Index2, s.set_Item_Index3, s.set_Item_Index4, s.set_Item_Index5, s.set_Item_Index6 }
            .Where(m => m != 0).ToArray();

    private static IEnumerable<string> ShopProblems()
    {
        var offers = ShippedTables.ByIndex<Table_SHOP_DATA>();
        var strings = ShippedTables.ByIndex<Table_SHOP_STRING>();
        var uiTexts = ShippedTables.ByIndex<Table_UI_STRING>();
        // Pairs every page slot with the buy type its page requires: 1 for the advertise page, 2
        // for the jam page. An existing offer on the wrong page is thus a fault as well.
        foreach ((int offer, int buyType) in ShippedTables.Rows<Table_SHOP_ADVERTISE>().Select(r => (r.shop_Data, 1))
                     .Concat(ShippedTables.Rows<Table_SHOP_JAM>().Select(r => (r.shop_Data, 2))))
            if (!offers.TryGetValue(offer, out var o) || o.buy_Type != buyType) yield return $"page slot → {offer}";
        foreach (Table_SHOP_DATA o in offers.Values)
        {
            // The second branch reads s and so must stay an else: it runs only once the row and
            // its two texts are known to exist. Gold offers need "%s" in each language's title_Ex
            // as the place for the amount.
            if (!strings.TryGetValue(o.title_Text, out var s) || s.text.Count != 2 || s.text.Any(n => n.title.Length == 0 || n.detail_Title.Length == 0))
                yield return $"offer {o.index} has no texts";
            else if (o.gain_Gold > 0 && s.text.Any(n => !n.title_Ex.Contains("%s")))
                yield return $"gold offer {o.index} has no place for its amount";
            if (o.character_Index != 0 && !Units.ContainsKey(o.character_Index)) yield return $"offer {o.index} → {o.character_Index}";
            if (o.special is < 0 or > 3) yield return $"offer {o.index} special {o.special}";
            if (o.ex_Text != 0 && !uiTexts.ContainsKey(o.ex_Text)) yield return $"offer {o.index} → UI text {o.ex_Text}";
            // The price must be positive for buy type 2 and must not be for any other type. Type 2
            // with "0" gives true != false and is reported; type 1 with "0" gives false != false
            // and passes. Text that does not parse is reported before the comparison.
            if (!BigInteger.TryParse(o.buy_Price, out BigInteger price) || (o.buy_Type == 2) != (price > 0)) yield return $"offer {o.index} price";
        }
    }

    private static IEnumerable<string> WaveProblems(Table_STAGE_WAVE w)
    {
        (int index, int count)[] slots =
        {
            (w.character_Index1, w.count1), (w.character_Index2, w.count2), (w.character_Index3, w.count3),
            (w.character_Index4, w.count4), (w.character_Index5, w.count5),
        };
        // A slot with count 0 is unused, so its index is not checked.
        foreach ((int index, int count) in slots)
            if (count > 0 && !Units.ContainsKey(index)) yield return $"wave {w.index} → {index}";
        // The first slot must name a unit even when its count is 0, because the gate's hit points
        // come from it.
        if (!Units.ContainsKey(w.character_Index1)) yield return $"wave {w.index} has no first enemy (its gate's hit points)";
        // The slots may add up to less than total_Count but not to more: counts of 4 and 3 pass
        // with a total of 7 and are reported with 6. A revival_Stone of 0 is allowed.
        if (w.character_Level < 1 || w.total_Count < 1 || slots.Sum(s => s.count) > w.total_Count || w.revival_Stone < 0)
            yield return $"wave {w.index} counts";
    }
}
