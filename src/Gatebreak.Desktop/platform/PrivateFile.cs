using System.Text;

namespace Gatebreak.Desktop.Platform;

/// <summary>
/// Writes small files whole and atomically (a temporary file beside it, then a rename), so a crash
/// mid-write leaves the old file rather than half a new one. Private files are created mode 0600.
/// </summary>
public static class PrivateFile
{
    public const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static void WriteAtomically(string path, string text, bool ownerOnly)
    {
        string temp = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
        // A stale temporary file from a crash may carry another mode; start from a fresh one.
        if (File.Exists(temp)) File.Delete(temp);
        using (var stream = new FileStream(temp, options))
        {
            byte[] bytes = Encoding.UTF8.GetBytes(text);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Takes away every right but the owner's, for a file an older build or the user left wider.</summary>
    public static void RestrictToOwner(string path)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(path)) return;
        if ((File.GetUnixFileMode(path) & ~OwnerOnly) != 0) File.SetUnixFileMode(path, OwnerOnly);
    }
}
