using Gatebreak.Desktop.Tests.Platform;

namespace Gatebreak.Desktop.Tests.Window;

/// <summary>
/// The real program in a real window, for a few seconds, with a data folder per test. Each class of window
/// tests has a display of its own (<see cref="DisplayServer"/> as its class fixture), so the classes run side
/// by side: a window found by its title, moved, sent keys or switched to the whole screen is always the class's own.
/// </summary>
public abstract class WindowRunTest : IClassFixture<DisplayServer>, IDisposable
{
    protected WindowRunTest(DisplayServer server) => Server = server;

    protected DisplayServer Server { get; }

    protected TempFolder Folder { get; } = new();

    public void Dispose()
    {
        Folder.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The variables that put the program on this class's display.</summary>
    protected Dictionary<string, string?> OnDisplay()
    {
        Assert.True(Server.display != null, "Xvfb is installed but did not start");
        return new Dictionary<string, string?> { ["DISPLAY"] = Server.display, ["WAYLAND_DISPLAY"] = null };
    }

    protected ProgramRun Run(params string[] args) => ProgramRun.Start(args, OnDisplay(), Folder.path);

    protected static void AssertNotBlank(string path, int width, int height)
    {
        PngPixels png = Picture(path);
        Assert.Equal((width, height), (png.width, png.height));
        AssertDrawn(png, 0, 0, png.width, png.height);
    }

    protected static PngPixels Picture(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        return PngPixels.Read(path);
    }

    /// <summary>The rectangle of the picture shows a drawing, not a plain fill.</summary>
    protected static void AssertDrawn(PngPixels png, int left, int top, int right, int bottom)
    {
        var colours = new HashSet<(byte, byte, byte)>();
        for (int y = top; y < bottom; y += 4)
            for (int x = left; x < right; x += 4)
                colours.Add(png[x, y]);
        Assert.True(colours.Count > 200, $"the screenshot is nearly blank from ({left}, {top}) to ({right}, {bottom}): {colours.Count} colours");
    }
}
