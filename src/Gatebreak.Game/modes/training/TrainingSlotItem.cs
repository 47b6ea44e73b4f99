/*
 * Draws one row of training and decides what a tap on it does. The same component serves two
 * places: `Init` draws a slot of the tab from the player's slot list, and `InitCandidate` draws a
 * waiting character in the training popup. Both store `useState`, `characterIndex` and
 * `_slotIndex`, which `ButtonTrainingClick` later reads to choose the popup to open. Buying a
 * locked slot runs from the price popup to `BuyTrainingSlot`, then to the server, and its answer
 * arrives in `ResultCalculationTraningSlot`. The tab calls `Init` again each second for running
 * and complete slots, so drawing must be repeatable.
 */
using Gatebreak.Engine;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Net;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Cards;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Modes.Training;

/// <summary>
/// A training row: a slot (locked with its price, empty, training with its time left, or complete) or, in the
/// training window's list, a character that may train. A tap opens the training window in the matching state
/// or offers the locked slot for jam.
/// </summary>
public sealed class TrainingSlotItem : Component
{
    public const int TrainingText = 10269, CompleteText = 10270, EmptyText = 10015, LockedText = 10268;
    public const int NoticeTitle = 10167, NoWaitingText = 10271, BuySlotText = 10267;
    public const int NotEnoughTitle = 10132, NotEnoughText = 10133;
    public const float ShieldAlpha = 0.5f, ClearShieldAlpha = 0.01f;

    /// <summary>
    /// The slot's number in the tab, but the position among the candidates when the row is in the
    /// popup's list.
    /// </summary>
    public int _slotIndex;
    /// <summary>
    /// The state as last drawn; taps go by this, and `TrainingRules` checks the slot itself again
    /// before changing it.
    /// </summary>
    public TrainingRules.UseState useState;
    public int characterIndex;
    public int transcendence;
    /// <summary>
    /// The amount is negative, -50000, because it is a deduction; the same object goes to the price
    /// popup, the `CanBuy` check and the server request.
    /// </summary>
    public readonly Goods cost = new(Goods.GoodsType.Jam, -TrainingRules.SlotPrice);

    public UILabel? labelTitle, labelLockInfo, labelShield, labelName;
    public UISprite? sprShield;
    public GameObject? goShield, goCharacter, goEmpty, goPrice;
    public CharacterCardFace? face;

    private static GameManager Game => GameManager.Instance;

    /// <summary>Shows training slot <paramref name="slotIndex"/>.</summary>
    public void Init(int slotIndex)
    {
        _slotIndex = slotIndex;
        List<UserTraining> slots = Game.playerData.userPlayer.userTraining;
        // An index outside the list gives null, which is logged and then drawn as a locked slot.
        UserTraining? slot = slotIndex >= 0 && slotIndex < slots.Count ? slots[slotIndex] : null;
        if (slot == null) Log.Error("[UserTraining Data Error] slotIndex : " + slotIndex);
        useState = TrainingRules.GetTrainingState(slot);
        characterIndex = slot?.characterIndex ?? 0;
        transcendence = 0;
        goShield?.SetActive(true);
        // Undoes the near-clear tint an earlier draw of an empty slot may have left on this row.
        Tint(ShieldAlpha);
        goPrice?.SetActive(useState == TrainingRules.UseState.PurchaseLock);
        string slotTitle = "Slot " + (slotIndex + 1);
        switch (useState)
        {
            case TrainingRules.UseState.TrainingUse:
                ShowCharacter(true);
                // The slot cannot be null here, since null maps to PurchaseLock. Seconds are
                // dropped: 2 hours, 5 minutes and 30 seconds left reads "02H05M".
                string left = UIUtility.Get_Table_UI_String(TrainingText) + "\n" + TrainingRules.TimeLeftText(slot!.complateTime, Constants.ServerDateNow);
                SetTexts("", left, left);
                break;
            case TrainingRules.UseState.TrainingComplete:
                ShowCharacter(true);
                SetTexts("", UIUtility.Get_Table_UI_String(CompleteText), UIUtility.Get_Table_UI_String(CompleteText));
                goShield?.SetActive(false);
                break;
            case TrainingRules.UseState.TrainingEmpty:
                ShowCharacter(false);
                SetTexts(slotTitle, UIUtility.Get_Table_UI_String(EmptyText), "");
                Tint(ClearShieldAlpha);
                break;
            // Only PurchaseLock arrives here: `GetTrainingState` gives no other value besides the
            // three above.
            default:
                ShowCharacter(false);
                SetTexts(slotTitle, UIUtility.Get_Table_UI_String(LockedText), UIUtility.Get_Table_UI_String(LockedText));
                break;
        }
    }

    /// <summary>Shows a character of the training window's list.</summary>
    public void InitCandidate(int listIndex, BarracksWaitData candidate)
    {
        _slotIndex = listIndex;
        useState = TrainingRules.UseState.TrainingList;
        characterIndex = candidate.characterIdx;
        // Waiting characters carry their own transcendence onto the card, whereas slot rows show
        // 0.
        transcendence = candidate.transcendence;
        goPrice?.SetActive(false);
        ShowCharacter(true);
        goShield?.SetActive(true);
        // The shield stays active but almost invisible, so the character shows through it.
        Tint(ClearShieldAlpha);
        SetTexts("", "", "");
    }

    public TrainingRules.UseState GetTrainingState() => useState;

    public void ButtonTrainingClick()
    {
        TrainingScript? tab = Game.trainingScript;
        switch (useState)
        {
            case TrainingRules.UseState.TrainingUse:
                TrainingInfoScript.Open(TrainingInfoScript.State.EvolutionCancle, _slotIndex, characterIndex);
                break;
            case TrainingRules.UseState.TrainingComplete:
                TrainingInfoScript.Open(TrainingInfoScript.State.EvolutionComplete, _slotIndex, characterIndex);
                break;
            case TrainingRules.UseState.TrainingEmpty:
                // Counts everyone waiting, whether or not they may train; the popup does the
                // filtering.
                if (Game.playerData.barracksWaitList.Count == 0)
                {
                    Game.CreatePopup((int)NoticeScript.State.Notice, NoticeTitle, NoWaitingText);
                    break;
                }
                // Remembered here because the next popup is opened from a candidate row, which
                // knows only its list position; `ClickOKButton` reads the slot back from the tab.
                if (tab != null) tab.clickIndex = _slotIndex;
                TrainingInfoScript.Open(TrainingInfoScript.State.List, _slotIndex, 0);
                break;
            case TrainingRules.UseState.PurchaseLock:
                Game.CreatePricePopup(NoticeTitle, BuySlotText, cost, BuyTrainingSlot);
                break;
            case TrainingRules.UseState.TrainingList:
                // Passes the list position as the slot argument; the start takes its slot from
                // `clickIndex` instead.
                TrainingInfoScript.Open(TrainingInfoScript.State.Evolution, _slotIndex, characterIndex);
                break;
        }
    }

    /// <summary>
    /// Charges the slot's jam through the server (the popup only showed the price); the slot opens once the
    /// server confirms. Without the jam, a notice offers the shop.
    /// </summary>
    public void BuyTrainingSlot()
    {
        // Tested when the purchase is confirmed, so jam spent since the row was drawn counts.
        if (!Game.playerData.CanBuy(cost))
        {
            Game.CreatePopup((int)NoticeScript.State.Notice, NotEnoughTitle, NotEnoughText, Game.GotoShopContent);
            return;
        }
        Game.RequestCalculation(cost, ResultCalculationTraningSlot);
    }

    public void ResultCalculationTraningSlot(bool isSuccess)
    {
        if (!isSuccess) return;
        List<UserTraining> slots = Game.playerData.userPlayer.userTraining;
        if (_slotIndex < 0 || _slotIndex >= slots.Count) return;
        // The new record must be in the list before the calls below, as `RefreshContent` redraws
        // the rows from it and the save should include it.
        slots[_slotIndex] = new UserTraining(UserTraining.State.Empty);
        Game.trainingScript?.RefreshContent();
        Game.RefreshGoodsLabels();
        Game.SaveProgress();
    }

    /// <summary>
    /// Reads `characterIndex` and `transcendence`, so both must be set before the call. When
    /// hidden, the name and card keep their old contents.
    /// </summary>
    private void ShowCharacter(bool shown)
    {
        goCharacter?.SetActive(shown);
        goEmpty?.SetActive(!shown);
        if (!shown) return;
        if (labelName != null) labelName.text = CharacterNames.Name(characterIndex);
        Table_BARRACKS? row = TableManager.Get<Table_BARRACKS>(characterIndex);
        face?.Show(characterIndex, transcendence, row == null ? 0 : Table_BARRACKS.GetCharacterMaxGrade(row));
    }

    /// <summary>The texts of the row; the state line is left out where the shield already says the same.</summary>
    private void SetTexts(string title, string lockInfo, string shield)
    {
        if (labelTitle != null) labelTitle.text = title;
        if (labelShield != null) labelShield.text = shield;
        if (labelLockInfo == null) return;
        labelLockInfo.text = lockInfo;
        // Looks at the shield as it is at this moment, so switch the shield before calling.
        // Running and locked rows pass the same text twice with the shield on, so this label is
        // hidden and the text is not shown double.
        labelLockInfo.gameObject.SetActive(!(goShield is { activeSelf: true } && shield == lockInfo));
    }

    private void Tint(float alpha)
    {
        // Replaces only the alpha; the sprite keeps its own red, green and blue.
        if (sprShield != null) sprShield.color = sprShield.color with { a = alpha };
    }
}
