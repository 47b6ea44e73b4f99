/*
 * Checks how ScriptParser turns script text into commands, without playing them. One test compares
 * a whole parsed list, line numbers included; the other feeds in scripts that must be refused and
 * checks both the line blamed and the reason. No clock, input or file is needed, since parsing
 * works on the string alone.
 */
using System.Numerics;
using Gatebreak.Desktop.Script;

namespace Gatebreak.Desktop.Tests.Script;

public class ScriptParserTests
{
    [Fact]
    public void ReadsEveryCommandWithItsLineAndSkipsBlanksAndComments()
    {
        List<ScriptCommand> c = ScriptParser.Parse(
            "# title, then the start button\n\nwait 2.5\r\ntap -120 -380.5\n  key Escape  \nspeed 8\nshot title.png\n");

        // Freshly built commands match only if they compare by value, in script order.
        Assert.Equal(new ScriptCommand[]
        {
            new WaitCommand(3, 2.5),
            new TapCommand(4, new Vector2(-120, -380.5f)),
            new KeyCommand(5, "Escape"),
            new SpeedCommand(6, 8),
            new ShotCommand(7, "title.png"),
        }, c);
    }

    /// <summary>
    /// For blocks the line blamed varies: an unclosed repeat names the repeat, while a stray end,
    /// or a waiting loop without a wait or hold, names the end.
    /// </summary>
    [Theory]
    [InlineData("jump 3", 1, "unknown command 'jump'")]
    [InlineData("wait", 1, "expected 'wait S'")]
    [InlineData("wait 1 2", 1, "expected 'wait S'")]
    [InlineData("wait -1", 1, "not a valid number")]
    [InlineData("wait NaN", 1, "not a valid number")]
    [InlineData("wait 1,5", 1, "not a valid number")]
    [InlineData("wait 1\ntap 10", 2, "expected 'tap X Y'")]
    [InlineData("tap ten 20", 1, "not a valid number")]
    [InlineData("key Enter", 1, "unknown key 'Enter' (known: Escape, 1, 2, 3, 4, 5, 6, 7, 8, Space, F, F1, F11, Alt+Enter)")]
    [InlineData("key escape", 1, "unknown key 'escape'")]
    [InlineData("key Alt+Enter F11", 1, "expected 'key NAME'")]
    [InlineData("speed 0", 1, "not a valid number")]
    [InlineData("speed 12", 1, "faster than the game can follow (at most 10)")]
    [InlineData("shot title.jpg", 1, "plain file name ending in .png")]
    [InlineData("shot ../outside.png", 1, "plain file name ending in .png")]
    [InlineData("shot /tmp/abs.png", 1, "plain file name ending in .png")]
    [InlineData("hold Space", 1, "expected 'hold NAME S'")]
    [InlineData("hold Enter 2", 1, "unknown key 'Enter'")]
    [InlineData("hold Space -1", 1, "not a valid number")]
    [InlineData("repeat 0\nend", 1, "not a valid number")]
    [InlineData("repeat 2.5\nend", 1, "not a number of times")]
    [InlineData("repeat while tutorial 3 10\nend", 1, "expected 'repeat N' or 'repeat until tutorial N S'")]
    [InlineData("repeat until stage 3 10\nend", 1, "until waits for 'tutorial'")]
    [InlineData("wait 1\nrepeat 2\ntap 0 0", 2, "'repeat' has no 'end'")]
    [InlineData("tap 0 0\nend", 2, "'end' without a 'repeat'")]
    [InlineData("repeat until tutorial 3 10\ntap 0 0\nend", 3, "needs a wait or hold before its 'end'")]
    public void RefusesBadLinesNamingTheLine(string script, int line, string message)
    {
        var e = Assert.Throws<ScriptException>(() => ScriptParser.Parse(script));
        Assert.StartsWith($"script line {line}:", e.Message);
        Assert.Contains(message, e.Message);
    }
}
