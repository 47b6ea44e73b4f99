/*
 * Checks that a list can scroll a thousand items through eight reused rows. Fixture builds a
 * world, a list and its rows, and records in fills which item the list asks each row to show. The
 * tests move the list by its offset or by scripted pointer input, which takes effect at the next
 * Step. They then compare the offset, the fills or Shown, which reads the items back from the
 * active rows.
 */
using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;

namespace Gatebreak.Engine.Tests.UI;

public class UIScrollListTests
{
    /// <summary>
    /// The view is six cells long, so up to seven items overlap it when the offset lies between
    /// cells. Eight rows cover that with one to spare.
    /// </summary>
    private const int Rows = 8;
    private const float Cell = 100f;
    private const float View = 600f;

    private sealed class Fixture
    {
        public readonly UITestWorld t = new();
        public readonly UIScrollList list;
        public readonly List<(GameObject go, int wrap, int real)> fills = new();

        public Fixture(int items, bool vertical = true, int rows = Rows)
        {
            GameObject go = t.Object("list");
            list = go.AddComponent<UIScrollList>();
            list.vertical = vertical;
            list.panel.clipSize = vertical ? new Vector2(400, View) : new Vector2(View, 400);
            list.itemSize = Cell;
            for (int i = 0; i < rows; i++)
            {
                BoxWidget row = t.Widget<BoxWidget>("row" + i, go, w: 90, h: 90);
                row.gameObject.AddComponent<UIButton>();
            }
            // Set before itemCount, so that fills caused by the first count are recorded too.
            list.onInitializeItem = (row, wrap, real) => fills.Add((row, wrap, real));
            list.itemCount = items;
        }

        /// <summary>Which item every active row shows, checked against where it stands.</summary>
        public SortedSet<int> Shown()
        {
            var shown = new SortedSet<int>();
            foreach (GameObject row in list.rows)
            {
                if (!row.activeSelf) continue;
                int real = list.RealIndexOf(row);
                Assert.True(shown.Add(real), $"item {real} shown twice");
                // Turns the row's position into a distance from the start of the view, the top
                // edge (Y = 300) or the left edge (X = -300). At offset 0, item 0 must stand at
                // 50, so at Y = 250 or X = -250.
                float along = list.vertical ? View / 2 - row.localPosition.Y : row.localPosition.X + View / 2;
                Assert.Equal((real + 0.5f) * Cell - list.scrollOffset, along, 3);
            }
            return shown;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AThousandItemsScrollPastTheSameEightRows(bool vertical)
    {
        var f = new Fixture(1000, vertical);
        List<GameObject> rowsAtStart = f.list.rows.ToList();
        Assert.Equal(Enumerable.Range(0, Rows), f.Shown());

        for (float offset = 0; offset <= f.list.maxOffset; offset += 37f)
        {
            f.list.scrollOffset = offset;
            SortedSet<int> shown = f.Shown();
            int first = (int)(offset / Cell);
            // Near the end the rows run out of items: at offset 99382, the last one tried, item
            // 993 is the first in view, but the eight rows show 992 to 999.
            int expectedFirst = Math.Min(first, 1000 - Rows);
            // Every item that overlaps the view is shown by a row.
            for (int k = first; k * Cell < offset + View && k < 1000; k++) Assert.Contains(k, shown);
            Assert.Equal(expectedFirst, shown.Min);
        }

        Assert.Equal(rowsAtStart, f.list.rows);
        Assert.Equal(Rows, f.list.gameObject.children.Count);
        // The remainder fixes an item's row: item 8 goes to row 0 and item 999 to row 7.
        Assert.All(f.fills, fill => Assert.Equal(fill.real % Rows, fill.wrap));
        Assert.All(f.fills, fill => Assert.Same(f.list.rows[fill.wrap], fill.go));
        Assert.Contains(f.fills, fill => fill.real == 999);
    }

    [Fact]
    public void ScrollingByOneCellRefillsOnlyTheRowThatMoved()
    {
        var f = new Fixture(1000);
        f.fills.Clear();
        f.list.scrollOffset = Cell;
        // Items 0 to 7 become 1 to 8, so row 0 moves to the end and takes item 8. Offset 110 still
        // starts at item 1, so it fills nothing.
        Assert.Equal(new[] { (0, 8) }, f.fills.Select(x => (x.wrap, x.real)));
        f.fills.Clear();
        f.list.scrollOffset = Cell + 10;
        Assert.Empty(f.fills);
        f.list.Refresh();
        Assert.Equal(Rows, f.fills.Count);
    }

    /// <summary>
    /// The content is 100000 long and the view 600, so offsets end at 99400.
    /// </summary>
    [Theory]
    [InlineData(-50f, 0f)]
    [InlineData(1e9f, 1000 * Cell - View)]
    [InlineData(250f, 250f)]
    public void OffsetIsKeptInsideTheList(float asked, float kept)
    {
        var f = new Fixture(1000);
        f.list.scrollOffset = asked;
        Assert.Equal(kept, f.list.scrollOffset);
    }

    [Fact]
    public void ScrollToBringsAnItemToTheStartAsFarAsTheListAllows()
    {
        var f = new Fixture(1000);
        f.list.ScrollTo(500);
        Assert.Equal(500 * Cell, f.list.scrollOffset);
        Assert.Equal(500, f.Shown().Min);
        // Item 999 starts at 99900, past the largest offset, so it ends up last in the view and
        // not first.
        f.list.ScrollTo(999);
        Assert.Equal(f.list.maxOffset, f.list.scrollOffset);
        Assert.Equal(999, f.Shown().Max);
    }

    [Fact]
    public void FewerItemsThanRowsHideTheSpareRowsAndDoNotScroll()
    {
        var f = new Fixture(3);
        Assert.Equal(new[] { 0, 1, 2 }, f.Shown());
        Assert.Equal(3, f.list.rows.Count(r => r.activeSelf));
        Assert.Equal(0f, f.list.maxOffset);
        f.list.scrollOffset = 200;
        Assert.Equal(0f, f.list.scrollOffset);

        f.list.itemCount = 10;
        Assert.Equal(Rows, f.list.rows.Count(r => r.activeSelf));
    }

    [Fact]
    public void DraggingOverARowAndTheWheelScrollTheList()
    {
        var f = new Fixture(1000);
        ScriptedPointer pointer = f.t.Pointer;
        // This point is 150 below the top edge, inside item 1, so one row's button takes the
        // press.
        pointer.Press(new Vector2(0, 150));
        f.t.Step();
        UIButton pressed = f.list.rows.Select(r => r.GetComponent<UIButton>()!).Single(b => b.isPressed);

        // Moving up by 60 adds 60 to the offset, and the drag takes the press away from the
        // button.
        pointer.pointer = new Vector2(0, 210);
        f.t.Step();
        Assert.Equal(60f, f.list.scrollOffset, 3);
        Assert.False(pressed.isPressed);

        pointer.pointer = new Vector2(0, 250);
        f.t.Step();
        Assert.Equal(100f, f.list.scrollOffset, 3);
        pointer.Release();
        f.t.Step();
        pointer.pointer = new Vector2(0, 500);
        f.t.Step();
        Assert.Equal(100f, f.list.scrollOffset, 3);

        // One notch is worth one cell, and positive notches lead back to the start.
        pointer.Wheel(new Vector2(0, 0), 1f);
        f.t.Step();
        Assert.Equal(0f, f.list.scrollOffset, 3);
        pointer.Wheel(new Vector2(0, 0), -3f);
        f.t.Step();
        Assert.Equal(300f, f.list.scrollOffset, 3);
    }

    [Fact]
    public void AListThatMayNotScrollIgnoresDragsAndTheWheel()
    {
        var f = new Fixture(1000);
        f.list.canScroll = false;
        f.t.Pointer.Press(new Vector2(0, 0));
        f.t.Step();
        // This drag and the wheel turn below would both raise the offset, so the limit at zero
        // cannot hide a scroll.
        f.t.Pointer.pointer = new Vector2(0, 300);
        f.t.Step();
        f.t.Pointer.Wheel(Vector2.Zero, -2);
        f.t.Step();
        Assert.Equal(0f, f.list.scrollOffset);
    }

    [Fact]
    public void RowsOutsideTheViewAreNeitherDrawnNorTapped()
    {
        var f = new Fixture(1000);
        var clicks = new List<int>();
        foreach (GameObject row in f.list.rows)
        {
            GameObject r = row;
            // The item is looked up at the click, because a row changes items as the list scrolls.
            r.GetComponent<UIButton>()!.onClick.Add(() => clicks.Add(f.list.RealIndexOf(r)));
        }
        f.list.scrollOffset = 50;

        // Item 6 sits from 550 to 650 along the list: its row half shows at the bottom of the view.
        f.t.Tap(0, -View / 2 + 20);
        // This point is 620 along the list, still on item 6's row but past the view's end at 600,
        // so it must not click.
        f.t.Tap(0, -View / 2 - 20);
        Assert.Equal(new[] { 6 }, clicks);
        List<Gatebreak.Engine.Rendering.DrawCall> drawn = f.t.Draw().calls;
        // Items 0 to 6 touch the view. Item 7 starts at 650, so its row is active but not drawn.
        Assert.Equal(7, drawn.Count);
        Assert.All(drawn, c => Assert.Equal(new Vector2(400, View), c.clip.size));
    }
}
