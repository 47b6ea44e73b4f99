/*
 * Builds a bound stage screen for tests on top of StageTestWorld. The constructor adds the texts,
 * registers and instantiates the screen prefab, binds the screen to the StageManager instance,
 * applies the game's default settings and runs one step, in that order. Tests then work through
 * the screen, its root object or Label, and dispose the fixture, which disposes the inner world.
 */
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Screens.Stage;
using Gatebreak.Game.Stage;
using Gatebreak.Game.Tests.Stage;
using Screen = Gatebreak.Game.Screens.Stage.StageScreen;

namespace Gatebreak.Game.Tests.Screens.Stage;

/// <summary>
/// The game manager's test world with the stage screen made and bound to the stage controller, its tab
/// captions wired, and the English texts the screen shows. The game clock is pinned (UTC, 2026-03-01 12:00).
/// </summary>
internal sealed class StageScreenWorld : IDisposable
{
    public static readonly (int index, string text)[] ScreenTexts =
    {
        (StageLabels.RevivalCaptionText, "Revival"), (StageLabels.PlayerLevelText, "Lv."),
        (StageLabels.StageNumberText, "Stage %d"), (StageLabels.NextUnlockText, "Next unlock: stage %d"),
        (LobbyTabState.LockedText, "Locked"), (LobbyTabState.ComingSoonText, "Coming soon."),
        (10002, "Quests"), (10003, "Barracks"), (10004, "Artifacts"), (10005, "Achievements"), (10006, "Dungeon"), (10007, "Shop"),
        (StageScreenPrefab.TrainingCaptionText, "Training"),
    };

    public StageScreenWorld()
    {
        // Both language columns get the same English text, so a caption reads the same whichever
        // of the two is shown.
        foreach ((int index, string text) in ScreenTexts)
            W.Add(new Table_UI_STRING { index = index, ui_String_Us = text, ui_String_Kr = text });
        StageScreenPrefab.Register();
        Root = Resources.Instantiate(W.World, StageScreenPrefab.Path)!;
        Screen = Root.GetComponent<Screen>()!;
        Run = StageManager.Instance;
        Run.BindScreen(Screen);
        W.Game.DefaultSetting();
        W.Step();
    }

    /// <summary>
    /// Property initialisers run before the constructor body, so W already exists when the first
    /// text row is added.
    /// </summary>
    public StageTestWorld W { get; } = new();
    public GameObject Root { get; }
    public Screen Screen { get; }
    public StageManager Run { get; }

    public UILabel Label(StageManager.Text which) => Screen.labelText[(int)which]!;

    public void Dispose() => W.Dispose();
}
