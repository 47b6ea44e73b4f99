using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Stage;

namespace Gatebreak.Game.Stage;

/// <summary>
/// What a button of a window that the game does not have yet does: it says so on the message line, the way
/// the locked tabs do, instead of doing nothing.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>How long the message stays, in seconds.</summary>
    public const float ComingSoonSeconds = 1.5f;

    /// <summary>The message line says "Coming soon.".</summary>
    public static void ShowComingSoon() =>
        MessageManager.Instance.AddMessage(new MessageScript(UIUtility.Get_Table_UI_String(LobbyTabState.ComingSoonText), ComingSoonSeconds), true);

    /// <summary>Opens the window of <paramref name="path"/> under an anchor, or says it is coming soon while the game has none.</summary>
    public GameObject? OpenWindowOrComingSoon(UIAnchor anchor, string path)
    {
        if (Resources.HasPrefab(path)) return CreateUIObject((int)anchor, path);
        ShowComingSoon();
        return null;
    }
}
