using Gatebreak.DataGen.Characters;
using Gatebreak.Game.Data;

namespace Gatebreak.DataGen.Stages;

/// <summary>
/// Map rows 500001–500401 (25 stages each, the ten pictures in turn, a boss on every block) and one wave row
/// per stage 0–10000 at index 600000 + stage. Every field is 2500 wide, so enemies enter at x = 1510,
/// where the enemy gate stands and where the battle field leaves it.
/// </summary>
public static class StageTables
{
    public static void Build(TableSet set)
    {
        int mapRows = StageCurves.LastStage / GameConf.stageWaveLength + 1;
        for (int k = 0; k < mapRows; k++)
        {
            MapTheme theme = MapThemes.ForMapRow(k);
            set.Add(new Table_STAGE_MAP
            {
                index = StageCurves.MapIndexBase + k,
                code_Name = $"{theme.name.en} {k * 25 + 1}-{k * 25 + 25}",
                map_Name = theme.number,
                width = StageCurves.FieldWidth,
                wave_Index = StageCurves.WaveIndexBase + k * GameConf.stageWaveLength,
                boss_Index = theme.bossIndex,
                boss_Level = StageCurves.BossLevel(k),
            });
        }
        for (int s = 0; s <= StageCurves.LastStage; s++) set.Add(Wave(s));
    }

    private static Table_STAGE_WAVE Wave(int s)
    {
        int mapRow = s / GameConf.stageWaveLength;
        MapTheme theme = MapThemes.ForMapRow(mapRow);
        var kinds = new List<int>(theme.enemyLines.Select(l => Member(l, s)));
        if (s >= 250) kinds.Add(Member(MapThemes.RareLines[mapRow % MapThemes.RareLines.Count], s));

        int total = StageCurves.EnemyCount(s);
        var counts = new int[5];
        for (int i = 0; i < total; i++) counts[i % kinds.Count]++;
        int Kind(int i) => i < kinds.Count ? kinds[i] : 0;
        return new Table_STAGE_WAVE
        {
            index = StageCurves.WaveIndexBase + s,
            code_Name = $"stage {s + 1}",
            character_Level = StageCurves.WaveLevel(s),
            character_Index1 = Kind(0),
            character_Index2 = Kind(1),
            character_Index3 = Kind(2),
            character_Index4 = Kind(3),
            character_Index5 = Kind(4),
            count1 = counts[0],
            count2 = counts[1],
            count3 = counts[2],
            count4 = counts[3],
            count5 = counts[4],
            total_Count = total,
            revival_Stone = StageCurves.RevivalStones(s),
        };
    }

    /// <summary>The member of a line the waves field at stage s: its first grade raised by the stage's grade step.</summary>
    private static int Member(int line, int s)
    {
        CharacterLine l = CharacterLines.All.Single(c => c.line == line);
        return l.IndexOf(Math.Min(l.lastGrade, l.firstGrade + StageCurves.GradeStep(s)));
    }
}
