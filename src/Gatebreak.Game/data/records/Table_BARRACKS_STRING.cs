namespace Gatebreak.Game.Data;

/// <summary>A character's name and description, one entry per language (0 Korean, 1 English).</summary>
public sealed class Table_BARRACKS_STRING : TableData
{
    public List<Table_BARRACKS_NATION> text { get; set; } = new();

    /// <summary>The entry of the game's language; nothing when the row has no entry for it.</summary>
    public Table_BARRACKS_NATION? Localized() => TableText.Pick(text);
}

/// <summary>A character's name and description in one language.</summary>
public sealed class Table_BARRACKS_NATION
{
    public string text { get; set; } = "";
    public string info_Text { get; set; } = "";
}
