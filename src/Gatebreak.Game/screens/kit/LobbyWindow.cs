using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Kit;

/// <summary>
/// Which window this is, as far as the back key cares: it closes the open windows in this order (the notice
/// popup first, then the character detail, the artifact detail, the shop item detail, then any other window,
/// the most recently opened first), and asks to quit only when none is open.
/// </summary>
public enum WindowKind
{
    Notice = 0,
    CharacterDetail = 1,
    ArtifactDetail = 2,
    ShopItemDetail = 3,
    Other = 10,
}

/// <summary>
/// The base of every lobby window: while its object is live and active it is on the game manager's list of open
/// windows, which the back key and the near stop of the world read. A window says its kind, whether the back
/// key closes it and whether the world nearly stops while it is open; closing destroys the window's object.
/// </summary>
public abstract class LobbyWindow : Component
{
    private static long _lastOpened;

    public abstract WindowKind kind { get; }

    /// <summary>False for windows the player must answer with one of their buttons.</summary>
    public virtual bool closesOnBackKey => true;

    /// <summary>True while the player reads something the battle must not run on behind.</summary>
    public virtual bool nearStop => false;

    /// <summary>When the window was last opened: among windows of one kind the newest closes first.</summary>
    public long openedAt { get; private set; }

    public bool isOpen => isActiveAndEnabled && !gameObject.destroyed;

    /// <summary>What the back key does to the window; its close button usually does the same.</summary>
    public virtual void CloseByBackKey() => Close();

    /// <summary>The window's close button: the close sound, then <see cref="Close"/>.</summary>
    public virtual void CloseByButton()
    {
        SoundManager.Instance.PlaySFX(GameConf.sound_ButtonClose, 1f);
        Close();
    }

    /// <summary>Closes the window: its object is destroyed at the end of the frame.</summary>
    public virtual void Close()
    {
        Unregister();
        World.Destroy(gameObject);
    }

    protected override void OnEnable()
    {
        openedAt = ++_lastOpened;
        GameManager.Instance.RegisterWindow(this);
    }

    protected override void OnDisable() => Unregister();

    protected override void OnDestroy() => Unregister();

    /// <summary>The game manager may be gone already when the whole world closes.</summary>
    private void Unregister()
    {
        if (GameManager.IsValid) GameManager.Instance.UnregisterWindow(this);
    }
}
