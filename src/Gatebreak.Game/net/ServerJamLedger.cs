using System.Numerics;
using Gatebreak.Game.Stage;
using MarrowindApi.Packet;

namespace Gatebreak.Game.Net;

/// <summary>
/// Currency changes confirmed by the game server ("member/{0}/setdata"): the session check goes first, the change
/// is sent enciphered with a packet id of its own, and the answer carries the player's new total.
/// </summary>
public sealed class ServerJamLedger : IJamLedger
{
    public void Submit(int goodsType, BigInteger value, Action<JamLedgerReply> reply)
    {
        LobbyManager lobby = LobbyManager.Instance;
        lobby.SesstionCheck();
        var request = new Request_Member();
        request.SetData(goodsType, value);
        HttpRequestToServer.Instance.Post(request.toPage, request.ToContainer(), json =>
        {
            var answer = new Response_Member(json);
            lobby.CheckAnnounce(json, LobbyManager.SystemInfoMember);
            reply(new JamLedgerReply((int)answer.errCode, answer.errCode.ToString(), answer.GetValue(goodsType)));
        }, useEncrypt: true);
    }

    public void RestartLoginCheck() => LobbyManager.Instance.StartLoginCheckProcess();
}
