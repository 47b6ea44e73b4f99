/*
 * Draws one purchase popup into a recording canvas and examines the recorded calls and the popup's
 * widgets. The constructor opens the popup, runs one step and then draws, so each test starts from
 * a finished recording. Draw order is read from the positions of calls in the list, where a later
 * call lies on top. Size and contrast are checked on the buttons and labels themselves.
 */
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Stage;

/// <summary>What a purchase popup puts on the screen, read back from a recording canvas.</summary>
public sealed class NoticeDrawingTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create(o => o.WithGame());
    private readonly NoticeScript _notice;
    private readonly RecordingCanvas _canvas = new() { drawSpriteArt = true };

    public NoticeDrawingTests()
    {
        // The price is negative because it is a change to the balance; the popup draws it as 100.
        _notice = _w.Game.CreatePopup((int)NoticeScript.State.Buy, "Ticket", "Buy one battle field ticket?", cost: new Goods(Goods.GoodsType.Jam, -100))!
            .GetComponent<NoticeScript>()!;
        _w.Step();
        _w.World.Service<UIRoot>().Draw(_canvas);
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Returns the position of the first matching call, or -1 if nothing matches.
    /// </summary>
    private int IndexOf(string kind, Func<DrawCall, bool> match) => _canvas.calls.FindIndex(c => c.kind == kind && match(c));

    [Fact]
    public void ThePopupDrawsDimWindowTextsCostAndButtonsInThatOrderOnTheScreen()
    {
        int dim = IndexOf("Sprite", c => c.text == "UI/" + UiAtlas.Dim);
        int window = IndexOf("Sprite", c => c.text == "UI/" + UiAtlas.WindowPlate);
        // The colour picks out the confirm button's face, in case the same sprite is drawn
        // elsewhere in another tint.
        int face = IndexOf("Sprite", c => c.text == "UI/" + UiAtlas.ButtonFace && c.color == GameConf.colorBtnBlue);
        // The font size ties the match to the button's caption, as the popup's body text also
        // begins with the word Buy.
        int caption = IndexOf("Text", c => c.text == "Buy" && c.fontSize == _notice.labelButton.fontSize);
        int icon = IndexOf("Sprite", c => c.text == "UI/" + GameConf.jamIconName);
        int close = IndexOf("Sprite", c => c.text == "UI/" + UiAtlas.CloseButton);

        // This has to come before the order check, because a missing dim at -1 would pass as lying
        // below the window.
        Assert.All(new[] { dim, window, face, caption, icon, close }, i => Assert.True(i >= 0));
        Assert.True(dim < window && window < face && face < caption, "the caption sits on the face, the face on the window");
        // The body text is recorded word by word, so one of its words is looked up and not the
        // whole sentence.
        foreach (string text in new[] { "Ticket", "battle", "100", "Cost" })
            Assert.True(IndexOf("Text", c => c.text == text) > window, text);

        RectF screen = CanvasStack.Screen;
        // The dim is left out because it may be larger than the screen. Other calls need their
        // centre on the screen and a width no greater than the screen's.
        foreach (DrawCall call in _canvas.calls.Where(c => c.kind is "Text" or "Sprite" && c.text != "UI/" + UiAtlas.Dim))
            Assert.True(screen.Contains(call.screen.center) && call.screen.width <= screen.width, $"{call.text} at {call.screen}");
    }

    [Fact]
    public void ButtonsAreLargeEnoughToTap()
    {
        foreach (UIButton button in new[] { _notice.uiButton, _notice.uiNoButton })
        {
            // The area that reacts to taps is measured, not the size of the drawn sprite.
            RectF area = button.hitRect;
            Assert.True(area.width >= 88f && area.height >= 88f, $"{button.name}: {area}");
        }
    }

    /// <summary>Every text of the popup is outlined, and reads at 4.5 : 1 or better against its outline and the window.</summary>
    [Fact]
    public void TextsKeepTheirContrast()
    {
        var labels = new List<UILabel>();
        _notice.gameObject.GetComponentsInChildren(labels);
        // Without this an empty list would skip the loop and pass.
        Assert.NotEmpty(labels);
        foreach (UILabel label in labels)
        {
            Assert.True(label.outlineWidth >= 2f, label.name);
            Assert.True(Contrast(label.color, label.outlineColor) >= 4.5, label.name);
            Assert.True(Contrast(label.color, UiPalette.PlateTop) >= 4.5, label.name);
        }
        // The loop compares labels with the top colour of the plate; this covers its bottom colour
        // for the standard text colour.
        Assert.True(Contrast(UiPalette.Text, UiPalette.PlateBottom) >= 4.5);
    }

    /// <summary>The contrast ratio of two colours by their relative luminance.</summary>
    private static double Contrast(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        // The lighter colour goes on top, so the order of the arguments does not matter. Black on
        // white gives 1.05 / 0.05 = 21, and equal colours give 1.
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>
    /// The weights add up to 1, so black gives 0 and white gives 1. They apply to linear light,
    /// hence the conversion of each channel first.
    /// </summary>
    private static double Luminance(Color c) => 0.2126 * Linear(c.r) + 0.7152 * Linear(c.g) + 0.0722 * Linear(c.b);

    /// <summary>
    /// Turns an sRGB channel from 0 to 1 into linear light, with a straight segment near black and
    /// a power curve above it. For example, 0.5 becomes about 0.214.
    /// </summary>
    private static double Linear(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
}
