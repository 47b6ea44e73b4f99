namespace Gatebreak.Game.Player;

/// <summary>What an artifact operation did; the numbers are what the screens test for.</summary>
public static class ArtifactResult
{
    /// <summary>New, but every artifact slot was full: it went to the waiting list (or, equipping, nothing changed).</summary>
    public const int SlotsFull = 0;

    /// <summary>New, equipped.</summary>
    public const int Equipped = 1;

    /// <summary>Already equipped: that copy gained a level.</summary>
    public const int EquippedLevelUp = 2;

    /// <summary>New, put on the waiting list.</summary>
    public const int Waiting = 11;

    /// <summary>Already waiting: that copy gained a level.</summary>
    public const int WaitingLevelUp = 12;
}
