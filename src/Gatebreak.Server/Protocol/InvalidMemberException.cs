namespace Gatebreak.Server.Protocol;

/// <summary>A request member that is missing or cannot be used; answered UNKNOW_PARAMETER.</summary>
public sealed class InvalidMemberException : Exception
{
    public InvalidMemberException(string member, string problem) : base($"member \"{member}\" {problem}") => Member = member;

    public string Member { get; }
}
