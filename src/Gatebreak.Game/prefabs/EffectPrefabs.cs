/*
 * Registers one skeleton builder for each of the four status marks, numbered 0 to 3.
 */
using Gatebreak.Game.Art.Units;
using Gatebreak.Game.Battle;
using EngineResources = Gatebreak.Engine.Resources.Resources;

namespace Gatebreak.Game.Prefabs;

/// <summary>The status-effect marks: freeze "Prefab/Effect/Prefab_effect162", stun 164, poison 163, slow 165.</summary>
public static class EffectPrefabs
{
    public static void Register()
    {
        for (int mark = 0; mark < 4; mark++)
        {
            // The builders run after the loop; capturing mark itself would give them all its final
            // value, 4.
            int shown = mark;
            EngineResources.RegisterPrefab(CharacterBase.MarkPath(mark), go => CharacterPrefabs.Skeleton(go, FieldLooks.StatusMark(shown)));
        }
    }
}
