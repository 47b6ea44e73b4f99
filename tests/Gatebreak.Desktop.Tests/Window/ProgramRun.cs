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
        // line by line, so a test can wait for what the program says while it runs
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (_error) _error.Append(e.Data).Append('\n');
        };
        process.BeginErrorReadLine();
    }

    /// <summary>Waits until the program has written a line containing <paramref name="text"/> to its error
    /// output (where its log goes); false when it did not in time or ended first.</summary>
    public bool WaitForLogLine(string text, TimeSpan limit)
    {
        DateTime until = DateTime.UtcNow + limit;
        while (!ErrorSoFar().Contains(text, StringComparison.Ordinal))
        {
            if (_process.HasExited || DateTime.UtcNow >= until) return false;
            Thread.Sleep(50);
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
            return new ProgramRun(-1, _output.Result, ErrorSoFar() + $"\n(killed after {ProgramRun.TimeLimit.TotalSeconds} s)");
        }
        _process.WaitForExit(); // and for the last of its error output
        return new ProgramRun(_process.ExitCode, _output.Result, ErrorSoFar());
    }

    private string ErrorSoFar()
    {
        lock (_error) return _error.ToString();
    }

    /// <summary>
    /// Holds the program still, as a machine too busy to give it a moment would: what happens to its window
    /// meanwhile reaches it all at once, with no frame between, when it goes on after <see cref="Resume"/>.
    /// </summary>
    public void Hold() => Signal(StopSignal);

    public void Resume() => Signal(ContinueSignal);

    private void Signal(int signal)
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
