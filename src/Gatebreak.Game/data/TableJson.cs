using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Gatebreak.Game.Data;

/// <summary>
/// How table rows are read (and written by the data tools): plain System.Text.Json over the records'
/// properties, member names matched regardless of letter case, unknown members ignored, no converters.
/// The records come from the compiled <see cref="TableJsonContext"/>; anything else a tool reads or writes
/// with these options falls back to reflection.
/// </summary>
public static class TableJson
{
    public static JsonSerializerOptions Options { get; } = new(JsonSerializerDefaults.General)
    {
        PropertyNameCaseInsensitive = true,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(TableJsonContext.Default, new DefaultJsonTypeInfoResolver()),
    };

    static TableJson() => Options.MakeReadOnly(populateMissingResolver: true);
}
