using Gatebreak.Engine.UI;
using Gatebreak.Game.Net;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Stage;

/// <summary>The speed-up check of every frame: double speed while a bought speed-up lasts, the near stop while the player reads.</summary>
public sealed partial class StageManager
{
    private long _speedUpShown = -1;

    /// <summary>The player turned a running speed-up off (the F key); its time runs on, and it is on again with the next one.</summary>
    public bool speedUpHeldBack { get; private set; }

    /// <summary>Time left of the speed-up, by the game clock.</summary>
    public TimeSpan curSpeed => SpeedUp.Remaining(Player.speedUpComleteTime, Constants.ServerDateNow);

    public bool speedUpActive => SpeedUp.IsActive(curSpeed);

    /// <summary>
    /// The speed-up label shows exactly while time is left; the game runs at 2 then and at 1 otherwise,
    /// remembered in the player's <c>timeScle</c>. The revival window, a playing tutorial, the shop item
    /// detail (any window that asks for it) or the network error window then slow the world to a near stop,
    /// leaving <c>timeScle</c> as chosen.
    /// </summary>
    public void SpeedUpCheck()
    {
        PlayerData p = Player;
        TimeSpan left = curSpeed;
        if (!SpeedUp.IsActive(left)) speedUpHeldBack = false;
        float chosen = speedUpHeldBack ? SpeedUp.NormalScale : SpeedUp.ChosenScale(left);
        p.timeScle = chosen;
        World.Time.timeScale = SpeedUp.AppliedScale(chosen, IsNearStop());
        ShowSpeedUp(left);
    }

    /// <summary>Turns a running speed-up off or back on; without one it does nothing.</summary>
    public void ToggleSpeedUp()
    {
        if (speedUpActive) speedUpHeldBack = !speedUpHeldBack;
    }

    private void ShowSpeedUp(TimeSpan left)
    {
        if (Label(Text.SpeedUpTime) is not UILabel label) return;
        bool active = SpeedUp.IsActive(left);
        if (label.gameObject.activeSelf != active) label.gameObject.SetActive(active);
        if (!active)
        {
            _speedUpShown = -1;
            return;
        }
        long key = SpeedUp.LabelKey(left);
        if (key == _speedUpShown) return;
        _speedUpShown = key;
        label.text = SpeedUp.LabelText(left);
    }

    /// <summary>The revival window is open, a tutorial plays, an open window nearly stops the world (the shop item
    /// detail), or the network error window is up.</summary>
    private bool IsNearStop()
    {
        GameManager game = GameManager.Instance;
        return game.IsState(GameManager.STATE.Revival) || IsTutorialPlaying() || game.IsNearStopWindowOpen() || game.networkNoticeShown;
    }

    /// <summary>True while a tutorial plays (the tutorial's part of the stage controller answers).</summary>
    private bool IsTutorialPlaying()
    {
        bool playing = false;
        TutorialPlaying(ref playing);
        return playing;
    }
}
