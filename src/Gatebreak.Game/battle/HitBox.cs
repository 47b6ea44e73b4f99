using System.Numerics;
using Gatebreak.Engine.Physics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Skeleton;

namespace Gatebreak.Game.Battle;

/// <summary>
/// A projectile's hit area: a polygon trigger on a kinematic body that follows a bone of the projectile's
/// skeleton (not its depth, rotation or mirroring: it is mirrored with the projectile instead) and hands
/// every new overlap to the projectile.
/// </summary>
public sealed class HitBox : Component, ITriggerListener
{
    private BulletScript? _bulletScript;
    public PolygonCollider2D? col;
    private Rigidbody2D? _rigid;
    private BoneFollower? _bf;

    public void Init(bool isFlip)
    {
        _bf ??= GetComponent<BoneFollower>();
        col ??= GetComponent<PolygonCollider2D>();
        _bulletScript ??= FindBullet();
        _rigid ??= GetComponent<Rigidbody2D>() ?? gameObject.AddComponent<Rigidbody2D>();
        _rigid.isKinematic = true;
        gameObject.tag = _bulletScript?.gameObject.tag ?? gameObject.tag;
        gameObject.layer = BattleLayers.ShotOf(gameObject.tag);
        Vector3 s = gameObject.localScale;
        if ((isFlip && s.X > 0f) || (!isFlip && s.X < 0f)) gameObject.localScale = s with { X = -s.X };
        if (_bf == null) return;
        _bf.followZPosition = false;
        _bf.followBoneRotation = false;
        _bf.followSkeletonFlip = false;
        _bf.Follow();
    }

    public void OnTriggerEnter2D(Collider2D other) => _bulletScript?.OnHit(gameObject, other);

    private BulletScript? FindBullet()
    {
        for (GameObject? at = gameObject.parent; at != null; at = at.parent)
        {
            BulletScript? b = at.GetComponent<BulletScript>();
            if (b != null) return b;
        }
        return null;
    }
}
