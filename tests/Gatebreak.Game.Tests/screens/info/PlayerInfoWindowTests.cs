/*
 * Opens the player information window, once through the stage's level button and once through its
 * showcase, then moves between its pages and on to the statistics window. Windows are looked up in
 * the world after a step or a few frames, once the tap or key press has been handled.
 */
using Gatebreak.Game.Screens.Info;
using Gatebreak.Game.Screens.Statistics;
using Gatebreak.Game.Stage;
using StageScreen = Gatebreak.Game.Screens.Stage.StageScreen;

namespace Gatebreak.Game.Tests.Screens.Info;

/// <summary>The player information as the HUD's level button opens it.</summary>
public sealed class PlayerInfoWindowTests
{
    [Fact]
    public void TheLevelButtonOpensThePlayerInformationAndItsBuffPage()
    {
        using var w = TestWorld.Create(o => o.WithShowcase("quests"));
        w.TapOn(w.World.FindObjectOfType<StageScreen>()!.playerInfoButton!);
        w.Step();

        PlayerInfoWindow window = w.World.FindObjectOfType<PlayerInfoWindow>()!;
        // Opening the window must not have raised a message along the way.
        Assert.Empty(MessageManager.Instance.messageList);
        Assert.True(window.toggleBody[0].activeSelf);

        w.Tap(window.toggle[1].button);
        Assert.True(window.toggleBody[1].activeSelf);
        Assert.False(window.toggleBody[0].activeSelf);
    }

    [Fact]
    public void ItsStatisticsButtonOpensTheCountersOverItAndTheBackKeyReturnsToIt()
    {
        using var w = TestWorld.Create(o => o.WithShowcase("player-info", "info"));
        // Set before the statistics window opens, so that 42 can be found among its values.
        w.Player.userPlayer.statistics.gatesBroken = 42;
        PlayerInfoWindow info = w.World.FindObjectOfType<PlayerInfoWindow>()!;
        Assert.Equal("Statistics", info.statistics.caption.text);

        w.Tap(info.statistics.button);
        w.Step();

        StatisticsWindow statistics = w.World.FindObjectOfType<StatisticsWindow>()!;
        Assert.NotNull(statistics);
        Assert.Contains(statistics.labelValue, l => l.text == "42");
        Assert.True(info.gameObject.activeInHierarchy);

        // The back key closes only the topmost window, so the information window beneath must
        // still be active afterwards.
        w.Platform.Input.PressBack();
        w.Frames(2);
        Assert.Null(w.World.FindObjectOfType<StatisticsWindow>());
        Assert.True(info.gameObject.activeInHierarchy);
    }
}
