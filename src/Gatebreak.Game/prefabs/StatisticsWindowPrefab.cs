/*
 * Registers a builder that opens a window frame and has LabelRowsPrefab fill its body with rows of
 * name and value labels. The row count is the length of the window's NameTexts, and both sets of
 * labels go to the window script. The window's size is fixed, so it does not grow when a name is
 * added.
 */
using System.Numerics;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Screens.Statistics;

namespace Gatebreak.Game.Prefabs;

/// <summary>"Prefab/UI/Prefab_Statistics": one plate per counter, its name on the left and the amount on the right.</summary>
public static class StatisticsWindowPrefab
{
    public const string Path = "Prefab/UI/Prefab_Statistics";
    public static readonly Vector2 WindowSize = new(1200f, 1000f);
    public static readonly Vector2 RowSize = new(1100f, 80f);

    public static void Register()
    {
        UiAtlas.Register();
        Resources.RegisterPrefab(Path, Build);
    }

    private static void Build(GameObject root)
    {
        StatisticsWindow window = root.AddComponent<StatisticsWindow>();
        WindowFrame frame = Ui.Window(root, WindowSize, UIUtility.Get_Table_UI_String(StatisticsWindow.TitleText));
        (window.labelName, window.labelValue) = LabelRowsPrefab.Build(frame.body, StatisticsWindow.NameTexts.Length, RowSize, 0.6f);
    }
}
