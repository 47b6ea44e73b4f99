using System.Text.Json.Serialization;

namespace Gatebreak.Game.Data;

/// <summary>
/// Readers and writers of the table records made when the game is compiled, so the first table parsed at
/// start-up does not first build them by reflection. Every table type is listed here.
/// </summary>
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true)]
[JsonSerializable(typeof(Table_ARTIFACT_DATA))]
[JsonSerializable(typeof(Table_ARTIFACT_PASSIVE))]
[JsonSerializable(typeof(Table_ARTIFACT_PICK))]
[JsonSerializable(typeof(Table_ARTIFACT_SET_DATA))]
[JsonSerializable(typeof(Table_ARTIFACT_STRING))]
[JsonSerializable(typeof(Table_BARRACKS))]
[JsonSerializable(typeof(Table_BARRACKS_ACTIVE))]
[JsonSerializable(typeof(Table_BARRACKS_PASSIVE))]
[JsonSerializable(typeof(Table_BARRACKS_STRING))]
[JsonSerializable(typeof(Table_BARRACKS_TRANSCENDENCE))]
[JsonSerializable(typeof(Table_BATTLEFIELD_DATA))]
[JsonSerializable(typeof(Table_QUEST))]
[JsonSerializable(typeof(Table_QUEST_STRING))]
[JsonSerializable(typeof(Table_SHOP_ADVERTISE))]
[JsonSerializable(typeof(Table_SHOP_DATA))]
[JsonSerializable(typeof(Table_SHOP_JAM))]
[JsonSerializable(typeof(Table_SHOP_STRING))]
[JsonSerializable(typeof(Table_SOLDIER_PICK))]
[JsonSerializable(typeof(Table_STAGE_MAP))]
[JsonSerializable(typeof(Table_STAGE_WAVE))]
[JsonSerializable(typeof(Table_TOOLTIP_STRING))]
[JsonSerializable(typeof(Table_TUTORIAL_STRING))]
[JsonSerializable(typeof(Table_UI_STRING))]
internal sealed partial class TableJsonContext : JsonSerializerContext
{
}
