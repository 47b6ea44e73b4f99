using System.Numerics;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Stage;

/// <summary>
/// The stage controller's frame: every frame the camera follows the army, the speed-up sets the game's
/// speed and the battle tickets are shown, in this order.
/// </summary>
public sealed partial class StageManager
{
    /// <summary>The battle field's camera (bound with the stage screen).</summary>
    public StageCamera? stageCamera;

    /// <summary>The battle field's background (bound with the stage screen).</summary>
    public MapManager? mapManager;

    /// <summary>
    /// The frame's steps run while the stage screen is on: the screen may be made and bound while the lobby
    /// still shows, and then there is nothing to follow and no speed to set yet.
    /// </summary>
    protected override void Update()
    {
        if (stageScreen == null || !stageScreen.gameObject.activeInHierarchy) return;
        CameraMove();
        SpeedUpCheck();
        BattleFieldCheck();
    }

    /// <summary>The camera's step towards the army's front, within the current stage's field.</summary>
    public void CameraMove()
    {
        if (stageCamera == null) return;
        stageCamera.Move(GetFrontCharacterPosition().X, GameConf.enemyStartPos.X);
        // The stage change puts the camera back at the origin directly; the views follow here.
        stageCamera.ApplyViews();
    }

    /// <summary>The farthest right of the allies that can act, never left of the origin.</summary>
    public Vector3 GetFrontCharacterPosition() =>
        StageCamera.FrontPoint(player1, static u => u != null && !u.destroyed && u.state >= 0, static u => u.gameObject.localPosition);

    /// <summary>Shows the map picture of <paramref name="mapNum"/> behind the field.</summary>
    public void ChangeMapImage(int mapNum) => mapManager?.ChangeMapImage(mapNum);
}
