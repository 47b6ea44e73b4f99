using Gatebreak.Game.Data;

namespace Gatebreak.Game.Screens.Cards;

public static class CharacterNames
{
    /// <summary>A character's name in the game's language; empty for an unknown character.</summary>
    public static string Name(int characterIndex)
    {
        Table_BARRACKS? row = TableManager.Get<Table_BARRACKS>(characterIndex);
        return row == null ? "" : TableManager.Get<Table_BARRACKS_STRING>(row.text_Name)?.Localized()?.text ?? "";
    }
}
