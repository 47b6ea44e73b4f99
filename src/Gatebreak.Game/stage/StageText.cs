using Gatebreak.Game.Data;

namespace Gatebreak.Game.Stage;

/// <summary>Screen texts by number, for the game manager's services.</summary>
internal static class StageText
{
    /// <summary>UI text N in the game's language; empty when the row is missing (the lookup logs it).</summary>
    public static string Ui(int index) => TableManager.Get<Table_UI_STRING>(index)?.Localized() ?? "";
}
