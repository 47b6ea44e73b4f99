using System.Threading.RateLimiting;

namespace Gatebreak.Server.Protocol;

/// <summary>
/// How often one client address may try a login, make an account and start a session. Each is a token bucket
/// per address (the rate limiter of ASP.NET Core): a burst of a bucket's size, then its rate; a refused request
/// is answered TOO_MANY_REQUESTS at once, never queued. The buckets live in this server process, so behind a
/// load balancer each server counts on its own.
/// </summary>
public sealed class ClientRateLimits : IDisposable
{
    private readonly PartitionedRateLimiter<string> _logins;
    private readonly PartitionedRateLimiter<string> _accounts;
    private readonly PartitionedRateLimiter<string> _sessions;

    public ClientRateLimits(ServerOptions options)
    {
        _logins = PerAddress(options.LoginsPerMinute, TimeSpan.FromMinutes(1));
        _accounts = PerAddress(options.AccountsPerHour, TimeSpan.FromHours(1));
        _sessions = PerAddress(options.SessionsPerMinute, TimeSpan.FromMinutes(1));
    }

    public bool TryLogin(string address) => Take(_logins, address);

    public bool TryCreateAccount(string address) => Take(_accounts, address);

    public bool TryNewSession(string address) => Take(_sessions, address);

    public void Dispose()
    {
        _logins.Dispose();
        _accounts.Dispose();
        _sessions.Dispose();
    }

    private static bool Take(PartitionedRateLimiter<string> limiter, string address)
    {
        using RateLimitLease lease = limiter.AttemptAcquire(address);
        return lease.IsAcquired;
    }

    /// <summary>A bucket of <paramref name="perPeriod"/> tokens per address, refilled a token at a time over
    /// the period, so a client that was refused may try again shortly rather than after the whole period.</summary>
    private static PartitionedRateLimiter<string> PerAddress(int perPeriod, TimeSpan period) =>
        PartitionedRateLimiter.Create<string, string>(address => RateLimitPartition.GetTokenBucketLimiter(address,
            _ => new TokenBucketRateLimiterOptions
            {
                TokenLimit = perPeriod,
                TokensPerPeriod = 1,
                ReplenishmentPeriod = period / perPeriod,
                QueueLimit = 0,
                AutoReplenishment = true,
            }));
}
