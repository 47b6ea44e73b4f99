using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Stage;

/// <summary>What other screens ask of the field: a roster character's unit, a recall of the army, the flying goods.</summary>
public sealed partial class StageManager
{
    /// <summary>The ally unit of the roster character with this id (the first one found), or none.</summary>
    public CharacterBase? GetCharacter(int id)
    {
        foreach (CharacterBase unit in player1)
            if (unit.ID == id) return unit;
        return null;
    }

    /// <summary>Every ally that stands and can act is carried back to the ally start (an instance boss is coming).</summary>
    public void ReturnPlayer1Characters()
    {
        foreach (CharacterBase unit in player1)
            if (unit.IsResetPosition) unit.StartDebuffCor((int)GameConf.BulletAttribute.ResetPosition);
    }

    /// <summary>Empties the pool of flying goods effects.</summary>
    public void DeleteAllEffect() => GameManager.Instance.effectUIPoolManager.DisposeEffectUI();
}
