namespace Gatebreak.EndToEnd.Tests;

/// <summary>The server's clock: the system's, moved on by what a test adds, as if the player had idled that long.</summary>
internal sealed class ServerClock : TimeProvider
{
    private long _aheadTicks;

    public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + TimeSpan.FromTicks(Interlocked.Read(ref _aheadTicks));

    public void Advance(TimeSpan by) => Interlocked.Add(ref _aheadTicks, by.Ticks);
}
