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
            Console.Error.WriteLine($"Gatebreak: {error}");
            Console.Error.WriteLine(ProgramOptions.Usage);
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
                Console.Error.WriteLine($"Gatebreak: {options.scriptPath}: {e.Message}");
                return ExitBadArguments;
            }
        }

        // Raylib ends the process outright when it finds no display, so look before opening the window.
        string? problem = DisplayCheck.Problem(Environment.GetEnvironmentVariable("DISPLAY"),
            Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (problem != null)
        {
            Console.Error.WriteLine(problem);
            return DisplayCheck.ExitCode;
        }

        return DesktopApp.Run(options, script);
    }
}
