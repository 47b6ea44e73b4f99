using System.Collections;
using System.Numerics;
using Gatebreak.Engine.Routines;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Tweens;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Stage;

/// <summary>The battle's feedback (markers, hit effects, flying goods) and the screen guard that fades between stages.</summary>
public sealed partial class GameManager
{
    public const string DamageUIPath = GameConf.Path_UI + GameConf.damageUI;
    public const string AttackedEffectPath = GameConf.Path_Effect + GameConf.attackedEffect;
    public const string GoodsEffectPath = GameConf.Path_Effect + GameConf.effectGoods;

    /// <summary>How long a status marker shows before it goes back to its pool, in game seconds.</summary>
    public const float MarkerSeconds = 1f;

    public const float ScreenGuardSeconds = 0.5f;

    private DamageUIPoolManager? _damageUIPoolManager;
    private AttackedEffectPoolManager? _attackedEffectPoolManager;
    private EffectManagerScript? _effectUIPoolManager;
    private TweenAlpha? _taScreenGuard;

    public DamageUIPoolManager damageUIPoolManager => _damageUIPoolManager ??= new DamageUIPoolManager(goDamageUI, DamageUIPath);

    public AttackedEffectPoolManager attackedEffectPoolManager =>
        _attackedEffectPoolManager ??= new AttackedEffectPoolManager(goAttackedEffect, AttackedEffectPath);

    /// <summary>The flying goods in the air, moved by one routine of this manager.</summary>
    public GoodsFlights goodsFlights { get; } = new();

    public EffectManagerScript effectUIPoolManager => _effectUIPoolManager ??= new EffectManagerScript(goEffectManager, GoodsEffectPath);

    /// <summary>The full-screen guard's fade; the guard starts clear.</summary>
    public TweenAlpha taScreenGuard => _taScreenGuard != null && !_taScreenGuard.destroyed ? _taScreenGuard : _taScreenGuard = BuildScreenGuard();

    private readonly MarkerStacking _markerStacking = new();

    /// <summary>
    /// One status marker at a position of the field (never a number); back to its pool a second later. Markers
    /// at about the same place within a moment stack upwards, a few at most.
    /// </summary>
    public void UIDamageView(Vector3 pos, int status, int attribute)
    {
        if (_markerStacking.Place(pos, World.Time.time) is not Vector3 at) return;
        DamageUIScript? marker = damageUIPoolManager.GetDamageUIPool();
        if (marker == null) return;
        marker.StartAnim(at, status, attribute, damageUIPoolManager, MarkerSeconds);
    }

    public void UIDamageView(float x, float y, float z, int status, int attribute) => UIDamageView(new Vector3(x, y, z), status, attribute);

    public void ShowAttackedEffect(Vector3 pos) => attackedEffectPoolManager.Show(pos);

    public void ShowAttackedEffect(float x, float y, float z) => ShowAttackedEffect(new Vector3(x, y, z));

    /// <summary>A flying goods effect from a position relative to the camera; the goods are paid when it lands.</summary>
    public void UIEffectView(Goods goods, Vector3 worldPos) => effectUIPoolManager.Show(goods, worldPos);

    public void UIEffectView(Goods goods, float x, float y, float z) => UIEffectView(goods, new Vector3(x, y, z));

    /// <summary>
    /// Fades the screen guard in (<paramref name="toHide"/>: the screen goes dark) or out, from wherever it stands,
    /// at one speed: a whole fade takes half a second. The routine ends when the guard is there, or when a later
    /// fade takes the guard over (a gate falling while the last stage's guard still clears turns it round).
    /// </summary>
    public Routine ScreenGuardStart(bool toHide) => StartRoutine(ScreenGuard(toHide));

    /// <summary>The screen opens out of black: the guard is dark at once and then clears.</summary>
    public Routine ScreenGuardReveal()
    {
        TweenAlpha tween = taScreenGuard;
        tween.enabled = false;
        tween.target!.alpha = 1f;
        return ScreenGuardStart(false);
    }

    /// <summary>Counts the fades, so a fade that was taken over knows to stop waiting.</summary>
    private int _screenGuardFade;

    /// <summary>No frame moves the guard further than a fifth of a fade: a stalled frame cannot flash it dark.</summary>
    public const float ScreenGuardLongestStep = ScreenGuardSeconds / 5f;

    private IEnumerator ScreenGuard(bool toHide)
    {
        TweenAlpha tween = taScreenGuard;
        int fade = ++_screenGuardFade;
        float from = tween.target!.alpha, to = toHide ? 1f : 0f;
        tween.from = from;
        tween.to = to;
        tween.duration = ScreenGuardSeconds * MathF.Abs(to - from);
        tween.longestStep = ScreenGuardLongestStep;
        tween.tweenFactor = 0f;
        tween.ResetToBeginning();
        tween.PlayForward();
        // The tween itself says when the guard is there; a clock of the routine's own would end a frame apart.
        while (fade == _screenGuardFade && tween.enabled && tween.gameObject.activeInHierarchy) yield return null;
        // a hidden guard does not tween: it is put where it was going, unseen
        if (fade != _screenGuardFade || !tween.enabled) yield break;
        tween.Sample(1f);
        tween.enabled = false;
    }

    /// <summary>
    /// A black sprite over the whole screen, above the field and the windows but under popups and messages. Its
    /// fade runs on game time, so a speed-up shortens a stage change with the rest of the game, but never slower
    /// than real time: a window opened while it fades nearly stops the world, and the guard would otherwise stand
    /// dark over that window until it closed.
    /// </summary>
    private TweenAlpha BuildScreenGuard()
    {
        UiAtlas.Register();
        GameObject guard = World.CreateObject("ScreenGuard", goUIAnchor[(int)UIAnchor.Center]);
        guard.AddComponent<UIPanel>().depth = ScreenDepth.ScreenGuard;
        UISprite sprite = guard.AddComponent<UISprite>();
        sprite.atlas = UiAtlas.Name;
        sprite.spriteName = UiAtlas.Dim;
        sprite.color = Engine.Color.Black.WithAlpha(0f);
        sprite.SetSize(GameConf.ScreenWidth, GameConf.ScreenHeight);
        TweenAlpha tween = guard.AddComponent<TweenAlpha>();
        tween.target = sprite;
        tween.ignoreTimeScale = false;
        tween.neverSlowerThanRealTime = true;
        tween.enabled = false;
        return tween;
    }
}
