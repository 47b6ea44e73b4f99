using Gatebreak.Desktop.Platform;

namespace Gatebreak.Desktop.Tests.Platform;

public class MallocArenasTests
{
    [Fact]
    public void TheCAllocatorOfThisSystemTakesTheArenaLimit()
    {
        // The game's systems run the GNU C library, whose allocator must find and take the setting.
        Assert.Equal(OperatingSystem.IsLinux(), MallocArenas.Limit());
    }
}
