using System.Collections;
using System.Numerics;
using Gatebreak.Game.Stage;
using MarrowindApi.Packet;

namespace Gatebreak.Game.Net;

/// <summary>
/// Currency changes confirmed by the game server ("member/{0}/setdata"): the session check goes first, the change
/// is sent enciphered with a packet id of its own, and the answer carries the player's new total. A change refused
/// for an expired session goes out once more after the login again, as a save does.
/// </summary>
public sealed class ServerJamLedger : IJamLedger
{
    public void Submit(int goodsType, BigInteger value, Action<JamLedgerReply> reply)
    {
        LobbyManager lobby = LobbyManager.Instance;
        lobby.SesstionCheck();
        lobby.StartRoutine(Change(lobby, goodsType, value, reply));
    }

    private static IEnumerator Change(LobbyManager lobby, int goodsType, BigInteger value, Action<JamLedgerReply> reply)
    {
        var sent = new LobbyManager.RenewedAnswer();
        yield return lobby.SendRenewingSession(() =>
        {
            var request = new Request_Member();
            request.SetData(goodsType, value);
            return request;
        }, sent);
        var answer = new Response_Member(sent.answer);
        lobby.CheckAnnounce(sent.answer, LobbyManager.SystemInfoMember);
        reply(new JamLedgerReply((int)answer.errCode, answer.errCode.ToString(), answer.GetValue(goodsType), sent.loginRefused));
    }

    public void RestartLoginCheck() => LobbyManager.Instance.StartLoginCheckProcess();
}
