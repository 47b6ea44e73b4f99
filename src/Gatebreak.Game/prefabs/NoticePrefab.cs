using System.Numerics;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// "Prefab/UI/Prefab_Notice": a dimmed screen, the framed window with its title and text, the cost panel (its
/// caption, currency icon and amount side by side), the confirm button (face and rim tinted by the popup's
/// state) and the close button in the window's corner.
/// </summary>
public static class NoticePrefab
{
    public static readonly Vector2 WindowSize = new(980f, 600f);
    public static readonly Vector2 ButtonSize = new(340f, 108f);
    public static readonly Vector2 CostSize = new(520f, 80f);

    public static void Register()
    {
        UiAtlas.Register();
        Resources.RegisterPrefab(GameManager.NoticePath, Build);
    }

    private static void Build(GameObject root)
    {
        var notice = root.AddComponent<NoticeScript>();
        WindowFrame frame = Ui.Window(root, WindowSize, "", ScreenDepth.Popup);
        // The popup's close button runs the handlers its state gives it (Init), then closes it.
        frame.close.onClick.Clear();
        notice.uiNoButton = frame.close;
        notice.labelTitle = frame.title;
        GameObject body = frame.body;
        notice.labelText = Ui.Text(body, "labelText", TextStyle.Body, Place.Top(30f), wrap: true);

        UISprite cost = Ui.Plate(body, "goBuyCost", CostSize, Place.Bottom(ButtonSize.Y + 24f));
        notice.goBuyCost = cost.gameObject;
        GameObject row = Ui.Row(cost.gameObject, "goCostRow", CostSize - new Vector2(24f, 8f), Place.Center, NoticeScript.CostCaptionGap);
        notice.labelCostCaption = Ui.Text(row, "labelCostCaption", TextStyle.Caption, Place.Center, 200f);
        notice.labelCostCaption.color = UiPalette.Title;
        notice.sprCostIcon = Ui.Image(row, "sprCostIcon", "", new Vector2(56f, 56f), Place.Center);
        notice.labelCost = Ui.Text(row, "labelCost", TextStyle.Heading, Place.Center, 220f);

        ButtonParts button = Ui.Button(body, "uiButton", ButtonSize, ButtonLook.Orange, Place.Bottom());
        notice.uiButton = button.button;
        notice.sprButton = button.face;
        notice.labelButton = button.caption;
        TextStyles.Apply(notice.labelButton, TextStyle.Heading);
        notice.labelButton.color = UiPalette.Text;
        notice.sprButtonRound = Ui.Plate(button.gameObject, "sprRound", ButtonSize, Place.Center, UiAtlas.ButtonRim);
    }
}
