using System.Numerics;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Keys;
using Gatebreak.Game.Screens.Kit;

namespace Gatebreak.Game.Prefabs;

/// <summary>"Prefab/UI/Prefab_Keys": the list of keys, one plate per key.</summary>
public static class KeysWindowPrefab
{
    public const string Path = "Prefab/UI/Prefab_Keys";
    public static readonly Vector2 WindowSize = new(1500f, 760f);
    public static readonly Vector2 RowSize = new(1400f, 86f);

    /// <summary>The keys are short; what they do takes the rest of the line.</summary>
    public const float KeyShare = 0.22f;

    public static void Register()
    {
        UiAtlas.Register();
        Resources.RegisterPrefab(Path, Build);
    }

    private static void Build(GameObject root)
    {
        KeysWindow window = root.AddComponent<KeysWindow>();
        WindowFrame frame = Ui.Window(root, WindowSize, UIUtility.Get_Table_UI_String(KeysWindow.TitleText));
        (window.labelKey, window.labelDoes) = LabelRowsPrefab.Build(frame.body, KeysWindow.Lines.Length, RowSize, KeyShare);
    }
}
