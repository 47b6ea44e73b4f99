namespace Gatebreak.Game.Art.Sound;

/// <summary>
/// How loud each kind of clip is at volume 1, in linear full scale. The rule: a battle sound peaks at most
/// at −16 dBFS (0.16), because many of them overlap, and averages at most −32 dBFS (0.025 RMS), so a
/// sustained heal is not louder than a sharp hit; interface and event sounds, heard one at a time, peak at
/// most at −10 dBFS (0.32) and average at most −23 dBFS (0.07 RMS); music peaks at −12 dBFS (0.25) and sits
/// far lower on average. Thirty battle sounds a second with event sounds and the music on top stay below
/// full scale (checked by a mixing test), so the mixer never clips.
/// </summary>
public static class Headroom
{
    public const float BattlePeak = 0.16f;
    public const float BattleRms = 0.025f;
    public const float EventPeak = 0.32f;
    public const float EventRms = 0.07f;
    public const float MusicPeak = 0.25f;
}
