namespace Gatebreak.Game.Data;

/// <summary>The game enumerations. Tables and save documents store them by number, so the numbers are fixed.</summary>
public static partial class GameConf
{
    /// <summary>A character's tribe; 0 (no member) marks a unit that is not a roster character.</summary>
    public enum Tribe { Human = 1, Undead = 2, Beast = 3, End = 4 }

    public enum CharacterAttribute { None = 0, Water = 1, Fire = 2, Nature = 3, Dark = 4, End = 5 }

    /// <summary>Physical attacks are reduced by physical defence, magic attacks by magic defence.</summary>
    public enum CharacterAttackType { None = 0, Phsycal = 1, Magic = 2, End = 3 }

    public enum SpecialAbility { None = 0, OffLineSpeed = 1, SkipStage = 2, RevivalStoneIncrease = 3 }

    public enum Achieve
    {
        RevivalCnt = 0, FinalStage = 1, RevivalTotal = 2, BarracksTotal = 3, ArtifactTotal = 4,
        GoblinClick = 5, InstanceBoss = 6, BattleField = 7, Data1 = 8, Data2 = 9, End = 10,
    }

    /// <summary>Indices of the stored purchase flags of the player record.</summary>
    public enum BuyCashData { SkipAD = 0, TrainingSlot = 1, End = 2 }

    /// <summary>
    /// The effect a hit applies. 1–7 are status effects kept in a unit's eight-entry flag array; Heal and
    /// Recovery mark support skills; ResetPosition is applied by the stage flow only.
    /// </summary>
    public enum BulletAttribute
    {
        None = 0, Blow = 1, KnockBack = 2, Freeze = 3, Stun = 4, Poison = 5, Slow = 6, Confuse = 7, End = 8,
        Heal = 101, Recovery = 102, ResetPosition = 1000,
    }

    /// <summary>What a buff raises.</summary>
    public enum Ability
    {
        Att = 0, Hp = 1, Def = 2, PsDef = 3, MagicDef = 4, AttSpeed = 5, Speed = 6, CriDamage = 7, Range = 8,
        Critical = 9, Revial = 10, Motion = 11, QuestGoldIncrease = 20, QuestOpenDecrease = 21,
        QuestTimeDecrease = 22, FieldGoldIncrease = 33, BarracksUpgradeDecrease = 34, RevivalStoneIncrease = 35,
    }

    /// <summary>Whom a buff reaches.</summary>
    public enum TargetRange { Myself = 0, Human = 1, Undead = 2, Beast = 3, All = 4, Quest = 20, BarrcksNField = 30 }

    /// <summary>The stage screen's list tabs.</summary>
    public enum WrapContent
    {
        Quest = 0, Barracks = 1, Artifact = 2, Achieve = 3, Dungeon = 4, Shop = 5, Training = 6, Setting = 7, End = 8,
    }
}

/// <summary>Facing of a battle object: allies face right, enemies left.</summary>
public enum DIR { Left = -1, Right = 1 }
