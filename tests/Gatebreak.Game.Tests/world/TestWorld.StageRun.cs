using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests;

/// <summary>
/// The stage run of <see cref="TestWorldOptions.WithStageRun"/>: two small maps of 25 stages each (and the last
/// map, for the top stages): map 1 is 2000 wide with a boss, map 2 is 2500 wide without one. Every wave has three
/// of enemy <see cref="Enemy"/> at level = stage + 1. Units, gates and the box are the game's own prefabs.
/// </summary>
internal sealed partial class TestWorld
{
    public const int Enemy = 1000011, Boss = 1000031, Ally = 1000021;
    public const int Map1Wave = 600001, Map2Wave = 600026, LastMapWave = 610001;
    public const int LastMap = 500400;

    private void AddStageRunRows()
    {
        Marcher(GameConf.GateTableNum, hpInc: 5);
        Marcher(Enemy, hpInc: 40);
        Marcher(Boss, hpInc: 40);
        Marcher(Ally, hpInc: 5);
        Marcher(StageManager.FillerCharacter, hpInc: 1);
        foreach (int index in GameManager.NewPlayerCharacters) Marcher(index, hpInc: 5);
        Map(StageManager.FirstMapIndex, mapName: 1, width: 2000, firstWave: Map1Wave, boss: Boss);
        Map(StageManager.FirstMapIndex + 1, mapName: 2, width: 2500, firstWave: Map2Wave, boss: 0);
        Map(LastMap, mapName: 3, width: 2000, firstWave: LastMapWave, boss: 0);
        for (int s = 0; s < 25; s++)
        {
            Wave(Map1Wave + s, level: s + 1);
            Wave(Map2Wave + s, level: s + 26);
            Wave(LastMapWave + s, level: 9976 + s);
        }
    }

    private void StartStageRun()
    {
        GamePrefabs.RegisterBattle();
        BossIconPrefab.Register();
    }

    /// <summary>A stage-run character row without attack rows: 100 hit points growing by <paramref name="hpInc"/>
    /// a level, 10 attack, range 100.</summary>
    public TestWorld Marcher(int index, int hpInc) =>
        Add(new Table_BARRACKS { index = index, grade = index % 10, hp = "100", att = "10", hp_Inc = hpInc, move_Speed = 1f, att_Speed = 1f, range = 100 });

    public TestWorld Map(int index, int mapName, int width, int firstWave, int boss) =>
        Add(new Table_STAGE_MAP { index = index, map_Name = mapName, width = width, wave_Index = firstWave, boss_Index = boss, boss_Level = 5 });

    public TestWorld Wave(int index, int level, int count1 = 3, int count2 = 0, int total = 3) =>
        Add(new Table_STAGE_WAVE { index = index, character_Level = level, character_Index1 = Enemy, count1 = count1, character_Index2 = Boss, count2 = count2, total_Count = total });

    /// <summary>A character of <see cref="TestWorldOptions.WithStageFights"/>: the fighter's slash and whirl, 1 s
    /// between attacks, a brisk walk, range 150, hit points growing by 5 a level.</summary>
    public TestWorld StageFighter(int index, string att, string hp, int tribe = 1) =>
        Character(index, att: att, hp: hp, hpInc: 5, moveSpeed: 300f, tribe: tribe);

    /// <summary>
    /// Starts the run at a stage, as the stage screen's opening does, and lets one frame pass. The first
    /// draws of the start (the goblin box's) can be given; later draws come from the seeded platform source.
    /// </summary>
    public StageManager Start(int stageNum, params int[] startDraws)
    {
        if (startDraws.Length > 0) Stage.random = new ScriptedRandom(startDraws);
        Player.curStage = stageNum;
        Game.StartGame();
        Stage.random = Platform.Random;
        Step();
        return Stage;
    }

    /// <summary>The enemies on the field (the gate excluded), in the order they entered.</summary>
    public List<CharacterBase> Enemies() => Stage.player2.Skip(1).ToList();
}
