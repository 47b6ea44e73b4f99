/*
 * Writes a lab's samples as CSV text and draws them with its revivals as a PNG; both methods only
 * read the lab, so each reports the play done up to its call.
 */
using System.Globalization;
using System.Text;
using ScottPlot;

namespace Gatebreak.Pacing;

/// <summary>The lab's results on disk: one CSV row per sample, and a plot of stage and log10 gold against time.</summary>
public static class BalanceReport
{
    public const int PlotWidth = 1400;
    public const int PlotHeight = 700;

    public static void WriteCsv(BalanceLab lab, string path)
    {
        // These names must keep the order of the values joined in the loop, as nothing else ties a
        // column to its heading.
        var text = new StringBuilder("play_minutes,day,stage,best_stage,log10_gold,revivals,stones,roster,mean_level,mean_upgrade\n");
        foreach (LabSample s in lab.samples)
            text.AppendLine(string.Join(",", F(s.minutes), s.day, s.stage, s.bestStage, F(s.log10Gold), s.revivals,
                s.stones.ToString(CultureInfo.InvariantCulture), s.rosterSize, s.meanLevel, s.meanUpgrade));
        File.WriteAllText(path, text.ToString());
    }

    /// <summary>Stage (left axis) and log10 gold (right axis) against hours of play, a dashed line at each revival.</summary>
    public static void WritePlot(BalanceLab lab, string path, string title)
    {
        var plot = new Plot();
        double[] hours = lab.samples.Select(s => s.minutes / 60).ToArray();
        var stage = plot.Add.ScatterLine(hours, lab.samples.Select(s => (double)s.stage).ToArray());
        stage.LegendText = "stage";
        stage.LineWidth = 2;
        var gold = plot.Add.ScatterLine(hours, lab.samples.Select(s => s.log10Gold).ToArray());
        gold.LegendText = "log10 gold";
        // On the stage axis, a log10 value of 12 would lie almost flat beside stages in the
        // hundreds.
        gold.Axes.YAxis = plot.Axes.Right;
        foreach (LabRevival r in lab.revivals)
        {
            // Hours, as for both curves: a revival at 90 minutes stands at 1.5.
            var line = plot.Add.VerticalLine(r.minutes / 60);
            line.LinePattern = LinePattern.Dashed;
            line.LineWidth = 1;
            line.Color = Colors.Gray.WithAlpha(0.6);
        }
        plot.Title(title);
        plot.XLabel("hours of play (dashed: revivals)");
        plot.YLabel("stage");
        plot.Axes.Right.Label.Text = "log10 gold";
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(path, PlotWidth, PlotHeight);
    }

    /// <summary>
    /// Rounds to at most three decimals, so 12.3456 gives 12.346; a culture with a decimal comma
    /// would split the value into two columns.
    /// </summary>
    private static string F(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
