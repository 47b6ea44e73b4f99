namespace Gatebreak.Game.Art.Sound;

/// <summary>
/// How loud each kind of clip peaks at volume 1, in linear full scale. The rule: battle sounds peak at
/// −16 dBFS (0.16) because dozens of them a second overlap; interface and event sounds, heard one at a time,
/// at −10 dBFS (0.32); music at −10 dBFS (0.32) with a far lower average. Overlapping battle sounds plus
/// the music then stay below full scale (checked by a mixing test), so the mixer never clips.
/// </summary>
public static class Headroom
{
    public const float BattlePeak = 0.16f;
    public const float EventPeak = 0.32f;
    public const float MusicPeak = 0.32f;
}
