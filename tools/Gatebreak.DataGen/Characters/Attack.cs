using Gatebreak.Game.Data;
using Effect = Gatebreak.Game.Data.GameConf.BulletAttribute;

namespace Gatebreak.DataGen.Characters;

/// <summary>
/// An attack or skill as the battle fires it: the projectile resource under "Prefab/Bullet/", the sound,
/// the status effect, how many units it may hit, its damage in percent of attack, its flight speed factor,
/// whether it travels (loops) and whether it appears on the target.
/// </summary>
public sealed record Attack(string prefab, string sound, Effect effect, int penetration, int damage, int speed,
    bool travels, bool onTarget);

/// <summary>
/// The attack catalogue. Normal attacks deal 100 % (so a level-1 unit hits for its table attack); skills
/// fire on 30 % of attack decisions and carry the effects. Melee blows appear on the target; shots travel.
/// Support skills heal or cleanse and hit nobody (penetration 0), so their effect is only a visual.
/// </summary>
public static class Attacks
{
    public static readonly Attack Slash = new("Prefab_bullet_slash", "BT_Slash", Effect.None, 1, 100, 0, false, true);
    public static readonly Attack Whirl = new("Prefab_bullet_whirl", "BT_Slash", Effect.Blow, 3, 180, 0, false, true);
    public static readonly Attack Smash = new("Prefab_bullet_smash", "BT_Smash", Effect.None, 1, 100, 0, false, true);
    public static readonly Attack Quake = new("Prefab_bullet_quake", "BT_Smash", Effect.Stun, 3, 120, 0, false, true);
    public static readonly Attack Arrow = new("Prefab_bullet_arrow", "BT_Arrow", Effect.None, 1, 100, 8, true, false);
    public static readonly Attack PiercingShot = new("Prefab_bullet_pierce", "BT_Arrow", Effect.KnockBack, 3, 160, 10, true, false);
    public static readonly Attack Stab = new("Prefab_bullet_stab", "BT_Stab", Effect.None, 1, 100, 0, false, true);
    public static readonly Attack ShadowStrike = new("Prefab_bullet_shadow", "BT_Stab", Effect.Confuse, 1, 300, 0, false, true);

    /// <summary>The runner's charge and the bosses' blows start at their own effect point: the runner may attack with no target.</summary>
    public static readonly Attack Shockwave = new("Prefab_bullet_shockwave", "BT_Roar", Effect.KnockBack, 3, 100, 0, false, false);
    public static readonly Attack Stomp = new("Prefab_bullet_quake", "BT_Roar", Effect.Stun, 5, 150, 0, false, true);

    /// <summary>A gate never attacks; its rows exist so that every unit resolves its attack rows.</summary>
    public static readonly Attack None = new("Prefab_bullet_slash", "", Effect.None, 0, 100, 0, false, false);

    public static Attack Orb(GameConf.CharacterAttribute attribute) =>
        new("Prefab_bullet_orb_" + ElementName(attribute), "BT_Magic", Effect.None, 1, 100, 5, true, false);

    /// <summary>Frost freezes, venom poisons, a curse slows; fire has no effect but burns the hardest.</summary>
    public static Attack ElementSkill(GameConf.CharacterAttribute attribute) => attribute switch
    {
        GameConf.CharacterAttribute.Water => new("Prefab_bullet_frost", "BT_Magic", Effect.Freeze, 2, 200, 0, false, true),
        GameConf.CharacterAttribute.Fire => new("Prefab_bullet_flame", "BT_Magic", Effect.None, 3, 250, 0, false, true),
        GameConf.CharacterAttribute.Nature => new("Prefab_bullet_venom", "BT_Magic", Effect.Poison, 2, 180, 0, false, true),
        _ => new("Prefab_bullet_curse", "BT_Magic", Effect.Slow, 2, 200, 0, false, true),
    };

    /// <summary>Nature healers cleanse the most afflicted ally; the others heal the most hurt one.</summary>
    public static Attack Support(GameConf.CharacterAttribute attribute) => attribute == GameConf.CharacterAttribute.Nature
        ? new("Prefab_bullet_cleanse", "BT_Heal", Effect.Recovery, 0, 100, 0, false, true)
        : new("Prefab_bullet_heal", "BT_Heal", Effect.Heal, 0, 150, 0, false, true);

    private static string ElementName(GameConf.CharacterAttribute attribute) => attribute switch
    {
        GameConf.CharacterAttribute.Water => "water",
        GameConf.CharacterAttribute.Fire => "fire",
        GameConf.CharacterAttribute.Nature => "nature",
        _ => "dark",
    };

    public static Table_BARRACKS_ACTIVE Row(int index, string codeName, Attack a) => new()
    {
        index = index,
        code_Name = codeName,
        prefab_Name = a.prefab,
        sound_Name = a.sound,
        attribute = (int)a.effect,
        att_Skill_Target_Range = a.penetration,
        att_Skill_Damage_Value = a.damage,
        speed = a.speed,
        is_Loop = a.travels,
        is_Target = a.onTarget,
    };
}
