using System.Numerics;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Modes.Quest;

/// <summary>
/// The quest tab's list: one card per quest, side by side, scrolling sideways. Every quest has a card of its
/// own (the list never moves a card to another quest), because a card's timer is what pays its quest.
/// </summary>
public static class QuestList
{
    /// <summary>
    /// Makes the list in the quest tab's panel, a view of the given size around the panel's centre, and fills
    /// it; it becomes the game manager's list of the quest tab. Call it once the player's data is in place (at
    /// the start of the run): each card reads its quest's level when it is filled.
    /// </summary>
    public static UIScrollList Build(GameObject tabPanel, Vector2 viewSize)
    {
        GameObject go = tabPanel.World.CreateObject("QuestList", tabPanel);
        UIPanel panel = go.AddComponent<UIPanel>();
        panel.clipSize = viewSize;
        panel.depth = EnclosingDepth(tabPanel) + 1;
        UIScrollList list = go.AddComponent<UIScrollList>();
        Fill(list);
        List<UIScrollList?> lists = GameManager.Instance.wrapContent;
        int tab = (int)GameConf.WrapContent.Quest;
        while (lists.Count <= tab) lists.Add(null);
        lists[tab] = list;
        return list;
    }

    /// <summary>Gives the list a card for every quest and lets the game manager fill them.</summary>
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

    /// <summary>The depth of the panel the list sits in, so the list draws above that panel's backdrop.</summary>
    private static int EnclosingDepth(GameObject? go)
    {
        for (; go != null; go = go.parent)
            if (go.GetComponent<UIPanel>() is UIPanel p) return p.depth;
        return 0;
    }
}
