/*
 * Checks tweens frame by frame against a clock that moves 0.25 s per step unless a test gives
 * another length. Fill builds an object with a FakeWidget and a stopped one-second TweenFill, so a
 * linear tween moves by 0.25 per frame. A test then adjusts the tween, starts it, and lets Record
 * step the world and collect the fill after each frame. The expected arrays are therefore the
 * tween's path over time, often with extra frames that show it stays where it ended.
 */
using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Tests.Support;
using Gatebreak.Engine.Tweens;

namespace Gatebreak.Engine.Tests.Tweens;

/// <summary>
/// Implements both target interfaces, so the same object can be driven by fill and alpha tweens; it
/// stores what they write without clamping it.
/// </summary>
public sealed class FakeWidget : Component, IAlphaTarget, IFillTarget
{
    public float alpha { get; set; } = 1f;
    public float fillAmount { get; set; }
}

public class TweenTests
{
    private readonly EngineFixture _engine = new();

    /// <summary>A fill tween from 0 to 1 over one second on a widget, stopped until played.</summary>
    private (TweenFill tween, FakeWidget widget) Fill(TweenStyle style = TweenStyle.Once)
    {
        GameObject go = _engine.World.CreateObject("bar");
        FakeWidget widget = go.AddComponent<FakeWidget>();
        TweenFill tween = go.AddComponent<TweenFill>();
        // Stops the tween before any frame runs, since a tween added enabled would start playing
        // on the next step.
        tween.enabled = false;
        tween.from = 0f;
        tween.to = 1f;
        tween.duration = 1f;
        tween.style = style;
        return (tween, widget);
    }

    /// <summary>
    /// Reads the widget after the whole step, so the first entry is the value at the end of the
    /// first frame, not the starting value.
    /// </summary>
    private List<float> Record(FakeWidget widget, int frames)
    {
        var seen = new List<float>();
        for (int i = 0; i < frames; i++)
        {
            _engine.Step();
            seen.Add(widget.fillAmount);
        }
        return seen;
    }

    [Fact]
    public void PlayingForwardMovesTheValueWithTimeAndFinishesOnce()
    {
        var (tween, widget) = Fill();
        int finished = 0;
        tween.onFinished.Add(() => finished++);

        tween.PlayForward();
        List<float> seen = Record(widget, 6);

        // The end is reached in frame four; the two further frames would expose a second finish
        // call or a value running past 1.
        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f, 1f, 1f, 1f }, seen);
        Assert.Equal(1, finished);
        Assert.False(tween.enabled);
        Assert.Equal(1f, tween.tweenFactor);
    }

    /// <summary>
    /// A longestStep of 0 sets no limit, so the quarter-second frames count in full.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { 0.25f, 0.5f, 0.75f, 1f })]
    [InlineData(0.1f, new[] { 0.1f, 0.2f, 0.3f, 0.4f })] // each frame counts a tenth of a second at most
    public void ALongestStepKeepsAStalledFrameFromMovingTheTweenFurther(float longestStep, float[] expected)
    {
        var (tween, widget) = Fill();
        tween.longestStep = longestStep;

        tween.PlayForward();
        List<float> seen = Record(widget, 4);

        // Adding 0.1f repeatedly is not exact in binary floating point, hence the tolerance.
        Assert.Equal(expected, seen, (a, b) => MathF.Abs(a - b) < 1e-5f);
    }

    [Fact]
    public void PlayingInReverseGoesBackFromWhereItIs()
    {
        var (tween, widget) = Fill();
        var order = new List<string>();
        // The handler reads tweenFactor at the moment of the call, which shows that a reverse run
        // finishes at 0 rather than at 1.
        tween.onFinished.Add(() => order.Add($"done at {tween.tweenFactor}"));
        tween.PlayForward();
        // Two frames bring the fill to 0.5, so the reverse run passes 0.25 and reaches 0 on its
        // second frame.
        Record(widget, 2);

        tween.PlayReverse();
        List<float> seen = Record(widget, 3);

        Assert.Equal(new[] { 0.25f, 0f, 0f }, seen);
        Assert.Equal(new[] { "done at 0" }, order);
    }

    [Fact]
    public void ResetToBeginningShowsTheStartWithoutPlaying()
    {
        var (tween, widget) = Fill();
        tween.PlayForward();
        Record(widget, 4);
        // The tween has finished by now. The reset writes the start value to the widget at once,
        // without a step, and the frame after it would read 0.25 if the reset also started
        // playback.
        tween.ResetToBeginning();
        Assert.Equal((0f, 0f), (widget.fillAmount, tween.tweenFactor));

        Record(widget, 1);
        Assert.Equal(0f, widget.fillAmount);
    }

    [Fact]
    public void AFinishedHandlerCanRestartTheTweenForTheNextCycle()
    {
        // A quest bar: each time the fill completes it pays and starts over.
        var (tween, widget) = Fill();
        int cycles = 0;
        // Runs inside the frame that completes the fill. Its reset overwrites the 1, so frames
        // four and eight record 0, and its PlayForward must leave the tween enabled although it
        // has just finished. Ten frames make two cycles of four and half of a third.
        tween.onFinished.Add(() =>
        {
            cycles++;
            tween.ResetToBeginning();
            tween.PlayForward();
        });
        tween.PlayForward();

        List<float> seen = Record(widget, 10);

        Assert.Equal(2, cycles);
        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f, 0f, 0.25f, 0.5f, 0.75f, 0f, 0.25f, 0.5f }, seen);
    }

    [Fact]
    public void AFrameWithoutGameTimeDoesNotFinishATweenAtItsStart()
    {
        var (tween, widget) = Fill();
        tween.ignoreTimeScale = false;
        int finished = 0;
        tween.onFinished.Add(() => finished++);
        // Game time stands still, so the factor stays at 0, which is also the end of a reverse
        // run; a zero step there must not count as finishing.
        _engine.World.Time.timeScale = 0f;

        tween.PlayForward();
        Record(widget, 3);

        Assert.Equal((0, 0f, true), (finished, widget.fillAmount, tween.enabled));
    }

    /// <summary>
    /// Two frames give 2 × 0.25 = 0.5 in real time, but 0.5 × 0.0001 = 0.00005 in scaled time.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0.00005f)]
    public void IgnoringTheTimeScaleKeepsTweensMovingUnderTheNearStop(bool ignoreTimeScale, float expected)
    {
        var (tween, widget) = Fill();
        tween.ignoreTimeScale = ignoreTimeScale;
        _engine.World.Time.timeScale = 0.0001f;

        tween.PlayForward();
        Record(widget, 2);

        Assert.Equal(expected, widget.fillAmount, 1e-6f);
    }

    [Theory]
    [InlineData(TweenStyle.Loop, new[] { 0.5f, 0f, 0.5f, 0f })]
    [InlineData(TweenStyle.PingPong, new[] { 0.5f, 1f, 0.5f, 0f, 0.5f })]
    public void RepeatingStylesNeverFinish(TweenStyle style, float[] expected)
    {
        var (tween, widget) = Fill(style);
        tween.duration = 0.5f;
        bool finished = false;
        tween.onFinished.Add(() => finished = true);

        tween.PlayForward();
        // Frames of 0.125 s: half a cycle every two frames.
        var seen = new List<float>();
        for (int i = 0; i < expected.Length * 2; i++)
        {
            _engine.Step(0.125);
            // Keeps every second frame, when the factor has moved by 2 × 0.125 / 0.5 = 0.5. A full
            // Loop cycle therefore reads 0, already wrapped, while PingPong shows the 1 and then
            // turns back.
            if (i % 2 == 1) seen.Add(widget.fillAmount);
        }

        Assert.Equal(expected, seen);
        Assert.False(finished);
        Assert.True(tween.enabled);
    }

    [Fact]
    public void ADelayHoldsTheStartAndCarriesTheRestOfTheFrameOn()
    {
        var (tween, widget) = Fill();
        // Frame one uses up 0.25 s of the delay. Frame two uses the remaining 0.125 s and passes
        // its other 0.125 s to the tween, and frame three adds a full 0.25 to give 0.375.
        tween.delay = 0.375f;

        tween.PlayForward();
        List<float> seen = Record(widget, 3);

        Assert.Equal(new[] { 0f, 0.125f, 0.375f }, seen);
    }

    [Fact]
    public void ATweenPlayedDuringAFrameCountsTimeOnlyFromTheNextFrame()
    {
        var (tween, widget) = Fill();
        GameObject starter = _engine.World.CreateObject("starter");
        starter.AddComponent(new Starter(tween));

        // The frame in which the starter calls PlayForward adds no time to the tween, so the fill
        // is still 0 after it and 0.25 one frame later.
        Record(widget, 1);
        Assert.Equal(0f, widget.fillAmount);
        Record(widget, 1);
        Assert.Equal(0.25f, widget.fillAmount);
    }

    /// <summary>
    /// Starts the given tween from within a frame, then disables itself so that later frames do not
    /// call PlayForward again.
    /// </summary>
    private sealed class Starter(TweenFill tween) : Component
    {
        protected override void Update()
        {
            tween.PlayForward();
            enabled = false;
        }
    }

    /// <summary>
    /// EaseIn and EaseOut mirror each other: their values at the middle add up to 1.
    /// </summary>
    [Theory]
    [InlineData(TweenMethod.Linear, 0.5f)]
    [InlineData(TweenMethod.EaseIn, 0.29289323f)]
    [InlineData(TweenMethod.EaseOut, 0.70710677f)]
    [InlineData(TweenMethod.EaseInOut, 0.5f)]
    public void EasingShapesTheMiddleAndKeepsBothEnds(TweenMethod method, float atHalf)
    {
        var (tween, widget) = Fill();
        tween.method = method;

        // Sample writes the eased value straight to the widget, so neither playback nor a step is
        // needed.
        tween.Sample(0f);
        float start = widget.fillAmount;
        tween.Sample(0.5f);
        float middle = widget.fillAmount;
        tween.Sample(1f);
        float end = widget.fillAmount;

        Assert.Equal(0f, start, 1e-6f);
        Assert.Equal(atHalf, middle, 1e-5f);
        Assert.Equal(1f, end, 1e-6f);
    }

    [Fact]
    public void AlphaScaleAndPositionTweensDriveTheirTargets()
    {
        GameObject go = _engine.World.CreateObject("label");
        FakeWidget widget = go.AddComponent<FakeWidget>();
        TweenAlpha alpha = go.AddComponent<TweenAlpha>();
        alpha.from = 1f;
        alpha.to = 0f;
        TweenScale scale = go.AddComponent<TweenScale>();
        // The start scale is left at its default of 1, which is why halfway to 2 gives 1.5.
        scale.to = new Vector3(2f, 2f, 1f);
        TweenPosition position = go.AddComponent<TweenPosition>();
        position.from = new Vector3(-100, 0, 0);
        position.to = new Vector3(100, 40, 0);

        // Added enabled, they play at once from the start.
        _engine.Steps(2);

        // No duration is set here: two frames of 0.25 s reach the middle because the default is
        // one second.
        Assert.Equal(0.5f, widget.alpha, 1e-6f);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1f), go.localScale);
        Assert.Equal(new Vector3(0, 20, 0), go.localPosition);
    }
}
