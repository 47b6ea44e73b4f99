using System.Globalization;

namespace Gatebreak.Pacing;

/// <summary>The lab's figures that the balance targets are stated in.</summary>
public static class LabFigures
{
    /// <summary>The best stage reached by the end of a day (1-based), or 0 when the lab did not play that day.</summary>
    public static int BestByDay(BalanceLab lab, int day) =>
        lab.samples.Where(s => s.day <= day && s.day > 0).Select(s => s.bestStage).DefaultIfEmpty(0).Max();

    /// <summary>Play minutes the run after each revival took to reach the best of the run before, against that run's own time to it.</summary>
    public static IEnumerable<(int run, double minutesToPreviousBest, double previousMinutes)> RunSpeeds(BalanceLab lab)
    {
        List<LabRunTime> runs = lab.runsSoFar.ToList();
        for (int i = 1; i < runs.Count; i++)
        {
            LabRunTime previous = runs[i - 1], current = runs[i];
            double reached = lab.samples.Where(s => s.minutes >= current.start && s.minutes <= current.end && s.stage >= previous.best)
                .Select(s => s.minutes).DefaultIfEmpty(double.NaN).Min();
            double previousReached = lab.samples.Where(s => s.minutes >= previous.start && s.minutes <= previous.end && s.stage >= previous.best)
                .Select(s => s.minutes).DefaultIfEmpty(previous.end).Min();
            yield return (i + 1, reached - current.start, previousReached - previous.start);
        }
    }

    /// <summary>
    /// The run still going when it has not come back to the previous run's best: the stage it stands at, and
    /// where the previous run stood after as many minutes of its own. Null when there is no such run.
    /// </summary>
    public static (int run, int best, double minutes, int previousBest, int previousStageThen)? Unfinished(BalanceLab lab)
    {
        List<LabRunTime> runs = lab.runsSoFar.ToList();
        if (runs.Count < 2 || !double.IsNaN(RunSpeeds(lab).Last().minutesToPreviousBest)) return null;
        LabRunTime previous = runs[^2], current = runs[^1];
        double minutes = current.end - current.start;
        int then = lab.samples.Where(s => s.minutes >= previous.start && s.minutes <= previous.start + minutes)
            .Select(s => s.stage).DefaultIfEmpty(1).Max();
        return (runs.Count, current.best, minutes, previous.best, then);
    }

    public static IEnumerable<string> RunComparison(BalanceLab lab) =>
        RunSpeeds(lab).Select(r => string.Format(CultureInfo.InvariantCulture, "{0} | {1:0.0} | {2:0.0}", r.run, r.minutesToPreviousBest, r.previousMinutes));

    /// <summary>The longest stretch of play in which the best stage of the current run did not rise.</summary>
    public static double LongestStall(BalanceLab lab)
    {
        double longest = 0, since = 0;
        int best = 0, revivals = 0;
        foreach (LabSample s in lab.samples)
        {
            if (s.revivals != revivals)
            {
                revivals = s.revivals;
                best = 0;
            }
            if (s.stage > best)
            {
                best = s.stage;
                since = s.minutes;
            }
            longest = Math.Max(longest, s.minutes - since);
        }
        return longest;
    }
}
