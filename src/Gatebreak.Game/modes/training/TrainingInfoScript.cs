/*
 * Shows one popup for each step of training a character and carries that step out when OK is
 * pressed. `Open` makes the popup and `Init` lays it out by `State`: pick a character, confirm the
 * start, confirm the cancel, or collect. Picking a character opens a second popup over the list,
 * so the slot to fill travels through the tab's `clickIndex` rather than through the popups.
 * `ClickOKButton` leaves checks and slot changes to `TrainingRules`, saves if something changed,
 * refreshes the tab and closes the training popups it finds.
 */
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Net;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Cards;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Modes.Training;

/// <summary>
/// The training window: the list of characters that may train (for a free slot), the confirmation of a start
/// with its time, the question before cancelling, and the collection of an evolved character.
/// </summary>
public sealed class TrainingInfoScript : LobbyWindow
{
    /// <summary>
    /// OK acts in the last three states; in List the button is hidden and the choice is made by
    /// tapping a row.
    /// </summary>
    public enum State { List = 0, Evolution = 1, EvolutionCancle = 2, EvolutionComplete = 3 }
    /// <summary>
    /// The values index `label`, whose length comes from ListInfo, so ListInfo must stay the
    /// highest value.
    /// </summary>
    public enum Label { Title = 0, Info = 1, OK = 2, EvolutionInfo = 3, ListInfo = 4 }
    /// <summary>
    /// These values index `goInfo` in the same way, with EvolutionList as the highest.
    /// </summary>
    public enum GoTap { Normal = 0, Evolution = 1, EvolutionList = 2 }

    public const string Path = GameConf.Path_UI + "Prefab_TrainingInfo";
    public const int TitleText = 10272, OkText = 10089, ListInfoText = 10335, StartText = 10273, CancelText = 10274, CompleteText = 10275;

    /// <summary>The list scrolls once it holds more than this many characters; at most this many rows are made at a time.</summary>
    public const int ScrollFrom = 7, MaxRows = 10;

    public State state;
    /// <summary>
    /// A training slot, except in State.Evolution: that popup is opened from a list row, so there
    /// it holds the candidate's position in the list.
    /// </summary>
    public int index;
    public int characterIndex;
    /// <summary>
    /// Set in State.EvolutionComplete for display; `TrainingRules.Collect` looks the evolved form
    /// up again by itself.
    /// </summary>
    public int characterEvolutionIndex;
    public List<BarracksWaitData> trainingList = new();

    public readonly UILabel?[] label = new UILabel?[(int)Label.ListInfo + 1];
    public readonly GameObject?[] goInfo = new GameObject?[(int)GoTap.EvolutionList + 1];
    public GameObject? goOK;

    /// <summary>The placed character and, when collecting, its evolved form.</summary>
    public readonly CharacterCardFace?[] bis = new CharacterCardFace?[2];
    public readonly UILabel?[] bisName = new UILabel?[2];

    /// <summary>The placed character again, beside its evolved form when collecting.</summary>
    public CharacterCardFace? evolutionFrom;
    public UILabel? evolutionFromName;

    public UIScrollList? candidateList;

    private static GameManager Game => GameManager.Instance;

    public override WindowKind kind => WindowKind.Other;

    public static TrainingInfoScript? Open(State state, int slot, int characterIndex)
    {
        TrainingInfoScript? info = Game.CreateUIObject((int)GameManager.UIAnchor.Center, Path)?.GetComponent<TrainingInfoScript>();
        info?.Init(state, slot, characterIndex);
        return info;
    }

    public void Init(State state, int index, int characterIndex)
    {
        this.state = state;
        this.index = index;
        this.characterIndex = characterIndex;
        Set(Label.Title, UIUtility.Get_Table_UI_String(TitleText));
        Set(Label.OK, UIUtility.Get_Table_UI_String(OkText));
        goOK?.SetActive(true);
        ShowCharacter(0, characterIndex);
        // Character 0 hides the evolved card; EvolutionComplete is the case that shows it again
        // below.
        ShowCharacter(1, 0);
        switch (state)
        {
            case State.List:
                Set(Label.ListInfo, UIUtility.Get_Table_UI_String(ListInfoText));
                ShowGroup(GoTap.EvolutionList);
                goOK?.SetActive(false);
                // Must be filled before `Refresh`, because rows look their candidate up in it by
                // position. It is a separate list, so later changes to the waiting list do not
                // shift the positions.
                trainingList = TrainingRules.Candidates(Game.playerData.barracksWaitList);
                if (candidateList != null)
                {
                    candidateList.onInitializeItem = TrainingItemOnInitialize;
                    candidateList.itemCount = trainingList.Count;
                    // Seven candidates stay fixed, eight can scroll.
                    candidateList.canScroll = trainingList.Count > ScrollFrom;
                    candidateList.scrollOffset = 0f;
                    candidateList.Refresh();
                }
                break;
            case State.Evolution:
                ShowGroup(GoTap.Normal);
                // The last digit of the index is the grade: index 123 shows 3 and the minutes held
                // in `trainingTime[2]`.
                Set(Label.Info, UIUtility.UIFormat(UIUtility.Get_Table_UI_String(StartText), characterIndex % 10, TrainingRules.DurationMinutes(characterIndex)));
                break;
            case State.EvolutionCancle:
                ShowGroup(GoTap.Normal);
                Set(Label.Info, UIUtility.Get_Table_UI_String(CancelText));
                break;
            case State.EvolutionComplete:
                ShowGroup(GoTap.Evolution);
                // A missing table row gives 0, which keeps the evolved card hidden.
                characterEvolutionIndex = TableManager.Get<Table_BARRACKS>(characterIndex)?.evolution_Index ?? 0;
                ShowCharacter(1, characterEvolutionIndex);
                Show(evolutionFrom, evolutionFromName, characterIndex);
                Set(Label.EvolutionInfo, UIUtility.Get_Table_UI_String(CompleteText));
                break;
        }
    }

    /// <summary>Shows candidate <paramref name="slotIndex"/> of the list on a row.</summary>
    public void TrainingItemOnInitialize(GameObject go, int wrapIndex, int slotIndex)
    {
        // Rows outside the list are left as they are, which also covers an empty list.
        if (slotIndex < 0 || slotIndex >= trainingList.Count) return;
        go.GetComponent<TrainingSlotItem>()?.InitCandidate(slotIndex, trainingList[slotIndex]);
    }

    /// <summary>Starts, cancels or collects in the tapped slot, then the tab's rows refresh and the window closes.</summary>
    public void ClickOKButton()
    {
        PlayerData player = Game.playerData;
        // A start needs the slot tapped in the tab, since `index` is a list position then: with
        // slot 2 tapped and candidate 5 picked, `clickIndex` is 2 and `index` is 5.
        int slot = Game.trainingScript?.clickIndex ?? index;
        // Each rule checks the slot's state again and returns false if it no longer fits. If a
        // training completes while the cancel question is open, `Cancel` finds no running slot, so
        // nothing is changed or saved and the popups still close.
        bool changed = state switch
        {
            State.Evolution => TrainingRules.Start(player, slot, characterIndex, Constants.ServerDateNow),
            State.EvolutionCancle => TrainingRules.Cancel(player, index),
            State.EvolutionComplete => TrainingRules.Collect(player, index),
            _ => false,
        };
        if (changed) Game.SaveProgress();
        Game.trainingScript?.RefreshContent();
        // a start chosen from the list closes the list under it too: its candidates have changed
        var open = new List<TrainingInfoScript>();
        World.FindObjectsOfType(open);
        // The loop runs over the collected list, and this popup is closed by it too.
        foreach (TrainingInfoScript window in open) window.ClickCloseButton();
    }

    public void ClickCloseButton()
    {
        if (!gameObject.destroyed) Close();
    }

    private void ShowCharacter(int view, int character) => Show(bis[view], bisName[view], character);

    private static void Show(CharacterCardFace? face, UILabel? name, int character)
    {
        // The card is switched off for index 0 or below, and the early return then leaves its old
        // contents and name untouched.
        face?.gameObject.SetActive(character > 0);
        if (character <= 0) return;
        Table_BARRACKS? row = TableManager.Get<Table_BARRACKS>(character);
        face?.Show(character, 0, row == null ? 0 : Table_BARRACKS.GetCharacterMaxGrade(row));
        if (name != null) name.text = CharacterNames.Name(character);
    }

    private void ShowGroup(GoTap shown)
    {
        // Switches the other groups off as well as the wanted one on, so exactly one group is
        // active.
        for (int i = 0; i < goInfo.Length; i++) goInfo[i]?.SetActive(i == (int)shown);
    }

    private void Set(Label which, string text)
    {
        if (label[(int)which] is UILabel l) l.text = text;
    }
}
