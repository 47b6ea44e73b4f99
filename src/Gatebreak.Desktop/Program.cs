using Gatebreak.Desktop.App;
using Gatebreak.Desktop.Script;

namespace Gatebreak.Desktop;

public static class Program
{
    public const int ExitBadArguments = 1;

    public static int Main(string[] args)
    {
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

        // Raylib ends the process outright when it finds no display, so look before opening the window.
        string? problem = DisplayCheck.Problem(Environment.GetEnvironmentVariable("DISPLAY"),
            Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (problem != null)
        {
            Say(problem);
            return DisplayCheck.ExitCode;
        }

        return DesktopApp.Run(options, script);
    }

    // What goes wrong before the game starts is told plainly on standard error, without log stamps.
#pragma warning disable RS0030
    private static void Say(string message) => Console.Error.WriteLine(message);
#pragma warning restore RS0030
}
