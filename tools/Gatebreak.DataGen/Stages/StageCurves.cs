namespace Gatebreak.DataGen.Stages;

/// <summary>
/// The difficulty of stage s (counted from 0). Enemy strength is growth × level³ × grade scale, so the curve
/// is written as a target power P(s) = (1 + 2.2 × g((s + 1) / 25))³ that the wave level and the enemies' grade
/// share: as waves move to grade-2 and grade-3 enemies (stages 1000 and 4000) the level drops back so that P
/// stays smooth. P is 1 at stage 1, 33 at stage 25, about 220 at stage 49, 117 at the stage-50 boss (the step
/// back), 210 at 250 and 590 at 10000;
/// docs/balance.md sets it against the player's growth as the balance lab measures it.
/// </summary>
public static class StageCurves
{
    public const int LastStage = 10000;
    public const int WaveIndexBase = 600000;
    public const int MapIndexBase = 500001;
    public const int FieldWidth = 2500;

    /// <summary>
    /// Past the first block the curve turns logarithmic: steep up to the first revival at stage 50 (slope
    /// <see cref="ApproachSlope"/>), then much flatter (<see cref="LateSlope"/>), so that revivals, offline gold
    /// and stones keep a player who plays an hour a day moving; docs/balance.md shows the lab's days.
    /// </summary>
    public const double ApproachSlope = 1.9;

    public const double LateSlope = 0.3;

    /// <summary>
    /// From the stage-50 boss on the waves step back about one level (g drops by this much) and climb again
    /// from there: the first run's wall is the heavy wave just before it, where the revival tutorial stops the
    /// run, and the second run, coming back with the first revival's stones, should find open ground there
    /// rather than a boss built on the wall.
    /// </summary>
    public const double StepBackAfterWall = 0.55;

    public static double TargetPower(int s)
    {
        double x = (s + 1) / 25.0;
        double g = x <= 1 ? Math.Pow(x, 0.8)
            : x < 2 ? 1 + ApproachSlope * Math.Log(x)
            : 1 + ApproachSlope * Math.Log(2) - StepBackAfterWall + LateSlope * Math.Log(x / 2);
        return Math.Pow(1 + 2.2 * g, 3);
    }

    /// <summary>Grade step of the wave enemies above their lines' first grade: 0, then 1 from stage 1000, 2 from 4000.</summary>
    public static int GradeStep(int s) => s < 1000 ? 0 : s < 4000 ? 1 : 2;

    public static int WaveLevel(int s)
    {
        double scale = Characters.CharacterStats.Scale(1 + GradeStep(s));
        return Math.Max(1, (int)Math.Floor(Math.Cbrt(TargetPower(s) / scale) + 1e-9));
    }

    /// <summary>3 enemies at the start of a block, 9 at its end, plus one more every 400 stages (at most 6 more).</summary>
    public static int EnemyCount(int s) => 3 + s % 25 * 6 / 24 + Math.Min(6, s / 400);

    /// <summary>The first stage a revival is allowed at (shown 50): the revival tutorial's, and where the stones' curve bends.</summary>
    public const int FirstRevivalStage = 50;

    /// <summary>Past the first revival the stones grow with this power of the stage.</summary>
    public const double LateStonePower = 2.25;

    /// <summary>
    /// Revival stones the stage is worth: 50 × (s + 1)^1.25 up to the first revival (6648 at stage 50), then
    /// ×((s + 1) / 50)^2.25, so that a later revival buys upgrade steps (24 k³ stones each) worth the gold
    /// levels it gives up: about 150 000 at 200, 5.6 million at 1000 and 10⁹ at 10000, within the table's whole
    /// number.
    /// </summary>
    public static int RevivalStones(int s)
    {
        double shown = s + 1;
        double upToFirst = 50 * Math.Pow(Math.Min(shown, FirstRevivalStage), 1.25);
        double late = Math.Pow(Math.Max(1, shown / FirstRevivalStage), LateStonePower);
        return (int)Math.Round(upToFirst * late, MidpointRounding.AwayFromZero);
    }

    /// <summary>Boss levels above the wave: a fifth of the wave level of the block's last stage.</summary>
    public static int BossLevel(int mapRow) => WaveLevel(mapRow * 25 + 24) / 5;
}
