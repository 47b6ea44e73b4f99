using Gatebreak.Server.Storage;

namespace Gatebreak.Server.Sessions;

public enum SessionState
{
    /// <summary>The request named no session.</summary>
    None,
    /// <summary>A session id the server does not know (never made, or forgotten after it ran out).</summary>
    Unknown,
    /// <summary>A session made by the session check, not yet logged in.</summary>
    Anonymous,
    Live,
    Expired,
    /// <summary>A later login of the same account took over.</summary>
    Replaced,
}

public sealed record SessionLookup(string? Id, SessionRow? Row, SessionState State);

/// <summary>The life of sessions: made by the session check, bound to an account by a login, extended while
/// in use, ended by time or by a newer login of the same account.</summary>
public sealed class SessionService
{
    private readonly SessionStore _store;
    private readonly ServerOptions _options;
    private readonly TimeProvider _clock;

    public SessionService(SessionStore store, ServerOptions options, TimeProvider clock)
    {
        _store = store;
        _options = options;
        _clock = clock;
    }

    private long Now => _clock.GetUtcNow().ToUnixTimeMilliseconds();

    public async Task<SessionLookup> LookupAsync(string? id)
    {
        if (!SessionIds.LooksValid(id)) return new SessionLookup(null, null, SessionState.None);
        SessionRow? row = await _store.FindAsync(SessionIds.Hash(id!));
        SessionState state = row switch
        {
            null => SessionState.Unknown,
            { Replaced: true } => SessionState.Replaced,
            _ when row.ExpiresAt <= Now => SessionState.Expired,
            { Gid: null } => SessionState.Anonymous,
            _ => SessionState.Live,
        };
        return new SessionLookup(id, row, state);
    }

    /// <summary>A new session without an account.</summary>
    public async Task<string> CreateAnonymousAsync()
    {
        string id = SessionIds.NewId();
        await _store.CreateAsync(SessionIds.Hash(id), Now + Lifetime);
        return id;
    }

    /// <summary>Forgets the sessions that ran out longer ago than the server keeps them; the number forgotten.</summary>
    public Task<int> SweepAsync() => _store.PurgeAsync(Now - (long)_options.ForgetExpiredAfter.TotalMilliseconds);

    /// <summary>Pushes the expiry out again once half of the lifetime is used, so a busy session writes rarely.</summary>
    public async Task TouchAsync(SessionLookup lookup)
    {
        if (lookup.Row == null || lookup.State is not (SessionState.Live or SessionState.Anonymous)) return;
        long now = Now;
        if (lookup.Row.ExpiresAt - now < Lifetime / 2)
            await _store.ExtendAsync(lookup.Row.IdHash, now + Lifetime);
    }

    /// <summary>A fresh session id for the account: its other sessions become replaced.</summary>
    public async Task<string> StartAccountSessionAsync(long gid, SessionLookup previous)
    {
        string id = SessionIds.NewId();
        await _store.StartAccountSessionAsync(gid, SessionIds.Hash(id), previous.Row?.IdHash, Now + Lifetime);
        return id;
    }

    /// <summary>Ends the session the request came with, if it is still running.</summary>
    public async Task EndAsync(SessionLookup lookup)
    {
        if (lookup.Row == null || lookup.State is not (SessionState.Live or SessionState.Anonymous)) return;
        await _store.EndAsync(lookup.Row.IdHash, Now);
    }

    private long Lifetime => (long)_options.SessionLifetime.TotalMilliseconds;
}
