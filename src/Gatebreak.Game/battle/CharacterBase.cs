using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Physics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Skeleton;
using Gatebreak.Game.Data;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Battle;

/// <summary>
/// A fighting unit on the battle field: its stats (CharacterBase.Stats), its life of states and actions
/// (CharacterBase.Actions), the projectiles its animation events release (CharacterBase.Events), status
/// effects (CharacterBase.Debuff) and being hit, dying and returning (CharacterBase.Damage).
/// </summary>
public partial class CharacterBase : CommonBase
{
    public const string EffectBone = "effect";
    public const string EyeSkin = "eye";
    public const string TranscendenceMarkPath = "Prefab/UI/Prefab_transcendence";
    public const string HealEffectPath = "Prefab/Bullet/Prefab_effect79";

    public ACTIONSTATE state = ACTIONSTATE.Appear;
    public CHARACTERTYPE characterType = CHARACTERTYPE.Character;

    /// <summary>The target chosen for the next attack or skill.</summary>
    public CharacterBase? goTarget;

    /// <summary>The skeleton's "effect" bone, where projectiles start.</summary>
    public Bone? bone;

    protected BoxCollider2D? _col;
    private BulletPoolManager? _attPool, _skillAttPool;
    private HpViewScript? _hpViewScript;
    protected int _specialData;
    protected double _specialCoolTime;
    protected int _sortingOrder;
    private GameObject? _goTranscendence;
    private BattleContext? _context;
    private bool _eventsConnected;
    private bool _colliderSized;

    /// <summary>A boss's HP display, destroyed when the unit dies.</summary>
    public GameObject? bossUI;

    public bool isInstanceBoss;
    public int _instancebossRealIndex = -1;

    /// <summary>The drawn body's size in skeleton units (the prefab sets it from the unit's look).</summary>
    public Vector2 bodySize = new(1.6f, 2.6f);

    /// <summary>The per-life counter of the special rules; 0 after every <see cref="Init"/>.</summary>
    public int specialData { get => _specialData; set => _specialData = value; }

    public int sortingOrder => _sortingOrder;
    public BoxCollider2D? col => _col;
    public GameObject? goTranscendence => _goTranscendence;

    /// <summary>The unit may be targeted and hit.</summary>
    public bool CanIAttack => state >= 0;

    public GameObject tr_anchor => gameObject;

    public BattleContext Context => _context ??= BattleContext.Of(World);
    protected IBattleHost Host => Context.host;
    protected IBattleFeedback Feedback => Context.feedback;

    public BulletPoolManager? attPool => _attPool ??= MakePool(tableAttActive);
    public BulletPoolManager? skillAttPool => _skillAttPool ??= MakePool(tableSkillAttActive);

    /// <summary>The unit's HP bar, taken from the shared pool the first time it is needed.</summary>
    public HpViewScript? hpViewScript
    {
        get
        {
            if (_hpViewScript == null || _hpViewScript.destroyed)
            {
                _hpViewScript = Context.hpViewManager.GetHpViewPool();
                _hpViewScript?.Init(this);
            }
            return _hpViewScript;
        }
    }

    /// <summary>
    /// Prepares the unit for a life: stats, facing, events, collider, effect flags and the first state
    /// (a unit fades in through Appear; a gate stands in Idle). Called at creation and at every return.
    /// </summary>
    public virtual void Init(int index, DIR facing, int lv, int id, bool eyeSkin)
    {
        _specialData = 0;
        isInstanceBoss = false;
        SetCharacterData(index, lv, id);
        SetTranscendence(_bd?.transcendence ?? 0);
        SetDir(facing);

        SkeletonAnimation? anim = animation;
        if (anim != null && !_eventsConnected)
        {
            // once per unit: a second Init must not make one event release two projectiles
            anim.onEvent += OnAnimationEvent;
            _eventsConnected = true;
        }

        _col ??= GetComponent<BoxCollider2D>() ?? gameObject.AddComponent<BoxCollider2D>();
        _col.isTrigger = true;
        _col.enabled = false;
        if (!_colliderSized)
        {
            _colliderSized = true;
            _col.size = new Vector2(bodySize.X * 0.5f, bodySize.Y * 0.8f);
            _col.offset = new Vector2(0f, bodySize.Y * 0.4f);
        }

        Array.Clear(isDebuff);
        ACTIONSTATE next = ACTIONSTATE.Idle;
        if (IsGate) characterType = CHARACTERTYPE.Gate;
        else
        {
            if (facing == DIR.Left && eyeSkin) anim?.SetSkin(EyeSkin);
            next = ACTIONSTATE.Appear;
        }
        ChangeState(next);

        if (anim != null)
        {
            bone = anim.FindBone(EffectBone);
            anim.color = Color.White;
            anim.timeScale = _finalMotion;
        }
        _sortingOrder = (table?.size ?? 0) * 10;
        _curHp = _finalHp;
        // made with the unit, so its first blow in the fight builds nothing
        _attPool ??= MakePool(tableAttActive);
        _skillAttPool ??= MakePool(tableSkillAttActive);
    }

    /// <summary>Prepares a unit for the offline battle simulation: stats only, no animation, collider or state.</summary>
    public void InitClone(int index, int lv, int id)
    {
        Array.Clear(_goDebuff);
        _specialData = 0;
        isInstanceBoss = false;
        SetCharacterData(index, lv, id);
        Array.Clear(isDebuff);
        _curHp = _finalHp;
    }

    /// <summary>Marks a stage boss: 1.2 times larger, with its HP display.</summary>
    public void SetBoss(GameObject? ui)
    {
        characterType = CHARACTERTYPE.Boss;
        gameObject.localScale *= 1.2f;
        bossUI = ui;
    }

    public void ReceiveHeal(Amount amount)
    {
        Amount healed = _curHp + amount;
        _curHp = healed < _finalHp ? healed : _finalHp;
        UpdateHp();
    }

    /// <summary>The HP bar shows the share of hit points left; a unit at 0 shows none.</summary>
    public void UpdateHp()
    {
        float ratio = HpPercent;
        if (ratio <= 0f && (_hpViewScript == null || _hpViewScript.destroyed)) return;
        hpViewScript?.UpdateHp(ratio);
    }

    internal void ForgetHpView(HpViewScript bar)
    {
        if (_hpViewScript == bar) _hpViewScript = null;
    }

    /// <summary>
    /// After a level-up, upgrade or transcendence of its roster character: the unit takes the record again (level,
    /// transcendence and the stats they give, so it is refilled); one that has not fallen wears the new mark, and
    /// a living one refreshes its bar.
    /// </summary>
    public void UpdateSetData()
    {
        if (_id < 0) return;
        SetCharacterData(_characterIndex, 1, _id);
        if (state != ACTIONSTATE.Dead && transcendence > 0) ShowTranscendenceMark();
        if (state >= 0) UpdateHp();
    }

    /// <summary>Drops every reference and destroys both projectile pools.</summary>
    public virtual void Dispose()
    {
        DropLife();
        Array.Clear(_goDebuff);
        BulletDispose();
    }

    /// <summary>What a unit leaving the field lets go of, its projectile pools aside.</summary>
    private void DropLife()
    {
        StopAction();
        goTarget = null;
        bossUI = null;
        _goTranscendence = null;
        _col = null;
        _bd = null;
        _hpViewScript?.Release();
        _hpViewScript = null;
        if (_revivalCountdown != null && !_revivalCountdown.destroyed) World.Destroy(_revivalCountdown.gameObject);
        _revivalCountdown = null;
    }

    public virtual void BulletDispose()
    {
        _attPool?.DisposeBullet();
        _skillAttPool?.DisposeBullet();
        _attPool = _skillAttPool = null;
    }

    protected override void OnDestroy() => BulletDispose();

    private BulletPoolManager? MakePool(Table_BARRACKS_ACTIVE? row) =>
        row == null ? null : new BulletPoolManager(Context.bulletContainer, row, Context.bulletShelf);

    private void ShowTranscendenceMark()
    {
        if (_goTranscendence == null || _goTranscendence.destroyed)
        {
            _goTranscendence = Feedback.CreateObject(TranscendenceMarkPath);
            if (_goTranscendence == null) return;
            _goTranscendence.SetParent(gameObject);
            _goTranscendence.localPosition = new Vector3(0f, 1.8f, 0f);
            _goTranscendence.localScale = new Vector3(2.5f, 2.5f, 1f);
        }
        _goTranscendence.SetActive(true);
        _goTranscendence.GetComponentInChildren<SkeletonAnimation>()?.SetAnimation(0, "transcendence_" + transcendence, true);
    }

    protected void HideTranscendenceMark() => _goTranscendence?.SetActive(false);
}
