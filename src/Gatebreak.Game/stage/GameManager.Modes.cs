using Gatebreak.Game.Modes.BattleField;
using Gatebreak.Game.Modes.InstanceBoss;
using Gatebreak.Game.Modes.Training;

namespace Gatebreak.Game.Stage;

/// <summary>The side modes' windows that register themselves while they exist: the battle window, the boss summon, the battle field set-up and the training tab.</summary>
public sealed partial class GameManager
{
    public BattleScript? battleScript;
    public BossItemDetailScript? bossItemDetailScript;
    public BattleFieldScript? battleFieldScript;
    public TrainingScript? trainingScript;
}
