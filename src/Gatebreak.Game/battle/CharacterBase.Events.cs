using System.Numerics;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Skeleton;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Battle;

/// <summary>
/// The unit's animation events release its projectiles: "Attack" a normal one, "SkillAttack" a skill one
/// (after a heal or a cleanse of the target for support skills). Every event then clears the target.
/// </summary>
public partial class CharacterBase
{
    private void OnAnimationEvent(TrackEntry entry, EventKey e)
    {
        if (e.name == GameConf.attackEvent) ReleaseAttack();
        else if (e.name == GameConf.skillAttackEvent) ReleaseSkill();
        goTarget = null;
    }

    private void ReleaseAttack()
    {
        Table_BARRACKS_ACTIVE? row = tableAttActive;
        if (row == null) return;
        Vector3 p;
        if (row.is_Target)
        {
            if (goTarget == null) Log.Warning($"Unit {_characterIndex} fired a targeted attack with no target.");
            p = goTarget != null ? goTarget.gameObject.localPosition : BonePosition();
        }
        else p = BonePosition();
        BulletPoolManager? pool = attPool;
        pool?.GetBulletPool()?.Init(this, false, attIndex, pool, p);
        Feedback.PlaySFX(row.sound_Name, 1f);
    }

    private void ReleaseSkill()
    {
        Table_BARRACKS_ACTIVE? row = tableSkillAttActive;
        if (row == null) return;
        Feedback.PlaySFX(row.sound_Name, 1f);
        if (row.attribute == (int)GameConf.BulletAttribute.Recovery)
        {
            goTarget ??= this;
            goTarget.Cleanse();
        }
        else if (row.attribute == (int)GameConf.BulletAttribute.Heal)
        {
            goTarget ??= this;
            goTarget.ReceiveHeal(_finalSkillAtt);
        }
        Vector3 p = row.is_Target && goTarget != null ? goTarget.gameObject.localPosition : BonePosition();
        BulletPoolManager? pool = skillAttPool;
        pool?.GetBulletPool()?.Init(this, true, skillAttIndex, pool, p);
    }

    /// <summary>The "effect" bone on the field: the unit's position plus the bone scaled by the unit's scale.</summary>
    public Vector3 BonePosition()
    {
        Vector3 at = gameObject.localPosition, scale = gameObject.localScale;
        if (bone == null) return new Vector3(at.X, at.Y, 0f);
        animation?.EnsurePosed();
        return new Vector3(at.X + bone.worldX * scale.X, at.Y + bone.worldY * scale.Y, 0f);
    }
}
