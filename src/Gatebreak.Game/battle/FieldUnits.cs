namespace Gatebreak.Game.Battle;

/// <summary>
/// Speeds in the tables are in world units per second; the field is laid out in design units, and the
/// screen is two world units high, so one world unit is 540 field units.
/// </summary>
public static class FieldUnits
{
    public const float PerWorldUnit = 540f;

    /// <summary>Units are drawn at scale 60 on the field.</summary>
    public const float CharacterScale = 60f;
}
