using System.Globalization;
using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Screens;

namespace Gatebreak.Game.Modes.InstanceBoss;

/// <summary>The stats a boss unit fights with at a level, as the summon window lists them.</summary>
public static class BossStats
{
    /// <summary>
    /// Attack, hit points, physical and magic defence, attack speed, move speed, range, critical chance and
    /// damage, revival time: worked out by a unit of the boss made off the field for the purpose.
    /// </summary>
    public static string[] Of(World world, int characterIndex, int level)
    {
        GameObject probe = world.CreateObject("BossStatsProbe");
        try
        {
            CharacterShort unit = probe.AddComponent<CharacterShort>();
            unit.InitClone(characterIndex, level, -1);
            return new[]
            {
                Shown(unit.finalAtt), Shown(unit.finalHp), Shown(unit.finalPsDef), Shown(unit.finalMagicDef),
                Number(unit.finalAttSpeed, "0.00"), Number(unit.finalMoveSpeed, "0.00"), unit.finalRange.ToString(CultureInfo.InvariantCulture),
                Number(unit.finalCritical, "0.#") + "%", Number(unit.finalCriDamagePer * 100f, "0") + "%", Number(unit.finalRevivalTime, "0.#") + "s",
            };
        }
        finally
        {
            world.DestroyImmediate(probe);
        }
    }

    private static string Shown(Battle.Amount value) => value.ToBigInteger().ToDisplayString(3);

    private static string Number(float value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
