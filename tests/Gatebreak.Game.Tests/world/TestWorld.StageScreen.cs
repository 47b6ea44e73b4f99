/*
 * Supplies the UI strings and the start-up step that Build uses when the stageScreen option is
 * set. The strings go in before the World is created, the screen comes up after StartGame, and
 * Label then reads from the bound screen.
 */
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Screens.Stage;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests;

/// <summary>The stage screen of <see cref="TestWorldOptions.WithStageScreen"/>, made from its prefab and bound to
/// the stage controller, its tab captions wired.</summary>
internal sealed partial class TestWorld
{
    public static readonly (int index, string text)[] StageScreenTexts =
    {
        (StageLabels.RevivalCaptionText, "Revival"), (StageLabels.PlayerLevelText, "Lv."),
        (StageLabels.StageNumberText, "Stage %d"), (StageLabels.NextUnlockText, "Next unlock: stage %d"),
        (LobbyTabState.LockedText, "Locked"), (LobbyTabState.ComingSoonText, "Coming soon."),
        (10002, "Quests"), (10003, "Barracks"), (10004, "Artifacts"), (10005, "Achievements"), (10006, "Dungeon"), (10007, "Shop"),
        (StageScreenPrefab.TrainingCaptionText, "Training"),
        (StageManager.RevivalRefusedTitle, "Revival Not Ready"), (StageManager.RevivalRefusedText, "You can revive from stage %d."),
        (StageManager.AttributeTitleText, "Attributes"), (StageManager.AttributeText, "Water beats fire"),
    };

    /// <summary>
    /// Stays null, despite its type, in a world created without WithStageScreen; the same holds for
    /// Screen, so Label would throw there.
    /// </summary>
    public GameObject ScreenRoot { get; private set; } = null!;
    public StageScreen Screen { get; private set; } = null!;

    private void StartStageScreen()
    {
        // Has to precede Instantiate, which looks the prefab up by path; Dispose puts the earlier
        // registrations back.
        StageScreenPrefab.Register();
        ScreenRoot = Resources.Instantiate(World, StageScreenPrefab.Path)!;
        Screen = ScreenRoot.GetComponent<StageScreen>()!;
        Stage.BindScreen(Screen);
        Game.DefaultSetting();
        // Create therefore returns with the clock already one frame on.
        Step();
    }

    /// <summary>One of the stage screen's labels.</summary>
    public UILabel Label(StageManager.Text which) => Screen.labelText[(int)which]!;
}
