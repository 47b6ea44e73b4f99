using System.Collections;
using Gatebreak.Engine.Routines;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Net;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Modes.Training;

/// <summary>
/// The training tab: one row per training slot, refreshed every second of real time so running slots count
/// down and turn complete on the game clock, and the tab's notice dot while a slot waits to be collected.
/// </summary>
public sealed class TrainingScript : Component
{
    public const int TitleText = 10277;
    public const string RowPath = Data.GameConf.Path_UI + "Prefab_TrainingSlot";

    public UILabel? labelTitle;

    /// <summary>Where the slot rows are made.</summary>
    public GameObject? wrapContent;

    public GameObject? goPoint;

    /// <summary>The slot whose row was tapped last.</summary>
    public int clickIndex;

    public readonly List<TrainingSlotItem> rows = new();

    private static GameManager Game => GameManager.Instance;

    protected override void Start()
    {
        Game.trainingScript = this;
        if (labelTitle != null) labelTitle.text = UIUtility.Get_Table_UI_String(TitleText);
        MakeRows();
        StartRoutine(nameof(CheckComplete), CheckComplete());
    }

    protected override void OnDestroy()
    {
        if (Game.trainingScript == this) Game.trainingScript = null;
    }

    /// <summary>Every second: running slots whose time has come turn complete, their rows count down, the dot follows.</summary>
    private IEnumerator CheckComplete()
    {
        yield return new WaitForSeconds(1f);
        var second = new WaitForSecondsRealtime(1f);
        while (true)
        {
            List<UserTraining> slots = Game.playerData.userPlayer.userTraining;
            TrainingRules.CheckComplete(slots, Constants.ServerDateNow);
            foreach (TrainingSlotItem row in rows)
                if (row._slotIndex < slots.Count && slots[row._slotIndex].state is UserTraining.State.Use or UserTraining.State.Complate)
                    row.Init(row._slotIndex);
            goPoint?.SetActive(UpdatePoint());
            yield return second;
        }
    }

    /// <summary>One row per slot record: rows are added for slots the player has gained since.</summary>
    private void MakeRows()
    {
        List<UserTraining> slots = Game.playerData.userPlayer.userTraining;
        for (int i = rows.Count; i < slots.Count && wrapContent != null; i++)
        {
            GameObject? go = Game.CreateUIObject(wrapContent, RowPath);
            if (go == null) break;
            Game.TrainingItemOnInitialize(go, i, i);
            if (go.GetComponent<TrainingSlotItem>() is TrainingSlotItem row) rows.Add(row);
        }
    }

    public void RefreshContent()
    {
        MakeRows();
        foreach (TrainingSlotItem row in rows) row.Init(row._slotIndex);
        goPoint?.SetActive(UpdatePoint());
    }

    public bool UpdatePoint() => TrainingRules.AnyComplete(Game.playerData.userPlayer.userTraining);
}
