using System.Numerics;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Barracks;

/// <summary>The barracks tab's roster list: one card per roster slot, side by side, scrolling sideways.</summary>
public static class BarracksList
{
    /// <summary>Name of the list's object in the barracks tab's panel.</summary>
    public const string ObjectName = "BarracksList";

    /// <summary>
    /// Makes the list in the barracks tab's panel, a view of the given size around the panel's centre, and
    /// fills it from the roster; it becomes the game manager's list of the barracks tab. Call it once the
    /// player's data is in place.
    /// </summary>
    public static UIScrollList Build(GameObject tabPanel, Vector2 viewSize)
    {
        GameObject go = tabPanel.World.CreateObject(ObjectName, tabPanel);
        UIPanel panel = go.AddComponent<UIPanel>();
        panel.clipSize = viewSize;
        panel.depth = EnclosingDepth(tabPanel) + 1;
        UIScrollList list = go.AddComponent<UIScrollList>();
        BarracksItemPrefab.Register();
        for (int i = 0; i < GameConf.BarracksCharacterMax; i++)
            Resources.Instantiate(list.World, BarracksItemPrefab.Path, go);
        list.vertical = false;
        list.itemSize = BarracksItemPrefab.CellWidth;
        list.onInitializeItem = GameManager.Instance.BarracksItemOnInitialize;
        list.itemCount = GameConf.BarracksCharacterMax;
        List<UIScrollList?> lists = GameManager.Instance.wrapContent;
        int tab = (int)GameConf.WrapContent.Barracks;
        while (lists.Count <= tab) lists.Add(null);
        lists[tab] = list;
        StageManager.Instance.barracksListState = new GameManager.BarracksRosterState(GameManager.Instance);
        return list;
    }

    /// <summary>The depth of the panel the list sits in, so the list draws above that panel's backdrop.</summary>
    private static int EnclosingDepth(GameObject? go)
    {
        for (; go != null; go = go.parent)
            if (go.GetComponent<UIPanel>() is UIPanel p) return p.depth;
        return 0;
    }
}
