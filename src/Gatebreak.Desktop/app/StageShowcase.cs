using Gatebreak.Engine.Scene;
using Gatebreak.Game.App;
using Gatebreak.Game.Data;
using Gatebreak.Game.Net;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Desktop.App;

/// <summary>
/// A look at the stage screen at any stage without a server (the --show-stage option): once the tables are
/// loaded, a fresh player's run starts at the stage given, with a speed-up of 25 minutes running so every
/// HUD element shows.
/// </summary>
public sealed class StageShowcase : Component
{
    private int _stage;

    /// <summary>Takes the place of the session flow, which is not started.</summary>
    public static void Attach(World world, int stage)
    {
        ApplicationManager.Instance.StartWithoutServer();
        world.CreateObject("StageShowcase").AddComponent<StageShowcase>()._stage = stage;
    }

    protected override void Update()
    {
        if (!TableManager.Instance.loadComplete) return;
        enabled = false;
        GameManager game = GameManager.Instance;
        game.DefaultSetting();
        game.playerData = new PlayerData { curStage = _stage, speedUpComleteTime = Constants.ServerDateNow.AddMinutes(25) };
        ApplicationManager.Instance.ChangeStatus((int)ApplicationManager.eSCROEEN_STATUS.STAGE);
    }
}
