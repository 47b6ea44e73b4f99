/*
 * Registers a builder for the offline earnings window under the path the lobby holds. Build adds
 * OfflineModeScript to the root and hands it the labels it will write to: the frame's title and
 * four plated lines stacked by Line. The OK button calls the script's OnCloseClick, so the script
 * must exist before the button is wired.
 */
using System.Numerics;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Modes.Offline;
using Gatebreak.Game.Net;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Prefabs;

/// <summary>"Prefab/UI/Prefab_OfflineMode": how long the player was away, the two golds it earned and the stages the run moved on.</summary>
public static class OfflineWindowPrefab
{
    public static readonly Vector2 WindowSize = new(1200f, 760f);
    public static readonly Vector2 LineSize = new(1040f, 86f);
    public static readonly Vector2 OkSize = new(340f, 104f);

    public static void Register()
    {
        UiAtlas.Register();
        Resources.RegisterPrefab(LobbyManager.OfflineWindowPath, Build);
    }

    private static void Build(GameObject root)
    {
        OfflineModeScript script = root.AddComponent<OfflineModeScript>();
        WindowFrame frame = Ui.Window(root, WindowSize, "");
        script.label_info = frame.title;
        // The height is exactly four lines and the three gaps between them, 4 * 86 + 3 * 14 = 386.
        // A fifth line needs both factors raised.
        GameObject lines = Ui.Column(frame.body, "Lines", new Vector2(LineSize.X, 4 * LineSize.Y + 3 * 14f), Place.Top(10f), 14f);
        script.label_time = Line(lines, "label_time");
        script.label_goldbyQuest = Line(lines, "label_goldbyQuest");
        script.label_goldbyBattle = Line(lines, "label_goldbyBattle");
        script.label_progressStage = Line(lines, "label_progressStage");
        ButtonParts ok = Ui.Button(frame.body, "OkButton", OkSize, ButtonLook.Orange, Place.Bottom(10f), UIUtility.Get_Table_UI_String(NoticeScript.TextOk));
        ok.button.onClick.Add(script.OnCloseClick);
    }

    private static UILabel Line(GameObject column, string name)
    {
        // The label hangs under its plate and is 60 narrower, 980 of 1040, which keeps long text
        // off the plate's ends.
        UISprite plate = Ui.Plate(column, name + "Plate", LineSize, Place.Center);
        return Ui.Text(plate.gameObject, name, TextStyle.Heading, Place.Center, LineSize.X - 60f);
    }
}
