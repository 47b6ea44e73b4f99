/*
 * Builds the announcement window when its prefab is instantiated, which needs Register to have run
 * first. Build puts the window component on the root, then stores each widget in it, so the window
 * can fill the texts later; only the frame's title text is set here.
 */
using System.Numerics;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Screens.Settings;

namespace Gatebreak.Game.Prefabs;

/// <summary>"Prefab/UI/Prefab_Announce": the announcement's text over the OK and link buttons.</summary>
public static class AnnouncePrefab
{
    public static readonly Vector2 Size = new(1200f, 560f);
    public static readonly Vector2 ButtonSize = new(300f, 100f);

    public static void Register() => Resources.RegisterPrefab(AnnounceWindow.Path, Build);

    private static void Build(GameObject root)
    {
        var window = root.AddComponent<AnnounceWindow>();
        WindowFrame frame = Ui.Window(root, Size, UIUtility.Get_Table_UI_String(AnnounceWindow.TitleText));
        Vector2 body = Ui.SizeOf(frame.body);
        // Takes 40 off the body's width, 20 on each side for the centred text.
        window.labelInfo = Ui.Text(frame.body, "labelInfo", TextStyle.Body, Place.Top(10f), body.X - 40f, wrap: true);
        GameObject buttons = Ui.Row(frame.body, "Buttons", new Vector2(body.X, ButtonSize.Y), Place.Bottom(), 40f);
        window.labelMove = Ui.Button(buttons, "buttonMove", ButtonSize, ButtonLook.Blue, Place.Center);
        // Both handlers are bound to this instance's window, so several open copies stay
        // independent.
        window.labelMove.button.onClick.Add(window.OnClickMove);
        window.labelOK = Ui.Button(buttons, "buttonOK", ButtonSize, ButtonLook.Orange, Place.Center);
        window.labelOK.button.onClick.Add(window.OnClickOK);
    }
}
