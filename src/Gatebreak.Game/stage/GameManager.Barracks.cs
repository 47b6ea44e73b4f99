using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;
using Gatebreak.Game.Screens.Barracks;

namespace Gatebreak.Game.Stage;

/// <summary>The barracks tab: filling its roster rows.</summary>
public sealed partial class GameManager
{
    /// <summary>The barracks list calls this for each row object it fills: the row shows roster slot <paramref name="slotIndex"/>.</summary>
    public void BarracksItemOnInitialize(GameObject go, int wrapIndex, int slotIndex)
    {
        BarracksItemScript? item = go.GetComponent<BarracksItemScript>();
        if (item == null)
        {
            Log.Error("Barracks row without its script : " + go.name);
            return;
        }
        if (!barracksItemList.Contains(go)) barracksItemList.Add(go);
        item.Init(slotIndex);
        tabContent[(int)GameConf.WrapContent.Barracks] ??= new BarracksTab(this);
    }

    /// <summary>The rows of the barracks list.</summary>
    public IEnumerable<BarracksItemScript> BarracksItems()
    {
        foreach (GameObject go in barracksItemList)
            if (!go.destroyed && go.GetComponent<BarracksItemScript>() is BarracksItemScript item) yield return item;
    }

    /// <summary>
    /// The barracks tab shows its roster while its toggle is on; the stage controller's periodic refresh then
    /// lets the rows' buttons follow the gold.
    /// </summary>
    public sealed class BarracksRosterState(GameManager game) : IBarracksListState
    {
        public bool showsRosterList
        {
            get
            {
                int tab = (int)GameConf.WrapContent.Barracks;
                return tab < game.toggleMain.Count && game.toggleMain[tab] is { value: true };
            }
        }
    }

    /// <summary>Selecting the barracks tab redraws every row, since the roster may have changed meanwhile.</summary>
    private sealed class BarracksTab(GameManager game) : ILobbyTabContent
    {
        public void OnTabSelected()
        {
            foreach (BarracksItemScript item in game.BarracksItems()) item.Init(item._slotIndex);
        }
    }
}
