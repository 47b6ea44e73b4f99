using System.Collections;
using Gatebreak.Engine.Routines;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Game.Stage;

/// <summary>The lists' periodic refresh: about twice a second, not every frame, the rows' buttons follow the player's gold.</summary>
public sealed partial class StageManager
{
    public const float QuestRefreshSeconds = 0.49f;
    public const float BarracksRefreshSeconds = 0.51f;

    /// <summary>The barracks window, when one exists (registered by the barracks list).</summary>
    public IBarracksListState? barracksListState;

    /// <summary>Starts both refresh routines (once, when the run starts); they end only with the controller.</summary>
    public void StartListRefresh()
    {
        StartRoutine(nameof(UpdateQuestButton), UpdateQuestButton());
        StartRoutine(nameof(UpdateBarracksItem), UpdateBarracksItem());
    }

    /// <summary>
    /// Every 0.49 s the quest rows refresh their buttons: the first row always, every other row once the quest
    /// before it has been opened.
    /// </summary>
    public IEnumerator UpdateQuestButton()
    {
        var wait = new WaitForSeconds(QuestRefreshSeconds);
        Func<int, bool> questOpened = i => Player.GetQuestLv(i) > 0;
        while (true)
        {
            yield return wait;
            RefreshQuestRows(GameManager.Instance.questItemList, questOpened);
        }
    }

    /// <summary>Every 0.51 s, while the barracks window shows its roster, the rows not in use refresh their buttons.</summary>
    public IEnumerator UpdateBarracksItem()
    {
        var wait = new WaitForSeconds(BarracksRefreshSeconds);
        while (true)
        {
            yield return wait;
            if (barracksListState is { showsRosterList: true }) RefreshBarracksRows(GameManager.Instance.barracksItemList);
        }
    }

    /// <summary>The quest rows that refresh: the first, and those whose preceding quest has a level above 0.</summary>
    public static void RefreshQuestRows(IReadOnlyList<GameObject> rows, Func<int, bool> questOpened)
    {
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i].GetComponent<IListButtonItem>() is not IListButtonItem item) continue;
            if (item.itemIndex == 0 || questOpened(item.itemIndex - 1)) item.UpdateButtonState();
        }
    }

    public static void RefreshBarracksRows(IReadOnlyList<GameObject> rows)
    {
        for (int i = 0; i < rows.Count; i++)
            if (rows[i].GetComponent<IListButtonItem>() is { useState: 0 } item) item.UpdateButtonState();
    }
}
