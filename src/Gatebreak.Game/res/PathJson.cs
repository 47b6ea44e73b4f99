using System.Text.Json.Serialization;

namespace Gatebreak.Game.Res;

/// <summary>The path table's reader, made when the game is compiled: the table is the first thing read at start-up.</summary>
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true)]
[JsonSerializable(typeof(Dictionary<string, PathInfo>))]
internal sealed partial class PathJson : JsonSerializerContext
{
}
