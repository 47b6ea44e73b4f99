using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Modes.Training;
using Gatebreak.Game.Screens.Kit;

namespace Gatebreak.Game.Prefabs;

/// <summary>The training tab in its panel: the title down the left and the slot rows beside it.</summary>
public static class TrainingTabPrefab
{
    public const string ObjectName = "TrainingTab";
    public const float TitleWidth = 340f, Margin = 16f, RowGap = 20f;

    public static TrainingScript Build(GameObject tabPanel, Vector2 size)
    {
        TrainingSlotPrefab.Register();
        TrainingInfoPrefab.Register();
        GameObject root = Ui.Box(tabPanel, ObjectName, size, Place.Center);
        var tab = root.AddComponent<TrainingScript>();
        tab.labelTitle = Ui.Text(root, "labelTitle", TextStyle.Title, Place.Left(Margin + 20f), TitleWidth);
        tab.wrapContent = Ui.Row(root, "wrapContent", new Vector2(size.X - TitleWidth - 3 * Margin, TrainingSlotPrefab.Size.Y),
            Place.Right(Margin), RowGap, fromStart: true);
        return tab;
    }
}
