/*
 * Checks the layout of the status bar by geometry, in English and in Korean. Both tests start a
 * world on the same showcase page, find its StageScreen and turn pieces of the bar into rectangles
 * with RectOnScreen. One compares the pieces with each other and with the screen's bounds; the
 * other measures the buttons before and after a change of tab.
 */
using System.Numerics;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Screens.Stage;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Screens.Stage;

/// <summary>The status bar under the field, on the battle field page where all its pieces show.</summary>
public sealed class StatusBarTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    public void TheTicketPanelTheRevivalButtonAndTheSmallTabsStandApart(string language)
    {
        using var w = TestWorld.Create(o => o.WithShowcase("dungeon", "tickets-short").WithLanguage(language));
        StageScreen screen = w.World.FindObjectOfType<StageScreen>()!;
        GameObject charge = screen.go[(int)StageManager.eBody.TicketCharge]!;
        Assert.True(charge.activeInHierarchy, "the button that buys a ticket shows below the maximum");

        // The '+' button is left out of this list because it lies within the ticket panel and
        // would count as an overlap; it is checked against the panel's left and right edges
        // instead.
        var pieces = new (string name, GameObject go)[]
        {
            ("ticket panel", screen.go[(int)StageManager.eBody.BattleFieldTicket]!),
            ("revival", screen.revivalButton!.gameObject),
            ("training", screen.toggleMain[(int)GameConf.WrapContent.Training]!.gameObject),
            ("settings", screen.toggleMain[(int)GameConf.WrapContent.Setting]!.gameObject),
        };
        RectF panel = RectOnScreen(pieces[0].go), plus = RectOnScreen(charge);
        Assert.True(plus.x >= panel.x && plus.xMax <= panel.xMax, "the '+' stands at the end of its ticket panel, not past it");
        for (int i = 0; i < pieces.Length; i++)
        {
            Assert.True(Inside(RectOnScreen(pieces[i].go), Screen), $"{pieces[i].name} is cut by the screen's edge");
            // Starting at i + 1 compares each pair once and no piece with itself: four pieces give
            // six pairs.
            for (int j = i + 1; j < pieces.Length; j++)
                Assert.True(RectOnScreen(pieces[i].go).Intersect(RectOnScreen(pieces[j].go)).isEmpty,
                    $"{pieces[i].name} overlaps {pieces[j].name}");
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    public void TheBarStartsWithTheRevivalButtonOnEveryPageAndNothingMovesWhenTheTicketsShow(string language)
    {
        using var w = TestWorld.Create(o => o.WithShowcase("dungeon", "tickets-short").WithLanguage(language));
        StageScreen screen = w.World.FindObjectOfType<StageScreen>()!;
        GameObject[] buttons =
        {
            screen.revivalButton!.gameObject,
            screen.toggleMain[(int)GameConf.WrapContent.Training]!.gameObject,
            screen.toggleMain[(int)GameConf.WrapContent.Setting]!.gameObject,
        };
        // ToArray measures now. A lazy query would be measured again after the tap, and the test
        // would compare the new positions with themselves.
        RectF[] withTickets = buttons.Select(RectOnScreen).ToArray();

        w.TapOn(screen.toggleMain[(int)GameConf.WrapContent.Quest]!);
        w.Frames(2);

        Assert.False(Inside(RectOnScreen(screen.go[(int)StageManager.eBody.BattleFieldTicket]!), Screen), "the ticket panel waits off screen");
        Assert.Equal(withTickets, buttons.Select(RectOnScreen));
        // The bar is centred on x = 0, so its left edge is at minus half its width, and the first
        // button begins one inset further right.
        float barStart = -StageScreenPrefab.StatusBarSize.X / 2 + StageScreenPrefab.StatusInset;
        Assert.Equal(barStart, withTickets[0].x, 0.5f); // no empty place before the revival button
    }

    /// <summary>
    /// Centred on the origin, so coordinates run from minus half to plus half of the design size on
    /// both axes.
    /// </summary>
    private static readonly RectF Screen = RectF.FromCenter(Vector2.Zero, new Vector2(DesignScreen.Width, DesignScreen.Height));

    /// <summary>A piece's face on screen: its widget's size around where its object stands.</summary>
    private static RectF RectOnScreen(GameObject go) =>
        RectF.FromCenter(TestWorld.ScreenOf(go), go.GetComponent<UIWidget>()!.size);

    /// <summary>
    /// Touching edges count as inside, so a piece flush with the border passes; one edge beyond it
    /// is enough to fail.
    /// </summary>
    private static bool Inside(RectF inner, RectF outer) =>
        inner.x >= outer.x && inner.y >= outer.y && inner.xMax <= outer.xMax && inner.yMax <= outer.yMax;
}
