using System.Diagnostics;
using Gatebreak.Engine.Logging;

namespace Gatebreak.Desktop.Platform;

/// <summary>
/// Opens web pages in the user's browser through xdg-open. The address is handed over as one argument,
/// never through a shell, and only http and https addresses are opened: a link from the server must not
/// be able to start a local program or open a local file.
/// </summary>
public static class UrlOpener
{
    public static bool IsOpenable(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) &&
        (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) &&
        !string.IsNullOrEmpty(uri.Host);

    public static ProcessStartInfo StartInfo(string url)
    {
        var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }

    public static void Open(string url)
    {
        if (!IsOpenable(url))
        {
            Log.Warning($"Not opening '{url}': only http and https pages are opened");
            return;
        }
        try
        {
            Process? process = Process.Start(StartInfo(url));
            // Reaped in the background so the game never waits on the browser.
            if (process != null) _ = process.WaitForExitAsync().ContinueWith(_ => process.Dispose(), TaskScheduler.Default);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open '{url}' (is xdg-utils installed?): {e.Message}");
        }
    }
}
