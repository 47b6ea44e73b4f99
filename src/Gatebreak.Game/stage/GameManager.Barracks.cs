using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Screens.Barracks;

namespace Gatebreak.Game.Stage;

/// <summary>The barracks tab: filling its cards.</summary>
public sealed partial class GameManager
{
    /// <summary>The barracks list calls this for each card it fills: the card shows entry <paramref name="slotIndex"/> of the sub-tab shown.</summary>
    public void BarracksItemOnInitialize(GameObject go, int wrapIndex, int slotIndex)
    {
        BarracksItemScript? item = go.GetComponent<BarracksItemScript>();
        if (item == null)
        {
            Log.Error("Barracks row without its script : " + go.name);
            return;
        }
        if (!barracksItemList.Contains(go)) barracksItemList.Add(go);
        BarracksTabScript.Find()?.FillRow(item, slotIndex);
    }

    /// <summary>The cards of the barracks list.</summary>
    public IEnumerable<BarracksItemScript> BarracksItems()
    {
        foreach (GameObject go in barracksItemList)
            if (!go.destroyed && go.GetComponent<BarracksItemScript>() is BarracksItemScript item) yield return item;
    }
}
