using Gatebreak.Engine.Resources;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Modes.Quest;

/// <summary>
/// Fills the quest tab's list: one card per quest, side by side. Every quest has a card of its own (the list
/// never moves a card to another quest), because a card's timer is what pays its quest.
/// </summary>
public static class QuestList
{
    public static void Fill(UIScrollList list)
    {
        QuestItemPrefab.Register();
        for (int i = list.gameObject.children.Count; i < GameConf.QuestItemMax; i++)
            Resources.Instantiate(list.World, QuestItemPrefab.Path, list.gameObject);
        list.vertical = false;
        list.itemSize = QuestItemPrefab.CellWidth;
        list.onInitializeItem = GameManager.Instance.QuestOnInitialize;
        list.itemCount = GameConf.QuestItemMax;
    }
}
