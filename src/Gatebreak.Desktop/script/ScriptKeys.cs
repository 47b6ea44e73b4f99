using Gatebreak.Desktop.App;
using Gatebreak.Desktop.Platform;
using Gatebreak.Engine.Input;
using Raylib_cs;

namespace Gatebreak.Desktop.Script;

/// <summary>
/// The keys a script may press, by the name printed on them: every key of the keyboard map ("1" to "8", "Space",
/// "F", "F1"), the back key "Escape", and the full screen keys "F11" and "Alt+Enter". Each names the keyboard
/// keys it holds down together for one frame.
/// </summary>
public static class ScriptKeys
{
    public static readonly IReadOnlyDictionary<string, KeyboardKey[]> Chords = Build();

    /// <summary>The names in the order a message lists them.</summary>
    public static string Known => string.Join(", ", Chords.Keys);

    private static Dictionary<string, KeyboardKey[]> Build()
    {
        var chords = new Dictionary<string, KeyboardKey[]>(StringComparer.Ordinal) { ["Escape"] = [DesktopInput.BackKey] };
        foreach (Key key in InputState.AllKeys) chords[PrintedName(key)] = [DesktopInput.KeyMap[key][0]];
        chords["F11"] = [WindowKeeper.FullscreenKey];
        chords["Alt+Enter"] = [WindowKeeper.Alt[0], WindowKeeper.Enter[0]];
        return chords;
    }

    /// <summary>"Digit1" is the key printed "1"; the others are printed as they are named.</summary>
    private static string PrintedName(Key key) => key.ToString().Replace("Digit", "", StringComparison.Ordinal);
}
