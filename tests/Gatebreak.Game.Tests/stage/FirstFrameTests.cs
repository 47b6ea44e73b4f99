using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Stage;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Stage;

/// <summary>
/// A window made in the middle of a frame (from a routine, a server answer, a timer) is drawn at the end of that
/// same frame: what it shows then must already be what it shows a frame later, dimming, border and laid-out rows.
/// </summary>
public sealed class FirstFrameTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create(o => o.WithShowcase("quests"));

    public void Dispose() => _w.Dispose();

    /// <summary>The draw calls from the last full-screen dimming on: the newest window, drawn above everything else.</summary>
    private List<string> TopWindow()
    {
        var canvas = new RecordingCanvas();
        _w.World.Service<UIRoot>().Draw(canvas);
        int dim = canvas.calls.FindLastIndex(c => c.text == "UI/" + UiAtlas.Dim && c.screen.width >= CanvasStack.Screen.width);
        Assert.True(dim >= 0, "the window dims the screen behind it");
        return canvas.calls.Skip(dim)
            .Select(c => $"{c.kind} {c.text} {c.screen.x:0} {c.screen.y:0} {c.screen.width:0} {c.screen.height:0} {c.alpha:0.00}")
            .ToList();
    }

    [Theory]
    [InlineData((int)NoticeScript.State.Buy)]
    [InlineData((int)NoticeScript.State.Notice)]
    public void APopupMadeDuringAFrameIsDrawnSettledInItsFirstFrame(int state)
    {
        _w.Game.StartRoutine(OpenAfterAFrame(state));
        _w.Step();
        List<string> first = TopWindow();
        _w.Step();

        Assert.Equal(TopWindow(), first);
    }

    /// <summary>A window a tap opens (through the engine's input and hit test) shows settled in the frame of the tap.</summary>
    [Theory]
    [InlineData(nameof(StageScreen.playerInfoButton))]
    [InlineData(nameof(StageScreen.revivalButton))]
    [InlineData(nameof(StageScreen.attributeButton))]
    public void AWindowATapOpensIsDrawnSettledInItsFirstFrame(string button)
    {
        StageScreen screen = _w.World.FindObjectOfType<StageScreen>()!;
        UIButton tapped = button switch
        {
            nameof(StageScreen.playerInfoButton) => screen.playerInfoButton!,
            nameof(StageScreen.revivalButton) => screen.revivalButton!,
            _ => screen.attributeButton!,
        };
        _w.Tap(tapped);
        List<string> first = TopWindow();
        _w.Step();

        Assert.Equal(TopWindow(), first);
    }

    /// <summary>Opens the popup from a routine, in the middle of the next frame, as a server answer or a timer would.</summary>
    private System.Collections.IEnumerator OpenAfterAFrame(int state)
    {
        yield return null;
        _w.Game.CreatePopup(state, "Ticket", "Buy one battle field ticket?", cost: new Goods(Goods.GoodsType.Jam, -100));
    }
}
