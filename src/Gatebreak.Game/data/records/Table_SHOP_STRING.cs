namespace Gatebreak.Game.Data;

/// <summary>A shop offer's titles, one entry per language (0 Korean, 1 English).</summary>
public sealed class Table_SHOP_STRING : TableData
{
    public List<Table_SHOP_NATION> text { get; set; } = new();

    /// <summary>The entry of the game's language; nothing when the row has no entry for it.</summary>
    public Table_SHOP_NATION? Localized() => TableText.Pick(text);
}

/// <summary>A shop offer's titles in one language.</summary>
public sealed class Table_SHOP_NATION
{
    /// <summary>List title.</summary>
    public string title { get; set; } = "";

    /// <summary>List subtitle.</summary>
    public string title_Ex { get; set; } = "";

    /// <summary>Detail title.</summary>
    public string detail_Title { get; set; } = "";

    /// <summary>Detail subtitle.</summary>
    public string detail_Title_Ex { get; set; } = "";
}
