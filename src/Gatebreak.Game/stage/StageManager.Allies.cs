using System.Numerics;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Stage;

/// <summary>What other screens ask of the field: a roster character's unit, its leaving or its new form, a
/// recall of the army, the flying goods.</summary>
public sealed partial class StageManager
{
    /// <summary>The ally unit of the roster character with this id (the first one found), or none.</summary>
    public CharacterBase? GetCharacter(int id)
    {
        foreach (CharacterBase unit in player1)
            if (unit.ID == id) return unit;
        return null;
    }

    /// <summary>
    /// The roster character left the roster (sold back to the waiting list): its unit leaves the field at once,
    /// for the unit shelf as at a stage change, so no unit fights on without a record behind it.
    /// </summary>
    public void WithdrawCharacter(int id)
    {
        UnitShelf shelf = BattleContext.Of(World).unitShelf;
        for (int i = player1.Count - 1; i >= 1; i--)
        {
            if (player1[i].ID != id) continue;
            shelf.Put(player1[i]);
            player1.RemoveAt(i);
        }
        OrderOf(player1).Invalidate();
    }

    /// <summary>
    /// The roster character became another under a new id (evolved): its unit makes way for the new
    /// character's, which fights with the new record's stats from where the old one stood, or enters at the
    /// ally entry when the old one had fallen.
    /// </summary>
    public void ReplaceCharacter(int id, int characterIndex, int newId)
    {
        CharacterBase? old = GetCharacter(id);
        if (old == null) return;
        Vector3 at = old.state == CharacterBase.ACTIONSTATE.Dead ? allyEntryPos : old.gameObject.localPosition;
        WithdrawCharacter(id);
        CreateCharacter(characterIndex, GameConf.TagPlayer1, 0, at, newId);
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
