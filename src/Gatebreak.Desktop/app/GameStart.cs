using Gatebreak.Engine.Scene;

namespace Gatebreak.Desktop.App;

/// <summary>What the program starts in a fresh world.</summary>
public static class GameStart
{
    public static void Boot(World world)
    {
    }
}
