using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Screens.Title;

namespace Gatebreak.Desktop.App;

/// <summary>What the program starts in a fresh world: the UI's input, then the title screen.</summary>
public static class GameStart
{
    public static void Boot(World world)
    {
        world.Service<UIInput>();
        TitlePrefab.Register();
        Resources.Instantiate(world, TitlePrefab.Path);
    }
}
