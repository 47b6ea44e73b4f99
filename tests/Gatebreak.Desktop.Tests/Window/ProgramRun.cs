using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Gatebreak.Desktop.Tests.Window;

/// <summary>The built program run as a child process, with its own data folder and a time limit.</summary>
public sealed record ProgramRun(int exitCode, string output, string error)
{
    public static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(90);

    /// <param name="environment">Variables to set; a null value removes the variable.</param>
    public static ProgramRun Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?> environment, string workingFolder)
    {
        using RunningProgram running = Launch(args, environment, workingFolder);
        return running.Finish();
    }

    /// <summary>Starts the program and returns at once; <see cref="RunningProgram.Finish"/> waits for its end.</summary>
    public static RunningProgram Launch(IEnumerable<string> args, IReadOnlyDictionary<string, string?> environment, string workingFolder)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "Gatebreak.Desktop.dll");
        // The dotnet that runs the tests (the CLI tells its children where it is), else the one on the PATH.
        string host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } h && File.Exists(h) ? h : "dotnet";
        var info = new ProcessStartInfo(host)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = workingFolder,
        };
        info.ArgumentList.Add(program);
        foreach (string a in args) info.ArgumentList.Add(a);
        // The program's settings and key files go to the test's own folder, never the user's.
        info.Environment["XDG_DATA_HOME"] = Path.Combine(workingFolder, "data");
        foreach (KeyValuePair<string, string?> kv in environment)
        {
            if (kv.Value == null) info.Environment.Remove(kv.Key);
            else info.Environment[kv.Key] = kv.Value;
        }
        return new RunningProgram(Process.Start(info)!);
    }
}

/// <summary>The program started by <see cref="ProgramRun.Launch"/>, its output collected as it runs.</summary>
public sealed partial class RunningProgram : IDisposable
{
    private const int StopSignal = 19, ContinueSignal = 18;

    private readonly Process _process;
    private readonly Task<string> _output;
    private readonly StringBuilder _error = new();

    public RunningProgram(Process process)
    {
        _process = process;
        _output = process.StandardOutput.ReadToEndAsync();
        // Standard error carries the game's log, which a test may watch while the program runs.
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data == null) return;
            lock (_error) _error.Append(line.Data).Append('\n');
        };
        process.BeginErrorReadLine();
    }

    /// <summary>What the program has written to standard error so far.</summary>
    public string errorSoFar
    {
        get
        {
            lock (_error) return _error.ToString();
        }
    }

    /// <summary>How the program ended, when it has: its exit code and what it wrote to standard output; null
    /// while it runs.</summary>
    public string? endedWith =>
        _process.HasExited ? $"exit {_process.ExitCode}, standard output: {_output.Result}" : null;

    /// <summary>Waits until standard error holds what <paramref name="seen"/> looks for; false after the limit
    /// or when the program ended first.</summary>
    public bool WaitForError(Func<string, bool> seen, TimeSpan limit)
    {
        DateTime until = DateTime.UtcNow + limit;
        while (!seen(errorSoFar))
        {
            if (_process.HasExited || DateTime.UtcNow > until) return seen(errorSoFar);
            Thread.Sleep(100);
        }
        return true;
    }

    /// <summary>Waits for the program's end (killing it after the time limit) and gives what it wrote.</summary>
    public ProgramRun Finish()
    {
        if (!_process.WaitForExit(ProgramRun.TimeLimit))
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
            return new ProgramRun(-1, _output.Result, errorSoFar + $"\n(killed after {ProgramRun.TimeLimit.TotalSeconds} s)");
        }
        _process.WaitForExit(); // the last lines of standard error arrive after the exit
        return new ProgramRun(_process.ExitCode, _output.Result, errorSoFar);
    }

    /// <summary>
    /// Holds the program still, as a machine too busy to give it a moment would: what happens to its window
    /// meanwhile reaches it all at once, with no frame between, when it goes on after <see cref="Resume"/>.
    /// </summary>
    public void Hold() => Signal(StopSignal);

    public void Resume() => Signal(ContinueSignal);

    /// <summary>Sends the program a signal by its number, as the system or a terminal does.</summary>
    public void Signal(int signal)
    {
        if (SendSignal(_process.Id, signal) != 0)
            throw new InvalidOperationException($"signal {signal} not sent: error {Marshal.GetLastPInvokeError()}");
    }

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int SendSignal(int processId, int signal);

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }
}
