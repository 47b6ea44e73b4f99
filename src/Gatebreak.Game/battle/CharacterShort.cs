using System.Numerics;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Battle;

/// <summary>
/// Every unit made for the field: while it runs it decides once a frame — walk on, attack, or (with a
/// 30 % chance) use its skill — and the characters with special rules bend that decision.
/// </summary>
public sealed class CharacterShort : CharacterBase
{
    /// <summary>Chance of a skill per attack decision, in thousandths.</summary>
    public const int SkillChance = 300;

    /// <summary>How far the leaper looks for a target to jump onto, and where it lands short of it.</summary>
    public const float LeapRange = 1200f, LeapShort = 200f;

    /// <summary>Real seconds the runner only walks after an attack.</summary>
    public const double RunnerRunSeconds = 0.1;

    protected override void Awake()
    {
        base.Awake();
        _specialCoolTime = World.Time.realtimeSinceStartup;
    }

    /// <summary>The frame after it is made, the unit starts its state's action again from the beginning.</summary>
    protected override void Start() => Action();

    protected override void ActionMove()
    {
        if (_runnerStepped)
        {
            _runnerStepped = false;
            ChangeState(ACTIONSTATE.Attack);
            return;
        }
        if (DecisionPass()) WaitFrame();
    }

    /// <summary>One pass of the decision loop; false when it changed the state (the loop then ends).</summary>
    private bool DecisionPass()
    {
        IBattleHost host = Host;
        int index = _characterIndex;
        if (UniqueRules.IsLeaper(index) && _specialData == 0)
        {
            CharacterBase? far = host.GetFrontCharacter(this, LeapRange);
            if (far != null)
            {
                Leap(far);
                return true;
            }
        }
        if (UniqueRules.IsRunner(index) && World.Time.realtimeSinceStartup - _specialCoolTime < RunnerRunSeconds)
        {
            Move();
            return true;
        }

        goTarget = host.GetFrontCharacter(this, _finalRange);
        if (goTarget == null)
        {
            Move();
            return true;
        }

        bool isSkill = World.Platform.Random.Range(0, 1000) < SkillChance;
        if (UniqueRules.IsFirstSkill(index) && _specialData == 0)
        {
            isSkill = true;
            _specialData = 1;
        }
        if (UniqueRules.IsLeaper(index) && _specialData == 0) Leap(goTarget);
        if (UniqueRules.IsRunner(index))
        {
            isSkill = false;
            if (goTarget.IsGate)
            {
                // the runner does not stop at a gate: it steps on and attacks the frame after, with no target
                goTarget = null;
                Move();
                _runnerStepped = true;
                return true;
            }
        }

        if (!isSkill)
        {
            ChangeState(ACTIONSTATE.Attack);
            return false;
        }
        int skillAttribute = tableSkillAttActive?.attribute ?? 0;
        if (skillAttribute == (int)GameConf.BulletAttribute.Recovery) goTarget = host.GetRecoverCharacter(this, _finalRange);
        else if (skillAttribute == (int)GameConf.BulletAttribute.Heal) goTarget = host.GetHealCharacter(this, _finalRange);
        ChangeState(ACTIONSTATE.SkillAttack);
        return false;
    }

    /// <summary>The runner stepped on past a gate: it attacks in the next pass.</summary>
    private bool _runnerStepped;

    public override void ChangeState(ACTIONSTATE next)
    {
        _runnerStepped = false;
        base.ChangeState(next);
    }

    /// <summary>Once per life the leaper lands just short of its target, on its own side.</summary>
    private void Leap(CharacterBase target)
    {
        _specialData = 1;
        Vector3 at = target.gameObject.localPosition;
        gameObject.localPosition = at with { X = at.X - LeapShort * (int)_dir };
    }
}
