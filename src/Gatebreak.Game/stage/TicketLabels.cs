using System.Globalization;
using Gatebreak.Game.Data;
using Gatebreak.Game.Screens;

namespace Gatebreak.Game.Stage;

/// <summary>The battle field's tickets on the stage screen: shown only on the battle field page, with the countdown to the next one.</summary>
public static class TicketLabels
{
    /// <summary>
    /// Where the ticket panel stands while shown (in its place at the end of the status bar's row, after the
    /// settings tab), and where it waits off screen.
    /// </summary>
    public const float ShownX = 0f;
    public const float HiddenX = -5000f;

    public const string MaxText = "(MAX)";

    /// <summary>"3/10" below the maximum, "10/10" (two digits each) at or above it.</summary>
    public static string CountText(int tickets) => CountTexts[tickets];

    /// <summary>"(mm:ss)" of the time to the next ticket below the maximum, "(MAX)" at it.</summary>
    public static string TimeText(int tickets, TimeSpan toNext) =>
        tickets < GameConf.BattleFieldTicketMax ? TimeTexts[toNext.Minutes * 60 + toNext.Seconds] : MaxText;

    // Kept once made: the countdown shows a new text every second.
    private static readonly KeptTexts CountTexts = new(100, FormatCount), TimeTexts = new(60 * 60, FormatTime);

    private static string FormatCount(int tickets) =>
        tickets < GameConf.BattleFieldTicketMax
            ? tickets.ToString(CultureInfo.InvariantCulture) + "/" + GameConf.BattleFieldTicketMax.ToString(CultureInfo.InvariantCulture)
            : string.Format(CultureInfo.InvariantCulture, "{0:D2}/{1:D2}", tickets, GameConf.BattleFieldTicketMax);

    private static string FormatTime(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "({0:D2}:{1:D2})", seconds / 60, seconds % 60);
}
