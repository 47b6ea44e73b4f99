using System.Diagnostics;
using System.Globalization;
using Gatebreak.Game.Screens;
using Gatebreak.Pacing;

// A fresh player, headless:
//   dotnet run -c Release --project tools/Gatebreak.Pacing -- [minutes] [seed] [trace]
//     one session; "trace" also prints every stage change with its time, gold and levels.
//   dotnet run -c Release --project tools/Gatebreak.Pacing -- lab [days] [minutes a day] [seed] [output prefix] [attack gain]
//     the balance lab: days of play and time away, written to PREFIX.csv and PREFIX.png; a revival is taken when it
//     multiplies the favoured tribe's attack by the attack gain (6 unless given).
// A seed plays the same run on any machine and at any load, so a change that only makes the game faster leaves
// PREFIX.csv byte for byte the same: compare it before and after.
if (args.Length > 0 && args[0] == "lab") return Lab(args.Skip(1).ToArray());
return Session(args);

static int Lab(string[] args)
{
    int days = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 14;
    double perDay = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 60;
    int seed = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 1;
    string prefix = args.Length > 3 ? args[3] : "balance-lab";
    int gain = args.Length > 4 ? int.Parse(args[4], CultureInfo.InvariantCulture) : BalanceLab.AttackGainWorthARevival;
    var wall = Stopwatch.StartNew();
    using var lab = new BalanceLab(seed, gain);
    Console.WriteLine($"balance lab, seed {seed}: {days} days of {perDay} minutes of play, away the rest of each day");
    Console.WriteLine("day | stage | best | revivals | stones | roster | mean level | mean upgrade | wall s");
    lab.PlayDays(days, perDay, day =>
    {
        LabSample s = lab.samples[^1];
        Console.WriteLine(FormattableString.Invariant(
            $"{day} | {s.stage} | {s.bestStage} | {s.revivals} | {s.stones.ToDisplayString(3)} | {s.rosterSize} | {s.meanLevel} | {s.meanUpgrade} | {wall.Elapsed.TotalSeconds:0}"));
    });
    Console.WriteLine("revival | play minutes | day | run best | stones");
    for (int i = 0; i < lab.revivals.Count; i++)
    {
        LabRevival r = lab.revivals[i];
        Console.WriteLine(FormattableString.Invariant($"{i + 1} | {r.minutes:0.0} | {r.day} | {r.runBest} | {r.stones}"));
    }
    Console.WriteLine("run | minutes to the previous run's best | previous run's minutes to it");
    foreach (string line in LabFigures.RunComparison(lab)) Console.WriteLine(line);
    if (LabFigures.Unfinished(lab) is var (run, best, played, previousBest, then))
        Console.WriteLine(FormattableString.Invariant(
            $"run {run} has not come back to {previousBest} by the end: stage {best} after {played:0.0} minutes, where run {run - 1} stood at {then} after as many"));
    Console.WriteLine(FormattableString.Invariant($"longest stand-still without a new run best: {LabFigures.LongestStall(lab):0.0} minutes of play"));
    Console.WriteLine($"achievements claimed: {lab.jam.claims}; evolutions: {lab.jam.evolutions}; characters bought: {lab.stones.charactersBought}, swapped in: {lab.stones.charactersSwapped}; upgrade steps: {lab.stones.upgradeSteps}");
    BalanceReport.WriteCsv(lab, prefix + ".csv");
    BalanceReport.WritePlot(lab, prefix + ".png", $"Balance lab: {days} days, {perDay} minutes of play a day (seed {seed})");
    Console.WriteLine($"wrote {prefix}.csv and {prefix}.png; log: {lab.run.LogLines.count} lines, {lab.run.LogLines.errors} errors");
    foreach (string line in lab.run.LogLines.last) Console.WriteLine("  " + line);
    return 0;
}

static int Session(string[] args)
{
    bool trace = args.Contains("trace");
    string[] numbers = args.Where(a => a != "trace").ToArray();
    double minutes = numbers.Length > 0 ? double.Parse(numbers[0], CultureInfo.InvariantCulture) : 30;
    int seed = numbers.Length > 1 ? int.Parse(numbers[1], CultureInfo.InvariantCulture) : 1;
    double[] checkpoints = new double[] { 1, 2, 3, 5, 10, 15, 20, 25, 30, 45, 60, 90, 120 }
        .Where(m => m < minutes).Append(minutes).ToArray();

    var wall = Stopwatch.StartNew();
    using var run = new PacingRun(seed);
    if (trace)
    {
        run.stageChanged = (at, stage) => Console.WriteLine(FormattableString.Invariant(
            $"  {at * 60,7:0.0} s  stage {stage,3}  gold {run.player.gold.ToDisplayString(3)}  quests {string.Join(",", run.player.questLv.TakeWhile(l => l > 0))}  levels {string.Join(",", run.player.barracksList.OrderBy(c => c.characterIdx).Select(c => c.lv))}"));
    }
    double bootSeconds = wall.Elapsed.TotalSeconds;
    Console.WriteLine($"pacing run, seed {seed}, {minutes} minutes of game time at 30 frames a second");
    Console.WriteLine("minutes | stage | best | gold | quests open | quest levels | character levels | gold on quests | gold on levels | stages lost");
    foreach (double at in checkpoints)
    {
        PacingSample s = run.RunUntil(at);
        Console.WriteLine(string.Join(" | ",
            s.minutes.ToString("0.#", CultureInfo.InvariantCulture), s.stage, s.bestStage, s.gold.ToDisplayString(3),
            s.questsOpen, s.questLevels, string.Join(", ", s.characterLevels), s.goldOnQuests.ToDisplayString(3),
            s.goldOnLevels.ToDisplayString(3), s.stagesLost));
    }
    double runSeconds = wall.Elapsed.TotalSeconds - bootSeconds;
    Console.WriteLine(FormattableString.Invariant(
        $"wall time: {bootSeconds:0.0} s to boot, {runSeconds:0.0} s to run ({minutes * 60 / runSeconds:0} x real time, {minutes * 60 * PacingRun.FramesPerSecond / runSeconds:0} frames a second)"));
    Console.WriteLine($"log: {run.LogLines.count} lines, {run.LogLines.errors} errors");
    foreach (string line in run.LogLines.last) Console.WriteLine("  " + line);
    return 0;
}
