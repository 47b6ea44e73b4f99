namespace Gatebreak.Game.Data;

/// <summary>A loading tip; only the Korean and English columns are shown.</summary>
public sealed class Table_TOOLTIP_STRING : TableData
{
    public string tip_String_Kr { get; set; } = "";
    public string tip_String_Us { get; set; } = "";
    public string tip_String_Jp { get; set; } = "";
    public string tip_String_Cn { get; set; } = "";
    public string tip_String_Th { get; set; } = "";
    public string tip_String_Vn { get; set; } = "";

    /// <summary>The tip in the game's language.</summary>
    public string Localized() => TableText.Pick(tip_String_Kr, tip_String_Us);
}
