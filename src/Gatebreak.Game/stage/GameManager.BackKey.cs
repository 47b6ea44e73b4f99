using Gatebreak.Engine.Scene;

namespace Gatebreak.Game.Stage;

/// <summary>A lobby window that the back key closes through its own close handler.</summary>
public interface IBackKeyWindow
{
    /// <summary>True while the window is open on screen.</summary>
    bool isOpen { get; }

    /// <summary>The window's close button handler.</summary>
    void CloseByBackKey();
}

public sealed partial class GameManager
{
    /// <summary>The most recently opened notice popup.</summary>
    public GameObject? noticePopup;

    /// <summary>The character detail window, when one is open.</summary>
    public IBackKeyWindow? barracksDetailScript;

    /// <summary>The artifact detail window, when one is open.</summary>
    public IBackKeyWindow? artifactDetailScript;

    /// <summary>The shop item detail window, when one is open.</summary>
    public IBackKeyWindow? shopItemDetailScript;

    /// <summary>
    /// The back key does exactly one thing, the first that applies: close the notice popup, the character
    /// detail, the artifact detail or the shop item detail; otherwise ask whether to quit the game.
    /// </summary>
    public void OnBackKey()
    {
        if (IsLive(noticePopup))
        {
            World.DestroyImmediate(noticePopup);
            noticePopup = null;
            return;
        }
        if (TryClose(barracksDetailScript) || TryClose(artifactDetailScript) || TryClose(shopItemDetailScript)) return;
        OpenQuitPopup();
    }

    private static bool IsLive(GameObject? go) => go != null && !go.destroyed;

    private static bool TryClose(IBackKeyWindow? window)
    {
        if (window == null || !window.isOpen) return false;
        window.CloseByBackKey();
        return true;
    }
}
