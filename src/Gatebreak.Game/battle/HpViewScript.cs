using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Skeleton;

namespace Gatebreak.Game.Battle;

/// <summary>
/// A unit's HP bar. It follows its unit (the unit's position less the camera's) and shows the share of hit
/// points left; at 0 it goes back to the pool, so a fallen unit shows no bar and a returning one takes a
/// new bar at its next hit or heal.
/// </summary>
public sealed class HpViewScript : Component
{
    private CharacterBase? _parentCB;
    private BattleContext? _context;

    /// <summary>The bar's fill, 0–1 (the filled sprite's amount).</summary>
    public float sprHp { get; private set; } = 1f;

    public CharacterBase? parentCB => _parentCB;

    public void Init(CharacterBase unit)
    {
        _parentCB = unit;
        _context ??= BattleContext.Of(World);
        gameObject.localScale = Vector3.One;
        gameObject.SetActive(true);
        Follow();
    }

    public void UpdateHp(float ratio)
    {
        if (ratio <= 0f)
        {
            sprHp = 0f;
            Release();
            return;
        }
        sprHp = ratio > 1f ? 1f : ratio;
    }

    public void Release()
    {
        CharacterBase? unit = _parentCB;
        _parentCB = null;
        gameObject.SetActive(false);
        unit?.ForgetHpView(this);
    }

    protected override void LateUpdate()
    {
        if (_parentCB == null || _parentCB.destroyed)
        {
            Release();
            return;
        }
        Follow();
        ShowFill();
    }

    /// <summary>The bar's look scales its "fill" bone by the share left, after the skeleton posed this frame.</summary>
    private void ShowFill()
    {
        SkeletonPose? pose = (_look ??= GetComponent<SkeletonAnimation>())?.skeleton;
        if (pose == null) return;
        _fillBone ??= pose.FindBone("fill");
        if (_fillBone == null) return;
        _fillBone.scaleX = sprHp;
        pose.UpdateWorldTransform();
    }

    private SkeletonAnimation? _look;
    private Bone? _fillBone;

    /// <summary>A gate's bar keeps this far inside the screen's side edges.</summary>
    public const float GateBarInset = 90f;

    /// <summary>
    /// Under the unit; a gate's bar stays on screen even while the camera shows the gate only in part or not at
    /// all, since the two gates' hit points are what the stage is fought for.
    /// </summary>
    private void Follow()
    {
        if (_parentCB == null) return;
        Vector3 camera = (_context ??= BattleContext.Of(World)).host.cameraLocalPosition;
        Vector3 at = _parentCB.gameObject.localPosition - camera;
        if (_parentCB.IsGate)
        {
            const float edge = Data.GameConf.ScreenWidth * 0.5f - GateBarInset;
            at.X = Math.Clamp(at.X, -edge, edge);
        }
        gameObject.localPosition = at;
    }
}
