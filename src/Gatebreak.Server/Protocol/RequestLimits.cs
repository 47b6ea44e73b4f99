using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Gatebreak.Server.Protocol;

/// <summary>
/// The size limits of the request line and headers. The web server refuses an oversize request on its own with
/// an empty body, which the game cannot read; so its own limits sit well above these, and the server refuses at
/// these with the game's error body instead. (Past the web server's limits, or for a request line that is not
/// HTTP at all, only its own empty refusal is left.)
/// </summary>
public static class RequestLimits
{
    /// <summary>Longest path and query; the game's longest page ("member/{md5}/setdata") is 50 characters.</summary>
    public const int MaxTargetLength = 8 * 1024;

    /// <summary>Most bytes of header names and values together.</summary>
    public const int MaxHeaderBytes = 32 * 1024;

    /// <summary>Gives the web server limits far enough above ours that ours are the ones a client meets.</summary>
    public static void Apply(KestrelServerLimits limits)
    {
        limits.MaxRequestLineSize = 8 * MaxTargetLength;
        limits.MaxRequestHeadersTotalSize = 8 * MaxHeaderBytes;
    }

    /// <summary>The refusal status for a request past the limits (414 or 431), or 0.</summary>
    public static int Check(HttpRequest request)
    {
        if (request.Path.Value?.Length + request.QueryString.Value?.Length > MaxTargetLength)
            return StatusCodes.Status414UriTooLong;
        long headerBytes = 0;
        foreach (KeyValuePair<string, Microsoft.Extensions.Primitives.StringValues> header in request.Headers)
        {
            headerBytes += header.Key.Length;
            foreach (string? value in header.Value) headerBytes += value?.Length ?? 0;
        }
        return headerBytes > MaxHeaderBytes ? StatusCodes.Status431RequestHeaderFieldsTooLarge : 0;
    }
}
