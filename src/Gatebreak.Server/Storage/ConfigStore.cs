/*
 * Keeps server-wide settings as name and value text in server_config. Getters look names up in the
 * whole-table snapshot held by Database, so a value changed by another process can be up to
 * ConfigSnapshot.MaxAgeMs old; setters upsert one row and then drop that snapshot.
 */
using System.Globalization;

namespace Gatebreak.Server.Storage;

/// <summary>Server-wide switches set by the admin command: the lowest application version and maintenance.</summary>
public sealed class ConfigStore
{
    public const string MinApkVersionKey = "min_apk_version";
    public const string MaintenanceKey = "maintenance";

    private readonly Database _db;

    public ConfigStore(Database db) => _db = db;

    /// <summary>
    /// A missing row gives null, which TryParse rejects, so unset and unparsable values both become
    /// 0: "12" gives 12, "1.2" gives 0.
    /// </summary>
    public async Task<int> GetMinApkVersionAsync() =>
        int.TryParse(await GetAsync(MinApkVersionKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;

    /// <summary>
    /// Only the exact text "1" means on; a missing row or "true" reads as off.
    /// </summary>
    public async Task<bool> GetMaintenanceAsync() => await GetAsync(MaintenanceKey) == "1";

    public Task SetMinApkVersionAsync(int version) => SetAsync(MinApkVersionKey, version.ToString(CultureInfo.InvariantCulture));

    public Task SetMaintenanceAsync(bool on) => SetAsync(MaintenanceKey, on ? "1" : "0");

    private async Task<string?> GetAsync(string name)
    {
        IReadOnlyDictionary<string, string> all = await _db.Config.GetAsync(ReadAllAsync);
        return all.TryGetValue(name, out string? value) ? value : null;
    }

    private Task<IReadOnlyDictionary<string, string>> ReadAllAsync() =>
        _db.WithConnectionAsync(async c => (IReadOnlyDictionary<string, string>)(await c.QueryAsync(null,
            "SELECT name, value FROM server_config", r => (name: r.GetString(0), value: r.GetString(1))))
            .ToDictionary(row => row.name, row => row.value, StringComparer.Ordinal));

    private async Task SetAsync(string name, string value)
    {
        await _db.InTransactionAsync((c, tx) => c.ExecuteAsync(tx, """
            INSERT INTO server_config (name, value) VALUES (@name, @value)
            ON CONFLICT (name) DO UPDATE SET value = excluded.value
            """, ("@name", name), ("@value", value)));
        // Comes after the commit, because forgetting earlier would let a concurrent read cache the
        // old value again. A failed write throws before this and keeps the snapshot.
        _db.Config.Forget();
    }
}
