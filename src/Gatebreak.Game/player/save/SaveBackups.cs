using Gatebreak.Engine.Logging;

namespace Gatebreak.Game.Player.Save;

/// <summary>
/// Local copies of the last saves the server took, in the game's data folder: one file per save in the save
/// file's form, the newest <see cref="Kept"/> kept. The server's copy stays the real one; these are for a
/// player who wants their progress in hand. Each copy is written beside its final name and moved into place,
/// so a failed write leaves the earlier copies as they were and never a half-written file.
/// </summary>
public static class SaveBackups
{
    /// <summary>How many copies are kept.</summary>
    public const int Kept = 10;

    /// <summary>The folder's name under the game's data folder.</summary>
    public const string FolderName = "backups";

    private const string Prefix = "save-";
    private const string Extension = ".json";

    /// <summary>Writes a copy of the set and lets the oldest go beyond <see cref="Kept"/>; false when it could
    /// not be written (logged; nothing else changes).</summary>
    public static bool Keep(string folder, SaveSet set, DateTime savedAtUtc)
    {
        string final = Path.Combine(folder, Prefix + savedAtUtc.ToUniversalTime().ToString("yyyyMMdd-HHmmss-fff") + Extension);
        string temporary = final + ".part";
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(temporary, SaveFile.Write(set, savedAtUtc));
            File.Move(temporary, final, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Save backup not written ({e.GetType().Name}: {e.Message})");
            TryDelete(temporary);
            return false;
        }
        foreach (string old in Newest(folder).Skip(Kept)) TryDelete(old);
        return true;
    }

    /// <summary>The copies in the folder, newest first (their names sort by the instant they were saved).</summary>
    public static IReadOnlyList<string> Newest(string folder) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, Prefix + "*" + Extension).OrderByDescending(Path.GetFileName, StringComparer.Ordinal).ToList()
            : Array.Empty<string>();

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Old save backup not removed ({e.GetType().Name}: {e.Message})");
        }
    }
}
