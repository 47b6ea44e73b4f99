using System.Numerics;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// "Prefab/UI/Prefab_Notice": a dimmed screen, the framed window with its title and text, the cost panel, the
/// confirm button (face and rim tinted by the popup's state) and a close button at the window's corner.
/// </summary>
public static class NoticePrefab
{
    public static readonly Vector2 WindowSize = new(980f, 600f);
    public static readonly Vector2 ButtonSize = new(340f, 108f);
    public static readonly Vector2 ButtonAt = new(0f, -205f);
    public static readonly Vector2 CloseAt = new(440f, 250f);
    public static readonly Vector2 CostAt = new(0f, -85f);

    /// <summary>The cost amount's right edge inside the cost panel.</summary>
    public const float CostRight = 120f;

    public static void Register()
    {
        UiAtlas.Register();
        Resources.RegisterPrefab(GameManager.NoticePath, Build);
    }

    private static void Build(GameObject root)
    {
        root.AddComponent<UIPanel>().depth = ScreenDepth.Popup;
        UiBuild.Dim(root);
        GameObject window = UiBuild.Child(root, "Window", Vector2.Zero);
        UiBuild.Sprite(window, UiAtlas.WindowPlate, WindowSize, 1, sliced: true);

        var notice = root.AddComponent(new NoticeScript());
        notice.labelTitle = UiBuild.Label(root, "labelTitle", new Vector2(0f, 225f), 46f, 2, UiPalette.Title);
        notice.labelText = UiBuild.Label(root, "labelText", new Vector2(0f, 70f), 36f, 2);
        notice.labelText.maxWidth = WindowSize.X - 160f;
        notice.labelText.overflow = UILabel.Overflow.Wrap;

        GameObject cost = UiBuild.Child(root, "goBuyCost", CostAt);
        UiBuild.Sprite(cost, UiAtlas.CostPanel, new Vector2(520f, 80f), 2, sliced: true);
        notice.goBuyCost = cost;
        notice.labelCost = UiBuild.Label(cost, "labelCost", new Vector2(CostRight, 0f), 38f, 4);
        notice.labelCost.pivot = new Vector2(1f, 0.5f);
        notice.labelCostCaption = UiBuild.Label(cost, "labelCostCaption", new Vector2(-120f, 0f), 32f, 4, UiPalette.Title);
        notice.labelCostCaption.pivot = new Vector2(1f, 0.5f);
        notice.sprCostIcon = UiBuild.Sprite(UiBuild.Child(cost, "sprCostIcon", Vector2.Zero), "", new Vector2(56f, 56f), 3);

        GameObject button = UiBuild.Child(root, "uiButton", ButtonAt);
        notice.sprButton = UiBuild.Sprite(button, UiAtlas.ButtonFace, ButtonSize, 5, sliced: true);
        notice.uiButton = button.AddComponent<UIButton>();
        notice.sprButtonRound = UiBuild.Sprite(UiBuild.Child(button, "sprRound", Vector2.Zero), UiAtlas.ButtonRim, ButtonSize, 6, sliced: true);
        notice.labelButton = UiBuild.Label(button, "labelButton", Vector2.Zero, 42f, 7);

        GameObject close = UiBuild.Child(root, "uiNoButton", CloseAt);
        UiBuild.Sprite(close, UiAtlas.CloseButton, new Vector2(88f, 88f), 8);
        notice.uiNoButton = close.AddComponent<UIButton>();
    }
}
