namespace Gatebreak.Game.Player;

/// <summary>The character levels at which the passive (and skill) slots of a character open.</summary>
public static class PassiveUnlock
{
    private static readonly int[] FirstLevels = { 25, 50, 100, 200, 300, 500, 700, 900, 1100 };

    /// <summary>Slots 0 to 8 open at fixed levels; every other slot (negative ones too) at order × 100 + 300.</summary>
    public static int GetRequireLevel(int order) =>
        order >= 0 && order < FirstLevels.Length ? FirstLevels[order] : order * 100 + 300;
}
