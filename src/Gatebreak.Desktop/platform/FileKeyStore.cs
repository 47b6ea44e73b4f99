using System.Text.Json;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Platform;

namespace Gatebreak.Desktop.Platform;

/// <summary>
/// Secrets (the device identity of guest accounts, the account password) in their own file in the user
/// data folder, mode 0600 inside a 0700 folder, never in the settings file. This keeps them from other
/// users of the machine; it does not encrypt them against the user's own programs or a copied disk.
/// Every change is written at once.
/// </summary>
public sealed class FileKeyStore : ISecureKeyStore
{
    public const string FileName = "keys.json";

    private readonly string _path;
    private readonly SortedDictionary<string, string> _values = new(StringComparer.Ordinal);

    /// <summary>The file exists but could not be read: writing now would replace its secrets with the new one alone.</summary>
    private bool _unreadable;

    public FileKeyStore(string folder)
    {
        _path = Path.Combine(folder, FileName);
        Load();
    }

    public string path => _path;

    public string? Get(string label) => _values.TryGetValue(label, out string? v) ? v : null;

    public void Set(string label, string value)
    {
        if (_values.TryGetValue(label, out string? old) && old == value) return;
        _values[label] = value;
        Write();
    }

    public void Delete(string label)
    {
        if (_values.Remove(label)) Write();
    }

    private void Write()
    {
        if (_unreadable)
        {
            Log.Error($"Key store {_path} could not be read at start; it is left as it is and the change lasts this run only.");
            return;
        }
        try
        {
            PrivateFile.WriteAtomically(_path, JsonSerializer.Serialize(_values, StoredFileJson.Default.SortedDictionaryStringString), ownerOnly: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The label only: the value is a secret and stays out of the log.
            Log.Error($"Key store not written to {_path}: {e.Message}");
        }
    }

    private void Load()
    {
        if (!File.Exists(_path)) return;
        try
        {
            PrivateFile.RestrictToOwner(_path);
            var read = JsonSerializer.Deserialize(File.ReadAllText(_path), StoredFileJson.Default.DictionaryStringString);
            if (read != null)
                foreach (KeyValuePair<string, string> kv in read) _values[kv.Key] = kv.Value;
        }
        catch (JsonException e)
        {
            // Kept aside rather than overwritten by the next write: it may hold the only copy of an identity.
            try
            {
                File.Move(_path, _path + ".unreadable", overwrite: true);
                Log.Warning($"Key store {_path} unreadable, moved aside and starting empty: {e.Message}");
            }
            catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException)
            {
                _unreadable = true;
                Log.Warning($"Key store {_path} unreadable and could not be moved aside: {moveFailure.Message}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _unreadable = true;
            Log.Warning($"Key store {_path} unreadable, starting empty: {e.Message}");
        }
    }
}
