using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Gatebreak.Desktop.Platform;
using Gatebreak.Desktop.Rendering;
using Gatebreak.Engine.Logging;

namespace Gatebreak.Desktop.App;

/// <summary>
/// With --stats, a line a minute on what the process holds: its resident memory, the managed heap (what the
/// last collection left, and what it has committed), the sprite pictures and textures of the renderer, and the
/// music loops the sound device holds (the current map's and the next one's at most), how often and how long
/// the C allocator's free pages were handed back, and the methods the runtime has compiled (a method grown hot
/// is compiled again, each time into new code memory). A long session should
/// level off on every count once it is warmed up; bench/memory.sh reads these lines.
/// </summary>
public sealed class MemoryStats
{
    public const string LinePrefix = "Memory at minute";

    private static readonly TimeSpan Every = TimeSpan.FromMinutes(1);

    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private readonly FreedMemoryReturn _freedMemory;
    private TimeSpan _next = Every;
    private long _frames;

    public MemoryStats(FreedMemoryReturn freedMemory) => _freedMemory = freedMemory;

    /// <summary>Call after each frame; writes the line when its minute has come.</summary>
    public void AfterFrame(GameRenderer renderer, RaylibAudio audio)
    {
        _frames++;
        if (_watch.Elapsed < _next) return;
        int minute = (int)(_next / Every);
        _next += Every;
        GCMemoryInfo heap = GC.GetGCMemoryInfo();
        // The frames so far: a busy machine draws fewer a minute, and the warm-up is read in frames.
        Log.Info($"{LinePrefix} {minute}: {_frames} frames, resident {Environment.WorkingSet >> 20} MB, managed {heap.HeapSizeBytes >> 20} MB " +
                 $"after the last collection ({heap.TotalCommittedBytes >> 20} MB committed, {GC.CollectionCount(2)} full " +
                 $"collections); {renderer.DescribePictures()}; {DescribeMusic(audio)}; {DescribeFreedMemory()}; {DescribeCompiledCode()}");
    }

    private string DescribeFreedMemory()
    {
        (long count, TimeSpan spent) = _freedMemory.done;
        return string.Create(CultureInfo.InvariantCulture,
            $"free C heap pages handed back {count} times ({spent.TotalMilliseconds:0.0} ms in all)");
    }

    private static string DescribeCompiledCode() => string.Create(CultureInfo.InvariantCulture,
        $"methods compiled {JitInfo.GetCompiledMethodCount()} ({JitInfo.GetCompiledILBytes() >> 10} KB of IL, " +
        $"{JitInfo.GetCompilationTime().TotalMilliseconds:0} ms)");

    private static string DescribeMusic(RaylibAudio audio)
    {
        if (!audio.available) return "music loops held by the sound device: none (no sound device)";
        string held = string.Join(", ", audio.heldMusic);
        return "music loops held by the sound device: " + (held.Length == 0 ? "none" : held);
    }
}
