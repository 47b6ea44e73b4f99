using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Tweens;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Stage;

/// <summary>
/// The stage screen's widgets, as the prefab built them: the field's camera and background, the HUD's
/// labels, the ticket panel, the lobby tab bar with its panels, captions, dots and locks, the artifact
/// notice and the tip line. The stage controller takes them (<see cref="StageManager.BindScreen"/>) when the
/// screen is made, before the session flow wires the tab captions.
/// </summary>
public sealed class StageScreen : Component
{
    public StageCamera? stageCamera;
    public MapManager? mapManager;

    /// <summary>The HUD's labels by <see cref="StageManager.Text"/>.</summary>
    public readonly UILabel?[] labelText = new UILabel?[(int)StageManager.Text.BattleFieldTime + 1];

    /// <summary>The ticket charge button and the ticket panel by <see cref="StageManager.eBody"/>.</summary>
    public readonly GameObject?[] go = new GameObject?[(int)StageManager.eBody.BattleFieldTicket + 1];

    public TweenScale? stageNumTS;

    public UIButton? revivalButton;
    public UIButton? playerInfoButton;
    public UIButton? attributeButton;
    public UIButton? ticketChargeButton;

    /// <summary>The lobby tab bar, its content panels and its locks, by <see cref="GameConf.WrapContent"/>.</summary>
    public readonly UIToggle?[] toggleMain = new UIToggle?[(int)GameConf.WrapContent.End];
    public readonly GameObject?[] goTap = new GameObject?[(int)GameConf.WrapContent.End];
    public readonly GameObject?[] tabLock = new GameObject?[(int)GameConf.WrapContent.End];

    /// <summary>Captions of tabs 0…5 and attention dots of tabs 0…4.</summary>
    public readonly UILabel?[] label_Text = new UILabel?[GameManager.CaptionCount];
    public readonly GameObject?[] goPoint = new GameObject?[GameManager.PointCount];

    public UILabel? goArtifactGuard;
    public UILabel? labelTooltip;
}
