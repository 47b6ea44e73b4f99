using System.Numerics;
using Gatebreak.Engine.Physics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Skeleton;
using Gatebreak.Game.Data;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Battle;

/// <summary>
/// One attack in flight. A looping projectile travels along the field until it has hit as many units as
/// its row allows or leaves the screen; a standing one plays its effect once where it was released. Each
/// unit is hit once per flight, and a gate only as the first unit hit.
/// </summary>
public sealed class BulletScript : CommonBase
{
    public const string EffectAnimation = "effect";

    /// <summary>Where a released projectile waits for its next flight.</summary>
    public static readonly Vector3 ParkedPosition = new(-1000f, -1000f, 0f);

    public const int DrawOrder = 1000;

    public CharacterBase? parentCB;
    public Table_BARRACKS_ACTIVE? tba;
    public BulletPoolManager? parentPool;
    private bool _isSkill;
    private int _penetration;
    private int _totalPenetration;
    public readonly List<CharacterBase> hitList = new();

    /// <summary>The most hits a projectile's list makes room for up front; one that pierces more grows it.</summary>
    public const int HitRoom = 16;
    private bool _travelling;
    private TrackEntry? _effectEntry;
    private Action<TrackEntry>? _onEffectComplete;
    private HitBox? _hitBox;
    private BattleContext? _context;

    public bool isSkill => _isSkill;
    public int penetration => _penetration;
    public int totalPenetration => _totalPenetration;
    public bool travelling => _travelling;

    protected override void Awake()
    {
        gameObject.localPosition = ParkedPosition;
        _onEffectComplete = OnEffectComplete;
    }

    /// <summary>Starts a flight from the field position <paramref name="pos"/> with the unit's facing, scale and side.</summary>
    public void Init(CharacterBase cb, bool isSkill, int tableIndex, BulletPoolManager? pool, Vector3 pos)
    {
        parentCB = cb;
        gameObject.SetActive(true);
        gameObject.localPosition = pos;
        gameObject.localScale = cb.gameObject.localScale;
        gameObject.tag = cb.gameObject.tag;

        tba = TableManager.Get<Table_BARRACKS_ACTIVE>(tableIndex);
        parentPool = pool;
        SetDir(cb.dir);
        _isSkill = isSkill;
        _penetration = tba?.att_Skill_Target_Range ?? 0;
        _totalPenetration = 0;
        hitList.Clear();
        // room for the hits it may take, made as it leaves (a new projectile is built in this frame): the list
        // growing at a hit would allocate in the middle of a fight
        hitList.EnsureCapacity(Math.Min(_penetration, HitRoom));

        bool loop = tba?.is_Loop ?? false;
        SkeletonAnimation? anim = animation;
        StopListening();
        if (anim != null)
        {
            anim.ClearTracks();
            _effectEntry = anim.SetAnimation(0, EffectAnimation, loop);
        }
        _travelling = loop;
        if (!loop)
        {
            if (_effectEntry != null) _effectEntry.complete += _onEffectComplete;
            else Dispose();
        }
        _hitBox ??= gameObject.GetComponentInChildren<HitBox>(includeInactive: true);
        _hitBox?.Init(anim?.flipX ?? false);
    }

    /// <summary>Gone from the screen, or has hit as many units as it may.</summary>
    public bool IsDispose()
    {
        return GameManager.IsScreenOut(gameObject) || hitList.Count >= _penetration;
    }

    /// <summary>Ends the flight: parked, emptied and handed back to its pool.</summary>
    public void Dispose()
    {
        StopListening();
        gameObject.localPosition = ParkedPosition;
        hitList.Clear();
        _totalPenetration = 0;
        _travelling = false;
        gameObject.SetActive(false);
        parentPool?.ReleasePool(gameObject);
    }

    /// <summary>Ends the flight for good with this unit: parked and switched off, with no link to its unit or pool.</summary>
    public void Shelve()
    {
        Dispose();
        parentCB = null;
        parentPool = null;
        tba = null;
    }

    public void DeleteHitList(CharacterBase cb) => hitList.Remove(cb);

    /// <summary>The travel of a looping projectile, once a frame: it ends at the screen edge or when spent.</summary>
    protected override void Update()
    {
        if (!_travelling) return;
        if (IsDispose())
        {
            Dispose();
            return;
        }
        Vector3 p = gameObject.localPosition;
        float speed = tba?.speed ?? 0;
        p.X += World.Time.deltaTime * (int)_dir * GameConf.MoveWord * speed * FieldUnits.PerWorldUnit;
        gameObject.localPosition = p;
    }

    /// <summary>The hit box met another collider.</summary>
    public void OnHit(GameObject hitBox, Collider2D other)
    {
        if (!GameManager.IsCrashObject(hitBox, other.gameObject) || parentCB == null || tba == null) return;
        if (hitList.Count >= _penetration) return;
        CharacterBase? unit = other.gameObject.GetComponent<CharacterBase>();
        if (unit == null || hitList.Contains(unit) || unit.state < 0) return;
        // a gate is only ever the first unit a projectile hits
        if (unit.IsGate && _totalPenetration > 0) return;
        hitList.Add(unit);
        _totalPenetration++;

        CharacterBase shooter = parentCB;
        var random = World.Platform.Random;
        bool isCri = random.Range(0f, 100f) <= shooter.finalCritical;
        if (UniqueRules.IsFirstCritical(shooter.characterIndex) && shooter.specialData == 0)
        {
            isCri = true;
            shooter.specialData = 1;
        }
        Amount damage = isCri
            ? (_isSkill ? shooter.finalSkillCriAtt : shooter.finalCriAtt)
            : (_isSkill ? shooter.finalSkillAtt : shooter.finalAtt);
        unit.BeShot(_isSkill, tba, shooter, damage, isCri, true);

        Vector3 at = unit.gameObject.localPosition;
        float height = unit.col?.size.Y ?? 0f;
        int k = random.Range(10, 20);
        Context.feedback.ShowAttackedEffect(new Vector3(at.X + (int)_dir * k, at.Y + height * unit.gameObject.localScale.Y * 0.7f, 0f));
    }

    private BattleContext Context => _context ??= BattleContext.Of(World);

    private void OnEffectComplete(TrackEntry entry) => Dispose();

    private void StopListening()
    {
        if (_effectEntry != null && _onEffectComplete != null) _effectEntry.complete -= _onEffectComplete;
        _effectEntry = null;
    }
}
