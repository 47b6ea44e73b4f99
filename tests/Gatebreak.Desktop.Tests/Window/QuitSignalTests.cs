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
        wait 4
        tap -250 -292
        wait 4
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

    [WindowTheory]
    [InlineData("SIGTERM", 15)]
    [InlineData("SIGINT", 2)]
    [InlineData("SIGHUP", 1)]
    public void ASignalDuringPlaySavesTheProgressEndsTheSessionAndExitsWithZero(string name, int signal)
    {
        string script = Folder.File("play.script");
        File.WriteAllText(script, Play);
        using RunningProgram running = ProgramRun.Launch(["--lang", "en", "--script", script], OnDisplay(), Folder.path);
        // Progress made: the stage is playing and the server has taken a save of it.
        bool playing = running.WaitForError(log => log.IndexOf(StageShown, StringComparison.Ordinal) is int at && at >= 0
                && log.IndexOf(SaveAnswered, at, StringComparison.Ordinal) >= 0, TimeSpan.FromSeconds(150));
        Assert.True(playing, $"the stage did not start and save:\n{running.errorSoFar}");
        Thread.Sleep(2000); // play on past that save

        long askedAt = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        var exit = Stopwatch.StartNew();
        running.Signal(signal);
        ProgramRun run = running.Finish();
        exit.Stop();

        Assert.True(run.exitCode == 0, $"exit {run.exitCode} after {name}: {run.error[^Math.Min(run.error.Length, 3000)..]}");
        Assert.True(exit.Elapsed < QuitSignals.Deadline, $"the exit took {exit.Elapsed.TotalSeconds:0.0} s");
        (long savedAt, long liveSessions) = ServerRecord(askedAt);
        Assert.True(savedAt >= askedAt, $"the last save on the server is {askedAt - savedAt} ms older than the signal");
        Assert.Equal(0, liveSessions);
    }

    /// <summary>When the server took the player's last save, and how many of the player's sessions still live
    /// after <paramref name="after"/> (the logout ends the session at once).</summary>
    private (long savedAt, long liveSessions) ServerRecord(long after)
    {
        string file = Path.Combine(Folder.path, "data", UserDataFolder.AppFolderName, GameServerConnection.ServerFolderName,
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
