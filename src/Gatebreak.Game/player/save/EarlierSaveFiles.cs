using Gatebreak.Engine.Logging;

namespace Gatebreak.Game.Player.Save;

/// <summary>
/// The local save files of the game's earlier form. Progress lives on the server now; these are never written
/// and are deleted wherever they are still found.
/// </summary>
public static class EarlierSaveFiles
{
    public static readonly IReadOnlyList<string> Names =
        ["playerData.json", "barracks.json", "advertise.json", "buydata.json", "specialAbility.json"];

    /// <summary>Deletes each of the five files that exists in the application's data folder.</summary>
    public static void DeleteAll()
    {
        foreach (string name in Names)
        {
            string path = StorageInfo.GetAppStoragePath(name);
            try
            {
                if (File.Exists(path)) File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Earlier save file {name} not deleted: {e.Message}");
            }
        }
    }
}
