namespace Gatebreak.Game.Battle;

/// <summary>The status marker shown above a hit unit; the numbers are those of the marker's own status list.</summary>
public enum HitMarker
{
    None = 0,
    Miss = 1,
    Critical = 2,
    Immun = 3,
    DoubleDamage = 4,
}
