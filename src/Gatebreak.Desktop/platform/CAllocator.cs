using System.Runtime.InteropServices;

namespace Gatebreak.Desktop.Platform;

/// <summary>
/// Keeps the C allocator to two arenas for the whole process. By default the GNU C library gives every
/// thread that allocates an arena of its own: the GL driver's drawing threads and the runtime's threads each
/// keep what they freed in theirs, and over a long battle the resident memory crept up by megabytes that
/// nothing used. Two arenas serve a game that draws from one thread as well. Call first thing, before the
/// window's threads start; elsewhere than on that library it does nothing.
/// </summary>
public static partial class MallocArenas
{
    /// <summary>The allocator's setting for the most arenas it makes (M_ARENA_MAX).</summary>
    private const int ArenaMaxSetting = -8;

    public const int Most = 2;

    /// <summary>True when the allocator took the limit.</summary>
    public static bool Limit()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return mallopt(ArenaMaxSetting, Most) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int setting, int value);
}
