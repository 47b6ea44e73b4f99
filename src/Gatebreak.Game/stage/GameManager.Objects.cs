using System.Numerics;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Res;

namespace Gatebreak.Game.Stage;

/// <summary>
/// Making objects from resources, the four screen anchors and the containers of the field. The anchors and
/// containers are children of the game manager's own object, made on first use, so they live as long as it.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Indices of <see cref="goUIAnchor"/>.</summary>
    public enum UIAnchor
    {
        Top = 0,
        Bottom = 1,
        Center = 2,
        Left = 3,
    }

    private GameObject? _uiRoot;
    private readonly List<GameObject> _uiAnchors = new();
    private GameObject? _goDamageUI, _goAttackedEffect, _goBulletManager, _goCharacterManager, _goEffectManager, _goHpViewManager;

    /// <summary>The screen anchors, indexed by <see cref="UIAnchor"/>.</summary>
    public IReadOnlyList<GameObject> goUIAnchor
    {
        get
        {
            EnsureUIRoot();
            return _uiAnchors;
        }
    }

    /// <summary>Units of both sides are placed here by the stage run.</summary>
    public GameObject goCharacterManager => Container(ref _goCharacterManager, nameof(goCharacterManager), 0);

    public GameObject goBulletManager => Container(ref _goBulletManager, nameof(goBulletManager), 0);

    public GameObject goHpViewManager => Container(ref _goHpViewManager, nameof(goHpViewManager), ScreenDepth.HpBars);

    public GameObject goAttackedEffect => Container(ref _goAttackedEffect, nameof(goAttackedEffect), ScreenDepth.HitEffects);

    public GameObject goDamageUI => Container(ref _goDamageUI, nameof(goDamageUI), ScreenDepth.Markers);

    public GameObject goEffectManager => Container(ref _goEffectManager, nameof(goEffectManager), ScreenDepth.FlyingGoods);

    /// <summary>A copy of the resource at the path, or null with "Not CreateObject : path" logged.</summary>
    public GameObject? CreateObject(string path) => Make(path, null);

    /// <summary>A copy of the resource under the parent, on the parent's drawing layer, at local position 0 and scale 1.</summary>
    public GameObject? CreateObjectNInit(string path, GameObject? parent)
    {
        GameObject? go = Make(path, parent);
        if (go == null) return null;
        if (parent != null) go.layer = parent.layer;
        go.localPosition = Vector3.Zero;
        go.localScale = Vector3.One;
        return go;
    }

    /// <summary>A screen element from the resource as a child of the parent.</summary>
    public GameObject? CreateUIObject(GameObject? parent, string path) => CreateObjectNInit(path, parent);

    /// <summary>A screen element from the resource under one of the screen anchors.</summary>
    public GameObject? CreateUIObject(int uiAnchor, string path)
    {
        IReadOnlyList<GameObject> anchors = goUIAnchor;
        if (uiAnchor < 0 || uiAnchor >= anchors.Count)
        {
            Log.Error($"Not CreateObject : {path} (no anchor {uiAnchor})");
            return null;
        }
        return CreateObjectNInit(path, anchors[uiAnchor]);
    }

    private GameObject? Make(string path, GameObject? parent) => ResourceObjects.Make(World, path, parent);

    private void EnsureUIRoot()
    {
        if (_uiRoot != null && !_uiRoot.destroyed) return;
        _uiRoot = World.CreateObject("UI Root", gameObject);
        _uiAnchors.Clear();
        foreach (UIAnchor which in Enum.GetValues<UIAnchor>())
        {
            GameObject anchor = World.CreateObject("Anchor" + which, _uiRoot);
            Engine.UI.UIAnchor keeper = anchor.AddComponent<Engine.UI.UIAnchor>();
            keeper.side = which switch
            {
                UIAnchor.Top => Engine.UI.UIAnchor.Side.Top,
                UIAnchor.Bottom => Engine.UI.UIAnchor.Side.Bottom,
                UIAnchor.Left => Engine.UI.UIAnchor.Side.Left,
                _ => Engine.UI.UIAnchor.Side.Center,
            };
            // It placed itself for the default side when added; objects made under it this frame need the real place.
            keeper.Apply();
            _uiAnchors.Add(anchor);
        }
    }

    /// <summary>
    /// A container under the game manager at the screen's centre. Feedback containers carry a panel, so their
    /// markers and icons draw above the field at a fixed depth.
    /// </summary>
    private GameObject Container(ref GameObject? slot, string name, int panelDepth)
    {
        if (slot != null && !slot.destroyed) return slot;
        slot = World.CreateObject(name, gameObject);
        if (panelDepth != 0) slot.AddComponent<UIPanel>().depth = panelDepth;
        return slot;
    }
}

/// <summary>Panel depths of the screen layers the game manager owns: higher draws on top.</summary>
public static class ScreenDepth
{
    public const int HpBars = 10;
    public const int HitEffects = 20;
    public const int Markers = 30;
    public const int FlyingGoods = 40;
    public const int Windows = 100;
    public const int Message = 300;
    public const int Popup = 400;
    public const int ScreenGuard = 250;
}
