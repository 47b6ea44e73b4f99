/*
 * Checks which list rows StageManager refreshes and how often. Row counts its UpdateButtonState
 * calls, so a test builds rows, runs a refresh and compares the counts; the last test lets the
 * stage's own timer call the refresh.
 */
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Screens.Stage;

public sealed class ListRefreshTests
{
    private sealed class Row : Component, IListButtonItem
    {
        public int itemIndex { get; set; }
        public int useState { get; set; }
        public int refreshed;
        public void UpdateButtonState() => refreshed++;
    }

    private readonly World _world = new(new HeadlessPlatform());

    private List<GameObject> Rows(int count, Func<int, int>? useState = null)
    {
        var rows = new List<GameObject>();
        for (int i = 0; i < count; i++)
        {
            GameObject go = _world.CreateObject("row" + i);
            Row row = go.AddComponent<Row>();
            row.itemIndex = i;
            row.useState = useState?.Invoke(i) ?? 0;
            rows.Add(go);
        }
        return rows;
    }

    private static int[] Refreshed(List<GameObject> rows) => rows.Select(r => r.GetComponent<Row>()!.refreshed).ToArray();

    [Fact]
    public void TheFirstQuestRowAlwaysRefreshesTheOthersOnceTheQuestBeforeThemIsOpen()
    {
        List<GameObject> rows = Rows(5);
        // Row i looks at quest i − 1: rows 1, 2 and 4 find 0, 1 and 3 opened, while row 3 needs
        // quest 2 and is left out. Row 0 has no quest before it.
        var opened = new HashSet<int> { 0, 1, 3 };
        StageManager.RefreshQuestRows(rows, opened.Contains);
        Assert.Equal(new[] { 1, 1, 1, 0, 1 }, Refreshed(rows));
    }

    [Fact]
    public void OnlyRosterRowsNotInUseRefresh()
    {
        // The use states run 0, 1, 0, 1, and only rows with state 0 refresh.
        List<GameObject> rows = Rows(4, i => i % 2);
        StageManager.RefreshBarracksRows(rows);
        Assert.Equal(new[] { 1, 0, 1, 0 }, Refreshed(rows));
    }

    [Fact]
    public void TheQuestRowsRefreshAboutTwiceASecondOfGameTime()
    {
        using var s = TestWorld.Create(o => o.WithStageScreen());
        GameObject go = s.World.CreateObject("quest0");
        Row row = go.AddComponent<Row>();
        s.Game.questItemList.Add(go);
        s.Stage.StartListRefresh();
        // Refreshes fall at about 0.5, 1.0 and 1.5 seconds: none by 0.45, one by 0.55, three by
        // 1.55.
        s.StepFor(0.45);
        Assert.Equal(0, row.refreshed);
        s.StepFor(0.1);
        Assert.Equal(1, row.refreshed);
        s.StepFor(1.0);
        Assert.Equal(3, row.refreshed);
    }
}
