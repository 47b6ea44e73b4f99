using System.Text.Json;

namespace Gatebreak.Game.Data;

/// <summary>
/// How table rows are read (and written by the data tools): plain System.Text.Json over the records'
/// properties, member names matched regardless of letter case, unknown members ignored, no converters.
/// </summary>
public static class TableJson
{
    public static JsonSerializerOptions Options { get; } = new(JsonSerializerDefaults.General)
    {
        PropertyNameCaseInsensitive = true,
    };

    static TableJson() => Options.MakeReadOnly(populateMissingResolver: true);
}
