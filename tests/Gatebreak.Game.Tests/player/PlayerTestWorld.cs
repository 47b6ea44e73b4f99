using System.Text.Json;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;
using Gatebreak.Game.Net;

namespace Gatebreak.Game.Tests.Player;

/// <summary>
/// A fresh world with small fixture tables, a pinned game clock in a fixed zone (UTC+9, no daylight
/// saving) and collected log lines; everything is put back on dispose. Rows must be added before the
/// first lookup of their table, since tables are read once.
/// </summary>
internal sealed class PlayerTestWorld : IDisposable
{
    public static readonly TimeZoneInfo Seoul =
        TimeZoneInfo.CreateCustomTimeZone("Test+9", TimeSpan.FromHours(9), "Test+9", "Test+9");

    /// <summary>The pinned instant: 2026-03-01 12:00 UTC, 21:00 local.</summary>
    public DateTime UtcNow = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly ITextSource _previousText = Resources.Text;
    private readonly ILogSink _previousSink = Log.Sink;
    private readonly MemoryTextSource _text = new();
    private readonly Dictionary<string, Dictionary<string, object>> _tables = new();

    public PlayerTestWorld(int seed = 1)
    {
        Resources.Text = _text;
        Log.Sink = LogLines;
        World = new World(new HeadlessPlatform(seed: seed));
        Constants.UtcNowSource = () => UtcNow;
        Constants.LocalZone = Seoul;
    }

    public World World { get; }
    public MemoryLogSink LogLines { get; } = new();

    public DateTime LocalNow => Constants.ServerDateNow;

    public PlayerTestWorld Add<T>(T row) where T : TableData
    {
        string name = typeof(T).Name;
        if (!_tables.TryGetValue(name, out Dictionary<string, object>? rows)) _tables[name] = rows = new();
        rows[row.index.ToString()] = row;
        _text.Add(TableTypes.Folder + "/" + name, JsonSerializer.Serialize(rows));
        return this;
    }

    /// <summary>A character row; its grade is the index's last digit.</summary>
    public PlayerTestWorld Character(int index, int tribe, int transcendenceIndex = 0, params int[] passives)
    {
        var row = new Table_BARRACKS { index = index, tribe = tribe, grade = index % 10, transcendence_Index = transcendenceIndex };
        foreach (int p in passives) row.passive_Set.Add(new Table_PASSIVE_DATA { passive = p });
        return Add(row);
    }

    /// <summary>A character passive worth <c>10 × grade</c> at each owner grade 1 to 6.</summary>
    public PlayerTestWorld Passive(int index, GameConf.Ability ability, int targetRange) =>
        Add(new Table_BARRACKS_PASSIVE
        {
            index = index,
            ability = (int)ability,
            passive_Target_Range = targetRange,
            value_Arr = new List<int> { 10, 20, 30, 40, 50, 60 },
        });

    /// <summary>An artifact ability starting at <c>100 × grade</c> and growing by <c>grade</c> per level.</summary>
    public PlayerTestWorld ArtifactAbility(int index, GameConf.Ability ability, int targetRange)
    {
        var row = new Table_ARTIFACT_PASSIVE { index = index, ability = (int)ability, target_Range = targetRange };
        for (int g = 1; g <= 6; g++) row.inc_Set.Add(new Table_INC_DATA { inc_Start = 100 * g, inc_Value = g });
        return Add(row);
    }

    public PlayerTestWorld Artifact(int index, int grade, int ability1, int ability2 = 0, int setIndex = 0) =>
        Add(new Table_ARTIFACT_DATA { index = index, grade = grade, ability1 = ability1, ability2 = ability2, set_Index = setIndex });

    public void Dispose()
    {
        Resources.Text = _previousText;
        Log.Sink = _previousSink;
        Constants.ResetClock();
    }
}

/// <summary>Draws given in advance; each integer draw must fall in the range asked for.</summary>
internal sealed class ScriptedRandom : IRandom
{
    private readonly Queue<int> _draws;

    public ScriptedRandom(params int[] draws) => _draws = new Queue<int>(draws);

    public int Left => _draws.Count;

    public float value => throw new InvalidOperationException("no float draws expected");

    public float Range(float min, float max) => throw new InvalidOperationException("no float draws expected");

    public int Range(int minInclusive, int maxExclusive)
    {
        int draw = _draws.Dequeue();
        Assert.InRange(draw, minInclusive, maxExclusive - 1);
        return draw;
    }
}
