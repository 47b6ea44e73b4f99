/*
 * Fills a scrolling list with the settings entries and keeps their cards in step with the game.
 * Init registers the tab, subscribes Redraw to text changes and has the list filled through
 * FillCell, which binds each card to an entry and gives it Redraw as its after-tap callback. A tap
 * on one card thus refreshes the other active ones too, and OnDestroy ends the subscription.
 */
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Settings;

/// <summary>The settings tab: its entries two to a cell of the list, each redrawn after every tap.</summary>
public sealed class SettingScript : Component, ILobbyTabContent
{
    public UIScrollList wrapContent = null!;

    public void Init()
    {
        GameManager game = GameManager.Instance;
        game.tabContent[(int)GameConf.WrapContent.Setting] = this;
        game.textsChanged += Redraw;
        const int perCell = Prefabs.SettingPairPrefab.Entries;
        // The division rounds up so that a partly filled last cell is still made: 14 entries at
        // two a cell give (14 + 1) / 2 = 7.
        TabCardList.Fill(wrapContent, Prefabs.SettingPairPrefab.Path, Prefabs.SettingItemPrefab.Card.cellWidth,
            (SettingsRules.Entries.Length + perCell - 1) / perCell, FillCell);
        wrapContent.Refresh();
    }

    public void OnTabSelected() => Redraw();

    /// <summary>Every entry card of the list, cell by cell, the upper one first.</summary>
    public IEnumerable<SettingItemScript> cards =>
        wrapContent.rows.SelectMany(row => row.children).Select(card => card.GetComponent<SettingItemScript>()).OfType<SettingItemScript>();

    public void Redraw()
    {
        foreach (SettingItemScript card in cards)
            if (card.gameObject.activeSelf) card.Refresh();
    }

    private void FillCell(GameObject go, int wrapIndex, int slotIndex)
    {
        IReadOnlyList<GameObject> pair = go.children;
        for (int k = 0; k < pair.Count; k++)
        {
            // The second card of slot 3 gets entry 3 * 2 + 1 = 7; a card whose number runs past
            // the entries is hidden, and Redraw skips it.
            int entry = slotIndex * Prefabs.SettingPairPrefab.Entries + k;
            pair[k].SetActive(entry < SettingsRules.Entries.Length);
            if (entry >= SettingsRules.Entries.Length || pair[k].GetComponent<SettingItemScript>() is not SettingItemScript item) continue;
            item.tapped = Redraw;
            item.Init(SettingsRules.Entries[entry]);
        }
    }

    protected override void OnDestroy()
    {
        if (GameManager.IsValid) GameManager.Instance.textsChanged -= Redraw;
    }
}
