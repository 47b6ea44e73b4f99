using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.App;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Screens.Stage;
using Gatebreak.Game.Stage;

namespace Gatebreak.Desktop.App;

/// <summary>
/// A look at the stage screen without a server (the --show-stage option): once the tables are loaded, a
/// fresh player's stage screen opens at the stage given, with its labels and map filled in.
/// </summary>
public sealed class StageShowcase : Component
{
    private int _stage;

    public static void Attach(World world, int stage) =>
        world.CreateObject("StageShowcase").AddComponent<StageShowcase>()._stage = stage;

    protected override void Update()
    {
        if (!TableManager.Instance.loadComplete) return;
        enabled = false;
        ApplicationManager app = ApplicationManager.Instance;
        StageScreenPrefab.Register();
        GameObject? screen = Resources.Instantiate(World, StageScreenPrefab.Path, app.Stage);
        StageScreen? stage = screen?.GetComponent<StageScreen>();
        if (stage != null) StageManager.Instance.BindScreen(stage);
        GameManager game = GameManager.Instance;
        game.playerData = new PlayerData { curStage = _stage };
        game.DefaultSetting();
        app.ChangeStatus((int)ApplicationManager.eSCROEEN_STATUS.STAGE);
        game.TooltipStart();

        StageManager run = StageManager.Instance;
        Table_STAGE_MAP? map = TableManager.Get<Table_STAGE_MAP>(500001 + _stage / GameConf.stageWaveLength);
        run.SetRevivalCaption();
        run.UpdatePlayerLevel();
        run.SetStageNumText(_stage + 1);
        run.UpdateRevivalButton();
        run.UpdateGoods();
        run.UpdateTutorialBonus();
        run.ChangeMapImage(map?.map_Name ?? 1);
        run.StageNumEffect();
    }
}
