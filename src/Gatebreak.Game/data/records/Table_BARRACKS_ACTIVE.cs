namespace Gatebreak.Game.Data;

/// <summary>An attack or skill: the projectile or effect it fires.</summary>
public sealed class Table_BARRACKS_ACTIVE : TableData
{
    public int text_Name { get; set; }

    /// <summary>Projectile or effect resource name under "Prefab/Bullet/".</summary>
    public string prefab_Name { get; set; } = "";

    public int require_Level { get; set; }

    /// <summary>Sound effect played when the attack fires.</summary>
    public string sound_Name { get; set; } = "";

    /// <summary><see cref="GameConf.BulletAttribute"/>: the status effect the hit applies.</summary>
    public int attribute { get; set; }

    /// <summary>How many targets the projectile may pass through.</summary>
    public int att_Skill_Target_Range { get; set; }

    /// <summary>Damage in percent of attack.</summary>
    public int att_Skill_Damage_Value { get; set; }

    /// <summary>Projectile flight speed factor.</summary>
    public int speed { get; set; }

    /// <summary>The effect animation plays in a loop.</summary>
    public bool is_Loop { get; set; }

    /// <summary>The projectile starts at the current target instead of the attacker's effect point.</summary>
    public bool is_Target { get; set; }
}
