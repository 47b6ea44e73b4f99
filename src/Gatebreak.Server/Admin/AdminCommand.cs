/*
 * Runs one operator command against the database and reports the outcome as text and an exit code.
 * The first RunAsync takes out the connection options, opens the database and turns its failures
 * into codes; the second takes out the remaining options, then picks the command by its name and
 * argument count. Exit codes are 0 for done, 1 for a refused or unknown command, 2 for a database
 * error and 3 for a schema that is too new.
 */
using System.Globalization;
using Gatebreak.Server.Storage;
using MarrowindApi.Enumerations;

namespace Gatebreak.Server.Admin;

/// <summary>
/// Changes the server's own data from the command line, on the same database the server uses:
/// <c>admin [--data FOLDER | --db CONNECTION] COMMAND ...</c> (see <see cref="Usage"/>).
/// </summary>
public static class AdminCommand
{
    public const string Usage = """
        usage: admin [--data FOLDER | --db CONNECTION] COMMAND
          status                               version gate, maintenance, accounts and announcements
          stats                                accounts, live sessions, saves in the last minute, jam granted today (UTC)
          migrate                              brings the database's schema to this server's version
          min-version N                        lowest application version allowed to play
          maintenance on|off                   the maintenance switch
          notice add TITLE MESSAGE [--url URL] [--event-date TEXT] [--days N]
                                               an announcement, in force now (for N days, or until removed)
          notice remove NO                     removes announcement NO
          block GID [--days N]                 blocks an account for N days, or without limit
          unblock GID                          lifts a block
        """;

    public static async Task<int> RunAsync(string[] args, TextWriter output)
    {
        // A copy that can shrink: TakeOption removes what it reads, so the caller's array stays
        // whole and the command ends up first wherever the options stood.
        var rest = new List<string>(args);
        string? data = TakeOption(rest, "--data");
        // The option wins over the environment variable, which is read only when --db gave
        // nothing.
        string? db = TakeOption(rest, "--db") ?? Environment.GetEnvironmentVariable("GATEBREAK_DB");
        var defaults = new ServerOptions();
        var options = new ServerOptions
        {
            DataFolder = data ?? defaults.DataFolder,
            PostgresConnection = db ?? "",
        };
        try
        {
            // Awaited inside the try, so errors from the command itself reach the handlers below,
            // not only those from opening the database.
            await using var database = new Database(options.CreateDialect());
            return await RunAsync(rest, database, TimeProvider.System, output);
        }
        catch (System.Data.Common.DbException e)
        {
            output.WriteLine($"the database could not be used: {e.Message}");
            return 2;
        }
        catch (SchemaTooNewException e)
        {
            output.WriteLine(e.Message);
            return 3;
        }
    }

    public static async Task<int> RunAsync(List<string> args, Database db, TimeProvider clock, TextWriter output)
    {
        var config = new ConfigStore(db);
        var notices = new NoticeStore(db);
        var accounts = new AccountStore(db);
        // One reading of the clock serves as a notice's start and as the base of the end time, so
        // the span between them is exactly N days.
        long now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        // Options must be taken out before the switch, whose cases count the arguments: "block 42
        // --days 7" becomes "block 42", which has the two that case asks for.
        string? days = TakeOption(args, "--days");
        string? url = TakeOption(args, "--url");
        string? eventDate = TakeOption(args, "--event-date");
        long? until = null;
        if (days != null)
        {
            // Checked before the command is looked at, so a bad number stops any command before it
            // changes data; 0, "-1" and "1.5" are all refused.
            if (!int.TryParse(days, NumberStyles.None, CultureInfo.InvariantCulture, out int d) || d < 1) return Fail(output, "--days needs a whole number of days");
            // Milliseconds, like now: --days 2 adds 172,800,000. Without --days, until stays null,
            // which means no end.
            until = now + (long)TimeSpan.FromDays(d).TotalMilliseconds;
        }

        switch (args.Count > 0 ? args[0] : "")
        {
            case "stats":
                ServiceFigures figures = await new OperatorStats(db).ReadAsync(clock.GetUtcNow());
                output.WriteLine($"accounts: {figures.Accounts}");
                output.WriteLine($"live sessions: {figures.LiveSessions}");
                output.WriteLine($"saves in the last minute: {figures.SavesLastMinute}");
                output.WriteLine($"jam granted today: {figures.JamGrantedToday}");
                return 0;
            case "migrate":
                // Returns the steps applied in this run; an empty list means the schema was
                // already current, so running it again is harmless.
                IReadOnlyList<Migration> applied = await db.EnsureSchemaAsync();
                foreach (Migration step in applied) output.WriteLine($"schema step {step.Version} applied: {step.Description}");
                output.WriteLine($"schema: version {Migrations.Latest}{(applied.Count == 0 ? ", nothing to do" : "")}");
                return 0;
            case "status":
                output.WriteLine($"storage: {db.Dialect.Name}");
                output.WriteLine($"min-version: {await config.GetMinApkVersionAsync()}");
                output.WriteLine($"maintenance: {(await config.GetMaintenanceAsync() ? "on" : "off")}");
                output.WriteLine($"accounts: {await accounts.CountAsync()}");
                foreach (NoticeRow n in await notices.ListAllAsync())
                    output.WriteLine($"notice {n.No}: {n.Title}{(n.EndsAt != null ? " (until " + Protocol.ServerDates.Format(n.EndsAt.Value) + ")" : "")}");
                return 0;
            // The conditions are part of the case, so a missing or non-numeric version falls
            // through to the usage text and nothing is written.
            case "min-version" when args.Count == 2 && int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out int version):
                await config.SetMinApkVersionAsync(version);
                output.WriteLine($"min-version: {version}");
                return 0;
            // "or" joins the two patterns, not the whole condition, so the count check guards both
            // words.
            case "maintenance" when args.Count == 2 && args[1] is "on" or "off":
                await config.SetMaintenanceAsync(args[1] == "on");
                output.WriteLine($"maintenance: {args[1]}");
                return 0;
            // Title and message must each arrive as one argument; an unquoted title of two words
            // makes the count 5 and prints the usage.
            case "notice" when args.Count == 4 && args[1] == "add":
                long no = await notices.AddAsync(args[2], args[3], url ?? "", eventDate ?? "", now, until);
                output.WriteLine($"notice {no} added");
                return 0;
            case "notice" when args.Count == 3 && args[1] == "remove" && long.TryParse(args[2], out long removeNo):
                // The store's result tells whether a row was hit, so an unknown number gives exit
                // code 1 rather than a silent success.
                return await notices.RemoveAsync(removeNo) > 0 ? Done(output, $"notice {removeNo} removed") : Fail(output, $"no notice {removeNo}");
            case "block" when args.Count == 2 && long.TryParse(args[1], out long gid):
                // A null until is stored as a block without end, which AccountGate.BlockCode
                // reports as unlimited; with a date, the block stops counting once that time has
                // passed.
                return await accounts.SetStatusAsync(gid, (int)AccountStatus.Block, until) > 0
                    ? Done(output, $"account {gid} blocked {(until == null ? "without limit" : "until " + Protocol.ServerDates.Format(until.Value))}")
                    : Fail(output, $"no account {gid}");
            case "unblock" when args.Count == 2 && long.TryParse(args[1], out long unblockGid):
                // Passing null also clears an end time left by an earlier block.
                return await accounts.SetStatusAsync(unblockGid, (int)AccountStatus.Normal, null) > 0
                    ? Done(output, $"account {unblockGid} unblocked") : Fail(output, $"no account {unblockGid}");
            default:
                output.Write(Usage);
                return 1;
        }
    }

    private static int Done(TextWriter output, string message)
    {
        output.WriteLine(message);
        return 0;
    }

    private static int Fail(TextWriter output, string message)
    {
        output.WriteLine(message);
        return 1;
    }

    /// <summary>
    /// Removes the first occurrence of the option together with its value. When the name is the
    /// last argument it returns null and leaves the name in the list, so "block 42 --days" keeps
    /// three arguments and gets the usage text instead of an unlimited block.
    /// </summary>
    private static string? TakeOption(List<string> args, string name)
    {
        int i = args.IndexOf(name);
        if (i < 0 || i + 1 >= args.Count) return null;
        string value = args[i + 1];
        args.RemoveRange(i, 2);
        return value;
    }
}
