using System.Text.Json.Nodes;
using MarrowindApi.Enumerations;
using Microsoft.AspNetCore.Http;

namespace Gatebreak.Server.Protocol;

/// <summary>The body of a refusal outside the pages: only a result code, which the game shows as it shows any.</summary>
public static class ErrorBody
{
    /// <summary>A body too large or an unknown page or method is the server's refusal; anything else the web
    /// server refuses is a request that was not what the game sends.</summary>
    public static ErrCode CodeFor(int status) => status switch
    {
        StatusCodes.Status413PayloadTooLarge or StatusCodes.Status404NotFound or StatusCodes.Status405MethodNotAllowed => ErrCode.DEFAULT_ERROR,
        _ => ErrCode.UNKNOW_PARAMETER,
    };

    public static string Json(ErrCode code) => new JsonObject { ["errCode"] = (int)code }.ToJsonString();
}
