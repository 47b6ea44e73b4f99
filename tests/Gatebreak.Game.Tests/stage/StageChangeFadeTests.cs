using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;
using static Gatebreak.Game.Stage.StageManager;

namespace Gatebreak.Game.Tests.Stage;

/// <summary>
/// What the player sees of a stage change, frame by frame: the field darkens, is cleared under full dark and
/// clears again, and no drawn frame jumps further than the time since the last one allows, at any frame rate,
/// after a stalled frame, and when a gate falls while the last change's guard still clears.
/// </summary>
[Collection(InGameCopy.Second)]
public sealed class StageChangeFadeTests
{
    /// <summary>Alpha of the black full-screen guard as the frame draws it (0 when it is not drawn).</summary>
    private static float DrawnGuard(TestWorld w)
    {
        var canvas = new RecordingCanvas();
        w.World.Service<UIRoot>().Draw(canvas);
        return canvas.calls
            .Where(c => c.text == "UI/" + UiAtlas.Dim && c.screen.width >= CanvasStack.Screen.width && c.color.r == 0f)
            .Select(c => c.alpha * c.color.a)
            .DefaultIfEmpty(0f)
            .Max();
    }

    [InCopyTheory]
    [InlineData(1.0 / 30, 0, -1.0)]
    [InlineData(1.0 / 60, 0, -1.0)]
    [InlineData(1.0 / 144, 0, -1.0)]
    [InlineData(1.0 / 60, 7, -1.0)] // a stalled frame of 0.3 s every seventh frame
    [InlineData(1.0 / 30, 0, 0.2)] // the next gate falls 0.2 s into the new stage, while its guard still clears
    [InlineData(1.0 / 144, 5, 0.1)]
    public void TheGuardFadesWithoutAJumpAroundAStageChange(double frame, int stallEvery, double secondFallAfter)
    {
        using var w = TestWorld.Create(o => o.WithStageRun().WithFrame(frame));
        StageManager stage = w.Start(3);
        w.StepFor(1.0);
        Assert.Equal(0f, DrawnGuard(w));

        stage.ChangeStage((int)STAGESTEP.Next);
        float last = DrawnGuard(w), darkest = 0f;
        double sinceNewStage = -1;
        bool fellAgain = false;
        for (int i = 1; i <= 4.0 / frame; i++)
        {
            double dt = stallEvery > 0 && i % stallEvery == 0 ? 0.3 : frame;
            w.Step(dt);
            float now = DrawnGuard(w);
            float allowed = (float)Math.Min(dt, GameManager.ScreenGuardLongestStep) / GameManager.ScreenGuardSeconds;
            Assert.True(MathF.Abs(now - last) <= allowed + 1e-4f,
                $"frame {i}: the guard went from {last:0.000} to {now:0.000} in {dt:0.000} s");
            darkest = MathF.Max(darkest, now);
            last = now;

            if (stage.stageNum == 4 && sinceNewStage < 0) sinceNewStage = 0;
            else if (sinceNewStage >= 0) sinceNewStage += dt;
            if (!fellAgain && secondFallAfter >= 0 && sinceNewStage >= secondFallAfter)
            {
                fellAgain = true;
                stage.ChangeStage((int)STAGESTEP.Back);
            }
        }

        Assert.Equal(1f, darkest);
        Assert.Equal(secondFallAfter >= 0 ? 3 : 4, stage.stageNum);
        Assert.Equal(0f, last);
        Assert.True(w.Game.IsState(GameManager.STATE.Stage));
    }

    private sealed class NearStopWindow : LobbyWindow
    {
        public override WindowKind kind => WindowKind.ShopItemDetail;
        public override bool nearStop => true;
    }

    /// <summary>
    /// A window opened while a stage change fades nearly stops the world: the change still runs its fades in the
    /// time a player sees, instead of standing dark over the window until it closes.
    /// </summary>
    [InCopyTheory]
    [InlineData(0.1)] // while the field darkens
    [InlineData(0.6)] // while the new stage clears
    public void AWindowOpenedDuringTheFadeDoesNotLeaveTheScreenDark(double openAfter)
    {
        using var w = TestWorld.Create(o => o.WithStageRun().WithStageScreen());
        StageManager stage = w.Start(3);
        w.StepFor(1.0);
        stage.ChangeStage((int)STAGESTEP.Next);
        w.StepFor(openAfter);
        w.World.CreateObject("ShopItemDetail").AddComponent<NearStopWindow>();
        w.Step();
        Assert.Equal(SpeedUp.NearStopScale, w.World.Time.timeScale);

        w.StepFor(1.5);
        Assert.Equal(4, stage.stageNum);
        Assert.Equal(0f, w.Game.taScreenGuard.target!.alpha); // the window's own dim stays, the guard is gone
    }
}
