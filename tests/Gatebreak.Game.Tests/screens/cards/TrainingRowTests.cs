/*
 * Taps the rows of the training tab and follows a slot through its states: empty, locked behind a
 * price, running and complete. The tests write UserTraining entries straight into the player's
 * data and then call RefreshContent, so that the rows show them. Time comes from the test world:
 * StepFor runs the game for some seconds, while setting Now jumps its clock. The popups and the
 * info window are looked up after each tap, since a tap is what opens them.
 */
using Gatebreak.Game.Modes.Training;
using Gatebreak.Game.Net;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Screens.Cards;

/// <summary>The training tab's rows as the player taps them, on the shipped tables.</summary>
public sealed class TrainingRowTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create(o => o.WithShowcase("training", "new-player"));

    public void Dispose() => _w.Dispose();

    private TrainingSlotItem Row(int slot) => _w.Game.trainingScript!.rows[slot];

    /// <summary>
    /// Reads the popup that is open at the moment of the call, so a later call can return a
    /// different notice from an earlier one.
    /// </summary>
    private NoticeScript Notice() => _w.Game.noticePopup!.GetComponent<NoticeScript>()!;

    [Fact]
    public void AnEmptySlotWithNobodyWaitingSaysSoAndOpensNothing()
    {
        Assert.Empty(_w.Player.barracksWaitList);
        _w.TapOn(Row(0));

        Assert.Equal((UIUtility.Get_Table_UI_String(10167), UIUtility.Get_Table_UI_String(10271)), (Notice().labelTitle.text, Notice().labelText.text));
        Assert.Null(_w.World.FindObjectOfType<TrainingInfoScript>());
    }

    [Fact]
    public void ALockedSlotShowsItsPriceAndTooLittleJamOffersTheShopAndOpensNothing()
    {
        TrainingSlotItem locked = Row(1);
        Assert.Equal(TrainingRules.UseState.PurchaseLock, locked.useState);
        _w.TapOn(locked);
        NoticeScript offer = Notice();
        Assert.Equal(TrainingRules.SlotPrice.ToString(), offer.labelCost.text);
        // Kept to show that the refused purchase takes nothing.
        long jam = (long)_w.Player.jam;

        // Accepting the offer with too little jam brings up another notice, which the last
        // assertion reads through Notice() rather than through offer.
        _w.Tap(offer.uiButton);
        _w.Frames(3);

        Assert.Equal(UserTraining.State.NeedPurchase, _w.Player.userPlayer.userTraining[1].state);
        Assert.Equal(jam, (long)_w.Player.jam);
        Assert.Equal(UIUtility.Get_Table_UI_String(10133), Notice().labelText.text);
    }

    [Fact]
    public void ATrainingRowCountsDownInHoursAndMinutes()
    {
        // 65.5 minutes is 1 hour, 5 minutes and 30 seconds. The row drops the seconds, and the
        // spare half minute keeps the text at 01H05M even if a little time passes before it is
        // drawn.
        _w.Player.userPlayer.userTraining[0] = new UserTraining(UserTraining.State.Use, 1000084, Constants.ServerDateNow.AddMinutes(65.5));
        _w.Game.trainingScript!.RefreshContent();
        Assert.Equal(UIUtility.Get_Table_UI_String(10269) + "\n01H05M", Row(0).labelShield!.text);

        // a tap on a running slot asks whether to cancel
        _w.TapOn(Row(0));
        TrainingInfoScript info = _w.World.FindObjectOfType<TrainingInfoScript>()!;
        Assert.Equal(TrainingInfoScript.State.EvolutionCancle, info.state);
    }

    [Fact]
    public void ARunningSlotTurnsCompleteOnTheGameClockAndTheTabsDotShowsUntilItIsCollected()
    {
        _w.Player.userPlayer.userTraining[0] = new UserTraining(UserTraining.State.Use, 1000084, Constants.ServerDateNow.AddMinutes(20));
        TrainingScript tab = _w.Game.trainingScript!;
        tab.RefreshContent();
        // Only seconds of the 20 minutes have gone, so the slot must still be running.
        _w.StepFor(2.5);
        Assert.Equal(UserTraining.State.Use, _w.Player.userPlayer.userTraining[0].state);

        // The jump goes one minute past the end of the training; the short run after it gives the
        // tab time to notice and change the state.
        _w.Now = _w.Now.AddMinutes(21);
        _w.StepFor(1.5);
        Assert.Equal(UserTraining.State.Complate, _w.Player.userPlayer.userTraining[0].state);
        Assert.Equal(TrainingRules.UseState.TrainingComplete, Row(0).useState);
        Assert.True(tab.goPoint!.activeSelf);
        _w.StepFor(3.0); // not collected by itself
        Assert.Equal(UserTraining.State.Complate, _w.Player.userPlayer.userTraining[0].state);

        _w.TapOn(Row(0));
        TrainingInfoScript info = _w.World.FindObjectOfType<TrainingInfoScript>()!;
        Assert.Equal(TrainingInfoScript.State.EvolutionComplete, info.state);
        // Confirming collects the result: the slot empties, 1000084 arrives on the waiting list as
        // 1000085, and the tab's dot goes out.
        _w.Tap(info.goOK!.GetComponent<Engine.UI.UIButton>()!);
        _w.Step();
        Assert.Equal(UserTraining.State.Empty, _w.Player.userPlayer.userTraining[0].state);
        Assert.Contains(_w.Player.barracksWaitList, p => p.characterIdx == 1000085);
        Assert.False(tab.goPoint.activeSelf);
    }
}
