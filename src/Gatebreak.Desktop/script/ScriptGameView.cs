using Gatebreak.Game.App;
using Gatebreak.Game.Screens.Title;
using Gatebreak.Game.Stage;
using Gatebreak.Game.Stage.Tutorial;

namespace Gatebreak.Desktop.Script;

/// <summary>The game as a script sees it: the lobby's hit test of the keys, the tutorial step on screen and the
/// title's buttons.</summary>
public sealed class ScriptGameView : IScriptGameView
{
    public bool lobbyTakesTaps => GameManager.IsValid && GameManager.Instance.LobbyTakesTaps();

    public int tutorialStep =>
        TutorialManager.IsValid && TutorialManager.Instance.isPlaying ? TutorialManager.Instance.shownStep : 0;

    public bool titleTakesTaps =>
        ApplicationManager.IsValid && ApplicationManager.Instance.Title?.GetComponent<TitleScreen>() is TitleScreen t
        && t.gameObject.activeInHierarchy && !t.networkProgress.activeInHierarchy
        && (t.guestLoginButton.gameObject.activeInHierarchy || t.startButton.gameObject.activeInHierarchy);
}
