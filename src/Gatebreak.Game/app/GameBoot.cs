using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Prefabs;

namespace Gatebreak.Game.App;

/// <summary>How a program starts the game in a world: constants, prefabs, then the application frame.</summary>
public static class GameBoot
{
    public static ApplicationManager Start(World world)
    {
        GameConf.Initialize(world.Platform.Device.languageCode);
        world.Service<UIInput>();
        GamePrefabs.RegisterAll();
        _ = GameLogFilter.Instance;
        return ApplicationManager.Instance;
    }
}
