namespace Gatebreak.Desktop.App;

/// <summary>
/// Something started on another thread that the program joins when it needs it, and that is disposed when
/// the program ends even if it was never joined (a start that failed on the way).
/// </summary>
public sealed class JoinedAtDispose<T> : IDisposable where T : class, IDisposable
{
    private readonly Task<T> _start;

    public JoinedAtDispose(Task<T> start) => _start = start;

    /// <summary>Waits for the start and gives its result; a failure of the start is thrown here.</summary>
    public T Join() => _start.GetAwaiter().GetResult();

    public void Dispose()
    {
        // Waits without throwing: a start that failed has nothing to dispose, and its failure was thrown by
        // Join or no longer matters.
        ((IAsyncResult)_start).AsyncWaitHandle.WaitOne();
        if (_start.IsCompletedSuccessfully) _start.Result.Dispose();
    }
}
