/*
 * Sorts a list of five waiting entries and compares the resulting order of character indices. The
 * sort object remembers its place in a cycle between calls, so each test creates its own, and the
 * number of calls decides which order is expected. The attribute and tribe sorts look up table
 * rows through the Row delegate, while the grade sort is given the list alone.
 */
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Barracks;

namespace Gatebreak.Game.Tests.Screens.Barracks;

/// <summary>The waiting list's three sorts and the order they cycle through.</summary>
public sealed class WaitingListSortTests
{
    // index → (attribute, tribe); the last digit of an index is its grade
    private static readonly Dictionary<int, Table_BARRACKS> Rows = new()
    {
        [1000011] = new() { index = 1000011, attribute = 1, tribe = 1, grade = 1 },
        [1000022] = new() { index = 1000022, attribute = 2, tribe = 2, grade = 2 },
        [1000033] = new() { index = 1000033, attribute = 3, tribe = 3, grade = 3 },
        [1000044] = new() { index = 1000044, attribute = 4, tribe = 1, grade = 4 },
    };

    /// <summary>
    /// Builds a new list on each call, because the sorts reorder it in place. 1000022 appears
    /// twice, at transcendence 0 and 1, so that ties show.
    /// </summary>
    private static List<BarracksWaitData> List() =>
        Rows.Keys.Select(i => new BarracksWaitData(i, 0)).Append(new BarracksWaitData(1000022, 1)).ToList();

    private static Table_BARRACKS? Row(int index) => Rows.GetValueOrDefault(index);

    [Fact]
    public void TheGradeSortListsTheLowestFirstThenTheHighestAlternately()
    {
        var sort = new WaitingListSort();
        List<BarracksWaitData> list = List();

        sort.SortGrade(list);
        Assert.Equal(new[] { 1000011, 1000022, 1000022, 1000033, 1000044 }, list.Select(d => d.characterIdx));
        Assert.Equal(0, list[1].transcendence); // equal grades: lower transcendence first

        // The second call on the same sort object turns the whole order round, ties included, so
        // transcendence 1 now precedes 0.
        sort.SortGrade(list);
        Assert.Equal(new[] { 1000044, 1000033, 1000022, 1000022, 1000011 }, list.Select(d => d.characterIdx));
        Assert.Equal(1, list[2].transcendence);
    }

    [Fact]
    public void TheAttributeSortMovesOnFromWaterAndComesBackAfterFourTaps()
    {
        var sort = new WaitingListSort();
        List<BarracksWaitData> list = List();
        var firsts = new List<int>();
        for (int tap = 0; tap < 4; tap++)
        {
            // The first call already moves on to attribute 2; the fourth wraps round to 1, with 2,
            // 3 and 4 following in turn.
            sort.SortAttribute(list, Row);
            firsts.Add(Row(list[0].characterIdx)!.attribute);
        }
        Assert.Equal(new[] { 2, 3, 4, 1 }, firsts); // fire, nature, dark, water
        Assert.Equal(new[] { 1000011, 1000022, 1000022, 1000033, 1000044 }, list.Select(d => d.characterIdx));
    }

    [Fact]
    public void TheTribeSortListsOneTribeFirstInTheCycleAndEachGroupByGrade()
    {
        var sort = new WaitingListSort();
        List<BarracksWaitData> list = List();
        sort.SortTribe(list, Row); // undead first, then beast, then human
        // Tribe 2 gives both 1000022, tribe 3 gives 1000033, and tribe 1 closes with grade 4
        // before grade 1.
        Assert.Equal(new[] { 1000022, 1000022, 1000033, 1000044, 1000011 }, list.Select(d => d.characterIdx));
        Assert.Equal(1, list[0].transcendence); // natural order inside the group: higher transcendence first
        sort.SortTribe(list, Row);
        sort.SortTribe(list, Row);
        Assert.Equal(GameConf.Tribe.Human, sort.sortTribe);
        Assert.Equal(new[] { 1000044, 1000011 }, list.Take(2).Select(d => d.characterIdx));
    }
}
