using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Res;

namespace Gatebreak.Game.App;

/// <summary>How a program starts the game in a world: constants, prefabs, then the application frame.</summary>
public static class GameBoot
{
    /// <summary>
    /// Starts the background load of the tables, the longest wait of the start, ahead of everything else (a
    /// window, a server) in the current world; the lobby's start then finds it under way.
    /// </summary>
    public static void StartLoadingTables()
    {
        ResManager.Instance.Init(false);
        TableManager.Instance.Init();
    }

    public static ApplicationManager Start(World world)
    {
        GameConf.Initialize(world.Platform.Device.languageCode);
        world.Service<UIInput>();
        GamePrefabs.RegisterAll();
        _ = GameLogFilter.Instance;
        return ApplicationManager.Instance;
    }
}
