using System.Numerics;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Modes.Revival;
using Gatebreak.Game.Stage;
using T = Gatebreak.Game.Modes.Revival.RevivalScript.Text;

namespace Gatebreak.Game.Prefabs;

/// <summary>"Prefab/UI/Prefab_Revival": what a revival costs and pays, and the three ways to take it.</summary>
public static class RevivalWindowPrefab
{
    public static readonly Vector2 WindowSize = new(1400f, 860f);
    public static readonly Vector2 ChoiceSize = new(400f, 250f);
    public const float ChoiceGap = 30f;

    public static void Register()
    {
        UiAtlas.Register();
        Resources.RegisterPrefab(StageManager.RevivalWindowPath, Build);
    }

    private static void Build(GameObject root)
    {
        root.AddComponent<UIPanel>().depth = ScreenDepth.Windows;
        UiBuild.Dim(root);
        GameObject window = UiBuild.Child(root, "Window", Vector2.Zero);
        UiBuild.Sprite(window, UiAtlas.WindowPlate, WindowSize, 1, sliced: true);
        RevivalScript script = root.AddComponent<RevivalScript>();

        Line(root, script, T.Title, 360f, 50f, UiPalette.Title);
        Line(root, script, T.TitleEx1, 270f, 34f);
        Line(root, script, T.TitleEx2, 220f, 34f);
        Line(root, script, T.Stage, 150f, 38f, UiPalette.Title);
        Line(root, script, T.DefaultRewardText, 80f, 32f);
        Line(root, script, T.DefaultReaward, 35f, 32f);
        Line(root, script, T.AddRewardText, -20f, 32f);
        Line(root, script, T.AddReward, -70f, 44f, UiPalette.Title);

        float step = ChoiceSize.X + ChoiceGap;
        Choice(root, script, -step, T.Button1Title, script.DefaultRewardButtonClick, withJam: false);
        Choice(root, script, 0f, T.Button2Title, script.CFRewardButtonClick, withJam: false);
        Choice(root, script, step, T.Button3Title, script.JamRewardButtonClick, withJam: true);

        GameObject close = UiBuild.Child(root, "CloseButton", new Vector2(WindowSize.X * 0.5f - 60f, WindowSize.Y * 0.5f - 60f));
        UiBuild.Sprite(close, UiAtlas.CloseButton, new Vector2(88f, 88f), 8);
        close.AddComponent<UIButton>().onClick.Add(script.CloseButtonClick);
    }

    private static void Line(GameObject root, RevivalScript script, T label, float y, float size, Engine.Color? color = null)
    {
        UILabel text = UiBuild.Label(root, label.ToString(), new Vector2(0f, y), size, 3, color);
        text.maxWidth = WindowSize.X - 160f;
        text.overflow = UILabel.Overflow.Shrink;
        script.labelText[(int)label] = text;
    }

    /// <summary>One reward button: its title, its line and its price, stacked.</summary>
    private static void Choice(GameObject root, RevivalScript script, float x, T title, Action onClick, bool withJam)
    {
        GameObject button = UiBuild.Child(root, title.ToString() + "Button", new Vector2(x, -250f));
        UiBuild.Sprite(button, UiAtlas.ButtonFace, ChoiceSize, 4, withJam ? UiPalette.Title : null, sliced: true);
        button.AddComponent<UIButton>().onClick.Add(onClick);
        float inner = ChoiceSize.X - 40f;
        (T label, float y, float size)[] parts = { (title, 70f, 38f), (title + 1, 10f, 30f), (title + 2, -70f, 36f) };
        foreach ((T label, float y, float size) in parts)
        {
            UILabel text = UiBuild.Label(button, label.ToString(), new Vector2(0f, y), size, 6);
            text.maxWidth = inner;
            text.overflow = UILabel.Overflow.Shrink;
            script.labelText[(int)label] = text;
        }
        if (!withJam) return;
        script.goJamCost = UiBuild.Child(button, "goJamCost", new Vector2(-70f, -70f));
    }
}

/// <summary>"Prefab/Effect/Prefab_RevivalEffect": the revival's flash over the screen, above the windows.</summary>
public static class RevivalEffectPrefab
{
    public static void Register() => Resources.RegisterPrefab(StageManager.RevivalEffectPath, root =>
    {
        root.AddComponent<UIPanel>().depth = ScreenDepth.Message - 1;
        root.AddComponent<RevivalBurst>();
    });
}
