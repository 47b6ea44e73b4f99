using System.Diagnostics;
using Gatebreak.Desktop.App;
using Gatebreak.Desktop.Platform;
using Gatebreak.Server;
using Microsoft.Data.Sqlite;

namespace Gatebreak.Desktop.Tests.Window;

/// <summary>
/// The real program asked to end by the system (a shutdown's SIGTERM, Ctrl+C's SIGINT, a closed terminal's
/// SIGHUP) in the middle of play: it ends as by its close button, with exit code 0, the progress of the moment
/// saved to its embedded server and the session ended there.
/// </summary>
public sealed class QuitSignalTests(DisplayServer server) : WindowRunTest(server)
{
    // A new account: guest login, Start, the first tutorial tapped through, then fast play buying quest levels.
    private const string Play = """
        until title 120
        tap -250 -292
        wait 1
        until title 120
        tap 0 -300
        until tutorial 1 120
        repeat 17
        wait 1
        tap 300 330
        end
        speed 10
        repeat 500
        key Space
        wait 2
        end
        """;

    private const string StageShown = "GameState : Stage";
    private const string SaveAnswered = "recv stage/save";

    // The three signals side by side, each in a program and a data folder of its own: each run plays for
    // seconds before its signal, so one after another they would hold up the whole suite.
    private static readonly (string name, int signal)[] Signals = [("SIGTERM", 15), ("SIGINT", 2), ("SIGHUP", 1)];

    [WindowFact]
    public void ASignalDuringPlaySavesTheProgressEndsTheSessionAndExitsWithZero()
    {
        string script = Folder.File("play.script");
        File.WriteAllText(script, Play);
        string[] faults = Signals.AsParallel().WithDegreeOfParallelism(Signals.Length)
            .Select(s => EndedBy(s.name, s.signal, script)).Where(f => f != null).Select(f => f!).ToArray();
        Assert.True(faults.Length == 0, string.Join("\n\n", faults));
    }

    /// <summary>Plays a new account until the server has a save of the stage, sends <paramref name="signal"/>, and
    /// says what went wrong, or null when the program ended as its close button ends it.</summary>
    private string? EndedBy(string name, int signal, string script)
    {
        string folder = Path.Combine(Folder.path, name);
        Directory.CreateDirectory(folder);
        using RunningProgram running = ProgramRun.Launch(["--lang", "en", "--script", script], OnDisplay(), folder);
        // Progress made: the stage is playing and the server has taken a save of it.
        bool playing = running.WaitForError(log => log.IndexOf(StageShown, StringComparison.Ordinal) is int at && at >= 0
                && log.IndexOf(SaveAnswered, at, StringComparison.Ordinal) >= 0, TimeSpan.FromSeconds(150));
        if (!playing) return $"{name}: the stage did not start and save ({running.endedWith ?? "still running"}):\n{running.errorSoFar}";
        Thread.Sleep(2000); // play on past that save

        long askedAt = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        var exit = Stopwatch.StartNew();
        running.Signal(signal);
        ProgramRun run = running.Finish();
        exit.Stop();

        if (run.exitCode != 0) return $"{name}: exit {run.exitCode}: {run.error[^Math.Min(run.error.Length, 3000)..]}";
        if (exit.Elapsed >= QuitSignals.Deadline) return $"{name}: the exit took {exit.Elapsed.TotalSeconds:0.0} s";
        (long savedAt, long liveSessions) = ServerRecord(folder, askedAt);
        if (savedAt < askedAt) return $"{name}: the last save on the server is {askedAt - savedAt} ms older than the signal";
        return liveSessions == 0 ? null : $"{name}: {liveSessions} sessions still live";
    }

    /// <summary>When the server took the player's last save, and how many of the player's sessions still live
    /// after <paramref name="after"/> (the logout ends the session at once).</summary>
    private static (long savedAt, long liveSessions) ServerRecord(string folder, long after)
    {
        string file = Path.Combine(folder, "data", UserDataFolder.AppFolderName, GameServerConnection.ServerFolderName,
            ServerOptions.SqliteFileName);
        try
        {
            using var db = new SqliteConnection($"Data Source={file};Mode=ReadOnly");
            db.Open();
            using SqliteCommand saves = db.CreateCommand();
            saves.CommandText = "SELECT MAX(saved_at) FROM save_sets";
            long savedAt = Convert.ToInt64(saves.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
            using SqliteCommand sessions = db.CreateCommand();
            sessions.CommandText = "SELECT COUNT(*) FROM sessions WHERE gid IS NOT NULL AND replaced = 0 AND expires_at > @after";
            sessions.Parameters.AddWithValue("@after", after + (long)QuitSignals.Deadline.TotalMilliseconds);
            return (savedAt, Convert.ToInt64(sessions.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture));
        }
        finally
        {
            SqliteConnection.ClearAllPools();
        }
    }
}
