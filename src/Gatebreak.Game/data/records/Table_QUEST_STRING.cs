namespace Gatebreak.Game.Data;

/// <summary>A quest title; only the Korean and English columns are shown.</summary>
public sealed class Table_QUEST_STRING : TableData
{
    public string quest_Title_String_Kr { get; set; } = "";
    public string quest_Title_String_Us { get; set; } = "";
    public string quest_Title_String_Jp { get; set; } = "";
    public string quest_Title_String_Cn { get; set; } = "";
    public string quest_Title_String_Th { get; set; } = "";
    public string quest_Title_String_Vn { get; set; } = "";

    /// <summary>The title in the game's language.</summary>
    public string Localized() => TableText.Pick(quest_Title_String_Kr, quest_Title_String_Us);
}
