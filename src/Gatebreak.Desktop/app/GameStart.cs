using Gatebreak.Engine.Scene;
using Gatebreak.Game.App;
using Gatebreak.Game.Platform;

namespace Gatebreak.Desktop.App;

/// <summary>What the program starts in a fresh world: the game's boot with the desktop's services, which opens the title screen (or the battle demo).</summary>
public static class GameStart
{
    public static void Boot(World world, ProgramOptions options, PlatformServices services)
    {
        ApplicationManager app = GameBoot.Start(world, services, keepDeviceLanguage: options.languageGiven);
        if (options.battleDemo) BattleDemo.Begin(app);
    }
}
