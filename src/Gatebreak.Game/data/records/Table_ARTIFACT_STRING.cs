namespace Gatebreak.Game.Data;

/// <summary>An artifact or set name.</summary>
public sealed class Table_ARTIFACT_STRING : TableData
{
    /// <summary>Korean.</summary>
    public string text { get; set; } = "";

    /// <summary>English.</summary>
    public string text_Us { get; set; } = "";

    /// <summary>The name in the game's language.</summary>
    public string Localized() => TableText.Pick(text, text_Us);
}
