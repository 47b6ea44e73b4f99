using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Modes.Achieve;

/// <summary>The achievement tab's list: one card per kind, side by side, scrolling sideways.</summary>
public static class AchieveList
{
    public const string ObjectName = "AchieveList";

    /// <summary>Makes the list in the tab's panel and fills it; the tab redraws its rows whenever it is chosen.</summary>
    public static UIScrollList Build(GameObject tabPanel, Vector2 viewSize)
    {
        UIScrollList list = TabCardList.Build(tabPanel, ObjectName, viewSize, GameConf.WrapContent.Achieve);
        AchieveItemPrefab.Register();
        GameManager game = GameManager.Instance;
        TabCardList.Fill(list, AchieveItemPrefab.Path, AchieveItemPrefab.CellWidth, AchieveRules.KindCount, game.AchieveOnInitialize);
        game.tabContent[(int)GameConf.WrapContent.Achieve] ??= new AchieveTab(game);
        return list;
    }

    private sealed class AchieveTab(GameManager game) : ILobbyTabContent
    {
        public void OnTabSelected() => game.RefreshAchieveTap();
    }
}
