/*
 * Builds the artifact detail window and stores its changeable widgets in the window component,
 * which receives the button's click. The left side is another prefab, the artifact card,
 * instantiated by path inside Build, so Register registers the card before this window. The right
 * column is filled from top to bottom in creation order, so the order of the statements is the
 * order of the layout.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Items;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Artifact;
using Gatebreak.Game.Screens.Kit;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// "Prefab/UI/Prefab_ArtifactDetail": the card on the left, and on the right the abilities, the set's name, its
/// members (dim when not counted) and its bonus lines, with the unequip, equip or buy button at the bottom.
/// </summary>
public static class ArtifactDetailPrefab
{
    public static readonly Vector2 Size = new(1300f, 760f);
    public static readonly Vector2 MemberSize = new(96f, 96f);

    public static void Register()
    {
        ArtifactItemPrefab.Register();
        Resources.RegisterPrefab(ArtifactDetailWindow.Path, Build);
    }

    private static void Build(GameObject root)
    {
        var window = root.AddComponent<ArtifactDetailWindow>();
        WindowFrame frame = Ui.Window(root, Size, UIUtility.Get_Table_UI_String(ArtifactDetailWindow.TitleText));
        Vector2 body = Ui.SizeOf(frame.body);

        GameObject left = Ui.Box(frame.body, "Card", new Vector2(260f, body.Y), Place.Left());
        // Build goes on to use the result without a null check, so the card prefab must be
        // registered before this window is instantiated.
        GameObject card = Resources.Instantiate(root.World, ArtifactItemPrefab.Path, left)!;
        window.ais = card.GetComponent<ArtifactItemScript>()!;

        // The 300 is the card's 260 plus a gap of 40; the 130 is the button's 110 plus 20, so the
        // column ends above the button.
        var rightSize = new Vector2(body.X - 300f, body.Y - 130f);
        GameObject right = Ui.Column(frame.body, "Info", rightSize, Place.TopRight(), 10f, fromStart: true);
        window.labelAbilityTitle = Ui.Text(right, "labelAbilityTitle", TextStyle.Heading, Place.Center);
        window.labelAbility = new UILabel[2];
        for (int i = 0; i < 2; i++) window.labelAbility[i] = Ui.Text(right, "labelAbility" + (i + 1), TextStyle.Body, Place.Center, rightSize.X);
        window.labelSetName = Ui.Text(right, "labelSetTitle", TextStyle.Heading, Place.Center);

        // Six slots of 96 with five gaps of 12 need 636 of the row's width.
        GameObject members = Ui.Row(right, "Members", new Vector2(rightSize.X, MemberSize.Y), Place.Center, 12f);
        window.sprMemberSlot = new UISprite[6];
        window.sprMember = new UISprite[6];
        window.sprMemberGuard = new UISprite[6];
        for (int i = 0; i < 6; i++)
        {
            UISprite slot = Ui.Plate(members, "ams" + i, MemberSize, Place.Center, UiAtlas.CardFrame, new Color(0.42f, 0.36f, 0.26f));
            // The picture is 80 wide in the 96 slot and the guard below is 90, so the guard covers
            // the whole picture and leaves a 3 wide rim of the frame.
            window.sprMember[i] = Ui.Image(slot.gameObject, "sprIcon", "", MemberSize - new Vector2(16f, 16f), Place.Center, atlas: ItemAtlas.Name);
            window.sprMemberGuard[i] = Ui.Plate(slot.gameObject, "goGuard", MemberSize - new Vector2(6f, 6f), Place.Center, UiAtlas.Dim, new Color(0f, 0f, 0f, 0.6f));
            window.sprMemberSlot[i] = slot;
        }

        window.labelSetHead = new UILabel[3];
        window.labelSetAbility = new UILabel[3];
        // Heading and ability are created in the same pass so that each bonus text follows its own
        // heading; two separate loops would list three headings and then three texts.
        for (int i = 0; i < 3; i++)
        {
            window.labelSetHead[i] = Ui.Text(right, "labelSet" + (i + 1), TextStyle.Caption, Place.Center, rightSize.X);
            window.labelSetAbility[i] = Ui.Text(right, "Label_SetAbility" + (i + 1), TextStyle.Small, Place.Center, rightSize.X);
        }

        window.buySell = Ui.Price(frame.body, "buttonBuySell", new Vector2(320f, 110f), ButtonLook.Blue, Place.BottomRight());
        window.buySell.button.onClick.Add(window.ClickBuySellButton);
    }
}
