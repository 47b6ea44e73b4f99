using Gatebreak.Game.Data;
using Gatebreak.Game.Screens.Kit;

namespace Gatebreak.Game.Screens.Stage;

/// <summary>
/// Which lobby tabs the game has so far. A tab that is not there yet shows a lock and cannot be selected;
/// a tap on it says it is coming soon.
/// </summary>
public static class LobbyTabState
{
    public const int LockedText = 10268;
    public const int ComingSoonText = 10161;

    /// <summary>A tab is there once the screen catalog lists a screen that fills it.</summary>
    public static bool IsOpen(GameConf.WrapContent tab) => ScreenCatalog.IsTabOpen(tab);

    public static bool IsOpen(int tab) => IsOpen((GameConf.WrapContent)tab);
}
