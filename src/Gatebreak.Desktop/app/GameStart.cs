using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.App;
using Gatebreak.Game.Screens.Title;

namespace Gatebreak.Desktop.App;

/// <summary>What the program starts in a fresh world: the UI's input, then the game's own start.</summary>
public static class GameStart
{
    public static void Boot(World world)
    {
        world.Service<UIInput>();
        // The application frame opens the title screen; its prefab must be known by then.
        TitlePrefab.Register();
        GameBoot.Start(world);
    }
}
