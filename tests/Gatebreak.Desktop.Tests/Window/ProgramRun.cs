using System.Diagnostics;

namespace Gatebreak.Desktop.Tests.Window;

/// <summary>The built program run as a child process, with its own data folder and a time limit.</summary>
public sealed record ProgramRun(int exitCode, string output, string error)
{
    public static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(90);

    /// <param name="environment">Variables to set; a null value removes the variable.</param>
    public static ProgramRun Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?> environment, string workingFolder)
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
        using Process p = Process.Start(info)!;
        Task<string> stdout = p.StandardOutput.ReadToEndAsync();
        Task<string> stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeLimit))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            return new ProgramRun(-1, stdout.Result, stderr.Result + $"\n(killed after {TimeLimit.TotalSeconds} s)");
        }
        return new ProgramRun(p.ExitCode, stdout.Result, stderr.Result);
    }
}
