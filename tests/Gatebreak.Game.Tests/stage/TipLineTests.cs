/*
 * Checks the scrolling tip line: the wait before the first tip, its speed in real time and the
 * order of the tips. The constructor fills the tip table with numbered texts and gives the game a
 * label inside a clipped view; each test then calls TooltipStart, steps frames and reads the
 * label's text and position. The speed test makes a second instance through the private
 * constructor to choose its frame rate.
 */
using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Stage;

public sealed class TipLineTests : IDisposable
{
    private const float ViewWidth = 60f;

    private readonly TestWorld _w;
    private readonly UILabel _label;

    public TipLineTests() : this(TestWorld.Frame) { }

    private TipLineTests(double frame)
    {
        _w = TestWorld.Create(o => o.WithGame().WithFrame(frame));
        for (int n = 0; n < GameConf.tooltipMaxCnt; n++)
            _w.Add(new Table_TOOLTIP_STRING { index = GameManager.FirstTooltip + n, tip_String_Us = "t" + n, tip_String_Kr = "k" + n });
        GameObject view = _w.World.CreateObject("tipView");
        UIPanel panel = view.AddComponent<UIPanel>();
        panel.clipping = true;
        panel.clipSize = new Vector2(ViewWidth, 50f);
        // The offset of half the width makes the view span 0 to 60, and the label's left pivot
        // makes X the text's left edge.
        panel.clipOffset = new Vector2(ViewWidth / 2f, 0f);
        _label = _w.World.CreateObject("labelTooltip", view).AddComponent<UILabel>();
        _label.pivot = new Vector2(0f, 0.5f);
        _label.fontSize = 20f;
        _w.Game.labelTooltip = _label;
    }

    public void Dispose() => _w.Dispose();

    private float X => _label.gameObject.localPosition.X;

    [Fact]
    public void ATipStartsAfterASecondJustRightOfTheView()
    {
        _w.Game.TooltipStart();
        _w.StepFor(0.9);
        Assert.Equal("", _label.text);

        _w.StepFor(0.15);
        Assert.Equal("t0", _label.text);
        // About 1.05 s has been stepped, so at 30 units a second the tip has moved some 1.5 units
        // from 60.
        Assert.InRange(X, ViewWidth - 3f, ViewWidth);
    }

    /// <summary>
    /// A tip crosses at 30 units a second of real time whatever the frame rate, and neither a speed-up nor a
    /// window's near stop of the world changes it.
    /// </summary>
    [Theory]
    [InlineData(30, 1f)]
    [InlineData(144, 1f)]
    [InlineData(144, 2f)]
    [InlineData(30, 0.05f)]
    public void ATipMovesThirtyUnitsASecondAtAnyFrameRate(int framesPerSecond, float timeScale)
    {
        using var tips = new TipLineTests(1.0 / framesPerSecond);
        tips._w.Game.TooltipStart();
        tips._w.StepFor(1.1);
        Assert.Equal("t0", tips._label.text);
        tips._w.World.Time.timeScale = timeScale;
        float start = tips.X;

        tips._w.StepFor(1.0);

        Assert.Equal(start - GameManager.TooltipSpeed, tips.X, 0.6f);
    }

    [Fact]
    public void TheLineShowsTheThirteenTipsInTurnThenStartsAgain()
    {
        var seen = new List<string>();
        _w.Game.TooltipStart();
        // The frame limit ends a stalled line, which then fails the comparison below; 15 texts are
        // one full round of 13 plus two.
        for (int frame = 0; frame < 4000 && seen.Count < 15; frame++)
        {
            _w.Step();
            if (_label.text.Length > 0 && (seen.Count == 0 || seen[^1] != _label.text)) seen.Add(_label.text);
            Assert.True(X > -_label.width - 1f, "a tip leaves once wholly past the view's left edge");
        }

        string[] expected = Enumerable.Range(0, 13).Select(n => "t" + n).Concat(new[] { "t0", "t1" }).ToArray();
        Assert.Equal(expected, seen);
    }
}
