using System.Text.Json;
using System.Text.Json.Serialization;

namespace Gatebreak.Desktop.Platform;

/// <summary>
/// Readers and writers of the settings and key files made when the game is compiled: both files are read
/// while the game starts, and building them by reflection then would hold up the window.
/// </summary>
[JsonSerializable(typeof(Dictionary<string, int>))]
[JsonSerializable(typeof(SortedDictionary<string, int>))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(SortedDictionary<string, string>))]
internal sealed partial class StoredFileJson : JsonSerializerContext
{
    /// <summary>The settings file is written indented, to be read and edited by hand.</summary>
    public static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, TypeInfoResolver = Default };
}
