namespace Gatebreak.Game.Data;

/// <summary>The two columns shared by the screen text tables; abstract, so not a table of its own.</summary>
public abstract class UiStringRow : TableData
{
    public string ui_String_Kr { get; set; } = "";
    public string ui_String_Us { get; set; } = "";

    /// <summary>The text in the game's language.</summary>
    public string Localized() => TableText.Pick(ui_String_Kr, ui_String_Us);
}
