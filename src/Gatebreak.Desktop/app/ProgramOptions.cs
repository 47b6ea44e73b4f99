using System.Globalization;

namespace Gatebreak.Desktop.App;

/// <summary>What the command line asked for. <see cref="Parse"/> refuses unknown or malformed options.</summary>
public sealed record ProgramOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>Two-letter device language ("ko", "en"); from LANG when not given.</summary>
    public string language { get; init; } = "en";

    /// <summary>--lang was given: it holds over the language chosen in the game's settings.</summary>
    public bool languageGiven { get; init; }

    /// <summary>Frames to run before quitting; 0 runs until the window is closed.</summary>
    public long frames { get; init; }

    public string? screenshotPath { get; init; }
    public string? scriptPath { get; init; }
    public string? fontPath { get; init; }
    public int width { get; init; } = DefaultWidth;
    public int height { get; init; } = DefaultHeight;

    /// <summary>True when --width or --height was given: that size wins over the one the window remembers.</summary>
    public bool sizeGiven { get; init; }

    /// <summary>
    /// A window a player plays in: it opens where it was left. Screenshots, scripts, counted frames and
    /// showcases open at the size asked for, so their pictures stay the same from run to run.
    /// </summary>
    public bool remembersWindow => !sizeGiven && frames == 0 && screenshotPath == null && scriptPath == null
        && showWindow == null && showStage == null && exportSavePath == null;

    /// <summary>Opens the stage screen of a fresh player at this stage (counted from 0) once the tables are loaded.</summary>
    public int? showStage { get; init; }

    /// <summary>Opens one screen of the catalog on a fresh player's stage screen, without the server.</summary>
    public string? showWindow { get; init; }

    /// <summary>The state to show the window in; the screen's first state when not given.</summary>
    public string? showWindowState { get; init; }

    /// <summary>Prints frame time and bytes allocated per frame when the program ends.</summary>
    public bool stats { get; init; }

    /// <summary>The game server to use instead of the embedded one (an http or https address).</summary>
    public string? serverUrl { get; init; }

    /// <summary>Starts a busy battle to watch: a strong roster of every tribe at a mixed wave, without the server.</summary>
    public bool battleDemo { get; init; }

    /// <summary>Writes the progress to this save file once the game has loaded it, then leaves.</summary>
    public string? exportSavePath { get; init; }

    /// <summary>Offers to replace the progress with this save file's once the game has loaded it.</summary>
    public string? importSavePath { get; init; }

    public const string Usage =
        "usage: Gatebreak [--lang ko|en] [--frames N] [--screenshot PATH] [--script FILE] [--font PATH] " +
        "[--width W] [--height H] [--stats] [--show-stage STAGE] [--show-window NAME [STATE]] [--battle-demo] [--server URL] " +
        "[--export-save FILE] [--import-save FILE]";

    /// <summary>Parses the arguments; on failure <paramref name="error"/> says what is wrong and null is returned.</summary>
    public static ProgramOptions? Parse(IReadOnlyList<string> args, string? langEnvironment, out string? error)
    {
        var o = new ProgramOptions { language = LanguageFromEnvironment(langEnvironment) };
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            if (name == "--stats")
            {
                o = o with { stats = true };
                continue;
            }
            if (name == "--battle-demo")
            {
                o = o with { battleDemo = true };
                continue;
            }
            if (i + 1 >= args.Count)
            {
                error = name.StartsWith("--", StringComparison.Ordinal) && IsValueOption(name)
                    ? $"{name} needs a value"
                    : $"unknown option '{name}'";
                return null;
            }
            string value = args[++i];
            switch (name)
            {
                case "--lang":
                    if (value != "ko" && value != "en") { error = $"--lang takes ko or en, not '{value}'"; return null; }
                    o = o with { language = value, languageGiven = true };
                    break;
                case "--frames":
                    if (!long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out long n) || n <= 0)
                    { error = $"--frames takes a positive whole number, not '{value}'"; return null; }
                    o = o with { frames = n };
                    break;
                case "--width":
                case "--height":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int px) || px < 64 || px > 16384)
                    { error = $"{name} takes a size in pixels from 64 to 16384, not '{value}'"; return null; }
                    o = name == "--width" ? o with { width = px, sizeGiven = true } : o with { height = px, sizeGiven = true };
                    break;
                case "--show-stage":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int stage) || stage > 9999)
                    { error = $"--show-stage takes a stage from 0 to 9999, not '{value}'"; return null; }
                    o = o with { showStage = stage };
                    break;
                case "--show-window":
                    o = o with { showWindow = value };
                    // The state is optional: whatever follows that is not an option names it.
                    if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        o = o with { showWindowState = args[++i] };
                    break;
                case "--screenshot": o = o with { screenshotPath = value }; break;
                case "--script": o = o with { scriptPath = value }; break;
                case "--font": o = o with { fontPath = value }; break;
                case "--export-save": o = o with { exportSavePath = value }; break;
                case "--import-save": o = o with { importSavePath = value }; break;
                case "--server":
                    if (!GameServerConnection.IsServerAddress(value))
                    { error = $"--server takes an http or https address, not '{value}'"; return null; }
                    o = o with { serverUrl = value };
                    break;
                default:
                    error = $"unknown option '{name}'";
                    return null;
            }
        }
        return o;
    }

    private static bool IsValueOption(string name) => name is "--lang" or "--frames" or "--width" or "--height"
        or "--screenshot" or "--script" or "--font" or "--show-stage" or "--show-window" or "--server"
        or "--export-save" or "--import-save";

    /// <summary>"ko_KR.UTF-8" gives "ko"; anything without a language (C, POSIX, empty) gives "en".</summary>
    public static string LanguageFromEnvironment(string? lang)
    {
        if (string.IsNullOrEmpty(lang)) return "en";
        int end = 0;
        while (end < lang.Length && char.IsAsciiLetterLower(lang[end])) end++;
        string code = lang[..end];
        return code.Length == 2 ? code : "en";
    }
}
