using System.Globalization;
using Gatebreak.Engine.Physics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Skeleton;
using Gatebreak.Game.Art.Units;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using EngineResources = Gatebreak.Engine.Resources.Resources;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// The units of the field: "Prefab/Character/Prefab_character" + the row index for every character row
/// (index 1000000 is a gate), the two gate overlays and the goblin box. Character paths depend on the
/// tables, so each is registered when its first unit is made (<see cref="EnsureCharacter"/>).
/// </summary>
public static class CharacterPrefabs
{
    public const string AllyGateOverlay = GameConf.Path_CharacterGate + CharacterGate.AllyOverlay;
    public const string EnemyGateOverlay = GameConf.Path_CharacterGate + CharacterGate.EnemyOverlay;

    /// <summary>Registers the gate, its overlays and the box; units of the other rows follow on demand.</summary>
    public static void Register()
    {
        RegisterCharacter(GameConf.GateTableNum);
        EngineResources.RegisterPrefab(AllyGateOverlay, go => Skeleton(go, FieldLooks.GateOverlay(true)));
        EngineResources.RegisterPrefab(EnemyGateOverlay, go => Skeleton(go, FieldLooks.GateOverlay(false)));
        EngineResources.RegisterPrefab(CharacterBox.PrefabPath, BuildBox);
    }

    public static string PathOf(int characterIndex) => GameConf.Path_Character + characterIndex.ToString(CultureInfo.InvariantCulture);

    /// <summary>Registers the unit of the row unless its path is known already; an index without a row gets none.</summary>
    public static void EnsureCharacter(int characterIndex)
    {
        if (EngineResources.HasPrefab(PathOf(characterIndex))) return;
        if (TableManager.Get<Table_BARRACKS>(characterIndex) != null) RegisterCharacter(characterIndex);
    }

    public static void RegisterCharacter(int characterIndex) =>
        EngineResources.RegisterPrefab(PathOf(characterIndex), go => BuildUnit(go, characterIndex));

    private static void BuildUnit(GameObject go, int characterIndex)
    {
        go.layer = BattleLayers.NoSideUnit;
        if (characterIndex == GameConf.GateTableNum)
        {
            Skeleton(go, FieldLooks.Gate());
            go.AddComponent<CharacterGate>().bodySize = FieldLooks.GateSize;
            return;
        }
        Table_BARRACKS? row = TableManager.Get<Table_BARRACKS>(characterIndex);
        Skeleton(go, UnitLooks.Build(row));
        go.AddComponent<CharacterShort>().bodySize = UnitLooks.BodySize(row);
    }

    private static void BuildBox(GameObject go)
    {
        go.tag = GameConf.TagNone;
        Skeleton(go, FieldLooks.Goblin());
        GameObject area = go.World.CreateObject("TapArea", go);
        var box = area.AddComponent<BoxCollider2D>();
        box.size = FieldLooks.GoblinSize;
        box.offset = new System.Numerics.Vector2(0f, FieldLooks.GoblinSize.Y * 0.5f);
        box.isTrigger = true;
        box.enabled = false;
        go.AddComponent<CharacterBox>();
    }

    internal static SkeletonAnimation Skeleton(GameObject go, SkeletonData data)
    {
        var anim = go.AddComponent<SkeletonAnimation>();
        anim.skeletonData = data;
        return anim;
    }
}
