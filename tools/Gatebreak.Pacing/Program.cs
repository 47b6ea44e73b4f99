using System.Diagnostics;
using System.Globalization;
using Gatebreak.Game.Screens;
using Gatebreak.Pacing;

// A fresh player's first session, headless:
//   dotnet run -c Release --project tools/Gatebreak.Pacing -- [minutes] [seed] [trace]
// "trace" also prints every stage change with its time, gold and levels.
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
