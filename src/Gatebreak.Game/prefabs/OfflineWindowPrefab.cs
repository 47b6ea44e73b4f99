using System.Numerics;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Modes.Offline;
using Gatebreak.Game.Net;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Prefabs;

/// <summary>"Prefab/UI/Prefab_OfflineMode": what the time away earned.</summary>
public static class OfflineWindowPrefab
{
    public static readonly Vector2 WindowSize = new(1200f, 700f);

    public static void Register()
    {
        UiAtlas.Register();
        Resources.RegisterPrefab(LobbyManager.OfflineWindowPath, Build);
    }

    private static void Build(GameObject root)
    {
        root.AddComponent<UIPanel>().depth = ScreenDepth.Windows;
        UiBuild.Dim(root);
        GameObject window = UiBuild.Child(root, "Window", Vector2.Zero);
        UiBuild.Sprite(window, UiAtlas.WindowPlate, WindowSize, 1, sliced: true);
        OfflineModeScript script = root.AddComponent<OfflineModeScript>();
        script.label_info = Line(root, "label_info", 230f, 42f, UiPalette.Title);
        script.label_time = Line(root, "label_time", 120f, 36f);
        script.label_goldbyQuest = Line(root, "label_goldbyQuest", 40f, 36f);
        script.label_goldbyBattle = Line(root, "label_goldbyBattle", -40f, 36f);
        script.label_progressStage = Line(root, "label_progressStage", -120f, 36f);

        GameObject ok = UiBuild.Child(root, "OkButton", new Vector2(0f, -250f));
        UiBuild.Sprite(ok, UiAtlas.ButtonFace, new Vector2(340f, 108f), 4, sliced: true);
        ok.AddComponent<UIButton>().onClick.Add(script.OnCloseClick);
        UiBuild.Label(ok, "label", Vector2.Zero, 42f, 6).text = Screens.UIUtility.Get_Table_UI_String(NoticeScript.TextOk);
    }

    private static UILabel Line(GameObject root, string name, float y, float size, Engine.Color? color = null)
    {
        UILabel text = UiBuild.Label(root, name, new Vector2(0f, y), size, 3, color);
        text.maxWidth = WindowSize.X - 160f;
        text.overflow = UILabel.Overflow.Shrink;
        return text;
    }
}
