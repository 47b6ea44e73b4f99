namespace Gatebreak.Server.Protocol;

/// <summary>A request whose body cannot be read at all (not a form, not a cipher text of the session key, not
/// JSON, too large). The message is a fixed description for the log, never the request's content.</summary>
public sealed class BadRequestException : Exception
{
    public BadRequestException(int status, string reason) : base(reason) => Status = status;

    public int Status { get; }
}
