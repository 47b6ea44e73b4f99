using Gatebreak.Desktop.App;
using Gatebreak.Desktop.Platform;
using Gatebreak.Desktop.Script;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player.Save;

namespace Gatebreak.Desktop;

public static class Program
{
    public const int ExitBadArguments = 1;

    public static int Main(string[] args)
    {
        StartupTimeline.Mark("main");
        CAllocator.Configure();
        ProgramOptions? options = ProgramOptions.Parse(args, Environment.GetEnvironmentVariable("LANG"), out string? error);
        if (options == null)
        {
            Say($"Gatebreak: {error}\n{ProgramOptions.Usage}");
            return ExitBadArguments;
        }

        List<ScriptCommand>? script = null;
        if (options.scriptPath != null)
        {
            try
            {
                script = ScriptParser.Parse(File.ReadAllText(options.scriptPath));
            }
            catch (Exception e) when (e is ScriptException or IOException or UnauthorizedAccessException)
            {
                Say($"Gatebreak: {options.scriptPath}: {e.Message}");
                return ExitBadArguments;
            }
        }

        string? importText = null;
        if (options.importSavePath != null)
        {
            importText = ReadSaveFile(options.importSavePath, out string? refusal);
            if (importText == null)
            {
                Say($"Gatebreak: {options.importSavePath}: {refusal} Nothing was changed.");
                return ExitBadArguments;
            }
        }

        // Raylib ends the process outright when it finds no display, so look before opening the window.
        string? problem = DisplayCheck.Problem(Environment.GetEnvironmentVariable("DISPLAY"),
            Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (problem != null)
        {
            Say(problem);
            return DisplayCheck.ExitCode;
        }

        // The tables are the longest wait of the start and need nothing of the rest: they load while the window
        // opens and the world is made. Not sooner: a start refused above must print its one line and nothing
        // of the load's log.
        TableLoad tables = TableLoad.StartInBackground();
        StartupTimeline.Mark("accepted");
        tables.done.ContinueWith(_ => StartupTimeline.Mark("parsed"), TaskScheduler.Default);
        // From here on a shutdown, Ctrl+C or a closed terminal ends the game as its close button does.
        using var quitSignals = new QuitSignals();
        return DesktopApp.Run(options, script, quitSignals, importText, tables);
    }

    /// <summary>The text of a save file that reads as a whole save of ours; otherwise null and why.</summary>
    private static string? ReadSaveFile(string path, out string? refusal)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            refusal = e.Message;
            return null;
        }
        refusal = SaveFile.Read(text).refusal switch
        {
            SaveFile.Refusal.None => null,
            SaveFile.Refusal.NewerVersion => "this save comes from a newer version of the game.",
            SaveFile.Refusal.Damaged => "this save file is damaged or was changed.",
            _ => "this file is not a Gatebreak save.",
        };
        return refusal == null ? text : null;
    }

    // What goes wrong before the game starts is told plainly on standard error, without log stamps.
#pragma warning disable RS0030
    private static void Say(string message) => Console.Error.WriteLine(message);
#pragma warning restore RS0030
}
