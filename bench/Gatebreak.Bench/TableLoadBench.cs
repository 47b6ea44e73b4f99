using System.Reflection;
using BenchmarkDotNet.Attributes;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;

namespace Gatebreak.Bench;

/// <summary>
/// The start-up load of every shipped table from the content folder, each operation in a fresh world (so
/// a fresh table manager and resource loader). <see cref="StartUpLoad"/> is the game's own background load
/// up to loadComplete, 50 ms pause per table included; <see cref="ReadAndParseAll"/> is the same reading
/// and parsing done synchronously, which shows the cost of the data itself; <see cref="LookUpEveryStage"/>
/// is the stage flow's lookups (map row, then wave row) for all 10001 stages in loaded tables.
/// </summary>
[MemoryDiagnoser]
public class TableLoadBench
{
    private static readonly MethodInfo Enumerate = typeof(TableManager).GetMethod(nameof(TableManager.GetEnumerator))!;

    private ILogSink _previousSink = null!;
    private TableManager _loaded = null!;

    [GlobalSetup]
    public void Setup()
    {
        _previousSink = Log.Sink;
        Log.Sink = new DiscardSink();
        Resources.Text = ContentFolder.Locate();
        _ = new World(new HeadlessPlatform());
        _loaded = TableManager.Instance;
        foreach (Type type in TableTypes.All)
            foreach (object _ in (System.Collections.IEnumerable)Enumerate.MakeGenericMethod(type).Invoke(_loaded, null)!) { }
    }

    [GlobalCleanup]
    public void Cleanup() => Log.Sink = _previousSink;

    [Benchmark]
    public int StartUpLoad()
    {
        var world = new World(new HeadlessPlatform());
        TableManager manager = TableManager.Instance;
        manager.Init();
        while (!manager.loadComplete)
        {
            world.Step();
            Thread.Sleep(1);
        }
        return manager.TablesDatas.Count;
    }

    [Benchmark]
    public int ReadAndParseAll()
    {
        _ = new World(new HeadlessPlatform());
        TableManager manager = TableManager.Instance;
        int rows = 0;
        foreach (Type type in TableTypes.All)
            foreach (object _ in (System.Collections.IEnumerable)Enumerate.MakeGenericMethod(type).Invoke(manager, null)!) rows++;
        return rows;
    }

    [Benchmark]
    public long LookUpEveryStage()
    {
        long levels = 0;
        for (int s = 0; s <= 10000; s++)
        {
            Table_STAGE_MAP map = _loaded.GetData<Table_STAGE_MAP>(500001 + s / GameConf.stageWaveLength)!;
            levels += _loaded.GetData<Table_STAGE_WAVE>(map.wave_Index + s % GameConf.stageWaveLength)!.character_Level;
        }
        return levels;
    }

    private sealed class DiscardSink : ILogSink
    {
        public void Write(string line) { }
    }
}
