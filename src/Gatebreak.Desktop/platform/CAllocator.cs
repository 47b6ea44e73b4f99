using System.Runtime.InteropServices;

namespace Gatebreak.Desktop.Platform;

/// <summary>
/// Settings of the GNU C library's allocator for a long session; elsewhere than on that library nothing is
/// done. Call first thing, before the window's threads start.
/// <list type="bullet">
/// <item>Two arenas for the whole process. By default every thread that allocates gets an arena of its own:
/// the GL driver's drawing threads and the runtime's threads each keep what they freed in theirs, and over a
/// long battle the resident memory crept up by megabytes that nothing used. Two serve a game that draws from
/// one thread as well.</item>
/// <item>A fixed size from which a block gets pages of its own (<see cref="OwnPagesFrom"/>). Left to itself
/// the allocator raises that size to the largest block freed so far (up to 32 MB): in a battle it stood at
/// 16 MB after the first minutes, so every later picture the software GL driver made came out of the shared
/// heaps and, freed, left a hole there that stayed resident (the heaps held 71-89 MB where 45-60 MB do with the size
/// fixed). With the size fixed, a large block goes back to the system when freed.</item>
/// <item>Free memory at the top of a heap past <see cref="TrimFrom"/> goes back to the system. Fixing the size
/// above fixes this one too, at 128 KB unless set: a frame's drawing frees and takes again half a megabyte
/// at the main heap's top, which at 1 MB went back and came again every frame (4,400 fresh pages a second);
/// at 8 MB it stays (0-100 a second). <see cref="Trim"/>, called now and then, hands back what is left over.</item>
/// </list>
/// </summary>
public static partial class CAllocator
{
    // The allocator's setting numbers (mallopt).
    private const int TrimThresholdSetting = -1, MmapThresholdSetting = -3, ArenaMaxSetting = -8;

    public const int MostArenas = 2;

    /// <summary>Bytes from which a block is mapped on its own pages: a 256 × 256 picture and larger.</summary>
    public const int OwnPagesFrom = 256 << 10;

    /// <summary>Free bytes at a heap's top from which they are handed back.</summary>
    public const int TrimFrom = 8 << 20;

    /// <summary>True when the allocator took every setting.</summary>
    public static bool Configure()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return (mallopt(ArenaMaxSetting, MostArenas) & mallopt(MmapThresholdSetting, OwnPagesFrom) &
                    mallopt(TrimThresholdSetting, TrimFrom)) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>
    /// Hands the free pages inside the allocator's heaps back to the system (the settings above return only
    /// large blocks and a heap's free top); true when some were. Safe from any thread: the allocator locks
    /// each heap in turn. False, doing nothing, elsewhere than on that library.
    /// </summary>
    public static bool Trim()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return malloc_trim(0) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int setting, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint keepAtTop);
}
