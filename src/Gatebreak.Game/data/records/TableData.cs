using System.Text.Json.Serialization;

namespace Gatebreak.Game.Data;

/// <summary>
/// The base of every table row. A type is a table exactly when it derives from this and is not abstract;
/// the element records nested inside rows do not derive from it.
/// </summary>
public abstract class TableData
{
    /// <summary>The row's index, equal to its key in the table resource.</summary>
    [JsonPropertyOrder(-2)]
    public int index { get; set; }

    /// <summary>A developer's label for the row; the game never reads it.</summary>
    [JsonPropertyOrder(-1)]
    public string code_Name { get; set; } = "";
}
