namespace Gatebreak.Game.Modes.Quest;

/// <summary>
/// Where quest gold tells the HUD that the goods changed. The stage screen hooks its goods labels' refresh
/// (<c>StageManager.UpdateGoods</c>) in here; until it does, quest gold changes the player's gold quietly.
/// </summary>
public static class QuestGoods
{
    public static Action? updateGoods { get; set; }

    internal static void Changed() => updateGoods?.Invoke();
}
