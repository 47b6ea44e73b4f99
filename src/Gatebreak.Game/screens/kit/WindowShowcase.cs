using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Tweens;
using Gatebreak.Game.App;
using Gatebreak.Game.Data;
using Gatebreak.Game.Net;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Kit;

/// <summary>
/// Shows one screen of the catalog in one of its states without a server: once the tables are loaded, a new
/// player's stage screen opens (the session flow is not started, no server is asked: progress stays in memory
/// and jam comes from a local ledger), and two frames later the state is brought up. The window option of the program and the screen check both use it.
/// </summary>
public sealed class WindowShowcase : Component
{
    /// <summary>Jam of the showcase player's local ledger, enough for any purchase to show.</summary>
    public const long ShowcaseJam = 5000;

    private ScreenState _state = null!;
    private int _framesOnStage = -1;
    private int _framesOpen = -1;

    /// <summary>What the state opened, once it has; null until then or when it could not open.</summary>
    public GameObject? shown { get; private set; }

    /// <summary>The state is up and the screen guard is clear over it.</summary>
    public bool done { get; private set; }

    /// <summary>Takes the place of the session flow and shows the state once the stage screen is up.</summary>
    public static WindowShowcase Attach(World world, ScreenState state)
    {
        ApplicationManager.Instance.StopRoutine(ApplicationManager.LobbyStartRoutine);
        WindowShowcase showcase = world.CreateObject("WindowShowcase").AddComponent<WindowShowcase>();
        showcase._state = state;
        return showcase;
    }

    /// <summary>The state of the catalog named, or nothing (with the known names logged) when there is none.</summary>
    public static ScreenState? Lookup(string screen, string? state)
    {
        ScreenEntry? entry = ScreenCatalog.Find(screen);
        ScreenState? found = entry == null ? null : state == null ? entry.states.FirstOrDefault() : entry.State(state);
        if (found == null) Log.Error($"No screen '{screen} {state}'. Screens: {ScreenCatalog.Describe()}");
        return found;
    }

    protected override void Update()
    {
        if (done) return;
        if (_framesOnStage < 0)
        {
            if (!TableManager.Instance.loadComplete) return;
            StartNewPlayer();
            _framesOnStage = 0;
            return;
        }
        if (_framesOpen < 0)
        {
            if (++_framesOnStage < 2) return;
            ClearScreenGuard();
            _framesOpen = 0;
            shown = _state.open();
            return;
        }
        // a state that changes the stage (the offline run, a boss summoned, the battle field) is done once the new
        // stage is in view and what it opened is up on it
        if (++_framesOpen >= 2 && StageInView() && shown is not { activeInHierarchy: false }) done = true;
    }

    /// <summary>
    /// The stage screen opens out of black, and a player opens a window long after: a window shown while the
    /// screen guard still clears would stay dimmed under it (a window that nearly stops the world nearly stops
    /// the fade too). The showcase ends the opening fade where it was going.
    /// </summary>
    private static void ClearScreenGuard()
    {
        TweenAlpha guard = GameManager.Instance.taScreenGuard;
        guard.enabled = false;
        guard.target!.alpha = 0f;
    }

    private static bool StageInView() =>
        !GameManager.Instance.IsState(GameManager.STATE.ChangeStage) && GameManager.Instance.taScreenGuard.target!.alpha <= 0f;

    private static void StartNewPlayer()
    {
        GameManager game = GameManager.Instance;
        game.DefaultSetting();
        Constants.ServerURL = "";
        game.jamLedger = new HeadlessJamLedger(ShowcaseJam);
        var player = new PlayerData { jam = (int)ShowcaseJam };
        GameManager.GiveNewPlayerStart(player);
        // a tutorial would start over the screen shown; the tutorial's own entry starts it
        Modes.ProgressionShowcases.SkipTutorials(player);
        game.playerData = player;
        ApplicationManager.Instance.ChangeStatus((int)ApplicationManager.eSCROEEN_STATUS.STAGE);
    }
}
