using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Settings;

/// <summary>The settings tab: its entries side by side, each redrawn after every tap.</summary>
public sealed class SettingScript : Component, ILobbyTabContent
{
    public UIScrollList wrapContent = null!;

    public void Init()
    {
        GameManager game = GameManager.Instance;
        game.tabContent[(int)GameConf.WrapContent.Setting] = this;
        game.textsChanged += Redraw;
        TabCardList.Fill(wrapContent, Prefabs.SettingItemPrefab.Path, Prefabs.SettingItemPrefab.Card.cellWidth,
            SettingsRules.Entries.Length, FillEntry);
        wrapContent.Refresh();
    }

    public void OnTabSelected() => Redraw();

    public void Redraw()
    {
        foreach (GameObject row in wrapContent.rows)
            row.GetComponent<SettingItemScript>()?.Refresh();
    }

    private void FillEntry(GameObject go, int wrapIndex, int slotIndex)
    {
        if (go.GetComponent<SettingItemScript>() is not SettingItemScript item) return;
        item.tapped = Redraw;
        item.Init(SettingsRules.Entries[slotIndex]);
    }

    protected override void OnDestroy()
    {
        if (GameManager.IsValid) GameManager.Instance.textsChanged -= Redraw;
    }
}
