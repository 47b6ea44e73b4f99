using Gatebreak.Server.Protocol;

namespace Gatebreak.Server.Pages;

/// <summary>One page of the protocol: its path, whether its bodies are enciphered, whether it needs a logged-in
/// session, and what it does.</summary>
public sealed record Page(string Path, bool Encrypted, bool NeedsAccount, Func<PageCall, Task<PageAnswer>> Handle);
