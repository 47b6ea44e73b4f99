using System.Globalization;

namespace Gatebreak.Game.Player.Save;

/// <summary>
/// The save files the settings write for the player to carry to another computer: "gatebreak-save-" and the
/// local date and time, in the "exports" folder of the game's data folder. The newest is the one offered back.
/// </summary>
public static class SaveExports
{
    public const string FolderName = "exports";
    public const string Prefix = "gatebreak-save-";
    public const string Extension = ".json";

    /// <summary>The file name of an export made at the local time; the names sort as the times do.</summary>
    public static string FileName(DateTime local) =>
        Prefix + local.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture) + Extension;

    /// <summary>The newest save file in the folder (a file copied in from elsewhere counts by its time of writing).</summary>
    public static string? Newest(string folder) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, Prefix + "*" + Extension).OrderByDescending(File.GetLastWriteTimeUtc)
                .ThenByDescending(Path.GetFileName, StringComparer.Ordinal).FirstOrDefault()
            : null;
}
