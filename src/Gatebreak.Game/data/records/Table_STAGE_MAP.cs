namespace Gatebreak.Game.Data;

/// <summary>A group of stages sharing one map.</summary>
public sealed class Table_STAGE_MAP : TableData
{
    /// <summary>Number of the map picture and of the music track ("BGM_" + number).</summary>
    public int map_Name { get; set; }

    /// <summary>Field width; enemies enter at width − 990.</summary>
    public int width { get; set; }

    /// <summary><c>Table_STAGE_WAVE</c> index of the group's first stage.</summary>
    public int wave_Index { get; set; }

    /// <summary>Character index of the boss on the group's last stage; 0 or less = no boss.</summary>
    public int boss_Index { get; set; }

    /// <summary>Levels the boss has above the wave's character level.</summary>
    public int boss_Level { get; set; }
}
