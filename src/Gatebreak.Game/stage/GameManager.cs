using Gatebreak.Engine.Logging;
using Gatebreak.Game.App;

namespace Gatebreak.Game.Stage;

/// <summary>
/// The central game object: owns the coarse game state that every subsystem consults and handles the
/// back key. Its shared services (objects, popups, feedback, goods) live in the other parts of this class.
/// </summary>
public sealed partial class GameManager : MonoSingletonWithCreateDontDestory<GameManager>
{
    /// <summary>The coarse game state, stored as a number in <see cref="state"/>.</summary>
    public enum STATE
    {
        Title = 0,
        Stage = 1,
        Revival = 2,
        ChangeStage = 3,
        BattleField = 4,
    }

    private int _state;

    /// <summary>The game state; setting it only stores the value.</summary>
    public int state
    {
        get => _state;
        set
        {
            _state = value;
            Log.Typed(GameLogType.GameState, $"GameState : {(STATE)value}");
        }
    }

    public void ChangeState(int st) => state = st;

    public bool IsState(STATE st) => _state == (int)st;

    /// <summary>Resets the game state to the title and wires the lobby tabs (called by the session flow).</summary>
    public void DefaultSetting()
    {
        state = (int)STATE.Title;
        WireLobbyTabs();
    }

    /// <summary>Starts the stage run at the player's current stage.</summary>
    public void StartGame() => SetMap();

    protected override void Update()
    {
        if (World.Input.backKeyDown) OnBackKey();
        HandleKeys(World.Input);
        if (!IsState(STATE.Title)) playerData.userPlayer.statistics.AddPlayTime(World.Time.unscaledDeltaTime);
    }
}
