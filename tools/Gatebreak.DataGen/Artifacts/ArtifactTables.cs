/*
 * Turns the artifact catalogue into four kinds of rows in the given table set: artifacts, artifact
 * sets, their names and the passive abilities they point to. Build first writes the artifacts,
 * then the sets, and both passes hand their powers to the local function Use, which returns an
 * ability index and remembers the row behind it. The ability rows are written last, because only
 * then are the powers of artifacts and sets all collected.
 */
using Gatebreak.Game.Data;

namespace Gatebreak.DataGen.Artifacts;

/// <summary>Builds the artifacts, their abilities, sets and names (names share the artifact's or set's index).</summary>
public static class ArtifactTables
{
    public static void Build(TableSet set)
    {
        // Filled by Use as a side effect of building the other rows. Keyed by ability index, so a
        // power used several times gives one row, and sorted, so the rows come out in index order
        // whatever order they were met in.
        var abilities = new SortedDictionary<int, Table_ARTIFACT_PASSIVE>();
        int Use(Power? p)
        {
            // A missing power becomes index 0 and adds no ability row, so 0 in an ability column
            // means none.
            if (p is not { } power) return 0;
            int index = ArtifactAbilities.IndexOf(power.ability, power.range);
            // The index depends on ability and range alone, so a repeat finds its key taken and
            // keeps the first row.
            abilities.TryAdd(index, ArtifactAbilities.Row(power.ability, power.range));
            return index;
        }

        // Members take the index of the set that lists them and singles take 0. Sorting by
        // artifact index mixes the two groups, so the output order does not depend on where the
        // catalogue lists an artifact.
        var members = ArtifactCatalog.Sets.SelectMany(s => s.members.Select(m => (m, setIndex: s.index)))
            .Concat(ArtifactCatalog.Singles.Select(m => (m, setIndex: 0)))
            .OrderBy(x => x.m.index);
        foreach ((ArtifactSpec a, int setIndex) in members)
        {
            set.Add(new Table_ARTIFACT_DATA
            {
                index = a.index,
                code_Name = a.name.en,
                text_Name = a.index,
                grade = a.grade,
                icon_Name = "icon_artifact_" + a.index,
                ability1 = Use(a.ability1),
                ability2 = Use(a.ability2),
                set_Index = setIndex,
            });
            // Set names go into this same string table further down, so artifact and set indices
            // must not overlap, or two names would share one index.
            set.Add(new Table_ARTIFACT_STRING { index = a.index, code_Name = a.name.en, text = a.name.ko, text_Us = a.name.en });
        }
        foreach (SetSpec s in ArtifactCatalog.Sets)
        {
            // Pads a short set with 0: with four members, Member(3) gives the fourth artifact's
            // index while Member(4) and Member(5) give 0.
            int Member(int n) => n < s.members.Length ? s.members[n].index : 0;
            set.Add(new Table_ARTIFACT_SET_DATA
            {
                index = s.index,
                code_Name = s.name.en,
                text_Name = s.index,
                set_Item_Index1 = Member(0),
                set_Item_Index2 = Member(1),
                set_Item_Index3 = Member(2),
                set_Item_Index4 = Member(3),
                set_Item_Index5 = Member(4),
                set_Item_Index6 = Member(5),
                set_Ability2 = Use(s.two),
                set_Ability4 = Use(s.four),
                set_Ability6 = Use(s.six),
            });
            set.Add(new Table_ARTIFACT_STRING { index = s.index, code_Name = s.name.en + " set", text = s.name.ko + " 세트", text_Us = s.name.en + " Set" });
        }
        // Must stay after both loops, since a set bonus can still add an ability that no artifact
        // has.
        foreach (Table_ARTIFACT_PASSIVE row in abilities.Values) set.Add(row);
    }
}
