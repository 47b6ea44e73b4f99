/*
 * Checks how a grid places its children in cells of 100 by 50 and when it does so. The first test
 * calls Reposition directly, while the second relies on the frame step and the repositionNow flag.
 */
using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;

namespace Gatebreak.Engine.Tests.UI;

public class UIGridTests
{
    /// <summary>
    /// With three per line, child 4 falls in column 4 % 3 = 1 and row 4 / 3 = 1, giving (100, -50),
    /// as rows go down. A limit of 0 keeps one unbroken line.
    /// </summary>
    [Theory]
    [InlineData(UIGrid.Arrangement.Horizontal, 0, 4, 400f, 0f)]
    [InlineData(UIGrid.Arrangement.Horizontal, 3, 4, 100f, -50f)]
    [InlineData(UIGrid.Arrangement.Horizontal, 3, 2, 200f, 0f)]
    [InlineData(UIGrid.Arrangement.Vertical, 3, 4, 100f, -50f)]
    [InlineData(UIGrid.Arrangement.Vertical, 2, 4, 200f, 0f)]
    [InlineData(UIGrid.Arrangement.Vertical, 0, 4, 0f, -200f)]
    public void ChildrenTakeCellsLineByLine(UIGrid.Arrangement arrangement, int perLine, int child, float x, float y)
    {
        var t = new UITestWorld();
        UIGrid grid = t.Object("grid").AddComponent<UIGrid>();
        grid.arrangement = arrangement;
        grid.maxPerLine = perLine;
        grid.cellWidth = 100;
        grid.cellHeight = 50;
        var children = new List<GameObject>();
        // Starts the children far away, so a child left unplaced cannot match by chance.
        for (int i = 0; i < 6; i++) children.Add(t.Object("c" + i, grid.gameObject, 999, 999));
        grid.Reposition();
        Assert.Equal(new Vector3(x, y, 0), children[child].localPosition);
    }

    [Fact]
    public void HiddenChildrenLeaveNoGapAndRepositionNowWaitsForTheEndOfTheFrame()
    {
        var t = new UITestWorld();
        UIGrid grid = t.Object("grid").AddComponent<UIGrid>();
        grid.cellWidth = 100;
        GameObject a = t.Object("a", grid.gameObject), b = t.Object("b", grid.gameObject), c = t.Object("c", grid.gameObject);
        t.Step();
        Assert.Equal(200f, c.localPosition.X);

        b.SetActive(false);
        // Only marks the grid; the next step closes the hidden child's gap, moving the last child
        // from 200 to 100, and clears the flag.
        grid.repositionNow = true;
        Assert.Equal(200f, c.localPosition.X);
        t.Step();
        Assert.Equal(100f, c.localPosition.X);
        Assert.Equal(0f, a.localPosition.X);
        Assert.False(grid.repositionNow);
    }
}
