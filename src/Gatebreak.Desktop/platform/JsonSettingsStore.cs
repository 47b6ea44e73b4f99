/*
 * Loads a JSON object of integers into a sorted dictionary at construction and answers reads from
 * it without touching the disk again. Setters and deletions raise a dirty flag only when they
 * change something, and saving does nothing while it is down. The folder must exist before a save,
 * since nothing here creates it.
 */
using System.Text.Json;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Platform;

namespace Gatebreak.Desktop.Platform;

/// <summary>
/// Stored integer settings ("BGM", "SFX") as a small JSON object in the user data folder. Changes stay in
/// memory until <see cref="Save"/>; an unreadable file is reported and the defaults are used.
/// </summary>
public sealed class JsonSettingsStore : ISettingsStore
{
    public const string FileName = "settings.json";

    private readonly string _path;
    /// <summary>
    /// Ordinal sorting writes the keys in the same order whatever order they were set in.
    /// </summary>
    private readonly SortedDictionary<string, int> _values = new(StringComparer.Ordinal);
    private bool _dirty;

    public JsonSettingsStore(string folder)
    {
        _path = Path.Combine(folder, FileName);
        Load();
    }

    public string path => _path;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out int v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        // An absent key fails this test, so storing 0 under it still counts as a change.
        if (_values.TryGetValue(key, out int old) && old == value) return;
        _values[key] = value;
        _dirty = true;
    }

    public void DeleteKey(string key) => _dirty |= _values.Remove(key);

    public void Save()
    {
        if (!_dirty) return;
        try
        {
            PrivateFile.WriteAtomically(_path, JsonSerializer.Serialize(_values, StoredFileJson.Indented), ownerOnly: false);
            // Reached only after the write succeeds; a caught failure leaves the flag up, so the
            // next save tries again.
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings not saved to {_path}: {e.Message}");
        }
    }

    private void Load()
    {
        if (!File.Exists(_path)) return;
        try
        {
            var read = JsonSerializer.Deserialize(File.ReadAllText(_path), StoredFileJson.Default.DictionaryStringInt32);
            // A file holding just the JSON literal null deserialises to null.
            if (read != null)
                foreach (KeyValuePair<string, int> kv in read) _values[kv.Key] = kv.Value;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings file {_path} unreadable, defaults used: {e.Message}");
        }
    }
}
