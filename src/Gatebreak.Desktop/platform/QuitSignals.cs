using System.Runtime.InteropServices;
using Gatebreak.Engine.Logging;

namespace Gatebreak.Desktop.Platform;

/// <summary>
/// The system's requests to end the game: SIGTERM (a shutdown, a plain <c>kill</c>), SIGINT (Ctrl+C in the
/// terminal) and SIGHUP (the terminal closed). Each would end the process at once and lose the progress since
/// the last save; the first one is held back instead and becomes <see cref="requested"/>, which the frame loop
/// answers as it answers the window's close button. Should the game still run after <see cref="Deadline"/>,
/// it ends anyway, so a system that shuts down never has to kill it hard. A second signal ends it at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    /// <summary>Exit code when the game was asked to end and could not finish its exit in time.</summary>
    public const int ExitDeadlinePassed = 4;

    /// <summary>The longest the exit may take once asked: the last save's wait and the server's stop fit
    /// well inside it, and it stays under the time shutdowns and service managers give a program.</summary>
    public static readonly TimeSpan Deadline = TimeSpan.FromSeconds(12);

    private static readonly PosixSignal[] Signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly PosixSignalRegistration[] _registrations;
    private readonly Timer _deadline;
    private int _requested;

    public QuitSignals()
    {
        _deadline = new Timer(_ => EndNow(), null, Timeout.Infinite, Timeout.Infinite);
        _registrations = Array.ConvertAll(Signals, signal => PosixSignalRegistration.Create(signal, Answer));
    }

    /// <summary>True once a signal asked the game to end.</summary>
    public bool requested => Volatile.Read(ref _requested) != 0;

    private void Answer(PosixSignalContext context)
    {
        // A second signal keeps the system's own answer: the process ends at once.
        if (Interlocked.Exchange(ref _requested, 1) != 0) return;
        context.Cancel = true;
        Log.Info($"{context.Signal}: saving the progress and ending the game");
        _deadline.Change(Deadline, Timeout.InfiniteTimeSpan);
    }

    private static void EndNow()
    {
        Log.Error($"The game did not end within {Deadline.TotalSeconds:0} s of being asked to; it ends now");
        Environment.Exit(ExitDeadlinePassed);
    }

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in _registrations) registration.Dispose();
        _deadline.Dispose();
    }
}
