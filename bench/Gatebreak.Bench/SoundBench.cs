using BenchmarkDotNet.Attributes;
using Gatebreak.Game.Art.Sound;
using Gatebreak.Game.Data;

namespace Gatebreak.Bench;

/// <summary>
/// What synthesising our sounds costs: every effect the game and its data play (made at start-up), and one
/// music loop (made when a map's music is first asked for).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 8)]
public class SoundBench
{
    // The battle sounds the shipped attack and skill rows name.
    private static readonly string[] _battleNames =
        { "BT_Magic", "BT_Smash", "BT_Slash", "BT_Stab", "BT_Arrow", "BT_Heal", "BT_Roar" };

    private readonly string[] _effectNames = SoundLibrary.GameEffectNames.Concat(_battleNames).ToArray();

    [Benchmark]
    public int AllEffects()
    {
        int samples = 0;
        foreach (string name in _effectNames) samples += EffectSynth.Create(name).samples.Length;
        return samples;
    }

    [Benchmark]
    [Arguments(1)]
    [Arguments(6)]
    public int OneMusicLoop(int map) => MusicSynth.Create(GameConf.sound_Bgm + map).samples.Length;
}
