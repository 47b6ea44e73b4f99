/*
 * Registers and builds the window that reveals rewards. Build lays out the dimmed screen, the
 * title, an empty holder for the cards and the confirm button, then gives them to a
 * GachaEffectScript on the root. The title's text, the cards and the button's click handler are
 * not set here.
 */
using System.Numerics;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Data;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// "Prefab/UI/Prefab_GachaEffect": a dimmed screen with the title at the top, the holder of the reward cards
/// and the button block with the confirm button.
/// </summary>
public static class GachaEffectPrefab
{
    public static readonly Vector2 TitleAt = new(0f, 320f);
    public static readonly Vector2 ButtonsAt = new(0f, -140f);
    public static readonly Vector2 ButtonSize = new(300f, 88f);

    /// <summary>The confirm caption.</summary>
    public const int TextOk = 10089;

    public static void Register()
    {
        UiAtlas.Register();
        Resources.RegisterPrefab(GameManager.GachaEffectPath, Build);
    }

    private static void Build(GameObject root)
    {
        // Lies 50 above the ordinary windows' depth, so the reveal covers a window that is still
        // open.
        root.AddComponent<UIPanel>().depth = ScreenDepth.Windows + 50;
        UiBuild.Dim(root);
        GameObject items = UiBuild.Child(root, "goItems", Vector2.Zero);
        UILabel title = UiBuild.Label(root, "labelTitle", TitleAt, 52f, 2, UiPalette.Title);
        title.outlineWidth = 4f;

        GameObject buttons = UiBuild.Child(root, "goButtons", ButtonsAt);
        GameObject ok = UiBuild.Child(buttons, "closeButton", Vector2.Zero);
        // Face, rim and caption take depths 20, 21 and 22: out of that order the face would hide
        // the other two.
        UiBuild.Sprite(ok, UiAtlas.ButtonFace, ButtonSize, 20, GameConf.colorBtnOrange, sliced: true);
        UiBuild.Sprite(UiBuild.Child(ok, "sprRound", Vector2.Zero), UiAtlas.ButtonRim, ButtonSize, 21, GameConf.colorBtnOrangeRound, sliced: true);
        UiBuild.Label(ok, "labelButton", Vector2.Zero, 40f, 22).text = UIUtility.Get_Table_UI_String(TextOk);

        // The script is added once its parts exist, and the four assignments below are its only
        // links to them.
        var window = root.AddComponent(new GachaEffectScript());
        window.labelTitle = title;
        window.goItems = items;
        window.goButtons = buttons;
        window.closeButton = ok.AddComponent<UIButton>();
    }
}
