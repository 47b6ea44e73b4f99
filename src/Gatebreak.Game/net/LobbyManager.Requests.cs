using System.Collections;
using System.Text.Json.Nodes;
using Gatebreak.Engine.Routines;
using MarrowindApi.Enumerations;
using MarrowindApi.Packet;

namespace Gatebreak.Game.Net;

public sealed partial class LobbyManager
{
    /// <summary>How often the session check looks for its answer, in real seconds.</summary>
    private const float SessionPollSeconds = 0.1f;

    /// <summary>One request in flight: its answer once it has arrived (a transport failure never arrives).</summary>
    public sealed class PendingAnswer
    {
        public bool arrived { get; internal set; }
        public JsonNode? answer { get; internal set; }
    }

    /// <summary>Posts a request through the request layer; the answer is kept for the routine that waits on it.</summary>
    public static PendingAnswer Send(Request_Base request, bool useEncrypt = true)
    {
        var pending = new PendingAnswer();
        HttpRequestToServer.Instance.Post(request.toPage, request.ToContainer(), json =>
        {
            pending.answer = json;
            pending.arrived = true;
        }, useEncrypt);
        return pending;
    }

    /// <summary>Waits, a frame at a time, until the answer has arrived.</summary>
    public static IEnumerator Await(PendingAnswer pending)
    {
        while (!pending.arrived) yield return null;
    }

    /// <summary>The last answer of a request sent by <see cref="SendRenewingSession"/>, and its result code.</summary>
    public sealed class RenewedAnswer
    {
        public JsonNode? answer { get; internal set; }
        public ErrCode code { get; internal set; }

        /// <summary>The session had run out and the login again was refused: the login's own window says why.</summary>
        public bool loginRefused { get; internal set; }
    }

    /// <summary>
    /// Sends a request (the caller has started the session check). A session that ran out (the player idled past its lifetime) is
    /// answered "session expired": the game logs in again and, after a good login, the same request goes out
    /// once more, made anew for a fresh packet id. A second refusal of the kind is the answer the caller gets.
    /// The routine the error window retries stays the caller's.
    /// </summary>
    public IEnumerator SendRenewingSession(Func<Request_Base> request, RenewedAnswer result)
    {
        yield return SendAndRead(request(), result);
        if (result.code != ErrCode.SESSIONKEY_EXPIRE) yield break;
        Func<IEnumerator>? retried = cor;
        SesstionCheck();
        yield return Login(renewing: true);
        cor = retried;
        if (loginAnswer != ErrCode.OK)
        {
            result.loginRefused = true;
            yield break;
        }
        SesstionCheck();
        SetNetworkProgressUI(true);
        yield return SendAndRead(request(), result);
    }

    private static IEnumerator SendAndRead(Request_Base request, RenewedAnswer result)
    {
        PendingAnswer pending = Send(request);
        yield return Await(pending);
        result.answer = pending.answer;
        result.code = (ErrCode)Functions.GetValueToInt(pending.answer, "errCode");
    }

    /// <summary>Starts the session check; the request that follows it in the queue then carries a fresh session.</summary>
    public void SesstionCheck() => StartRoutine(nameof(SesstionProcess), SesstionProcess());

    /// <summary>
    /// "account/info", not enciphered: it refreshes the session cookie before the next request. Its result code is
    /// not examined.
    /// </summary>
    public IEnumerator SesstionProcess()
    {
        cor = SesstionProcess;
        SetNetworkProgressUI(true);
        PendingAnswer pending = Send(new Request_Info(), useEncrypt: false);
        var poll = new WaitForSecondsRealtime(SessionPollSeconds);
        while (!pending.arrived) yield return poll;
        SetNetworkProgressUI(false);
    }

    /// <summary>The first steps of every network routine: the session check, remembering the routine for the
    /// retry, the busy indicator.</summary>
    private void BeginNetworkRoutine(Func<IEnumerator> routine)
    {
        SesstionCheck();
        cor = routine;
        SetNetworkProgressUI(true);
    }

    /// <summary>Starts a fresh copy of the network routine last started (the error window's retry).</summary>
    public void Reconnect()
    {
        if (cor != null) StartRoutine(cor());
    }
}
