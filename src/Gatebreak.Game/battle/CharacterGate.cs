using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Skeleton;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Battle;

/// <summary>
/// A gate at one end of the field: a unit with hit points that never moves or attacks. Its fall ends the
/// stage — the enemy gate's advances the run (sometimes two stages), the player's sends it one back.
/// </summary>
public sealed class CharacterGate : CharacterBase
{
    public const string AllyOverlay = "Prefab_AllyGateEffect";
    public const string EnemyOverlay = "Prefab_EnemygateEffect";

    /// <summary>UI text of the message shown when a stage is skipped.</summary>
    public const int SkipMessageText = 10162;

    private GameObject? _effectAnimation;

    public GameObject? effectAnimation => _effectAnimation;

    public override void Init(int index, DIR facing, int lv, int id, bool eyeSkin)
    {
        base.Init(index, facing, lv, id, eyeSkin);
        if (_col == null) return;
        _col.size = new Vector2(1f, 5f);
        _col.offset = _col.offset with { X = 0f };
        _col.enabled = true;
    }

    /// <summary>A gate runs no action in any state.</summary>
    public override void Action() { }

    /// <summary>The stage flow sets both gates' hit points at every stage start.</summary>
    public void SetHp(Amount bi)
    {
        _curHp = bi;
        _finalHp = bi;
    }

    /// <summary>Stands the gate again for a new stage: level 1, white, with its overlay.</summary>
    public void ResetCharacter()
    {
        Init(_characterIndex, _dir, 1, -1, true);
        SkeletonAnimation? anim = animation;
        if (anim != null) anim.color = Gatebreak.Engine.Color.White;
        Overlay()?.SetActive(true);
    }

    /// <summary>The chance in percent that breaking the enemy gate skips a stage.</summary>
    public int GetSkipStageValue()
    {
        PlayerData player = Host.playerData;
        return player.stageSkip + 3 * player.specialAbility.GetValueOrDefault(GameConf.SpecialAbility.SkipStage);
    }

    /// <summary>The gate breaks and asks for the stage change (in the battle field the fight ends instead).</summary>
    public override void Dead()
    {
        if (state == ACTIONSTATE.Dead) return;
        Overlay()?.SetActive(false);
        Feedback.PlaySFX(GameConf.sound_GateBreak, 1f);
        base.Dead();
        // The player broke it: the stage's gate and the battle field's count alike.
        if (!isAlly) Host.playerData.userPlayer.statistics.gatesBroken++;

        if (Host.isBattleField)
        {
            Host.EndBattleField();
            return;
        }
        StageManager.STAGESTEP step;
        if (!isAlly)
        {
            int skip = GetSkipStageValue();
            if (skip >= World.Platform.Random.Range(1, 101))
            {
                string? text = TableManager.Get<Table_UI_STRING>(SkipMessageText)?.Localized();
                Host.ShowMessage(text ?? "", 1f);
                step = StageManager.STAGESTEP.NextTwo;
            }
            else step = StageManager.STAGESTEP.Next;
        }
        else
        {
            if (Host.isBossSummoning) Host.ChangeStateBossItemAll();
            step = StageManager.STAGESTEP.Back;
        }
        Host.ChangeStage(step);
    }

    /// <summary>The gate's animated overlay, made on first use: one above the body, mirrored like it.</summary>
    private GameObject? Overlay()
    {
        if (_effectAnimation != null && !_effectAnimation.destroyed) return _effectAnimation;
        _effectAnimation = Feedback.CreateObject(GameConf.Path_CharacterGate + (_dir == DIR.Right ? AllyOverlay : EnemyOverlay));
        if (_effectAnimation == null) return null;
        _effectAnimation.SetParent(gameObject);
        _effectAnimation.localPosition = Vector3.Zero;
        _effectAnimation.localScale = Vector3.One;
        SkeletonAnimation? overlay = _effectAnimation.GetComponentInChildren<SkeletonAnimation>();
        if (overlay != null)
        {
            overlay.flipX = animation?.flipX ?? false;
            overlay.SetAnimation(0, GameConf.idleAnimation, true);
        }
        return _effectAnimation;
    }
}
