using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Gatebreak.Desktop.App;

/// <summary>
/// Finds out, before any window call, whether an X server will answer: Raylib aborts the process when it
/// cannot open a display, so the program checks first and explains. Raylib's window layer here speaks
/// X11 only, so a Wayland session is used through its X server (XWayland, which sets DISPLAY).
/// </summary>
public static partial class DisplayCheck
{
    public const int ExitCode = 2;

    /// <summary>Null when a display answers, else the one line to print.</summary>
    public static string? Problem(string? display, string? waylandDisplay, Func<string, bool>? answers = null)
    {
        answers ??= XServerAnswers;
        if (string.IsNullOrEmpty(display))
        {
            return !string.IsNullOrEmpty(waylandDisplay)
                ? "Gatebreak needs a display: WAYLAND_DISPLAY is set but DISPLAY is not; enable XWayland, " +
                  "or run under xvfb-run (Debian package xvfb)."
                : "Gatebreak needs a display: DISPLAY is not set; run it on a desktop, or under xvfb-run " +
                  "(Debian package xvfb): xvfb-run -a dotnet run --project src/Gatebreak.Desktop";
        }
        return answers(display)
            ? null
            : $"Gatebreak needs a display: the X server at DISPLAY={display} does not answer; start it, " +
              "or run under xvfb-run (Debian package xvfb).";
    }

    /// <summary>Connects to the X server's socket named by DISPLAY (":N", "unix:N", "host:N", each with an optional ".screen").</summary>
    public static bool XServerAnswers(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        string host = display[..colon];
        string rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (!int.TryParse(dot < 0 ? rest : rest[..dot], out int number) || number < 0 || number > 65535 - 6000) return false;
        try
        {
            if (host.Length == 0 || host == "unix")
            {
                // the X library's answer is the quick one; a refusal there is asked again of the socket
                if (OpensThroughX11(display)) return true;
                using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Connect(new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{number}"));
                return true;
            }
            using var tcp = new TcpClient();
            return tcp.ConnectAsync(host, 6000 + number).Wait(TimeSpan.FromSeconds(2)) && tcp.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException or IOException)
        {
            return false;
        }
    }

    /// <summary>
    /// Opens and closes a connection to the local X server through the X library, as the window will: it
    /// answers in a millisecond or two, where a socket of the runtime's own took some 10-40 ms to make at the
    /// start, most of it loading the networking code. False when it fails or the X library is not installed:
    /// the socket then decides, as the library is not made for threads that open displays side by side (a
    /// test process does) and a refusal here may be that alone.
    /// </summary>
    private static bool OpensThroughX11(string display)
    {
        try
        {
            nint connection = XOpenDisplay(display);
            if (connection == 0) return false;
            XCloseDisplay(connection);
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
