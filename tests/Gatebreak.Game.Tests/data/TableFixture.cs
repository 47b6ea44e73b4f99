using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;
using EngineResources = Gatebreak.Engine.Resources.Resources;

namespace Gatebreak.Game.Tests.Data;

/// <summary>
/// A fresh world whose table resources are small texts in memory, with the log collected. Restores the
/// resource source, the log and the language when disposed.
/// </summary>
public sealed class TableFixture : IDisposable
{
    private readonly ITextSource _previousText = EngineResources.Text;
    private readonly ILogSink _previousSink = Log.Sink;
    private readonly ulong _previousFlags = Log.Flags;

    public TableFixture()
    {
        world = new World(new HeadlessPlatform());
        EngineResources.Text = text;
        Log.Sink = log;
        Log.Flags = ulong.MaxValue;
    }

    public World world { get; }
    public MemoryTextSource text { get; } = new();
    public MemoryLogSink log { get; } = new();

    public TableFixture Table<T>(string json) where T : TableData
    {
        text.Add($"Table/{typeof(T).Name}", json);
        return this;
    }

    /// <summary>Runs the start-up load to its end, including the completion handed to the main thread.</summary>
    public TableManager LoadAll()
    {
        TableManager manager = TableManager.Instance;
        manager.Init();
        Assert.True(manager.loading!.Wait(TimeSpan.FromSeconds(60)), "the table load did not end");
        world.Step();
        return manager;
    }

    public void Dispose()
    {
        EngineResources.Text = _previousText;
        Log.Sink = _previousSink;
        Log.Flags = _previousFlags;
        GameConf.Initialize("");
    }
}
