using System.Numerics;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Stage;
using Gatebreak.Game.Stage.Tutorial;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// "Prefab/UI/Prefab_ScreenGuard": the tutorial's highlight. Four dark pictures frame the hole, the arrow
/// stands on the hole's top edge, and one tap area over the whole screen takes every tap for the next step.
/// It draws above the windows and the message line's band, below popups.
/// </summary>
public static class ScreenGuardPrefab
{
    /// <summary>The tap area is the design screen; the letterbox's bars take no taps.</summary>
    public static readonly Vector2 TapAreaSize = new(GameConf.ScreenWidth, GameConf.ScreenHeight);

    public static void Register() => Resources.RegisterPrefab(TutorialManager.ScreenGuardPath, Build);

    private static void Build(GameObject root)
    {
        root.AddComponent<UIPanel>().depth = ScreenDepth.ScreenGuard;
        ScreenGuardScript guard = root.AddComponent<ScreenGuardScript>();
        foreach (ScreenGuardScript.Pos pos in Enum.GetValues<ScreenGuardScript.Pos>())
        {
            GameObject picture = UiBuild.Child(root, "spr" + pos, Vector2.Zero);
            picture.AddComponent<GuardPicture>().depth = 1;
            guard.spr[(int)pos] = picture;
        }
        guard.goArrow = UiBuild.Child(root, "goArrow", Vector2.Zero);
        GameObject arrow = UiBuild.Child(guard.goArrow, "Arrow", new Vector2(0f, 62f));
        arrow.AddComponent<GuardArrow>().depth = 2;
        guard.goPoint = UiBuild.Child(root, "goPoint", Vector2.Zero);
        guard.goPoint.SetActive(false);

        GameObject tap = UiBuild.Child(root, "TapArea", Vector2.Zero);
        tap.AddComponent<UIWidget>().SetSize(TapAreaSize.X, TapAreaSize.Y);
        guard.tapArea = tap.AddComponent<UIButton>();
    }
}
