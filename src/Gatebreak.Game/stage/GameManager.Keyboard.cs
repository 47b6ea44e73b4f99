using System.Numerics;
using Gatebreak.Engine.Input;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.Quest;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Screens.Keys;

namespace Gatebreak.Game.Stage;

/// <summary>
/// The desktop's keys as shortcuts for taps: a tab key taps its tab through the UI's hit test, Space and F run
/// the handlers of the quest's buy button and the speed-up, and only when a tap on the lobby could land, so a window, a popup or a tutorial over the lobby holds the keys back as it holds
/// back the taps. F1 opens and closes the list of keys.
/// </summary>
public sealed partial class GameManager
{
    private static readonly Key[] TabKeys =
        { Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8 };

    private readonly KeyRepeat _questKey = new();

    private void HandleKeys(InputState input)
    {
        if (input.KeyDown(Key.F1)) ToggleKeysWindow();
        // the lobby's hit test rebuilds the whole UI tree: only a frame in which a shortcut acts pays for it
        if (!AnyShortcut(input) || !LobbyTakesTaps()) return;
        for (int i = 0; i < TabKeys.Length && i < toggleMain.Count; i++)
            if (input.KeyDown(TabKeys[i]) && toggleMain[i] is UIToggle tab && ScreenCentre(tab) is Vector2 at)
                World.Service<UIInput>().HandleTap(at);
        if (_questKey.Step(input.KeyDown(Key.Space), input.KeyHeld(Key.Space), World.Time.unscaledDeltaTime))
            CheapestAffordableQuest()?.ButtonClick();
        if (input.KeyDown(Key.F)) StageManager.Instance.ToggleSpeedUp();
    }

    /// <summary>A tab key or F went down, or Space is down or held (a held Space buys again).</summary>
    private static bool AnyShortcut(InputState input)
    {
        foreach (Key key in TabKeys)
            if (input.KeyDown(key)) return true;
        return input.KeyDown(Key.Space) || input.KeyHeld(Key.Space) || input.KeyDown(Key.F);
    }

    /// <summary>
    /// A tap on the lobby's tab bar would land: the first tab is the topmost tap area at its centre. A window's
    /// dim, a popup or the tutorial's guard lies over it otherwise.
    /// </summary>
    public bool LobbyTakesTaps()
    {
        if (!IsState(STATE.Stage) || toggleMain.Count == 0 || toggleMain[0] is not UIToggle first) return false;
        return ScreenCentre(first) is Vector2 at && World.Service<UITree>().HitTest(at) == first;
    }

    /// <summary>Where a tap area's centre is on screen, as the UI tree places it; nothing while it takes no taps.</summary>
    private Vector2? ScreenCentre(UICollider area)
    {
        if (!area.takesTaps) return null;
        UITree tree = World.Service<UITree>();
        tree.Build();
        IReadOnlyList<UIEntry> entries = tree.entries;
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].collider == area) return Vector2.Transform(area.hitRect.center, entries[i].hitToScreen);
        return null;
    }

    /// <summary>The quest whose next level costs least among those the player can pay now (the first of equals).</summary>
    private QuestItemScript? CheapestAffordableQuest()
    {
        QuestItemScript? best = null;
        foreach (QuestItemScript item in QuestItems())
        {
            if (item.tq == null || !item.previousQuestOpen || item.levelPrice > playerData.gold) continue;
            if (best == null || item.levelPrice < best.levelPrice) best = item;
        }
        return best;
    }

    private void ToggleKeysWindow()
    {
        if (OpenWindow<KeysWindow>() is KeysWindow open) open.Close();
        else CreateUIObject((int)UIAnchor.Center, KeysWindowPrefab.Path);
    }
}
