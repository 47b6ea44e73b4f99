using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.Quest;

namespace Gatebreak.Game.Stage;

/// <summary>The quest tab: filling its rows, resetting every quest at a revival and the switch to the coarse mode.</summary>
public sealed partial class GameManager
{
    /// <summary>The quest tab's list calls this for each row object it fills: the row shows quest <paramref name="realIndex"/>.</summary>
    public void QuestOnInitialize(GameObject go, int wrapIndex, int realIndex)
    {
        QuestItemScript? item = go.GetComponent<QuestItemScript>();
        if (item == null)
        {
            Log.Error("Quest row without its script : " + go.name);
            return;
        }
        item.Init(realIndex);
        if (!questItemList.Contains(go)) questItemList.Add(go);
        questItemList.Sort((a, b) => QuestSlot(a).CompareTo(QuestSlot(b)));
        tabContent[(int)GameConf.WrapContent.Quest] ??= new QuestTab(this);
    }

    /// <summary>Every quest back to unopened (the revival), and the list back at its start.</summary>
    public void QuestInit() => RestartQuests(keepLevels: false);

    /// <summary>Every quest row shown again at the levels of the player's record (an imported save), the list back at its start.</summary>
    public void QuestReload() => RestartQuests(keepLevels: true);

    private void RestartQuests(bool keepLevels)
    {
        foreach (QuestItemScript item in QuestItems())
            if (keepLevels) item.Restart();
            else item.Reset();
        int tab = (int)GameConf.WrapContent.Quest;
        if (tab < wrapContent.Count) wrapContent[tab]?.ScrollTo(0);
    }

    /// <summary>Once quest <paramref name="openIndex"/> (the tenth or later) is open, the quest nine places before it pays coarsely.</summary>
    public void QuestNoTfModeCheck(int openIndex)
    {
        if (openIndex < QuestRules.CoarseModeGap || playerData.GetQuestLv(openIndex) <= 0) return;
        int slot = openIndex - QuestRules.CoarseModeGap;
        foreach (QuestItemScript item in QuestItems())
            if (item._idx == slot && item.isInit) item.NoTFStateMode();
    }

    /// <summary>The rows of the quest list, in quest order.</summary>
    public IEnumerable<QuestItemScript> QuestItems()
    {
        foreach (GameObject go in questItemList)
            if (!go.destroyed && go.GetComponent<QuestItemScript>() is QuestItemScript item) yield return item;
    }

    private static int QuestSlot(GameObject go) => go.GetComponent<QuestItemScript>()?._idx ?? int.MaxValue;

    /// <summary>Selecting the quest tab refreshes every row's buttons.</summary>
    private sealed class QuestTab(GameManager game) : ILobbyTabContent
    {
        public void OnTabSelected()
        {
            foreach (QuestItemScript item in game.QuestItems()) item.UpdateButtonState();
        }
    }
}
