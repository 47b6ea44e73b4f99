using Gatebreak.Game.Data;

namespace Gatebreak.Game.Screens.Stage;

/// <summary>
/// Which lobby tabs the game has so far. A tab that is not there yet shows a lock and cannot be selected;
/// a tap on it says it is coming soon.
/// </summary>
public static class LobbyTabState
{
    public const int LockedText = 10268;
    public const int ComingSoonText = 10161;

    private static readonly HashSet<GameConf.WrapContent> Open = new() { GameConf.WrapContent.Quest, GameConf.WrapContent.Barracks };

    public static bool IsOpen(GameConf.WrapContent tab) => Open.Contains(tab);

    public static bool IsOpen(int tab) => IsOpen((GameConf.WrapContent)tab);
}
