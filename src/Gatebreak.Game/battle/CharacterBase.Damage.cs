using System.Collections;
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Routines;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.InstanceBoss;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Battle;

/// <summary>
/// Being hit, dying and returning. A blow passes the element relation, the dodges, the defence and the
/// defensive rules of special characters before it takes hit points; a fallen enemy pays gold, and a
/// fallen ally comes back after its revival time (at least 3 s).
/// </summary>
public partial class CharacterBase
{
    /// <summary>The shortest time a fallen ally stays down.</summary>
    public const float MinimumRevivalSeconds = 3f;

    public const float HitFlashSeconds = 0.2f;

    /// <summary>Highest point a hit marker starts at: two stacked still rise clear of the gate bars' captions.</summary>
    public const float MarkerTop = 180f;

    /// <summary>How far above the unit's head a hit marker starts: close enough to read as that unit's.</summary>
    public const float MarkerAboveHead = 30f;

    /// <summary>Instance boss entry state once its boss is beaten.</summary>
    public const int BossAlreadySummon = 4;

    private static readonly WaitForSeconds WaitHealEffect = new(1f);

    /// <summary>
    /// Turns an attacker's damage into lost hit points. On the real field (<paramref name="isRealBattle"/>)
    /// it shows the markers, applies the attack's status effect and the defensive rules, and starts the hit
    /// flash or the death; in the offline simulation it only counts.
    /// </summary>
    public virtual void BeShot(bool isSkill, Table_BARRACKS_ACTIVE tba, CharacterBase attacker, Amount damage, bool isCri, bool isRealBattle)
    {
        int index = _characterIndex;
        // the enemy gate is shielded while an instance boss is fought
        if (isRealBattle && !isAlly && index == GameConf.GateTableNum && Host.isBossSummoning) return;

        Vector3 marker = isRealBattle ? MarkerPosition() : default;
        int targetAttribute = attribute, attackerAttribute = attacker.attribute;

        if (ElementRelation.IsImmunDamage(attackerAttribute, targetAttribute))
        {
            damage = DamageRules.Weakened(damage);
            if (isRealBattle) Feedback.UIDamageView(marker, HitMarker.Immun, attackerAttribute);
        }

        if (Dodges(isSkill, attacker))
        {
            if (isRealBattle) Feedback.UIDamageView(marker, HitMarker.Miss, 0);
            return;
        }

        if (isRealBattle && isCri) Feedback.UIDamageView(marker, HitMarker.Critical, 0);

        bool strong = ElementRelation.IsDoubleDamage(attackerAttribute, targetAttribute);
        damage = DamageRules.AfterDefence(damage, attacker.table?.att_Type ?? 0, _finalPsDef, _finalMagicDef, strong);
        if (isRealBattle && strong) Feedback.UIDamageView(marker, HitMarker.DoubleDamage, 0);

        if (isRealBattle)
        {
            ApplyEffect(tba, attacker);
            if (UniqueRules.IsHealer(index) && Chance(UniqueRules.HealChance(index)))
            {
                StartRoutine(HealEffect());
                ReceiveHeal(_finalHp / 2);
            }
            if (UniqueRules.IsHardy(index)) damage = DamageRules.Tenth(damage, _curHp, _finalHp);
        }

        _curHp -= damage;

        if (!isRealBattle)
        {
            if (_curHp <= 0) state = ACTIONSTATE.Dead;
            return;
        }
        if (_curHp <= 0) Dead();
        else BeShotAnim();
        UpdateHp();
    }

    public bool DeadCheck() => _curHp <= 0;

    /// <summary>Just above the unit's head, relative to the camera, never higher than the marker line.</summary>
    private Vector3 MarkerPosition()
    {
        Vector3 at = gameObject.localPosition;
        float height = _col?.size.Y ?? 0f;
        return new Vector3(at.X - Host.cameraLocalPosition.X, MathF.Min(MarkerTop, at.Y + height * gameObject.localScale.Y + MarkerAboveHead), 0f);
    }

    private bool Dodges(bool isSkill, CharacterBase attacker)
    {
        int index = _characterIndex;
        if (UniqueRules.IsChanceDodger(index)) return Chance(UniqueRules.DodgeChance(index));
        if (UniqueRules.IsFirstDodger(index))
        {
            if (_specialData != 0) return false;
            _specialData = 1;
            return true;
        }
        if (UniqueRules.IsRangedDodger(index)) return !isSkill && attacker.table?.range_Type == 2;
        return false;
    }

    /// <summary>A chance in percent: it holds when the chance is at least a uniform draw in 1…100.</summary>
    private bool Chance(int percent) => percent >= World.Platform.Random.Range(1, 101);

    private void ApplyEffect(Table_BARRACKS_ACTIVE tba, CharacterBase attacker)
    {
        int index = _characterIndex;
        if (UniqueRules.IsEffectProof(index))
        {
            if (attacker.isInstanceBoss) StartDebuffCor(tba.attribute);
            return;
        }
        if (index == GameConf.GateTableNum) return;
        if (UniqueRules.IsRunner(attacker.characterIndex)) _nockbackSpeed = 3f;
        if (isInstanceBoss && IsBossProof(tba.attribute)) return;
        StartDebuffCor(tba.attribute);
    }

    /// <summary>Instance bosses are never blown, frozen, stunned or slowed.</summary>
    private static bool IsBossProof(int attribute) =>
        attribute is (int)GameConf.BulletAttribute.Blow or (int)GameConf.BulletAttribute.Freeze
            or (int)GameConf.BulletAttribute.Stun or (int)GameConf.BulletAttribute.Slow;

    /// <summary>The hit flash: a red flash of 0.2 s, with the "damage" animation over an idle unit.</summary>
    public virtual void BeShotAnim()
    {
        if (state is ACTIONSTATE.Dead or ACTIONSTATE.Appear) return;
        if (!isInstanceBoss && state == ACTIONSTATE.Idle) animation?.SetAnimation(1, GameConf.beShotAnimation, false);
        StartFlash(HitFlashSeconds);
    }

    /// <summary>
    /// The unit falls: no collider, no status effects, no boss display or transcendence mark, and the
    /// "dead" state. A unit already down does not fall again (a poison tick and a blow in the same frame
    /// pay once).
    /// </summary>
    public virtual void Dead()
    {
        if (state == ACTIONSTATE.Dead) return;
        if (_col != null) _col.enabled = false;
        DeleteDebuff();
        if (!isAlly && this is not CharacterGate) CountDefeat(Host.playerData.userPlayer.statistics);
        if (bossUI != null)
        {
            World.Destroy(bossUI);
            bossUI = null;
        }
        if (isInstanceBoss)
        {
            Host.playerData.userPlayer._instancebossCnt += 1;
            Host.ChangeStateBossItem(_instancebossRealIndex, BossAlreadySummon);
        }
        HideTranscendenceMark();
        // its projectiles not in flight wait for the next wave's units; those in flight land first
        _attPool?.ShelveIdle();
        _skillAttPool?.ShelveIdle();
        ChangeState(ACTIONSTATE.Dead);
    }

    /// <summary>A fallen enemy counts in the player's statistics; the map's boss and an instance boss count as bosses too.</summary>
    private void CountDefeat(PlayerStatistics statistics)
    {
        statistics.enemiesDefeated++;
        if (bossUI != null || isInstanceBoss) statistics.bossesBeaten++;
    }

    /// <summary>
    /// What a fallen unit leaves: an ally waits to return; an instance boss pays its medals or jam; any
    /// other enemy pays the field gold. The goods fly from the unit and are paid when they land.
    /// </summary>
    protected virtual void DeadAnim()
    {
        SetColor(Color.White);
        if (isAlly)
        {
            WaitSeconds(MathF.Max(MinimumRevivalSeconds, _finalRevivalTime));
            ShowRevivalCountdown();
            return;
        }
        StopAction();
        if (isInstanceBoss)
        {
            PayInstanceBoss();
            return;
        }
        _fieldGold.cnt = Host.playerData.battleGold;
        Feedback.UIEffectView(_fieldGold, ScreenPosition());
    }

    // The field gold a fallen enemy pays, filled at each fall: the flying goods take a copy.
    private readonly Goods _fieldGold = new(Goods.GoodsType.Gold, 0);

    /// <summary>Game seconds until this fallen ally enters again; null while it fights (and for every enemy).</summary>
    public float? revivalSecondsLeft =>
        isAlly && currentAction == ActionStep.Dead ? MathF.Max(0f, (float)(_actionUntil - World.Time.time)) : null;

    private RevivalCountdownScript? _revivalCountdown;

    /// <summary>The count above the fallen ally, made at its first fall and kept for its later ones.</summary>
    private void ShowRevivalCountdown()
    {
        if (_revivalCountdown == null || _revivalCountdown.destroyed)
        {
            GameObject? go = Feedback.CreateObject(RevivalCountdownScript.Path);
            _revivalCountdown = go?.GetComponent<RevivalCountdownScript>();
            if (go == null || _revivalCountdown == null) return;
            go.SetParent(Feedback.hpBarHolder);
        }
        _revivalCountdown.Init(this);
    }

    /// <summary>
    /// The fallen ally enters again at the ally start. A roster character takes its transcendence from its record;
    /// one without a record (a battle-field fighter) keeps the one it fell with.
    /// </summary>
    private void DeadAnimReturn()
    {
        StopAction();
        int fellWith = _transcendence;
        Init(_characterIndex, DIR.Right, _lv, _id, true);
        if (_bd == null) SetTranscendence(fellWith);
        gameObject.localPosition = GameConf.allyStartPos;
    }

    private void PayInstanceBoss()
    {
        int boss = _instancebossRealIndex;
        Host.ChangeStateBossItem(boss, BossAlreadySummon);
        Goods? reward = InstanceBossRules.Reward(boss, Host.GetBossLevel(boss));
        if (reward != null) Feedback.UIEffectView(reward, ScreenPosition());
        int[] beaten = Host.playerData.instanceBoss;
        if (boss >= 0 && boss < beaten.Length) beaten[boss] = 1;
    }

    /// <summary>The unit's world position less the camera's: where flying goods start.</summary>
    private Vector3 ScreenPosition() => gameObject.position - Host.cameraLocalPosition;

    /// <summary>The heal effect on the unit for 1 s.</summary>
    public IEnumerator HealEffect()
    {
        GameObject? effect = Feedback.CreateObject(HealEffectPath);
        if (effect == null) yield break;
        effect.SetParent(gameObject);
        effect.localPosition = Vector3.Zero;
        effect.localScale = Vector3.One;
        yield return WaitHealEffect;
        World.Destroy(effect);
    }
}
