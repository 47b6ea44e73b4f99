using System.Diagnostics;
using Gatebreak.Desktop.Platform;
using Gatebreak.Desktop.Rendering;
using Gatebreak.Engine.Logging;

namespace Gatebreak.Desktop.App;

/// <summary>
/// With --stats, a line a minute on what the process holds: its resident memory, the managed heap (what the
/// last collection left, and what it has committed), the sprite pictures and textures of the renderer, and the
/// music loops the sound device holds (the current map's and the next one's at most). A long session should
/// level off on every count once it is warmed up; bench/memory.sh reads these lines.
/// </summary>
public sealed class MemoryStats
{
    public const string LinePrefix = "Memory at minute";

    private static readonly TimeSpan Every = TimeSpan.FromMinutes(1);

    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private TimeSpan _next = Every;

    /// <summary>Call after each frame; writes the line when its minute has come.</summary>
    public void AfterFrame(GameRenderer renderer, RaylibAudio audio)
    {
        if (_watch.Elapsed < _next) return;
        int minute = (int)(_next / Every);
        _next += Every;
        GCMemoryInfo heap = GC.GetGCMemoryInfo();
        Log.Info($"{LinePrefix} {minute}: resident {Environment.WorkingSet >> 20} MB, managed {heap.HeapSizeBytes >> 20} MB " +
                 $"after the last collection ({heap.TotalCommittedBytes >> 20} MB committed, {GC.CollectionCount(2)} full " +
                 $"collections); {renderer.DescribePictures()}; {DescribeMusic(audio)}");
    }

    private static string DescribeMusic(RaylibAudio audio)
    {
        if (!audio.available) return "music loops held by the sound device: none (no sound device)";
        string held = string.Join(", ", audio.heldMusic);
        return "music loops held by the sound device: " + (held.Length == 0 ? "none" : held);
    }
}
