using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Net;
using Gatebreak.Game.Platform;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Res;
using Gatebreak.Game.Screens.Settings;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.App;

/// <summary>
/// How a program starts the game in a world: constants and the player's language (the device's, or the one
/// chosen in the settings unless the program was told a language), prefabs, its platform services, then the
/// application frame.
/// </summary>
public static class GameBoot
{
    /// <summary>
    /// Starts the background load of the tables, the longest wait of the start, ahead of everything else (a
    /// window, a server) in the current world, or hands the world the load the program began before it made
    /// the world (<paramref name="started"/>); the lobby's start then finds it under way.
    /// </summary>
    public static void StartLoadingTables(TableLoad? started = null)
    {
        ResManager.Instance.Init(false);
        TableManager.Instance.Init(started);
    }

    public static ApplicationManager Start(World world, PlatformServices? services = null, bool keepDeviceLanguage = false)
    {
        GameConf.Initialize(world.Platform.Device.languageCode);
        if (!keepDeviceLanguage) LanguageChoice.Load(world.Platform.Settings);
        world.Service<UIInput>();
        GamePrefabs.RegisterAll();
        _ = GameLogFilter.Instance;
        if (services != null)
        {
            // In place before the application frame starts, which initialises them.
            LobbyManager.Instance.signIn = services.signIn;
            GameManager.Instance.rewardedAds = services.adverts;
        }
        return ApplicationManager.Instance;
    }
}
