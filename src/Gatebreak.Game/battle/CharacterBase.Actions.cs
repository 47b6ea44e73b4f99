using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Skeleton;
using Gatebreak.Game.Data;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Battle;

/// <summary>
/// The unit's states and the action each one runs. An action behaves as a routine owned by the unit: it
/// takes its first step at once when the state changes, then waits a frame or some game seconds, and the
/// next state change stops it. It is stepped from Update with its own wait, so a battle frame allocates
/// nothing for the many state changes of a fight.
/// </summary>
public partial class CharacterBase
{
    /// <summary>A slowed unit rests this many times longer between attacks.</summary>
    public const float SlowRestFactor = 6f;

    protected enum ActionStep { None, Appear, Idle, Move, Attack, SkillAttack, Stun, Dead }

    private const int AppearFrames = 5;

    private ActionStep _action;
    private long _actionFrame;
    private double _actionUntil;
    private int _appearStep;
    private double _flashUntil = -1;

    protected ActionStep currentAction => _action;

    /// <summary>Stores the state, starts its animation on track 0 and runs its action.</summary>
    public virtual void ChangeState(ACTIONSTATE next)
    {
        state = next;
        SkeletonAnimation? anim = animation;
        if (anim != null)
        {
            switch (next)
            {
                case ACTIONSTATE.Appear: anim.SetAnimation(0, GameConf.runAnimation, false); break;
                case ACTIONSTATE.Idle: anim.SetAnimation(0, GameConf.idleAnimation, true); break;
                case ACTIONSTATE.Run: anim.SetAnimation(0, GameConf.runAnimation, true); break;
                case ACTIONSTATE.Attack: anim.SetAnimation(0, GameConf.attackAnimation, false); break;
                case ACTIONSTATE.SkillAttack: anim.SetAnimation(0, GameConf.skillAttackAnimation, false); break;
                case ACTIONSTATE.Stun: anim.SetAnimation(0, GameConf.idleAnimation, true); break;
                case ACTIONSTATE.Dead: anim.SetAnimation(0, GameConf.deadAnimation, false); break;
            }
        }
        Action();
    }

    /// <summary>
    /// Stops the running action and starts the one of the state. Revival and KnockBack keep the action
    /// that was running.
    /// </summary>
    public virtual void Action()
    {
        switch (state)
        {
            case ACTIONSTATE.Revival:
            case ACTIONSTATE.KnockBack:
                return;
            case ACTIONSTATE.Appear: Begin(ActionStep.Appear); ActionAppear(); break;
            case ACTIONSTATE.Idle: Begin(ActionStep.Idle); ActionIdle(); break;
            case ACTIONSTATE.Run: Begin(ActionStep.Move); ActionMove(); break;
            case ACTIONSTATE.Attack: Begin(ActionStep.Attack); WaitSeconds(AnimationLength(GameConf.attackAnimation)); break;
            case ACTIONSTATE.SkillAttack: Begin(ActionStep.SkillAttack); WaitSeconds(AnimationLength(GameConf.skillAttackAnimation)); break;
            case ACTIONSTATE.Stun: Begin(ActionStep.Stun); WaitFrame(); break;
            case ACTIONSTATE.Dead: Begin(ActionStep.Dead); DeadAnim(); break;
        }
    }

    protected void StopAction() => _action = ActionStep.None;

    protected override void Update()
    {
        TickEffects();
        if (_flashUntil >= 0 && World.Time.time >= _flashUntil)
        {
            _flashUntil = -1;
            RefreshCharacterColor();
        }
        if (_action == ActionStep.None || World.Time.frameCount <= _actionFrame || World.Time.time < _actionUntil) return;
        switch (_action)
        {
            case ActionStep.Appear: ActionAppear(); break;
            case ActionStep.Idle: EndIdle(); break;
            case ActionStep.Move: ActionMove(); break;
            case ActionStep.Attack: EndAttack(); break;
            case ActionStep.SkillAttack: EndSkillAttack(); break;
            case ActionStep.Stun: StopAction(); break;
            case ActionStep.Dead: DeadAnimReturn(); break;
        }
    }

    private void Begin(ActionStep step)
    {
        _action = step;
        _appearStep = 0;
        _actionUntil = 0;
        _actionFrame = World.Time.frameCount;
    }

    /// <summary>The action goes on in the next frame.</summary>
    protected void WaitFrame()
    {
        _actionFrame = World.Time.frameCount;
        _actionUntil = 0;
    }

    /// <summary>The action goes on once the game seconds have passed (never in this same frame).</summary>
    protected void WaitSeconds(float seconds)
    {
        _actionFrame = World.Time.frameCount;
        _actionUntil = World.Time.time + seconds;
    }

    /// <summary>Fades in over five frames; until then the unit cannot be hit or targeted.</summary>
    private void ActionAppear()
    {
        SkeletonAnimation? anim = animation;
        if (_appearStep < AppearFrames)
        {
            _appearStep++;
            anim?.SetAlpha(MathF.Min(1f, _appearStep * 0.2f));
            WaitFrame();
            return;
        }
        if (anim != null) anim.color = Color.White;
        if (_col != null) _col.enabled = true;
        ChangeState(ACTIONSTATE.Run);
    }

    /// <summary>Rests between attacks, six times as long while slowed; a gate rests for ever.</summary>
    private void ActionIdle() => WaitSeconds(_finalAttSpeed * (isDebuff[(int)GameConf.BulletAttribute.Slow] ? SlowRestFactor : 1f));

    private void EndIdle()
    {
        StopAction();
        if (!IsGate) ChangeState(ACTIONSTATE.Run);
    }

    /// <summary>Walking: the base unit only waits one frame; a field unit decides every frame (<see cref="CharacterShort"/>).</summary>
    protected virtual void ActionMove()
    {
        if (_appearStep++ == 0) WaitFrame();
        else StopAction();
    }

    private void EndAttack()
    {
        StopAction();
        if (UniqueRules.IsRunner(_characterIndex))
        {
            _specialCoolTime = World.Time.realtimeSinceStartup;
            ChangeState(ACTIONSTATE.Run);
            return;
        }
        ChangeState(ACTIONSTATE.Idle);
    }

    private void EndSkillAttack()
    {
        StopAction();
        if (UniqueRules.IsRunner(_characterIndex)) _specialCoolTime = World.Time.realtimeSinceStartup;
        ChangeState(ACTIONSTATE.Idle);
    }

    /// <summary>The animation's length at speed 1, whatever the unit's motion factor.</summary>
    protected float AnimationLength(string animationName) => animation?.FindAnimation(animationName)?.duration ?? 0f;

    /// <summary>
    /// One step of walking: nothing while frozen or stunned. The runner that reaches the player's start
    /// position breaks the player's gate.
    /// </summary>
    public virtual void Move()
    {
        if (isDebuff[(int)GameConf.BulletAttribute.Freeze] || isDebuff[(int)GameConf.BulletAttribute.Stun]) return;
        Vector3 p = gameObject.localPosition;
        p.X += _finalMoveSpeed * (int)_dir * World.Time.deltaTime * FieldUnits.PerWorldUnit;
        gameObject.localPosition = p;
        if (!UniqueRules.IsRunner(_characterIndex) || p.X > GameConf.allyStartPos.X) return;
        CharacterGate? gate = Host.allyGate;
        if (gate != null && gate.state != ACTIONSTATE.Dead) gate.Dead();
    }

    /// <summary>Starts the hit flash: red for 0.2 s, then the colour of the status effects.</summary>
    protected void StartFlash(float seconds)
    {
        SkeletonAnimation? anim = animation;
        if (anim != null) anim.color = new Color(1f, 0f, 0f, 1f);
        _flashUntil = World.Time.time + seconds;
    }
}
