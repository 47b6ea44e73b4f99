/*
 * Builds a lobby tab bar by hand and checks what selecting a tab does to panels, captions,
 * contents and the artifact notice. The constructor wires each toggle to ChangeWrapContent, so a
 * tap and a call to ChangeContent both end in the same update. All lists are filled in tab order,
 * because GameManager finds the toggle, panel, caption and content of a tab by one shared index.
 * The last tests check the rule that closes the artifact tab and the range of the attention dots.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Stage;

public sealed class LobbyTabBarTests : IDisposable
{
    private sealed class TabContent : ILobbyTabContent
    {
        /// <summary>
        /// Counts the calls, so a test can tell one notification from none or from several.
        /// </summary>
        public int selected;
        public void OnTabSelected() => selected++;
    }

    private readonly TestWorld _w = TestWorld.Create(o => o.WithGame());
    private readonly TabContent[] _content = new TabContent[GameManager.TabCount];

    /// <summary>A tab bar of eight grouped toggles along the bottom, each with its panel, and captions for tabs 0…5.</summary>
    public LobbyTabBarTests()
    {
        GameManager game = _w.Game;
        GameObject bar = _w.World.CreateObject("tabs");
        for (int i = 0; i < GameManager.TabCount; i++)
        {
            GameObject tab = _w.World.CreateObject("tab" + i, bar);
            // Eight tabs spaced 240 apart run from x = -840 to 840. At 200 wide they leave gaps of
            // 40, so a tap on one centre cannot hit its neighbour.
            tab.localPosition = new Vector3(-840f + 240f * i, -480f, 0f);
            tab.AddComponent<UIWidget>().SetSize(200f, 100f);
            UIToggle toggle = tab.AddComponent<UIToggle>();
            // Toggles that share a group switch each other off, which keeps one tab selected at a
            // time.
            toggle.group = 1;
            toggle.onChange.Add(() =>
            {
                // onChange is also raised for the toggle that is switched off, so only the one now
                // on may trigger the update.
                if (UIToggle.current!.value) game.ChangeWrapContent();
            });
            game.toggleMain.Add(toggle);
            game.goTap.Add(_w.World.CreateObject("panel" + i, bar));
            if (i < GameManager.CaptionCount) game.label_Text.Add(_w.World.CreateObject("caption" + i, tab).AddComponent<UILabel>());
            _content[i] = new TabContent();
            game.tabContent[i] = _content[i];
        }
        game.goArtifactGuard = _w.World.CreateObject("guard", bar, active: false).AddComponent<UILabel>();
        for (int i = 0; i < GameManager.PointCount; i++) game.goPoint.Add(_w.World.CreateObject("dot" + i, bar, active: false));
        // High enough to keep the artifact tab open; tests of the closed tab lower it themselves.
        _w.Game.playerData.userPlayer.finalStage = 300;
    }

    public void Dispose() => _w.Dispose();

    private float PanelY(int i) => _w.Game.goTap[i]!.localPosition.Y;

    private Color Caption(int i) => _w.Game.label_Text[i]!.color;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(7)]
    public void TappingATabBringsItsPanelIntoViewAndPutsTheOthersAway(int tab)
    {
        _w.TapOn(_w.Game.toggleMain[tab]!);

        for (int i = 0; i < GameManager.TabCount; i++)
        {
            Assert.Equal(i == tab ? GameManager.TabShownY : GameManager.TabHiddenY, PanelY(i));
            // Exactly one call for the tapped tab and none for the rest also shows that building
            // the bar notified no content.
            Assert.Equal(i == tab ? 1 : 0, _content[i].selected);
            if (i < GameManager.CaptionCount)
                Assert.Equal(i == tab ? GameManager.CaptionSelected : GameManager.CaptionUnselected, Caption(i));
        }
    }

    [Fact]
    public void ChangeContentSelectsOneTabAloneAndTheShopShortcutSelectsTheShop()
    {
        // Another tab is selected first, so the shop has to displace it.
        _w.Game.ChangeContent((int)GameConf.WrapContent.Barracks);
        _w.Game.GotoShopContent();

        int shop = (int)GameConf.WrapContent.Shop;
        // The filter collects every toggle that is on, so comparing it with a single index rules
        // out a second selected tab.
        Assert.Equal(new[] { shop }, Enumerable.Range(0, GameManager.TabCount).Where(i => _w.Game.toggleMain[i]!.value));
        Assert.Equal(GameManager.TabShownY, PanelY(shop));
        Assert.Equal(GameManager.TabHiddenY, PanelY((int)GameConf.WrapContent.Barracks));
    }

    [Fact]
    public void AClosedArtifactTabShowsItsNoticeInsteadOfItsPanel()
    {
        // 248 is the highest stage at which the tab is still closed.
        _w.Game.playerData.userPlayer.finalStage = 248;
        _w.Game.ChangeContent((int)GameConf.WrapContent.Quest);
        int artifact = (int)GameConf.WrapContent.Artifact;

        _w.Game.ChangeContent(artifact);

        // The tab itself counts as selected and its caption is highlighted, but its panel stays
        // away and its content is not notified.
        Assert.Equal(GameManager.TabHiddenY, PanelY(artifact));
        Assert.Equal(0, _content[artifact].selected);
        UILabel guard = _w.Game.goArtifactGuard!;
        Assert.True(guard.gameObject.activeSelf);
        Assert.Equal(("Opens at stage 250", GameManager.ArtifactGuardPosition), (guard.text, guard.gameObject.localPosition));
        Assert.Equal(GameManager.CaptionSelected, Caption(artifact));

        // Leaving the tab has to take the notice away again, as it is separate from the panels.
        _w.Game.ChangeContent((int)GameConf.WrapContent.Quest);
        Assert.False(guard.gameObject.activeSelf);
    }

    /// <summary>
    /// Either stage value reaching 249 is enough, even with the other at 0, and a finished tutorial
    /// opens the tab as early as stage 10.
    /// </summary>
    [Theory]
    [InlineData(248, 248, false, true)]
    [InlineData(249, 0, false, false)]
    [InlineData(0, 249, false, false)]
    [InlineData(10, 10, true, false)]
    public void TheArtifactTabOpensPastStage248OrAfterItsTutorial(int curStage, int finalStage, bool tutorialDone, bool closed)
    {
        var player = _w.Game.playerData.userPlayer;
        player.curStage = curStage;
        player.finalStage = finalStage;
        if (tutorialDone) player.SetTutorial(GameManager.ArtifactTutorial);
        Assert.Equal(closed, _w.Game.IsArtifactClose());
    }

    [Fact]
    public void AttentionDotsExistForTabsZeroToFourOnly()
    {
        // Index 4 is the last dot. 5 and -1 have to be ignored without an exception and without
        // lighting another dot.
        _w.Game.SetPoint(4, true);
        _w.Game.SetPoint(5, true);
        _w.Game.SetPoint(-1, true);
        Assert.Equal(new[] { false, false, false, false, true }, _w.Game.goPoint.Select(d => d!.activeSelf));
        _w.Game.SetPoint(4, false);
        Assert.False(_w.Game.goPoint[4]!.activeSelf);
    }
}
