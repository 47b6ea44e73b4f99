using System.Numerics;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens;

/// <summary>
/// A lobby tab's list of cards: a clipped view around the tab panel's centre holding one card object per entry,
/// side by side and scrolling sideways; it becomes the game manager's list of that tab.
/// </summary>
public static class TabCardList
{
    /// <summary>Makes the list object in the tab's panel and registers it as the tab's list.</summary>
    public static UIScrollList Build(GameObject tabPanel, string objectName, Vector2 viewSize, GameConf.WrapContent tab)
    {
        GameObject go = tabPanel.World.CreateObject(objectName, tabPanel);
        UIPanel panel = go.AddComponent<UIPanel>();
        panel.clipSize = viewSize;
        panel.depth = EnclosingDepth(tabPanel) + 1;
        UIScrollList list = go.AddComponent<UIScrollList>();
        List<UIScrollList?> lists = GameManager.Instance.wrapContent;
        while (lists.Count <= (int)tab) lists.Add(null);
        lists[(int)tab] = list;
        return list;
    }

    /// <summary>Gives the list a card of the prefab for each of <paramref name="count"/> entries and its fill callback.</summary>
    public static void Fill(UIScrollList list, string cardPath, float cellWidth, int count,
        Action<GameObject, int, int> onInitializeItem)
    {
        for (int i = list.gameObject.children.Count; i < count; i++)
            Resources.Instantiate(list.World, cardPath, list.gameObject);
        list.vertical = false;
        list.itemSize = cellWidth;
        list.onInitializeItem = onInitializeItem;
        list.itemCount = count;
    }

    /// <summary>The depth of the panel the list sits in, so the list draws above that panel's backdrop.</summary>
    private static int EnclosingDepth(GameObject? go)
    {
        for (; go != null; go = go.parent)
            if (go.GetComponent<UIPanel>() is UIPanel p) return p.depth;
        return 0;
    }
}
