namespace Gatebreak.DataGen.Characters;

/// <summary>The special rules the battle gives some character lines by their index (written into their descriptions).</summary>
public enum UniqueRule
{
    None,
    /// <summary>The first hit of each life is critical.</summary>
    FirstHitCritical,
    /// <summary>The first attack decision of each life is a skill.</summary>
    FirstSkill,
    /// <summary>Dodges blows by chance: 5, 15, 25 % by grade.</summary>
    DodgeChance,
    /// <summary>Raises the stage-skip chance of the player.</summary>
    StageSkip,
    /// <summary>Heals half its hit points by chance when hit: 5, 10, 15 % by grade.</summary>
    HealWhenHit,
    /// <summary>Raises the share of the stage kept on revival.</summary>
    RevivalStage,
    /// <summary>Dodges the first blow of each life.</summary>
    DodgeFirstBlow,
    /// <summary>Takes status effects only from instance bosses.</summary>
    EffectImmune,
    /// <summary>Raises the maximum character level.</summary>
    MaxLevel,
    /// <summary>Dodges every normal shot of ranged attackers.</summary>
    DodgeRanged,
    /// <summary>Leaps onto the first foe within 1200.</summary>
    Leap,
    /// <summary>Takes a tenth of the damage at 10 % hit points or less.</summary>
    LastStand,
}
