namespace Gatebreak.Game.Battle;

public partial class CharacterBase
{
    /// <summary>A unit's action state; it can be attacked and can act only while the state is 0 or more.</summary>
    public enum ACTIONSTATE { Dead = -10, Appear = -9, Idle = 0, Run = 1, Attack = 2, SkillAttack = 3, Revival = 4, KnockBack = 5, Stun = 6 }

    public enum CHARACTERTYPE { Character = 0, Boss = 1, Gate = 2 }
}
