/*
 * Turns the text of a play script into a flat list of commands, or throws at the first line it
 * can't accept, so a caller gets a whole script or none. Each line is split into words, its first
 * word picks the helper that checks the rest, and the helper returns a command carrying its line
 * number. Blocks are not a tree: a repeat and its end stay in the same list and point at each
 * other by index. A stack of open repeats, local to one parse, pairs them up.
 */
using System.Globalization;
using System.Numerics;
using Gatebreak.Desktop.Platform;
using Gatebreak.Engine.Timing;

namespace Gatebreak.Desktop.Script;

/// <summary>A script line that is not a command; the message names the line.</summary>
public sealed class ScriptException(string message) : Exception(message);

/// <summary>
/// Reads play scripts: one command per line, words separated by spaces, blank lines and lines starting
/// with '#' ignored. Anything else is refused with the line number, so a typo never plays silently.
/// "repeat" opens a block that its "end" closes; blocks nest.
/// </summary>
public static class ScriptParser
{
    /// <summary>
    /// Fastest clock a script may ask for: a frame steps the game by at most
    /// <see cref="GameTime.MaximumDeltaTime"/>, so at 30 frames a second a faster clock would lose game time.
    /// </summary>
    public const double MaxSpeed = GameTime.MaximumDeltaTime * DesktopDevice.DefaultFrameRate;

    public static List<ScriptCommand> Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        // Indexes into the command list of the repeats still waiting for their end, innermost on
        // top, which is what makes nesting work.
        var open = new Stack<int>();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            int number = i + 1;
            string line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            // A null separator splits on any white space, so tabs and runs of spaces count as one
            // gap. The line is trimmed and not empty here, so w[0] exists.
            string[] w = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (w[0] == "repeat")
            {
                // Pushed before the add, while the count is still the index the repeat is about to
                // get.
                open.Push(commands.Count);
                commands.Add(Repeat(w, number));
                continue;
            }
            if (w[0] == "end")
            {
                Expect(w, 1, number, "end");
                if (!open.TryPop(out int start))
                    throw new ScriptException($"script line {number}: 'end' without a 'repeat'");
                // Must run before the end is added, because Close takes the current count as the
                // end's index. For "repeat 3", "tap 0 0", "end" the repeat is at 0 and the count
                // is 2, so the repeat gets end 2 and the EndCommand lands at 2 with start 0.
                commands[start] = Close(start, commands, number);
                commands.Add(new EndCommand(number, start));
                continue;
            }
            commands.Add(w[0] switch
            {
                "wait" => new WaitCommand(number, Single(w, number, "wait S", min: 0)),
                "tap" => Tap(w, number),
                "lobby-tap" => new LobbyTapCommand(number, Tap(w, number).at),
                "until" => Until(w, number),
                "key" => Key(w, number),
                "hold" => Hold(w, number),
                "speed" => Speed(w, number),
                "shot" => Shot(w, number),
                _ => throw new ScriptException($"script line {number}: unknown command '{w[0]}' " +
                                               "(use wait, tap, lobby-tap, until, key, hold, speed, shot, repeat or end)"),
            });
        }
        // With several blocks left open, the innermost is the one reported.
        if (open.TryPop(out int unclosed))
            throw new ScriptException($"script line {commands[unclosed].line}: 'repeat' has no 'end'");
        return commands;
    }

    /// <summary>
    /// The end index is -1 until Close replaces the record, since the matching end has not been
    /// read yet.
    /// </summary>
    private static RepeatCommand Repeat(string[] w, int line)
    {
        if (w.Length == 2)
        {
            // The minimum of 1 keeps 0 free to mark a loop that waits for a step; Close relies on
            // that. "repeat 2.5" is refused by the whole number test below.
            double times = Number(w, 1, line, min: 1);
            if (times != Math.Floor(times) || times > int.MaxValue)
                throw new ScriptException($"script line {line}: '{w[1]}' is not a number of times");
            return new RepeatCommand(line, (int)times, 0, 0, -1);
        }
        if (w.Length != 5 || w[1] != "until")
            throw new ScriptException($"script line {line}: expected 'repeat N' or 'repeat until tutorial N S'");
        if (w[2] == "title")
            throw new ScriptException($"script line {line}: a repeat waits for a tutorial step ('repeat until tutorial N S')");
        // Dropping the first word leaves "until tutorial N S", the same four words a plain until
        // line has, so both forms share one set of checks.
        UntilTutorialCommand until = UntilTutorial(w[1..], line);
        return new RepeatCommand(line, 0, until.step, until.seconds, -1);
    }

    /// <summary>
    /// Gives the repeat its end. A loop that waits for a tutorial step needs time to pass in its lines: without a
    /// wait it would spin within one frame, where the step can never come.
    /// </summary>
    private static RepeatCommand Close(int start, List<ScriptCommand> commands, int endLine)
    {
        // The cast holds because only indexes of repeats are pushed on the stack. Everything after
        // start belongs to this block, so a wait inside a nested repeat counts too.
        var repeat = (RepeatCommand)commands[start];
        if (repeat.times == 0 && !commands.Skip(start + 1).Any(c => c is WaitCommand or HoldCommand or UntilCommand))
            throw new ScriptException($"script line {endLine}: 'repeat until' needs a wait or hold before its 'end'");
        return repeat with { end = commands.Count };
    }

    private static SpeedCommand Speed(string[] w, int line)
    {
        // Epsilon is the smallest positive double, so as a minimum it refuses zero and negative
        // speeds.
        double factor = Single(w, line, "speed N", min: double.Epsilon);
        // The small slack keeps rounding in the product behind MaxSpeed from refusing a script
        // that asks for exactly the limit.
        if (factor > MaxSpeed + 1e-9)
            throw new ScriptException(string.Create(CultureInfo.InvariantCulture,
                $"script line {line}: speed {w[1]} is faster than the game can follow (at most {MaxSpeed:0.##})"));
        return new SpeedCommand(line, factor);
    }

    private static UntilCommand Until(string[] w, int line)
    {
        if (w.Length > 1 && w[1] == "title")
        {
            Expect(w, 3, line, "until title S");
            return new UntilTitleCommand(line, Number(w, 2, line, min: 0));
        }
        return UntilTutorial(w, line);
    }

    private static UntilTutorialCommand UntilTutorial(string[] w, int line)
    {
        Expect(w, 4, line, "until tutorial N S");
        if (w[1] != "tutorial")
            throw new ScriptException($"script line {line}: until waits for 'tutorial' or 'title', not '{w[1]}'");
        double step = Number(w, 2, line, min: 1);
        if (step != Math.Floor(step)) throw new ScriptException($"script line {line}: '{w[2]}' is not a tutorial step");
        return new UntilTutorialCommand(line, (int)step, Number(w, 3, line, min: 0));
    }

    private static TapCommand Tap(string[] w, int line)
    {
        // The form is built from w[0] because lobby-tap lines are read here too, and their error
        // should name their own command.
        Expect(w, 3, line, $"{w[0]} X Y");
        return new TapCommand(line, new Vector2((float)Number(w, 1, line), (float)Number(w, 2, line)));
    }

    private static KeyCommand Key(string[] w, int line)
    {
        Expect(w, 2, line, "key NAME");
        if (!ScriptKeys.Chords.ContainsKey(w[1]))
            throw new ScriptException($"script line {line}: unknown key '{w[1]}' (known: {ScriptKeys.Known})");
        return new KeyCommand(line, w[1]);
    }

    private static HoldCommand Hold(string[] w, int line)
    {
        Expect(w, 3, line, "hold NAME S");
        // Key expects exactly two words, so it is handed only "hold NAME"; this gives hold the
        // same list of known names as key.
        return new HoldCommand(line, Key(w[..2], line).key, Number(w, 2, line, min: 0));
    }

    private static ShotCommand Shot(string[] w, int line)
    {
        Expect(w, 2, line, "shot NAME.png");
        string name = w[1];
        // A plain file name: the picture goes into the script's shot folder and nowhere else.
        if (name != Path.GetFileName(name) || name is "." or ".." || !name.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new ScriptException($"script line {line}: shot takes a plain file name ending in .png, not '{name}'");
        return new ShotCommand(line, name);
    }

    private static double Single(string[] w, int line, string form, double min)
    {
        Expect(w, 2, line, form);
        return Number(w, 1, line, min);
    }

    private static double Number(string[] w, int index, int line, double min = double.NegativeInfinity)
    {
        // The invariant culture makes "0.5" read the same on every machine. The finite test is
        // needed beside the minimum, because NaN compares false with everything and would pass v <
        // min.
        if (!double.TryParse(w[index], NumberStyles.Float, CultureInfo.InvariantCulture, out double v) ||
            !double.IsFinite(v) || v < min)
            throw new ScriptException($"script line {line}: '{w[index]}' is not a valid number for '{w[0]}'");
        return v;
    }

    /// <summary>
    /// The count includes the command word itself. Helpers call this before they index into the
    /// words, so a short line gives a script error instead of an index out of range.
    /// </summary>
    private static void Expect(string[] w, int count, int line, string form)
    {
        if (w.Length != count) throw new ScriptException($"script line {line}: expected '{form}'");
    }
}
