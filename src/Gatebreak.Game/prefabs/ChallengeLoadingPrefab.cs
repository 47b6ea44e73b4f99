/*
 * Registers a builder for the loading cover of a battle field: a dark band with the title over it.
 * The title is read from the UI text table when the object is built, and nothing here removes the
 * cover again.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Modes.BattleField;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Prefabs;

/// <summary>"Prefab/Effect/Prefab_challenge_loading": the field's name on a dark band while the fight is set up behind it.</summary>
public static class ChallengeLoadingPrefab
{
    public const string Path = BattleFieldScript.LoadingPath;
    public const int TitleText = BattleFieldScript.TitleText;

    public static void Register() => Resources.RegisterPrefab(Path, Build);

    private static void Build(GameObject root)
    {
        // One step above the screen guard's depth, so the guard does not cover the title.
        root.AddComponent<UIPanel>().depth = ScreenDepth.ScreenGuard + 1;
        // Runs 100 past each side of the design width, while the title below keeps 100 inside it.
        var band = new Vector2(DesignScreen.Width + 200f, 200f);
        Ui.Plate(root, "Band", band, Place.Center, UiAtlas.Dim, new Color(0.05f, 0.05f, 0.08f, 0.9f));
        UILabel title = Ui.Text(root, "labelTitle", TextStyle.Title, Place.Center, DesignScreen.Width - 200f);
        title.text = UIUtility.Get_Table_UI_String(TitleText);
        title.fontSize = 64f;
    }
}
