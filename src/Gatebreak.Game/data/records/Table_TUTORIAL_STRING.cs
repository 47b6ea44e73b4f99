namespace Gatebreak.Game.Data;

/// <summary>A tutorial text.</summary>
public sealed class Table_TUTORIAL_STRING : UiStringRow { }
