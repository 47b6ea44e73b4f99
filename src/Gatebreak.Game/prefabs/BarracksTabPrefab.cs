/*
 * Builds the object tree of the barracks tab inside a given panel and wires it to a
 * BarracksTabScript. Build adds the script first, so buttons can be bound to its methods and
 * labels, list and marks stored in its fields as they are made; SortButton does this for the right
 * column's sorts. Last, the script is published through StageManager and GameManager, so both
 * instances must exist before Build is called.
 */
using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Barracks;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// The barracks tab in its panel of the stage screen: the three sub-tab buttons with their counts down the
/// left, the list of character cards in the middle, and on the right the waiting list's three sort buttons or
/// the find list's refresh (title, clock, price and note).
/// </summary>
public static class BarracksTabPrefab
{
    /// <summary>
    /// Three buttons of 88 and two gaps of 14 make 3 * 88 + 2 * 14 = 292; a new button height or
    /// column gap has to be carried over here by hand.
    /// </summary>
    public static readonly Vector2 SideSize = new(240f, 292f);
    public static readonly Vector2 SideButtonSize = new(240f, 88f);
    public const float Gap = 12f;

    /// <summary>Name of the cards' list object in the tab.</summary>
    public const string ListObjectName = "BarracksList";

    /// <summary>The cards' view: six cells between the two side columns.</summary>
    public static readonly Vector2 ListSize = new(6 * BarracksItemPrefab.CellWidth, 304f);

    public static void Build(GameObject tabPanel, Vector2 panelSize)
    {
        // Fill below refers to the card prefab by its path, so the prefab is registered first.
        BarracksItemPrefab.Register();
        GameObject band = Ui.Box(tabPanel, "Barracks", panelSize, Place.Center);
        var tab = band.AddComponent<BarracksTabScript>();

        GameObject tabs = Ui.Column(band, "goSubTabs", SideSize, Place.Left(Gap), 14f);
        for (int i = 0; i < 3; i++)
        {
            ButtonParts b = Ui.Button(tabs, "toggle" + i, SideButtonSize, ButtonLook.Neutral, Place.Center);
            b.caption.gameObject.SetActive(false);
            tab.subTabs[i] = b;
            tab.labelTitles[i] = Ui.Text(b.gameObject, "labelTitle", TextStyle.Caption, Place.Top(10f));
            tab.labelCounts[i] = Ui.Text(b.gameObject, "labelCount", TextStyle.Small, Place.Bottom(10f));
            // The lambda captures this per-pass copy. Capturing i instead would share the loop's
            // one variable, and each click would then see 3.
            var view = (BarracksView)i;
            b.button.onClick.Add(() => tab.ChangeContent(view));
        }

        tab.list = TabCardList.Build(band, ListObjectName, ListSize, GameConf.WrapContent.Barracks);
        TabCardList.Fill(tab.list, BarracksItemPrefab.Path, BarracksItemPrefab.CellWidth, GameConf.BarracksCharacterMax,
            GameManager.Instance.BarracksItemOnInitialize);
        // Set after Fill, so the tab starts with an empty list whatever count Fill left behind.
        tab.list.itemCount = 0;

        GameObject sort = Ui.Column(band, "goSort", SideSize, Place.Right(Gap), 14f);
        tab.goSort = sort;
        tab.sortGrade = SortButton(sort, "buttonSortGrade", tab.SortGradeButtonClick, out tab.labelSortGrade, out tab.markSortGrade);
        tab.sortAttribute = SortButton(sort, "buttonSortAttribute", tab.SortAttributeButtonClick, out tab.labelSortAttribute, out tab.markSortAttribute);
        // The tribe button gets a SortMark like the other two, but the tab keeps no reference to
        // it.
        tab.sortTribe = SortButton(sort, "buttonSortTribe", tab.SortTribeButtonClick, out tab.labelSortTribe, out _);

        // Takes the same place and size as goSort, so the two suit one view each; the script holds
        // both objects and Build hides neither.
        GameObject refresh = Ui.Column(band, "goFindRefresh", SideSize, Place.Right(Gap), 6f);
        tab.goFindRefresh = refresh;
        tab.labelRefreshTitle = Ui.Text(refresh, "labelRefreshTitle", TextStyle.Caption, Place.Center, SideSize.X);
        GameObject clockRow = Ui.Row(refresh, "goClock", new Vector2(SideSize.X, 44f), Place.Center, 10f);
        tab.clock = Ui.Child(clockRow, "sprTime").AddComponent<RefreshClock>();
        tab.clock.SetSize(40f, 40f);
        // The clock's 40, the gap of 10 and this 180 add up to 230 of the column's 240.
        tab.labelRefreshTime = Ui.Text(clockRow, "labelRefreshTime", TextStyle.Heading, Place.Center, SideSize.X - 60f);
        tab.refreshButton = Ui.Price(refresh, "buttonRefresh", SideButtonSize, ButtonLook.Blue, Place.Center);
        tab.refreshButton.button.onClick.Add(tab.BarracksFindRefresh);
        tab.labelFindInfo = Ui.Text(refresh, "labelFindInfo", TextStyle.Small, Place.Center, SideSize.X, wrap: true);

        StageManager.Instance.barracksListState = tab;
        GameManager.Instance.tabContent[(int)GameConf.WrapContent.Barracks] = tab;
    }

    private static ButtonParts SortButton(GameObject parent, string name, Action click, out UILabel label, out SortMark mark)
    {
        ButtonParts b = Ui.Button(parent, name, SideButtonSize, ButtonLook.Neutral, Place.Center);
        b.caption.gameObject.SetActive(false);
        label = Ui.Text(b.gameObject, "labelSort", TextStyle.Caption, Place.Top(10f), SideButtonSize.X - 24f);
        mark = Ui.Child(b.gameObject, "sprSort").AddComponent<SortMark>();
        // Sized before it is placed, because the next line reads mark.size.
        mark.SetSize(150f, 30f);
        Ui.Position(mark.gameObject, mark.size, Place.Bottom(10f));
        b.button.onClick.Add(click);
        return b;
    }
}
