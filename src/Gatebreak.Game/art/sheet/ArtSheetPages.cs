/*
 * Fills an ArtSheet with one of six pages of posed rigs, chosen by number. Fill sends the first
 * three numbers to their own methods and the rest to the ExtraPages list; those methods look up
 * table rows, build rigs and append SheetItems at hand-placed positions, with y growing upwards
 * from the sheet's centre. Items are drawn in the order they are added, so layering depends on
 * that order. Filling adds to what the sheet already holds and replaces just the title, so use a
 * new sheet for each page.
 */
using System.Numerics;
using Gatebreak.Engine.Skeleton;
using Gatebreak.Game.Art.Effects;
using Gatebreak.Game.Art.Field;
using Gatebreak.Game.Art.Units.Rigs;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Art.Sheet;

/// <summary>The pages of the art sheet: what to look at after changing the look.</summary>
public static class ArtSheetPages
{
    /// <summary>
    /// Must equal the number of explicit cases in Fill, because the default case subtracts it to
    /// find the entry in ExtraPages.
    /// </summary>
    public const int UnitPages = 3;

    /// <summary>
    /// Valid page numbers run from 0 to count - 1; a new entry in ExtraPages raises the count by
    /// itself.
    /// </summary>
    public static int count => UnitPages + ExtraPages.Count;

    /// <summary>
    /// An entry's position fixes its page: the first is page 3, the second page 4. Fill sets the
    /// title from here, so these methods do not set one.
    /// </summary>
    private static readonly List<(string title, Action<ArtSheet, IReadOnlyList<Table_BARRACKS>> fill)> ExtraPages = new()
    {
        ("Field: gates, dress, goblin box, instance boss skins", Field),
        ("Close-up: the player's unit and the same unit as an enemy (eye skin, mirrored)", CloseUp),
        ("Projectiles and effects through their animation; status marks; transcendence; heal; HP bar", Effects),
    };

    /// <summary>Fills the sheet with page <paramref name="page"/>: 0 every line's top grade, 1 the grades of a few lines, 2 poses.</summary>
    public static void Fill(ArtSheet sheet, int page, IReadOnlyList<Table_BARRACKS> rows)
    {
        // A page outside the range also reaches the default case, where the list index throws:
        // page 6 asks for entry 3 of a three-entry list.
        switch (page)
        {
            case 0: LinesPage(sheet, rows); break;
            case 1: GradesPage(sheet, rows); break;
            case 2: PosesPage(sheet, rows); break;
            default:
                (string title, Action<ArtSheet, IReadOnlyList<Table_BARRACKS>> fill) = ExtraPages[page - UnitPages];
                sheet.title = title;
                fill(sheet, rows);
                break;
        }
    }

    private static void LinesPage(ArtSheet sheet, IReadOnlyList<Table_BARRACKS> rows)
    {
        sheet.title = "Every character line at its top grade (idle)";
        var tops = rows.Where(r => r.index != LineStyles.GateIndex).GroupBy(r => r.index / 10).Select(g => g.OrderBy(r => r.grade).Last()).ToList();
        Grid(sheet, tops, 14, 0.6f, r => UnitRigs.For(r), GameConf.idleAnimation, 0.3f, 48f);
    }

    private static void GradesPage(ArtSheet sheet, IReadOnlyList<Table_BARRACKS> rows)
    {
        sheet.title = "Grades of a line: ornaments grow (first lines of each tribe)";
        // Line numbers, meaning row indices without their last digit. A line with no rows adds
        // nothing.
        var lines = new[] { 100000, 100008, 100011, 100030, 100038, 100043, 100060, 100070, 100068, 100062, 100065, 110000 };
        var picked = lines.SelectMany(l => rows.Where(r => r.index / 10 == l).OrderBy(r => r.grade)).ToList();
        // Grades run on from cell to cell with no break between lines: if the first line has five
        // grades, the second starts in the sixth cell.
        Grid(sheet, picked, 12, 0.35f, r => UnitRigs.For(r), GameConf.idleAnimation, 0.2f, 52f);
    }

    private static void PosesPage(ArtSheet sheet, IReadOnlyList<Table_BARRACKS> rows)
    {
        sheet.title = "Poses: idle, walk, attack (wind-up, hit), skill (hit), damage, dead; enemy with the eye skin";
        int[] indices = { 1000003, 1000033, 1000013, 1000023, 1000385, 1000173, 1000603, 1000633, 1000796 };
        (string anim, float time)[] poses =
        {
            (GameConf.idleAnimation, 0.6f), (GameConf.runAnimation, 0.15f), (GameConf.attackAnimation, 0.16f),
            (GameConf.attackAnimation, 0.33f), (GameConf.skillAttackAnimation, 0.55f), (GameConf.beShotAnimation, 0.08f),
            (GameConf.deadAnimation, 0.5f),
        };
        // ToDictionary throws on a duplicate index, so the table's indices must be unique.
        var byIndex = rows.ToDictionary(r => r.index);
        int row = 0;
        foreach (int index in indices)
        {
            // A missing unit is skipped before row advances, so it leaves no gap, and the column
            // captions still land on the first unit drawn.
            if (!byIndex.TryGetValue(index, out Table_BARRACKS? r)) continue;
            SkeletonData rig = UnitRigs.For(r);
            float y = 390 - row * 118;
            // Columns are 200 apart, from x = -860 to 340 for the seven poses. The first row's
            // captions act as headings, with the time in invariant format, such as 0.60.
            for (int i = 0; i < poses.Length; i++)
                sheet.Add(new SheetItem(rig, poses[i].anim, poses[i].time, new Vector2(-860 + i * 200, y - 60), 40f,
                    caption: row == 0 ? poses[i].anim + " " + poses[i].time.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) : null));
            // The mirrored enemy stands at x = 580; the extra 40 sets it apart from the poses.
            sheet.Add(new SheetItem(rig, GameConf.idleAnimation, 0.3f, new Vector2(-860 + poses.Length * 200 + 40, y - 60), 40f, "eye", flip: true,
                caption: row == 0 ? "enemy" : null));
            row++;
        }
    }

    private static void Field(ArtSheet sheet, IReadOnlyList<Table_BARRACKS> rows)
    {
        SkeletonData gate = GateRig.Build();
        SkeletonData ally = GateOverlayRig.Build(enemy: false), enemy = GateOverlayRig.Build(enemy: true);
        string[] skins = { "default", "crack1", "crack2", "crack3" };
        for (int i = 0; i < skins.Length; i++)
        {
            var at = new Vector2(-820 + i * 190, -20);
            sheet.Add(new SheetItem(gate, "idle", 0f, at, 50f, skins[i], caption: skins[i]));
            // Added after the gate at the same point, so it is drawn over it. Even slots take the
            // ally overlay and odd ones the mirrored enemy, each 0.3 s further into the animation.
            sheet.Add(new SheetItem(i % 2 == 0 ? ally : enemy, "idle", 0.3f * i, at, 50f, flip: i % 2 == 1));
        }
        sheet.Add(new SheetItem(gate, "dead", 1.2f, new Vector2(-40, -20), 50f, "crack3", caption: "dead"));
        sheet.Add(new SheetItem(enemy, "dead", 0.2f, new Vector2(-40, -20), 50f));
        SkeletonData box = GoblinBoxRig.Build();
        sheet.Add(new SheetItem(box, "idle", 0.2f, new Vector2(160, -20), 60f, caption: "box idle"));
        sheet.Add(new SheetItem(box, "dead", 0.25f, new Vector2(300, -20), 60f, caption: "box dead"));
        var byIndex = rows.ToDictionary(r => r.index);
        // Counts across both bosses, so they share one row: the first takes slots 0 to 4 and the
        // second 5 to 9. If the first is missing, the second starts at the left.
        int n = 0;
        foreach (int index in new[] { LineStyles.ColossusIndex, LineStyles.MinotaurIndex })
        {
            if (!byIndex.TryGetValue(index, out Table_BARRACKS? r)) continue;
            SkeletonData rig = UnitRigs.For(r);
            foreach ((int level, int attribute) in new[] { (0, 1), (3, 2), (5, 3), (8, 4), (12, 1) })
            {
                string skin = BossSkins.Name(level, attribute);
                sheet.Add(new SheetItem(rig, GameConf.idleAnimation, 0.3f, new Vector2(-820 + n * 170, -420), 42f, skin, caption: skin));
                n++;
            }
        }
    }

    private static void CloseUp(ArtSheet sheet, IReadOnlyList<Table_BARRACKS> rows)
    {
        var byIndex = rows.ToDictionary(r => r.index);
        int[] indices = { 1000013, 1000313, 1000333, 1000603, 1000686, 1000796, 100001, 1000196 };
        for (int i = 0; i < indices.Length; i++)
        {
            if (!byIndex.TryGetValue(indices[i], out Table_BARRACKS? r)) continue;
            SkeletonData rig = UnitRigs.For(r);
            // Position comes from i, so a missing unit leaves its place empty. For i = 5 the ally
            // stands at x = -400, y = -440 and its enemy 230 to the right, half a column.
            float x = -860 + (i % 4) * 460, y = i < 4 ? 80 : -440;
            sheet.Add(new SheetItem(rig, GameConf.idleAnimation, 0.3f, new Vector2(x, y), 110f, caption: r.index + " ally"));
            sheet.Add(new SheetItem(rig, GameConf.idleAnimation, 0.3f, new Vector2(x + 230, y), 110f, "eye", flip: true, caption: "enemy"));
        }
    }

    private static void Effects(ArtSheet sheet, IReadOnlyList<Table_BARRACKS> rows)
    {
        var names = ProjectileLooks.names.ToList();
        for (int i = 0; i < names.Count; i++)
        {
            SkeletonData look = ProjectileLooks.For(names[i]);
            // The look must contain this animation, since its duration sets the sample times
            // below.
            AnimationData effect = look.FindAnimation(ProjectileLooks.Animation)!;
            float y = 400 - (i / 5) * 150;
            for (int k = 0; k < 3; k++)
            {
                // Samples at 15%, 45% and 75% of the effect: 0.3, 0.9 and 1.5 s for one lasting 2
                // s. The middle sample alone carries the caption.
                float t = effect.duration * (0.15f + 0.3f * k);
                var at = new Vector2(-900 + (i % 5) * 370 + k * 110, y - 90);
                sheet.Add(new SheetItem(look, ProjectileLooks.Animation, t, at, 40f,
                    caption: k == 1 ? names[i].Replace("Prefab_bullet_", "", StringComparison.Ordinal) : null));
            }
        }
        var byIndex = rows.ToDictionary(r => r.index);
        // Everything below is shown on or beside this unit, so without its row the page ends after
        // the projectiles.
        if (!byIndex.TryGetValue(1000013, out Table_BARRACKS? unit)) return;
        // One body rig serves all the items below; the sheet gives each item its own poser, so
        // their poses do not disturb one another.
        SkeletonData body = UnitRigs.For(unit), mark = FeedbackRigs.TranscendenceMark();
        float x = 300;
        foreach (string m in StatusMarkRigs.names)
        {
            var at = new Vector2(x, -440);
            sheet.Add(new SheetItem(body, GameConf.idleAnimation, 0.2f, at, 45f));
            sheet.Add(new SheetItem(StatusMarkRigs.Build(m), "idle", 0.3f, at, 45f, caption: m.Replace("Prefab_", "", StringComparison.Ordinal)));
            x += 130;
        }
        for (int t = 1; t <= FeedbackRigs.TranscendenceMax; t++)
        {
            var at = new Vector2(-880 + (t - 1) * 150, -440);
            // Added before the body, so the body is drawn over it. The lift is 1.8 body units at
            // scale 45, or 81 design units; if the body's scale changes, this must follow.
            sheet.Add(new SheetItem(mark, FeedbackRigs.TranscendencePrefix + t, 0.4f, at + new Vector2(0, 1.8f * 45f), 45f * 2.5f));
            sheet.Add(new SheetItem(body, GameConf.idleAnimation, 0.2f, at, 45f, caption: "transcendence " + t));
        }
        sheet.Add(new SheetItem(body, GameConf.idleAnimation, 0.2f, new Vector2(-330, -440), 45f));
        // With no animation the poser leaves the bar in its setup pose. Its scale is 1, where the
        // bodies use 45.
        sheet.Add(new SheetItem(FeedbackRigs.HpBar(), null, 0f, new Vector2(-330, -440), 1f, caption: "HP bar"));
        sheet.Add(new SheetItem(body, GameConf.idleAnimation, 0.2f, new Vector2(-150, -440), 45f));
        sheet.Add(new SheetItem(FeedbackRigs.HealGlow(), FeedbackRigs.HealAnimation, 0.4f, new Vector2(-150, -440), 45f, caption: "heal glow"));
    }

    private static void Grid(ArtSheet sheet, IReadOnlyList<Table_BARRACKS> rows, int perRow, float spacing,
        Func<Table_BARRACKS, SkeletonData> rig, string animation, float time, float scale)
    {
        // The division rounds up, so 30 items at 14 per row make 3 rows. Max keeps the divisor at
        // 1 or more for an empty list.
        float dx = 1840f / perRow, dy = 1000f / Math.Max(1, (rows.Count + perRow - 1) / perRow);
        // With fewer than five rows the height would exceed 200; the cap keeps them together at
        // the top instead of spreading them.
        dy = Math.Min(dy, 200f);
        for (int i = 0; i < rows.Count; i++)
        {
            // Adding 0.5 centres the item in its column; spacing is the share of the row height
            // from the row's top down to the rig's origin. With dy = 200 and spacing = 0.6 the
            // first row stands at y = 280.
            var at = new Vector2(-920 + dx * (i % perRow + 0.5f), 400 - dy * (i / perRow) - dy * spacing);
            // The time moves on by 0.07 s per item, so neighbours with the same animation are not
            // caught at the same moment.
            sheet.Add(new SheetItem(rig(rows[i]), animation, time + 0.07f * i, at, scale, caption: rows[i].index.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }
    }
}
