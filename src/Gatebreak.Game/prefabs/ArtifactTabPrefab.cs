using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Artifact;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// The artifact tab's panel: the three page buttons down the left, the sideways list of cards in the middle and,
/// on the right, on the offers' page, their refresh button with its clock.
/// </summary>
public static class ArtifactTabPrefab
{
    public static readonly Vector2 SideSize = new(260f, 290f);
    public static readonly Vector2 PageButtonSize = new(250f, 88f);

    public static void Build(GameObject tabPanel, Vector2 size)
    {
        ArtifactItemPrefab.Register();
        GameObject box = Ui.Box(tabPanel, "ArtifactTab", size, Place.Center);
        ArtifactScript tab = box.AddComponent<ArtifactScript>();

        GameObject pages = Ui.Column(box, "Pages", SideSize, Place.Left(16f), 8f);
        tab.toggle = PageButtons.Build(pages, 3, PageButtonSize, page => tab.ChangeContent((ArtifactScript.State)page));

        var listSize = new Vector2(size.X - 2 * (SideSize.X + 32f), size.Y - 8f);
        GameObject cards = Ui.Box(box, "Cards", listSize, Place.Center);
        tab.wrapContent = TabCardList.Build(cards, "ArtifactList", listSize, GameConf.WrapContent.Artifact);

        GameObject side = Ui.Box(box, "Side", SideSize, Place.Right(16f));
        GameObject refresh = Ui.Column(side, "goFindRefresh", SideSize, Place.Center, 14f);
        tab.goFindRefresh = refresh;
        tab.labelRefreshTime = Ui.Text(refresh, "labelTime", TextStyle.Heading, Place.Center);
        tab.refresh = Ui.Price(refresh, "buttonRefresh", new Vector2(240f, 120f), ButtonLook.Blue, Place.Center);
        tab.refresh.button.onClick.Add(tab.ArtifactFindRefresh);
        tab.Init();
    }
}
