using System.Collections;
using Gatebreak.Engine.Routines;
using Gatebreak.Game.Net;
using Gatebreak.Game.Player;
using Gatebreak.Game.Player.Save;
using MarrowindApi.Enumerations;
using MarrowindApi.Packet;

namespace Gatebreak.Game.Stage;

/// <summary>
/// Saving and loading the player's progress on the server. A save sends the whole save set of the moment.
/// One save is in flight at a time: a save asked for meanwhile is sent once that one is answered, with the
/// state of then, so the newest state always wins and fast play never floods the server. A purchase or a
/// reward schedules a save within <see cref="ScheduledSaveSeconds"/> unless one runs first, and leaving the
/// window (focus lost, minimised) saves at once, so a crash or a kill loses at most those seconds.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>A purchase or reward is on the server at most this many seconds of real time later.</summary>
    public const float ScheduledSaveSeconds = 10f;

    private const string ScheduledSaveRoutine = "ScheduledSave";

    /// <summary>Saves in flight (sent, not yet answered).</summary>
    public int savesInFlight { get; private set; }

    /// <summary>Save sets sent to the server since the start (what the save pacing is measured by).</summary>
    public int savesSent { get; private set; }

    /// <summary>No server behind this run (see <see cref="App.ApplicationManager.StartWithoutServer"/>): nothing is saved.</summary>
    public bool withoutServer { get; set; }

    /// <summary>Progress goes to a server: there is one, and this run belongs to it. A game without a server
    /// address (a headless run) or a showcase keeps its progress in memory only.</summary>
    private bool SavesToServer => !withoutServer && Constants.serverIsSet && gameObject.activeInHierarchy && !destroyed;

    private bool _saveAgain;
    private bool _saveScheduled;

    /// <summary>
    /// Saves now while the game manager's object is active; while a save is in flight, once it is answered.
    /// A scheduled save is then not needed any more.
    /// </summary>
    partial void SaveData()
    {
        if (!SavesToServer) return;
        CancelScheduledSave();
        if (savesInFlight > 0)
        {
            _saveAgain = true;
            return;
        }
        StartRoutine(SaveProcess());
    }

    /// <summary>The documents changed by a purchase or a reward: a save within 10 s, unless one runs before.</summary>
    public void ScheduleSave()
    {
        if (_saveScheduled || !SavesToServer) return;
        _saveScheduled = true;
        StartRoutine(ScheduledSaveRoutine, SaveLater());
    }

    private IEnumerator SaveLater()
    {
        yield return new WaitForSecondsRealtime(ScheduledSaveSeconds);
        _saveScheduled = false;
        SaveData();
    }

    private void CancelScheduledSave()
    {
        if (!_saveScheduled) return;
        _saveScheduled = false;
        StopRoutine(ScheduledSaveRoutine);
    }

    /// <summary>Leaving the window saves at once during play: a kill of the game afterwards loses nothing.</summary>
    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) SaveWhilePlaying();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveWhilePlaying();
    }

    /// <summary>A save already on its way carries what changed before it, unless a purchase since waits to be saved.</summary>
    private void SaveWhilePlaying()
    {
        if (IsState(STATE.Title)) return;
        if (savesInFlight == 0 || _saveScheduled) SaveData();
    }

    /// <summary>
    /// Writes the five documents and sends them as "stage/save", after the session check. A session that ran
    /// out (the player idled past its lifetime) logs in again and the same save goes out once more, still
    /// counted in flight, so a save asked for meanwhile follows it rather than overtaking it; a second refusal
    /// of the kind only logs in again. Any other refusal shows the error window, whose button saves again.
    /// </summary>
    public IEnumerator SaveProcess()
    {
        EarlierSaveFiles.DeleteAll();
        LobbyManager lobby = LobbyManager.Instance;
        lobby.SesstionCheck();
        SaveSet set = SaveSet.Write(playerData);
        _saveAgain = false;
        savesInFlight++;
        var answer = new LobbyManager.RenewedAnswer();
        try
        {
            yield return lobby.SendRenewingSession(() => NewRequest(set), answer);
        }
        finally
        {
            // Also when the routine is stopped (its object deactivated): the count never stays up.
            savesInFlight--;
        }

        switch (answer.code)
        {
            case ErrCode.OK:
                // the server has it: the player's own copy follows, never the only one
                SaveBackups.Keep(StorageInfo.GetAppStoragePath(World.Platform.Device, SaveBackups.FolderName), set, Constants.UtcNowSource());
                if (_saveAgain) SaveData();
                break;
            case ErrCode.SESSIONKEY_EXPIRE:
                // the login has shown its own window when it was refused; the next save tries again
                if (!answer.loginRefused) lobby.StartLoginCheckProcess();
                break;
            default: lobby.ErrorCodeProcess((int)answer.code, SaveProgress); break;
        }
        World.Platform.Device.ReclaimMemory();
    }

    /// <summary>The save set as a request with a fresh packet id, counted as sent.</summary>
    private Request_Save NewRequest(SaveSet set)
    {
        savesSent++;
        return new Request_Save(set.userPlayer, set.barracksDic, set.buyData, set.advertiseTime, set.specialAbility);
    }

    /// <summary>
    /// Rebuilds the player from the five documents of a load: the record brought to the current form, a new
    /// player's start when the roster is empty and the waiting list short, otherwise the rest of the documents;
    /// then the progress is saved.
    /// </summary>
    public void LoadData(string userPlayer, string barracksDic, string buyData, string advertiseTime, string specialAbility)
    {
        if (SaveLoader.Load(playerData, new SaveSet(userPlayer, barracksDic, buyData, advertiseTime, specialAbility)))
            GiveNewPlayerStart(playerData);
        SaveData();
    }
}
