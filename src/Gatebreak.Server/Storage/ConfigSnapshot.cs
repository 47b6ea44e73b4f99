namespace Gatebreak.Server.Storage;

/// <summary>
/// The server settings (version gate, maintenance) as last read, for at most <see cref="MaxAgeMs"/>: every
/// request asks for them, and a change by the admin command (another process) reaches every server within that
/// time. A change made through the same database object is seen at once.
/// </summary>
internal sealed class ConfigSnapshot
{
    public const long MaxAgeMs = 1000;

    private IReadOnlyDictionary<string, string>? _values;
    private long _readAt;

    public async Task<IReadOnlyDictionary<string, string>> GetAsync(Func<Task<IReadOnlyDictionary<string, string>>> read)
    {
        IReadOnlyDictionary<string, string>? values = _values;
        if (values != null && Environment.TickCount64 - Volatile.Read(ref _readAt) < MaxAgeMs) return values;
        values = await read();
        Volatile.Write(ref _readAt, Environment.TickCount64);
        _values = values;
        return values;
    }

    public void Forget() => _values = null;
}
