using System.Collections;
using Gatebreak.Game.Net;
using Gatebreak.Game.Player.Save;
using MarrowindApi.Enumerations;
using MarrowindApi.Packet;

namespace Gatebreak.Game.Stage;

/// <summary>
/// Saving and loading the player's progress on the server. A save sends the whole save set of the moment;
/// saves are not queued, and each answer is handled on its own.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Saves in flight (sent, not yet answered).</summary>
    public int savesInFlight { get; private set; }

    /// <summary>
    /// Starts a save while the game manager's object is active; otherwise nothing happens. A game without a server
    /// address (a headless run, a showcase) keeps its progress in memory only.
    /// </summary>
    partial void SaveData()
    {
        if (!Constants.serverIsSet) return;
        if (gameObject.activeInHierarchy && !destroyed) StartRoutine(SaveProcess());
    }

    /// <summary>
    /// Writes the five documents and sends them as "stage/save", after the session check. An expired session
    /// logs in again; any other refusal shows the error window, whose button saves again.
    /// </summary>
    public IEnumerator SaveProcess()
    {
        EarlierSaveFiles.DeleteAll();
        LobbyManager lobby = LobbyManager.Instance;
        lobby.SesstionCheck();
        SaveSet set = SaveSet.Write(playerData);
        savesInFlight++;
        LobbyManager.PendingAnswer pending;
        try
        {
            pending = LobbyManager.Send(
                new Request_Save(set.userPlayer, set.barracksDic, set.buyData, set.advertiseTime, set.specialAbility));
            yield return LobbyManager.Await(pending);
        }
        finally
        {
            // Also when the routine is stopped (its object deactivated): the count never stays up.
            savesInFlight--;
        }

        var answer = new Response_Save(pending.answer);
        switch (answer.errCode)
        {
            case ErrCode.OK: break;
            case ErrCode.SESSIONKEY_EXPIRE: lobby.StartLoginCheckProcess(); break;
            default: lobby.ErrorCodeProcess((int)answer.errCode, SaveProgress); break;
        }
        World.Platform.Device.ReclaimMemory();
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
