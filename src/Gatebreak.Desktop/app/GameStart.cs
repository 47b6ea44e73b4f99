using Gatebreak.Engine.Scene;
using Gatebreak.Game.App;

namespace Gatebreak.Desktop.App;

/// <summary>What the program starts in a fresh world: the game's boot, which opens the title screen (or the battle demo).</summary>
public static class GameStart
{
    public static void Boot(World world, ProgramOptions options)
    {
        ApplicationManager app = GameBoot.Start(world);
        if (options.battleDemo) BattleDemo.Begin(app);
    }
}
