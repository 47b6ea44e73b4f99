using System.Globalization;

namespace Gatebreak.Server.Storage;

/// <summary>Server-wide switches set by the admin command: the lowest application version and maintenance.</summary>
public sealed class ConfigStore
{
    public const string MinApkVersionKey = "min_apk_version";
    public const string MaintenanceKey = "maintenance";

    private readonly Database _db;

    public ConfigStore(Database db) => _db = db;

    public async Task<int> GetMinApkVersionAsync() =>
        int.TryParse(await GetAsync(MinApkVersionKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;

    public async Task<bool> GetMaintenanceAsync() => await GetAsync(MaintenanceKey) == "1";

    public Task SetMinApkVersionAsync(int version) => SetAsync(MinApkVersionKey, version.ToString(CultureInfo.InvariantCulture));

    public Task SetMaintenanceAsync(bool on) => SetAsync(MaintenanceKey, on ? "1" : "0");

    private Task<string?> GetAsync(string name) =>
        _db.WithConnectionAsync(async c => (string?)await c.ScalarAsync(null,
            "SELECT value FROM server_config WHERE name = @name", ("@name", name)));

    private Task SetAsync(string name, string value) =>
        _db.InTransactionAsync((c, tx) => c.ExecuteAsync(tx, """
            INSERT INTO server_config (name, value) VALUES (@name, @value)
            ON CONFLICT (name) DO UPDATE SET value = excluded.value
            """, ("@name", name), ("@value", value)));
}
