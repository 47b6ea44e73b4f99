namespace Gatebreak.Game.Data;

/// <summary>A screen text, addressed by number (10001 and up).</summary>
public sealed class Table_UI_STRING : UiStringRow { }
