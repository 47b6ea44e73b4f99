using System.Collections;
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Routines;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Skeleton;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Battle;

/// <summary>
/// Status effects: short timed routines on the hit unit that blow it up, push it back, freeze, stun,
/// poison or slow it, each with its mark and colour; a repeated effect restarts its full duration and
/// never stacks. The stage flow's ResetPosition carries an ally back to its start.
/// </summary>
public partial class CharacterBase
{
    public const int DebuffFlagCount = 8;
    public const int DebuffMarkCount = 5;

    public static readonly Color FreezeColor = new(0f, 0f, 1f, 1f);
    public static readonly Color StunColor = new(1f, 0.922f, 0.016f, 1f);
    public static readonly Color PoisonColor = new(0f, 1f, 0f, 1f);
    public static readonly Color GreyColor = new(0.5f, 0.5f, 0.5f, 1f);

    public const float FreezeSeconds = 1f, StunSeconds = 0.8f, SlowSeconds = 2f, KnockBackSeconds = 0.3f;
    public const int PoisonTicks = 5;
    public const float SlowMotion = 0.3f;

    private static readonly WaitForSeconds WaitFreeze = new(FreezeSeconds);
    private static readonly WaitForSeconds WaitStun = new(StunSeconds);
    private static readonly WaitForSeconds WaitSlow = new(SlowSeconds);
    private static readonly WaitForSeconds WaitOneSecond = new(1f);

    /// <summary>Effect flags by bullet attribute number (1 Blow … 7 Confuse); entry 0 is never set.</summary>
    public bool[] isDebuff = new bool[DebuffFlagCount];

    /// <summary>Effect marks, made on first need: 0 freeze, 1 stun, 2 poison, 3 slow.</summary>
    protected GameObject?[] _goDebuff = new GameObject?[DebuffMarkCount];

    protected float _nockbackSpeed = 1f;

    private readonly Routine?[] _debuffCor = new Routine?[DebuffFlagCount];
    private Routine? _blowCor;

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
                if (!isDebuff[attribute]) _blowCor = StartRoutine(BlowCor());
                SetDebuffState(attribute, true);
                break;
            case GameConf.BulletAttribute.KnockBack:
                Restart(attribute, KnockBackCor());
                SetDebuffState(attribute, true);
                break;
            case GameConf.BulletAttribute.Freeze:
            case GameConf.BulletAttribute.Stun:
            case GameConf.BulletAttribute.Poison:
            case GameConf.BulletAttribute.Slow:
            case GameConf.BulletAttribute.Confuse:
                SetDebuffState(attribute, true);
                Restart(attribute, EffectCor((GameConf.BulletAttribute)attribute));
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

    /// <summary>Stops the effects 2–7 (not a blow, not a reset) and destroys their marks at the end of the frame.</summary>
    public void StopDebuffCor()
    {
        for (int i = (int)GameConf.BulletAttribute.KnockBack; i <= (int)GameConf.BulletAttribute.Confuse; i++)
        {
            StopRoutine(_debuffCor[i]);
            _debuffCor[i] = null;
        }
        for (int i = 0; i < _goDebuff.Length; i++)
        {
            if (_goDebuff[i] != null) World.Destroy(_goDebuff[i]);
            _goDebuff[i] = null;
        }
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

    private void Restart(int attribute, IEnumerator body)
    {
        StopRoutine(_debuffCor[attribute]);
        _debuffCor[attribute] = StartRoutine(body);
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

    private IEnumerator BlowCor()
    {
        SetColor(GreyColor);
        SetTimeScale(0f);
        while (gameObject.localPosition.Y < 200f)
        {
            MoveBy(0f, 30f);
            yield return null;
        }
        while (gameObject.localPosition.Y > 0f)
        {
            MoveBy(0f, -50f);
            yield return null;
        }
        gameObject.localPosition = gameObject.localPosition with { Y = 0f };
        SetColor(Color.White);
        SetTimeScale(_finalMotion);
        SetDebuffState((int)GameConf.BulletAttribute.Blow, false);
    }

    private IEnumerator KnockBackCor()
    {
        float timer = 0f;
        while (true)
        {
            timer += World.Time.deltaTime;
            MoveBy(_finalMoveSpeed * _nockbackSpeed * World.Time.deltaTime * FieldUnits.PerWorldUnit * -(int)_dir, 0f);
            if (isInstanceBoss)
            {
                float limit = GameConf.enemyStartPos.X - 30f;
                Vector3 p = gameObject.localPosition;
                if (p.X > limit) gameObject.localPosition = p with { X = limit };
            }
            yield return null;
            if (timer >= KnockBackSeconds) break;
        }
        _nockbackSpeed = 1f;
        SetDebuffState((int)GameConf.BulletAttribute.KnockBack, false);
    }

    private IEnumerator EffectCor(GameConf.BulletAttribute effect)
    {
        switch (effect)
        {
            case GameConf.BulletAttribute.Freeze:
                ShowMark(0);
                SetTimeScale(0f);
                yield return WaitFreeze;
                SetTimeScale(_finalMotion);
                HideMark(0);
                break;
            case GameConf.BulletAttribute.Stun:
                ShowMark(1);
                ChangeState(ACTIONSTATE.Stun);
                yield return WaitStun;
                SetTimeScale(_finalMotion);
                HideMark(1);
                SetDebuffState((int)effect, false);
                ChangeState(ACTIONSTATE.Run);
                yield break;
            case GameConf.BulletAttribute.Poison:
                ShowMark(2);
                for (int tick = 1; ; tick++)
                {
                    _curHp -= _finalHp / 100;
                    if (_curHp <= 0)
                    {
                        // death ends this routine with every other effect
                        Dead();
                        yield break;
                    }
                    yield return WaitOneSecond;
                    if (tick >= PoisonTicks) break;
                }
                HideMark(2);
                break;
            case GameConf.BulletAttribute.Slow:
                ShowMark(3);
                SetTimeScale(SlowMotion);
                yield return WaitSlow;
                HideMark(3);
                SetTimeScale(_finalMotion);
                break;
            case GameConf.BulletAttribute.Confuse:
                // only the flag: it stays until the effects are cleared
                yield return null;
                yield break;
        }
        SetDebuffState((int)effect, false);
    }

    private IEnumerator ResetPositionCor()
    {
        SetColor(GreyColor);
        SetTimeScale(0f);
        float d = MathF.Abs(GameConf.allyStartPos.X - gameObject.localPosition.X) * 0.09f;
        while (gameObject.localPosition.Y < 200f)
        {
            MoveBy(-d, 30f);
            yield return null;
        }
        while (gameObject.localPosition.Y > 0f)
        {
            MoveBy(-d, -50f);
            yield return null;
        }
        gameObject.localPosition = gameObject.localPosition with { Y = 0f };
        SetColor(Color.White);
        SetTimeScale(_finalMotion);
        yield return null;
    }

    private void MoveBy(float dx, float dy)
    {
        Vector3 p = gameObject.localPosition;
        gameObject.localPosition = new Vector3(p.X + dx, p.Y + dy, p.Z);
    }

    /// <summary>Shows an effect mark above the unit (made once per life, reused), playing its looping "idle".</summary>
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
            go.localScale = Vector3.One;
            go.layer = gameObject.layer;
        }
        go.SetActive(true);
        go.GetComponentInChildren<SkeletonAnimation>()?.SetAnimation(0, GameConf.idleAnimation, true);
    }

    private void HideMark(int mark) => _goDebuff[mark]?.SetActive(false);
}
