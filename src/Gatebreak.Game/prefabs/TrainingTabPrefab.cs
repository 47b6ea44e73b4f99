using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.Training;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Screens.Stage;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Prefabs;

/// <summary>The training tab in its panel: the title down the left and the slot rows beside it.</summary>
public static class TrainingTabPrefab
{
    public const string ObjectName = "TrainingTab";
    public const float TitleWidth = 340f, Margin = 16f, RowGap = 20f, TitleIndent = 20f;

    public static TrainingScript Build(GameObject tabPanel, Vector2 size)
    {
        TrainingSlotPrefab.Register();
        TrainingInfoPrefab.Register();
        GameObject root = Ui.Box(tabPanel, ObjectName, size, Place.Center);
        var tab = root.AddComponent<TrainingScript>();
        // The title shrinks to its column, a margin clear of the slot cards beside it.
        tab.labelTitle = Ui.Text(root, "labelTitle", TextStyle.Title, Place.Left(Margin + TitleIndent), TitleWidth - TitleIndent - Margin);
        tab.goPoint = NoticeDot();
        tab.wrapContent = Ui.Row(root, "wrapContent", new Vector2(size.X - TitleWidth - 3 * Margin, TrainingSlotPrefab.Size.Y),
            Place.Right(Margin), RowGap, fromStart: true);
        return tab;
    }

    /// <summary>The training tab's button in the status bar gets the dot that says a slot waits to be collected.</summary>
    private static GameObject? NoticeDot()
    {
        GameObject? button = StageManager.Instance.stageScreen?.toggleMain[(int)GameConf.WrapContent.Training]?.gameObject;
        if (button == null) return null;
        GameObject dot = button.World.CreateObject("goPoint", button);
        dot.localPosition = new Vector3(StageScreenPrefab.DotCorner(Ui.SizeOf(button)), 0f);
        dot.AddComponent<PointDot>().depth = 4;
        dot.SetActive(false);
        return dot;
    }
}
