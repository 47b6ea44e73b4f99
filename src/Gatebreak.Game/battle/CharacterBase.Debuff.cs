using System.Collections;
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Skeleton;
using Gatebreak.Game.Data;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Battle;

/// <summary>
/// Status effects: short timed steps on the hit unit that blow it up, push it back, freeze, stun, poison
/// or slow it, each with its mark and colour; a repeated effect restarts its full duration and never
/// stacks. Each effect behaves as a routine of the unit (its first step at once, then waits of a frame or
/// of game seconds) and is stepped from Update with its own wait, so a hit allocates nothing. The stage
/// flow's ResetPosition, which may run twice at once, is a plain routine.
/// </summary>
public partial class CharacterBase
{
    public const int DebuffFlagCount = 8;
    public const int DebuffMarkCount = 5;

    public static readonly Color FreezeColor = new(0f, 0f, 1f, 1f);
    public static readonly Color StunColor = new(1f, 0.922f, 0.016f, 1f);
    public static readonly Color PoisonColor = new(0f, 1f, 0f, 1f);
    public static readonly Color GreyColor = new(0.5f, 0.5f, 0.5f, 1f);

    public const float FreezeSeconds = 1f, StunSeconds = 0.8f, SlowSeconds = 2f, KnockBackSeconds = 0.3f, PoisonTickSeconds = 1f;
    public const int PoisonTicks = 5;
    public const float SlowMotion = 0.3f;

    /// <summary>Effect flags by bullet attribute number (1 Blow … 7 Confuse); entry 0 is never set.</summary>
    public bool[] isDebuff = new bool[DebuffFlagCount];

    /// <summary>Effect marks, made on first need and kept for the unit's later lives: 0 freeze, 1 stun, 2 poison, 3 slow.</summary>
    protected GameObject?[] _goDebuff = new GameObject?[DebuffMarkCount];

    protected float _nockbackSpeed = 1f;

    /// <summary>The running effects by bullet attribute number, each with its own wait.</summary>
    private readonly EffectStep[] _effects = new EffectStep[DebuffFlagCount];

    private struct EffectStep
    {
        public bool running;
        public long frame;
        public double until;
        public int phase;
        public float timer;
    }

    public float nockbackSpeed { get => _nockbackSpeed; set => _nockbackSpeed = value; }

    /// <summary>Any of the effects 2–7 (a blow does not count): the recovery skill's target query.</summary>
    public bool IsNeedRecover
    {
        get
        {
            for (int i = (int)GameConf.BulletAttribute.KnockBack; i <= (int)GameConf.BulletAttribute.Confuse; i++)
                if (isDebuff[i]) return true;
            return false;
        }
    }

    public bool IsResetPosition => !IsGate && state >= 0;

    public IReadOnlyList<GameObject?> goDebuff => _goDebuff;

    /// <summary>The resource number of each mark: freeze 162, stun 164, poison 163, slow 165.</summary>
    private static readonly int[] MarkNumbers = { 162, 164, 163, 165 };

    public static string MarkPath(int mark) => GameConf.Path_Effect + "Prefab_effect" + MarkNumbers[mark];

    /// <summary>Applies the effect of an attack row; values other than 1–7 and ResetPosition do nothing.</summary>
    public void StartDebuffCor(int attribute)
    {
        switch ((GameConf.BulletAttribute)attribute)
        {
            case GameConf.BulletAttribute.Blow:
                // a blow that arrives in the air neither restarts nor lengthens the flight
                if (!isDebuff[attribute]) BeginEffect(attribute);
                SetDebuffState(attribute, true);
                break;
            case GameConf.BulletAttribute.KnockBack:
                BeginEffect(attribute);
                SetDebuffState(attribute, true);
                break;
            case GameConf.BulletAttribute.Freeze:
            case GameConf.BulletAttribute.Stun:
            case GameConf.BulletAttribute.Poison:
            case GameConf.BulletAttribute.Slow:
            case GameConf.BulletAttribute.Confuse:
                SetDebuffState(attribute, true);
                BeginEffect(attribute);
                break;
            case GameConf.BulletAttribute.ResetPosition:
                StartRoutine(ResetPositionCor());
                break;
        }
    }

    public void SetDebuffState(int attribute, bool active)
    {
        isDebuff[attribute] = active;
        RefreshCharacterColor();
    }

    /// <summary>The colour of the first effect set, in the order freeze, stun, poison, slow, confuse (which keeps the colour); white when none.</summary>
    public void RefreshCharacterColor()
    {
        SkeletonAnimation? anim = animation;
        if (anim == null) return;
        if (isDebuff[(int)GameConf.BulletAttribute.Freeze]) anim.color = FreezeColor;
        else if (isDebuff[(int)GameConf.BulletAttribute.Stun]) anim.color = StunColor;
        else if (isDebuff[(int)GameConf.BulletAttribute.Poison]) anim.color = PoisonColor;
        else if (isDebuff[(int)GameConf.BulletAttribute.Slow]) anim.color = GreyColor;
        else if (!isDebuff[(int)GameConf.BulletAttribute.Confuse]) anim.color = Color.White;
    }

    /// <summary>Stops the effects 2–7 (not a blow, not a reset) and hides their marks.</summary>
    public void StopDebuffCor()
    {
        for (int i = (int)GameConf.BulletAttribute.KnockBack; i <= (int)GameConf.BulletAttribute.Confuse; i++) _effects[i].running = false;
        // hidden, not destroyed: the unit shows them again at its next effect, in this life or a later one
        for (int i = 0; i < _goDebuff.Length; i++) HideMark(i);
    }

    /// <summary>Ends the effects 2–7: no flags, normal speed, white. A blow in progress flies on.</summary>
    public void DeleteDebuff()
    {
        StopDebuffCor();
        for (int i = (int)GameConf.BulletAttribute.KnockBack; i <= (int)GameConf.BulletAttribute.Confuse; i++) isDebuff[i] = false;
        SkeletonAnimation? anim = animation;
        if (anim == null) return;
        anim.timeScale = _finalMotion;
        anim.color = Color.White;
    }

    /// <summary>
    /// A support skill's cleanse: the effects end as in <see cref="DeleteDebuff"/>, and a unit that stood
    /// stunned walks again, since the stun's own end step, which would have sent it back to Run, never comes.
    /// </summary>
    public void Cleanse()
    {
        DeleteDebuff();
        if (state == ACTIONSTATE.Stun) ChangeState(ACTIONSTATE.Run);
    }

    /// <summary>(Re)starts an effect from its beginning and takes its first step now.</summary>
    private void BeginEffect(int attribute)
    {
        _effects[attribute] = new EffectStep { running = true };
        StepEffect(attribute, first: true);
    }

    /// <summary>Steps every running effect whose wait is over (never in the frame it last waited).</summary>
    private void TickEffects()
    {
        long frame = World.Time.frameCount;
        double now = World.Time.time;
        for (int i = 1; i < DebuffFlagCount; i++)
        {
            ref EffectStep e = ref _effects[i];
            if (e.running && frame > e.frame && now >= e.until) StepEffect(i, first: false);
        }
    }

    private void EffectWaitsFrame(int attribute)
    {
        _effects[attribute].frame = World.Time.frameCount;
        _effects[attribute].until = 0;
    }

    private void EffectWaits(int attribute, float seconds)
    {
        _effects[attribute].frame = World.Time.frameCount;
        _effects[attribute].until = World.Time.time + seconds;
    }

    private void EndEffect(int attribute, bool clearFlag = true)
    {
        _effects[attribute].running = false;
        if (clearFlag) SetDebuffState(attribute, false);
    }

    private void StepEffect(int attribute, bool first)
    {
        switch ((GameConf.BulletAttribute)attribute)
        {
            case GameConf.BulletAttribute.Blow: StepBlow(attribute, first); break;
            case GameConf.BulletAttribute.KnockBack: StepKnockBack(attribute, first); break;
            case GameConf.BulletAttribute.Freeze:
                if (first)
                {
                    ShowMark(0);
                    SetTimeScale(0f);
                    EffectWaits(attribute, FreezeSeconds);
                    return;
                }
                SetTimeScale(_finalMotion);
                HideMark(0);
                EndEffect(attribute);
                break;
            case GameConf.BulletAttribute.Stun:
                if (first)
                {
                    ShowMark(1);
                    EffectWaits(attribute, StunSeconds);
                    ChangeState(ACTIONSTATE.Stun);
                    return;
                }
                SetTimeScale(_finalMotion);
                HideMark(1);
                EndEffect(attribute);
                ChangeState(ACTIONSTATE.Run);
                break;
            case GameConf.BulletAttribute.Poison: StepPoison(attribute, first); break;
            case GameConf.BulletAttribute.Slow:
                if (first)
                {
                    ShowMark(3);
                    SetTimeScale(SlowMotion);
                    EffectWaits(attribute, SlowSeconds);
                    return;
                }
                HideMark(3);
                SetTimeScale(_finalMotion);
                EndEffect(attribute);
                break;
            case GameConf.BulletAttribute.Confuse:
                // only the flag: it stays until the effects are cleared
                if (first) EffectWaitsFrame(attribute);
                else EndEffect(attribute, clearFlag: false);
                break;
        }
    }

    /// <summary>Up 30 a frame to 200, down 50 a frame to the ground, with the animation frozen and grey.</summary>
    private void StepBlow(int attribute, bool first)
    {
        ref EffectStep e = ref _effects[attribute];
        if (first)
        {
            SetColor(GreyColor);
            SetTimeScale(0f);
        }
        if (e.phase == 0)
        {
            if (gameObject.localPosition.Y < 200f)
            {
                MoveBy(0f, 30f);
                EffectWaitsFrame(attribute);
                return;
            }
            e.phase = 1;
        }
        if (gameObject.localPosition.Y > 0f)
        {
            MoveBy(0f, -50f);
            EffectWaitsFrame(attribute);
            return;
        }
        gameObject.localPosition = gameObject.localPosition with { Y = 0f };
        SetColor(Color.White);
        SetTimeScale(_finalMotion);
        EndEffect(attribute);
    }

    /// <summary>Pushed towards the own side at the walking speed times the knock-back factor for 0.3 s.</summary>
    private void StepKnockBack(int attribute, bool first)
    {
        ref EffectStep e = ref _effects[attribute];
        if (!first && e.timer >= KnockBackSeconds)
        {
            _nockbackSpeed = 1f;
            EndEffect(attribute);
            return;
        }
        float delta = World.Time.deltaTime;
        e.timer += delta;
        MoveBy(_finalMoveSpeed * _nockbackSpeed * delta * FieldUnits.PerWorldUnit * -(int)_dir, 0f);
        if (isInstanceBoss)
        {
            float limit = GameConf.enemyStartPos.X - 30f;
            Vector3 p = gameObject.localPosition;
            if (p.X > limit) gameObject.localPosition = p with { X = limit };
        }
        EffectWaitsFrame(attribute);
    }

    /// <summary>Five ticks a second apart, the first at once, each taking a hundredth of the hit points.</summary>
    private void StepPoison(int attribute, bool first)
    {
        ref EffectStep e = ref _effects[attribute];
        if (first) ShowMark(2);
        else if (e.phase >= PoisonTicks)
        {
            HideMark(2);
            EndEffect(attribute);
            return;
        }
        e.phase++;
        _curHp -= _finalHp / 100;
        if (_curHp <= 0)
        {
            // death ends this effect with every other one
            _effects[attribute].running = false;
            Dead();
            return;
        }
        EffectWaits(attribute, PoisonTickSeconds);
    }

    /// <summary>
    /// The recall: a hop back to the ally start with the animation frozen and the unit greyed. Each frame
    /// covers 9 % of the distance measured at the start, which over the hop's twelve frames would carry the
    /// unit past its own gate, so every step stops at the ally start and the landing is exactly there. A second
    /// recall started meanwhile makes the hop faster but lands at the same place.
    /// </summary>
    private IEnumerator ResetPositionCor()
    {
        SetColor(GreyColor);
        SetTimeScale(0f);
        float home = GameConf.allyStartPos.X;
        float step = MathF.Abs(home - gameObject.localPosition.X) * RecallStepShare;
        while (gameObject.localPosition.Y < RecallHopHeight)
        {
            HopTowards(home, step, RecallRise);
            yield return null;
        }
        while (gameObject.localPosition.Y > 0f)
        {
            HopTowards(home, step, -RecallFall);
            yield return null;
        }
        gameObject.localPosition = gameObject.localPosition with { X = home, Y = 0f };
        SetColor(Color.White);
        SetTimeScale(_finalMotion);
        yield return null;
    }

    /// <summary>Share of the distance to the ally start a recall covers each frame, and the hop's rise and fall per frame.</summary>
    public const float RecallStepShare = 0.09f, RecallHopHeight = 200f, RecallRise = 30f, RecallFall = 50f;

    /// <summary>One frame of the recall's hop: up or down by dy, and along x towards home by at most step.</summary>
    private void HopTowards(float home, float step, float dy)
    {
        Vector3 p = gameObject.localPosition;
        float x = p.X > home ? MathF.Max(home, p.X - step) : MathF.Min(home, p.X + step);
        gameObject.localPosition = new Vector3(x, p.Y + dy, p.Z);
    }

    private void SetTimeScale(float speed)
    {
        SkeletonAnimation? anim = animation;
        if (anim != null) anim.timeScale = speed;
    }

    private void SetColor(Color color)
    {
        SkeletonAnimation? anim = animation;
        if (anim != null) anim.color = color;
    }

    private void MoveBy(float dx, float dy)
    {
        Vector3 p = gameObject.localPosition;
        gameObject.localPosition = new Vector3(p.X + dx, p.Y + dy, p.Z);
    }

    /// <summary>The body height, in skeleton units, that the effect marks are drawn for: an ordinary humanoid.</summary>
    public const float MarkBodyHeight = 2.35f;

    /// <summary>
    /// The marks are sized to the unit's own body, so a boss's stars circle its head rather than its chest and a
    /// beast's bubbles do not float far above it.
    /// </summary>
    public float markScale => bodySize.Y / MarkBodyHeight;

    /// <summary>Shows an effect mark above the unit (made at its first need, then kept hidden between effects), playing its looping "idle".</summary>
    private void ShowMark(int mark)
    {
        GameObject? go = _goDebuff[mark];
        if (go == null || go.destroyed)
        {
            go = Feedback.CreateObject(MarkPath(mark));
            _goDebuff[mark] = go;
            if (go == null) return;
            go.SetParent(gameObject);
            go.localPosition = Vector3.Zero;
            go.localScale = new Vector3(markScale, markScale, 1f);
            go.layer = gameObject.layer;
        }
        go.SetActive(true);
        go.GetComponentInChildren<SkeletonAnimation>()?.SetAnimation(0, GameConf.idleAnimation, true);
    }

    private void HideMark(int mark) => _goDebuff[mark]?.SetActive(false);
}
