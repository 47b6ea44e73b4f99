using Gatebreak.Engine.Scene;
using Gatebreak.Game.Screens.Kit;

namespace Gatebreak.Game.Stage;

public sealed partial class GameManager
{
    /// <summary>The most recently opened notice popup.</summary>
    public GameObject? noticePopup;

    /// <summary>
    /// The back key does exactly one thing, the first that applies: close the open window that comes first (the
    /// notice popup, the character detail, the artifact detail, the shop item detail, then the newest other
    /// window); otherwise ask whether to quit the game.
    /// </summary>
    public void OnBackKey()
    {
        if (FirstBackKeyWindow() is LobbyWindow window)
        {
            window.CloseByBackKey();
            return;
        }
        OpenQuitPopup();
    }

    private static bool IsLive(GameObject? go) => go != null && !go.destroyed;
}
