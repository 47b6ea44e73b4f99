/*
 * Checks the one-line message that DisplayCheck gives when no display can be used, and that
 * malformed display names count as not answering.
 */
using Gatebreak.Desktop.App;

namespace Gatebreak.Desktop.Tests.App;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, "DISPLAY is not set")]
    [InlineData("", "wayland-0", "WAYLAND_DISPLAY is set but DISPLAY is not")]
    [InlineData(":99", null, "DISPLAY=:99 does not answer")]
    public void SaysWhatIsMissingAndHowToRunAnyway(string? display, string? wayland, string fragment)
    {
        // The stub never answers, so even the case with DISPLAY set to :99 yields a problem
        // without contacting a real server.
        string? problem = DisplayCheck.Problem(display, wayland, answers: _ => false);
        Assert.NotNull(problem);
        Assert.StartsWith("Gatebreak needs a display: ", problem);
        Assert.Contains(fragment, problem);
        Assert.Contains("xvfb-run", problem);
        Assert.DoesNotContain('\n', problem);
    }

    [Fact]
    public void AnAnsweringServerIsEnough() => Assert.Null(DisplayCheck.Problem(":0", null, answers: _ => true));

    /// <summary>
    /// No stub here: the real check must return false for these names rather than throw.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("nocolon")]
    [InlineData(":x")]
    [InlineData(":-1")]
    public void AMalformedDisplayNameDoesNotAnswer(string display) => Assert.False(DisplayCheck.XServerAnswers(display));
}
