using System.Runtime.InteropServices;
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

    [Fact]
    public void FreePagesBetweenBlocksStillInUseAreHandedBack()
    {
        // Every other block freed: each leaves whole free pages between two in use, which only a trim returns.
        var blocks = new nint[256];
        for (int i = 0; i < blocks.Length; i++) blocks[i] = Marshal.AllocHGlobal(64 << 10);
        for (int i = 0; i < blocks.Length; i += 2) Marshal.FreeHGlobal(blocks[i]);
        try
        {
            Assert.Equal(OperatingSystem.IsLinux(), CAllocator.Trim());
        }
        finally
        {
            for (int i = 1; i < blocks.Length; i += 2) Marshal.FreeHGlobal(blocks[i]);
        }
    }
}
