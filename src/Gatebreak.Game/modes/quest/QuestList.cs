using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Modes.Quest;

/// <summary>
/// The quest tab's list: one card per quest, side by side, scrolling sideways. Every quest has a card of its
/// own (the list never moves a card to another quest), because a card's timer is what pays its quest.
/// </summary>
public static class QuestList
{
    /// <summary>Name of the list's object in the quest tab's panel.</summary>
    public const string ObjectName = "QuestList";

    /// <summary>
    /// Makes the list in the quest tab's panel, a view of the given size around the panel's centre, and fills
    /// it; it becomes the game manager's list of the quest tab. Call it once the player's data is in place (at
    /// the start of the run): each card reads its quest's level when it is filled.
    /// </summary>
    public static UIScrollList Build(GameObject tabPanel, Vector2 viewSize)
    {
        UIScrollList list = TabCardList.Build(tabPanel, ObjectName, viewSize, GameConf.WrapContent.Quest);
        Fill(list);
        return list;
    }

    /// <summary>Gives the list a card for every quest and lets the game manager fill them.</summary>
    public static void Fill(UIScrollList list)
    {
        QuestItemPrefab.Register();
        TabCardList.Fill(list, QuestItemPrefab.Path, QuestItemPrefab.CellWidth, GameConf.QuestItemMax,
            GameManager.Instance.QuestOnInitialize);
    }
}
