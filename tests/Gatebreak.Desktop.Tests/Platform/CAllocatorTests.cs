using Gatebreak.Desktop.Platform;

namespace Gatebreak.Desktop.Tests.Platform;

public class CAllocatorTests
{
    [Fact]
    public void TheCAllocatorOfThisSystemTakesEverySetting()
    {
        // The game's systems run the GNU C library, whose allocator must find and take the settings.
        Assert.Equal(OperatingSystem.IsLinux(), CAllocator.Configure());
    }
}
