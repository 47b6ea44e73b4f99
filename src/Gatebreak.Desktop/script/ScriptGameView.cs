using Gatebreak.Game.Stage;
using Gatebreak.Game.Stage.Tutorial;

namespace Gatebreak.Desktop.Script;

/// <summary>The game as a script sees it: the lobby's hit test of the keys and the tutorial step on screen.</summary>
public sealed class ScriptGameView : IScriptGameView
{
    public bool lobbyTakesTaps => GameManager.IsValid && GameManager.Instance.LobbyTakesTaps();

    public int tutorialStep =>
        TutorialManager.IsValid && TutorialManager.Instance.isPlaying ? TutorialManager.Instance.shownStep : 0;
}
