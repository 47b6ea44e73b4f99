/*
 * Checks that the stage screen and the game manager agree on the tab bar. Tests read tabs from the
 * manager's lists or from the screen's own arrays, and ScreenCatalog.IsTabOpen supplies the
 * expected answer for locks. xUnit makes a new instance of the class for each case, so a tap or an
 * opened notice in one test does not reach another.
 */
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Screens.Stage;

public sealed class TabBarTests : IDisposable
{
    private readonly TestWorld _s = TestWorld.Create(o => o.WithStageScreen());

    public void Dispose() => _s.Dispose();

    [Fact]
    public void TheScreenGivesTheGameManagerItsWholeTabBar()
    {
        GameManager game = _s.Game;
        Assert.Equal(GameManager.TabCount, game.toggleMain.Count);
        Assert.Equal(GameManager.TabCount, game.goTap.Count);
        Assert.Equal(GameManager.PointCount, game.goPoint.Count);
        Assert.All(game.toggleMain, t => Assert.NotNull(t));
        Assert.Equal(new[] { "Quests", "Barracks", "Artifacts", "Achievements", "Dungeon", "Shop" },
            game.label_Text.Select(l => l!.text));
        Assert.All(game.goPoint, dot => Assert.False(dot!.activeSelf));
    }

    /// <summary>
    /// The cases come from the enum, so a tab added before End is tested without a change here. End
    /// itself is dropped because the test uses the value as an index into the tab arrays.
    /// </summary>
    public static TheoryData<GameConf.WrapContent> Tabs() => new(Enum.GetValues<GameConf.WrapContent>().Where(t => t < GameConf.WrapContent.End));

    /// <summary>A tab is open exactly when the screen catalog lists a screen that fills it; the quests and the barracks always do.</summary>
    [Theory]
    [MemberData(nameof(Tabs))]
    public void TabsThatAreNotThereYetShowALockAndCannotBeChosen(GameConf.WrapContent tab)
    {
        bool open = ScreenCatalog.IsTabOpen(tab);
        if (tab is GameConf.WrapContent.Quest or GameConf.WrapContent.Barracks) Assert.True(open);
        UIToggle toggle = _s.Screen.toggleMain[(int)tab]!;
        // The same flag must show in three places: an open tab has its collider on, no entry in
        // tabLock and no "Locked" child under its panel.
        Assert.Equal(open, toggle.colliderEnabled);
        Assert.Equal(open, _s.Screen.tabLock[(int)tab] == null);
        Assert.Equal(open, _s.Screen.goTap[(int)tab]!.Find("Locked") == null);
    }

    [Fact]
    public void TheQuestTabStartsSelectedWithItsPanelInView()
    {
        for (int i = 0; i < GameManager.TabCount; i++)
        {
            Assert.Equal(i == 0, _s.Screen.toggleMain[i]!.value);
            Assert.Equal(i == 0 ? GameManager.TabShownY : GameManager.TabHiddenY, _s.Screen.goTap[i]!.localPosition.Y);
        }
    }

    [Fact]
    public void TheHelpButtonExplainsTheAttributesInANotice()
    {
        // Checked before the tap too, so that a notice left by the start-up cannot pass for the
        // one the button opens.
        Assert.Null(_s.Game.noticePopup);
        _s.TapOn(_s.Screen.attributeButton!);
        Assert.NotNull(_s.Game.noticePopup);
    }
}
