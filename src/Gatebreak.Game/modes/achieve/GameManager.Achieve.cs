using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.Achieve;

namespace Gatebreak.Game.Stage;

/// <summary>The achievement tab: its rows and the dot that says a reward can be claimed.</summary>
public sealed partial class GameManager
{
    /// <summary>The tab's list fills a row object: the row shows kind <paramref name="realIndex"/>.</summary>
    public void AchieveOnInitialize(GameObject go, int wrapIndex, int realIndex)
    {
        if (go.GetComponent<AchieveItemScript>() is not AchieveItemScript item) return;
        item.Init(realIndex);
        if (!achieveItemList.Contains(go)) achieveItemList.Add(go);
    }

    public IEnumerable<AchieveItemScript> AchieveItems()
    {
        foreach (GameObject go in achieveItemList)
            if (!go.destroyed && go.GetComponent<AchieveItemScript>() is AchieveItemScript item) yield return item;
    }

    /// <summary>Every row redrawn; the dot shows while some kind can be claimed, drawn or not.</summary>
    partial void UpdateAchieveTap()
    {
        // a plain loop: the rows are redrawn at changes of the goods, and an iterator would be made each time
        foreach (GameObject go in achieveItemList)
            if (!go.destroyed && go.GetComponent<AchieveItemScript>() is AchieveItemScript item) item.Refresh();
        SetPoint((int)GameConf.WrapContent.Achieve, AchieveRules.AnyClaimable(playerData));
    }
}
