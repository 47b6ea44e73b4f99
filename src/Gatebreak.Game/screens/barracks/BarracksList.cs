using System.Numerics;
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
        UIScrollList list = TabCardList.Build(tabPanel, ObjectName, viewSize, GameConf.WrapContent.Barracks);
        BarracksItemPrefab.Register();
        TabCardList.Fill(list, BarracksItemPrefab.Path, BarracksItemPrefab.CellWidth, GameConf.BarracksCharacterMax,
            GameManager.Instance.BarracksItemOnInitialize);
        StageManager.Instance.barracksListState = new GameManager.BarracksRosterState(GameManager.Instance);
        return list;
    }
}
