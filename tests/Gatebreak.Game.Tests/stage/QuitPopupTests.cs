/*
 * Checks the quit question that the back key opens and closes, and how a notice popup is closed
 * from code. Each test drives the platform's input or the game manager, steps the world, then
 * reads the popup through noticePopup and the device's quitRequested flag.
 */
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Stage;

public sealed class QuitPopupTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create(o => o.WithGame());

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The step lets the world act on the press before the caller looks at the result.
    /// </summary>
    private void PressBack()
    {
        _w.Platform.Input.PressBack();
        _w.Step();
    }

    [Fact]
    public void TheBackKeyAsksWhetherToQuitAndItsButtonQuits()
    {
        PressBack();

        NoticeScript notice = _w.Game.noticePopup!.GetComponent<NoticeScript>()!;
        Assert.Equal(NoticeScript.State.Yes, notice.state);
        Assert.Equal(("Quit", "Leave the battle?", "OK"), (notice.labelTitle.text, notice.labelText.text, notice.labelButton.text));
        Assert.False(_w.Platform.Device.quitRequested);

        _w.TapOn(notice.uiButton);

        Assert.True(_w.Platform.Device.quitRequested);
    }

    [Fact]
    public void ASecondPressClosesTheQuestionAndAThirdAsksAgain()
    {
        PressBack();
        GameObject first = _w.Game.noticePopup!;

        PressBack();
        Assert.True(first.destroyed);

        PressBack();
        Assert.NotSame(first, _w.Game.noticePopup);
        Assert.False(_w.Game.noticePopup!.destroyed);
        // Closing the question with the back key must not count as agreeing to quit.
        Assert.False(_w.Platform.Device.quitRequested);
    }

    [Fact]
    public void CloseNoticePopupGoesThroughThePopupsOwnCloseHandler()
    {
        int refused = 0;
        // The popup gets a counting noClickEd handler, so the test can tell a plain close from a
        // refusal.
        GameObject popup = _w.Game.CreatePopup((int)NoticeScript.State.Yes, "Q", "?", noClickEd: () => refused++)!;

        _w.Game.CloseNoticePopup();
        Assert.False(popup.destroyed); // closed at the end of the frame, as the close button does
        _w.Step();

        Assert.True(popup.destroyed);
        Assert.Equal(0, refused);
        _w.Game.CloseNoticePopup(); // nothing open: nothing happens
    }
}
