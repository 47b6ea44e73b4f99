using System.Globalization;
using Gatebreak.Engine;
using static Gatebreak.Game.Art.RigDraft;

namespace Gatebreak.Game.Art.Units.Rigs;

/// <summary>
/// The instance bosses' looks by boss level and attribute. A skin is named 10000 + level × 10 + attribute
/// ("10011": level 1, water); it colours the glow, the skill flash and the chest gem by the attribute, and
/// crowns the boss by its level: none below 2, then iron, bronze, silver and gold crowns with more spikes.
/// </summary>
public static class BossSkins
{
    /// <summary>Skins are made for these levels; a boss above them keeps the look of the highest.</summary>
    public const int MaxLevel = 99;

    public static string Name(int level, int attribute) =>
        (10000 + level * 10 + attribute).ToString(CultureInfo.InvariantCulture);

    /// <summary>The crown's metal by level tier (null: no crown yet).</summary>
    public static Color? CrownMetal(int level) => level switch
    {
        < 2 => null,
        < 4 => BattlePalette.SteelShade,
        < 6 => BattlePalette.Bronze,
        < 9 => BattlePalette.Silver,
        _ => BattlePalette.Gold,
    };

    public static void Add(RigDraft rig, RigStyle s, float headRadius, float torsoWidth, float torsoHeight)
    {
        float top = headRadius * 1.9f;
        for (int attribute = 1; attribute <= 4; attribute++)
        {
            Color accent = BattlePalette.Accent(attribute);
            var glow = UnitOrnaments.GroundGlow("glow", accent, 1.25f);
            var aura = UnitOrnaments.Aura("aura", 0f, 1.15f, 1.3f, accent);
            var emblem = UnitOrnaments.Emblem("emblem", torsoWidth, torsoHeight, accent, s.metal);
            var gem = Circle("crownGem", 0f, top + headRadius * 0.05f, headRadius * 0.14f, accent);
            for (int level = 0; level <= MaxLevel; level++)
            {
                string skin = Name(level, attribute);
                rig.Skin(skin, glow, "glow").Skin(skin, aura, "aura").Skin(skin, emblem, "emblem");
                Color? metal = CrownMetal(level);
                if (metal == null) continue;
                int points = Math.Min(6, 2 + level / 3);
                rig.Skin(skin, HeadParts.CrownShape("crown", headRadius, top, metal.Value, points), "crown").Skin(skin, gem, "crownGem");
            }
        }
    }
}
