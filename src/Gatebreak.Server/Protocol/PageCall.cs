using System.Text.Json.Nodes;
using Gatebreak.Server.Sessions;
using Gatebreak.Server.Storage;
using MarrowindApi.Enumerations;

namespace Gatebreak.Server.Protocol;

/// <summary>One decoded request as a page handler sees it.</summary>
public sealed class PageCall
{
    public PageCall(JsonObject members, SessionLookup session, AccountRow? account, string pathId, long now, string clientAddress)
    {
        ClientAddress = clientAddress;
        Members = members;
        Session = session;
        Account = account;
        PathId = pathId;
        Now = now;
    }

    public JsonObject Members { get; }
    public SessionLookup Session { get; }

    /// <summary>The logged-in account, for the pages that need one.</summary>
    public AccountRow? Account { get; }

    /// <summary>The variable part of the page path ("member/{0}/setdata"), empty for other pages.</summary>
    public string PathId { get; }

    /// <summary>The server's clock for this request, milliseconds since 1970 (UTC).</summary>
    public long Now { get; }

    /// <summary>The address the request came from (the client's, when a trusted proxy named it), for the rate
    /// limits.</summary>
    public string ClientAddress { get; }

    public AccountRow RequireAccount() => Account ?? throw new InvalidOperationException("The page needs an account.");
}

/// <summary>A page's answer: the JSON object and, when the exchange sets one, the session id for the cookie.</summary>
public sealed class PageAnswer
{
    public PageAnswer(JsonObject body, string? setSessionId = null)
    {
        Body = body;
        SetSessionId = setSessionId;
    }

    public JsonObject Body { get; }
    public string? SetSessionId { get; }

    public static PageAnswer Code(ErrCode code, string? setSessionId = null) =>
        new(new JsonObject { ["errCode"] = (int)code }, setSessionId);

    public static PageAnswer Ok(string? setSessionId = null) => Code(ErrCode.OK, setSessionId);
}
