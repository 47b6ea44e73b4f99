using Gatebreak.Game.Art.Units;
using Gatebreak.Game.Battle;
using EngineResources = Gatebreak.Engine.Resources.Resources;

namespace Gatebreak.Game.Prefabs;

/// <summary>Marks that belong to a unit: the transcendence stars and the HP bar.</summary>
public static class CharacterMarkPrefabs
{
    public static void Register()
    {
        EngineResources.RegisterPrefab(CharacterBase.TranscendenceMarkPath, go => CharacterPrefabs.Skeleton(go, FieldLooks.Transcendence()));
        EngineResources.RegisterPrefab(HpViewManager.Path, go =>
        {
            CharacterPrefabs.Skeleton(go, FieldLooks.HpBar());
            go.AddComponent<HpViewScript>();
        });
    }
}
