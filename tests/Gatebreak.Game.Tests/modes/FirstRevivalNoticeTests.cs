using Gatebreak.Engine.UI;
using Gatebreak.Game.Net;
using Gatebreak.Game.Screens.Info;
using Gatebreak.Game.Stage;
using Gatebreak.Game.Stage.Tutorial;

namespace Gatebreak.Game.Tests.Modes;

/// <summary>
/// The first revival as the revival tutorial plays it, on the whole game through taps: its notice stays over
/// the player information until its cross is tapped (no lifetime takes it away), the cross is the topmost tap
/// area there, then the player information takes the taps, and a tutorial that falls due at the restarted
/// stage begins only once both are closed, so its guard never dims them.
/// </summary>
public sealed class FirstRevivalNoticeTests
{
    [Fact]
    public void TheFirstRevivalsNoticeStaysOnTopUntilItsCrossAndTheNextTutorialWaitsForTheLobby()
    {
        using var w = TestWorld.Create(o => o.WithShowcase("tutorial", "step-5"));
        TutorialManager tutorial = TutorialManager.Instance;
        // a player whose first tutorial is still to come when the run restarts at stage 1
        tutorial.TutorialEnd(false);
        w.Player.userPlayer.tutorialList = new List<bool> { false };
        w.Player.userPlayer.SetTutorial((int)TutorialIndex.Revival);
        // a speed-up runs: the world runs at twice the speed whenever no window holds it back
        w.Player.speedUpComleteTime = Constants.ServerDateNow.AddMinutes(25);
        w.Stage.SpeedUpCheck();
        w.Frames(2);

        // the revival tutorial at stage 50, tapped through: its step 25 opens the window, step 28 takes the plain reward
        w.Stage.stageNum = 49;
        w.Stage.ChangeTableData();
        tutorial.StartTutorial((int)TutorialIndex.Revival);
        w.Frames(2);
        while (tutorial.isPlaying) w.Tap(tutorial.sgs!.tapArea!);
        w.StepUntil(() => w.Game.noticePopup is { destroyed: false });
        NoticeScript notice = w.Game.noticePopup!.GetComponent<NoticeScript>()!;
        PlayerInfoWindow info = Assert.Single(w.Game.openWindows.OfType<PlayerInfoWindow>());

        w.StepFor(15);
        Assert.False(notice.gameObject.destroyed, "the notice went away by itself");
        Assert.False(tutorial.isPlaying, "a tutorial began over the notice");
        Assert.Same(notice.uiNoButton, TopAt(w, notice.uiNoButton));

        w.Tap(notice.uiNoButton);
        w.StepFor(3);
        Assert.True(notice.gameObject.destroyed);
        Assert.False(info.gameObject.destroyed);
        Assert.False(tutorial.isPlaying, "a tutorial began over the player information");
        Assert.Same(info.frame.close, TopAt(w, info.frame.close));

        w.Tap(info.frame.close);
        w.StepFor(3);
        Assert.True(tutorial.isPlaying, "the first tutorial did not begin once the lobby was free");
        Assert.Equal(1, tutorial.shownStep);
    }

    private static UICollider? TopAt(TestWorld w, UIButton button)
    {
        UITree tree = w.World.Service<UITree>();
        tree.Build();
        return tree.HitTest(TestWorld.ScreenOf(button.gameObject));
    }
}
