/*
 * Checks what stands on the field when a stage begins: the table rows chosen for it, both gates
 * with their health, the boss, the enemy wave and the player's roster. Table rows, roster entries
 * and music clips must be set up before the stage is started, because the start reads them. Start
 * leaves the world one frame in, with the gates and any boss present but the wave not yet entered,
 * so tests that look at units step further. In player1 and player2 the gate comes first and the
 * units follow.
 */
using System.Numerics;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Stage;

/// <summary>A stage's start: its rows, the enemy entry, the gates, the boss and both waves.</summary>
public sealed class StageStartTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create(o => o.WithStageRun());

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The map row moves on by one for every 25 stages and the wave row by one for each stage:
    /// stage 25 gives 500001 + 1 and 600001 + 25.
    /// </summary>
    [Theory]
    [InlineData(0, 500001, 600001)]
    [InlineData(24, 500001, 600025)]
    [InlineData(25, 500002, 600026)]
    [InlineData(49, 500002, 600050)]
    public void Every_25_stages_share_a_map_row_and_walk_its_wave_rows(int stageNum, int mapRow, int waveRow)
    {
        StageManager stage = _w.Start(stageNum);

        Assert.Equal(mapRow, stage.tsm.index);
        Assert.Equal(waveRow, stage.tsw.index);
        // Enemies enter 990 short of the map's width, so the entry point moves with the map row.
        Assert.Equal(stage.tsm.width - 990, GameConf.enemyStartPos.X);
    }

    [Fact]
    public void The_boss_stage_makes_the_boss_before_the_wave_and_the_next_stage_moves_to_the_next_map()
    {
        // Registering the clip makes the last check meaningful: silence then means that the music
        // was not started, not that a clip of this name was lacking.
        _w.Platform.Audio.RegisterClip("BGM_2", Array.Empty<float>(), 44100);
        StageManager stage = _w.Start(24);

        // one frame in, the wave has not started: the gate and the boss stand alone
        CharacterBase boss = Assert.Single(_w.Enemies());
        Assert.Equal(TestWorld.Boss, boss.characterIndex);
        Assert.Equal(CharacterBase.CHARACTERTYPE.Boss, boss.characterType);
        // Stage 24 has wave level 25, and the boss stands 5 levels above it.
        Assert.Equal(25 + 5, boss.level);
        Assert.Same(boss.bossUI, boss.gameObject.Find("Prefab_BossIcon"));
        Assert.Equal(1f / 60f, boss.bossUI!.localScale.X, 6);

        _w.StepFor(0.5);
        // The order matters here: the boss was made first, and the three wave enemies join behind
        // it.
        Assert.Equal(new[] { TestWorld.Boss, TestWorld.Enemy, TestWorld.Enemy, TestWorld.Enemy },
            _w.Enemies().Select(u => u.characterIndex));

        // The music is stopped by hand, so if any plays afterwards the stage change must have
        // started it.
        _w.Platform.Audio.StopMusic();
        stage.ChangeStage((int)StageManager.STAGESTEP.Next);
        _w.StepFor(1.0);

        Assert.Equal(25, stage.stageNum);
        Assert.Equal(500002, stage.tsm.index);
        Assert.Equal(600026, stage.tsw.index);
        Assert.Equal(2500 - 990, GameConf.enemyStartPos.X);
        Assert.DoesNotContain(_w.Enemies(), u => u.characterType == CharacterBase.CHARACTERTYPE.Boss);
        // the map music starts again only on a boss stage
        Assert.False(_w.Platform.Audio.musicPlaying);
    }

    [Fact]
    public void A_map_without_a_boss_has_none_on_its_last_stage()
    {
        // Stage 49 closes the second block of 25, so it is a boss stage by number, but its map row
        // names no boss.
        _w.Start(49);
        _w.StepFor(0.5);

        Assert.Equal(3, _w.Enemies().Count);
        Assert.All(_w.Enemies(), u => Assert.Equal(CharacterBase.CHARACTERTYPE.Character, u.characterType));
    }

    [Fact]
    public void Reaching_the_boss_stage_starts_the_map_music_again()
    {
        _w.Platform.Audio.RegisterClip("BGM_1", Array.Empty<float>(), 44100);
        StageManager stage = _w.Start(23);
        Assert.Equal("BGM_1", _w.Platform.Audio.musicName);
        // Stopping the music first shows that the move to stage 24 starts it again, rather than
        // the clip simply playing on.
        _w.Platform.Audio.StopMusic();

        stage.ChangeStage((int)StageManager.STAGESTEP.Next);
        _w.StepFor(1.0);

        Assert.Equal(24, stage.stageNum);
        Assert.True(_w.Platform.Audio.musicPlaying);
        Assert.True(_w.Platform.Audio.musicLoops);
    }

    [Fact]
    public void A_wave_whose_total_is_above_its_counts_is_filled_with_the_filler_enemy()
    {
        // The counts supply 3 enemies and the total asks for 5, so 5 − 3 = 2 places go to the
        // filler.
        _w.Wave(TestWorld.Map1Wave, level: 1, count1: 3, total: 5);
        _w.Start(0);
        _w.StepFor(1.0);

        List<int> entered = _w.Enemies().Select(u => u.characterIndex).ToList();
        Assert.Equal(3, entered.Count(i => i == TestWorld.Enemy));
        Assert.Equal(2, entered.Count(i => i == StageManager.FillerCharacter));
        Assert.All(_w.Enemies(), u => Assert.Equal(1, u.level));
    }

    [Fact]
    public void The_draw_uses_up_each_slot_and_never_exceeds_its_count()
    {
        _w.Wave(TestWorld.Map1Wave, level: 1, count1: 2, count2: 1, total: 0);
        StageManager stage = _w.Start(0);

        // The wave has not begun one frame into the stage, so all the counts are still available
        // to these direct draws.
        int[] drawn = Enumerable.Range(0, 5).Select(_ => stage.GetWaveCharacterNum()).ToArray();

        // The draw order is random, so the first three are counted by kind and not compared in
        // sequence. Once 2 + 1 draws have emptied the slots, only the filler is left.
        Assert.Equal(2, drawn.Take(3).Count(i => i == TestWorld.Enemy));
        Assert.Equal(1, drawn.Take(3).Count(i => i == TestWorld.Boss));
        Assert.Equal(new[] { StageManager.FillerCharacter, StageManager.FillerCharacter }, drawn.Skip(3));
        // the shared row keeps its counts for the next time the stage is played
        Assert.Equal(2, stage.tsw.count1);
        Assert.Equal(0, stage.tswCopy.count1);
    }

    [Fact]
    public void The_fifth_slot_is_drawn_too()
    {
        // This row fills only the fifth slot, so a draw that stopped at the fourth could not
        // return the boss.
        _w.Add(new Table_STAGE_WAVE { index = TestWorld.Map1Wave, character_Level = 1, character_Index5 = TestWorld.Boss, count5 = 1 });
        StageManager stage = _w.Start(0);
        stage.random = new ScriptedRandom(5);

        Assert.Equal(TestWorld.Boss, stage.GetWaveCharacterNum());
    }

    [Fact]
    public void Every_roster_character_enters_once_at_the_ally_entry_with_its_roster_level()
    {
        var player = _w.Game.playerData;
        player.AddCharacter(TestWorld.Ally);
        // The level is set before the start, because the unit takes it from the roster when it
        // enters.
        player.barracksList[0].lv = 7;
        _w.Start(0);
        _w.StepFor(1.0);

        // The first entry in player1 is the gate, so it is skipped to reach the marching units.
        CharacterBase ally = Assert.Single(_w.Stage.player1.Skip(1));
        Assert.Equal(TestWorld.Ally, ally.characterIndex);
        Assert.Equal(7, ally.level);
        // The shared ID ties the unit on the field to its roster entry, which GetCharacter relies
        // on to find it.
        Assert.Equal(player.barracksList[0].ID, ally.ID);
        Assert.Equal(GameConf.TagPlayer1, ally.gameObject.tag);
    }

    [Theory]
    [InlineData(1, 5, "10")]    // (1 − 1)³ × 5 = 0
    [InlineData(3, 5, "140")]   // 2³ × 5 = 40: "1" then "40"
    [InlineData(11, 5, "15000")]
    public void The_ally_gate_has_1_followed_by_the_digits_of_its_first_characters_growth(int lv, int hpInc, string hp)
    {
        _w.Marcher(TestWorld.Ally, hpInc);
        var player = _w.Game.playerData;
        player.AddCharacter(TestWorld.Ally);
        player.barracksList[0].lv = lv;

        StageManager stage = _w.Start(0);

        // The digits are joined, not added. At level 11 the growth is 10³ × 5 = 5000, so "1" and
        // "5000" give 15000, whereas 100 + 5000 would give 5100.
        Assert.Equal(BigInteger.Parse(hp), stage.GatePlayer1!.finalHp);
        Assert.Equal(BigInteger.Parse(hp), stage.GatePlayer1.curHp);
    }

    [Fact]
    public void Without_a_roster_the_ally_gate_has_100_and_the_enemy_gate_follows_the_wave()
    {
        StageManager stage = _w.Start(2);

        // With no first character to take growth from, the ally gate falls back to 100.
        Assert.Equal(new BigInteger(100), stage.GatePlayer1!.finalHp);
        // wave level 3, enemy growth 40: 2³ × 40 = 320
        Assert.Equal(new BigInteger(1320), stage.GatePlayer2!.finalHp);
        Assert.Equal(GameConf.allyStartPos, stage.GatePlayer1.gameObject.localPosition);
        // The first map is 2000 wide, so the enemy gate stands at 2000 − 990 = 1010, the same
        // point where its units enter.
        Assert.Equal(new Vector3(2000 - 990, 0, 0), stage.GatePlayer2.gameObject.localPosition);
        Assert.Same(stage.GatePlayer1, stage.player1[0]);
        Assert.Same(stage.GatePlayer2, stage.player2[0]);
    }

    [Fact]
    public void A_new_player_starts_at_the_first_stage_with_10000_stones_and_three_characters_marching_in_order()
    {
        GameManager.GiveNewPlayerStart(_w.Game.playerData);
        _w.Start(0);
        _w.StepFor(1.0);

        Assert.Equal(new BigInteger(GameManager.NewPlayerStones), _w.Game.playerData.stone);
        // The comparison is in sequence, so the characters must enter in roster order as well as
        // be the right three.
        Assert.Equal(new[] { 1000021, 1000001, 1000052 }, _w.Stage.player1.Skip(1).Select(u => u.characterIndex));
        Assert.Equal(0, _w.Game.playerData.curStage);
    }

    [Fact]
    public void The_barracks_finds_a_characters_unit_and_a_recall_carries_the_standing_allies_home()
    {
        var player = _w.Game.playerData;
        player.AddCharacter(TestWorld.Ally);
        StageManager stage = _w.Start(0);
        _w.StepFor(1.0);
        CharacterBase ally = stage.player1[1];
        // The ally is placed well out in the field, so that ending below −600 can only come from
        // being carried back.
        ally.gameObject.localPosition = new Vector3(300, 0, 0);

        Assert.Same(ally, stage.GetCharacter(player.barracksList[0].ID));
        // An ID that no unit carries gives null, so callers have to allow for a character without
        // a unit on the field.
        Assert.Null(stage.GetCharacter(-2));

        stage.ReturnPlayer1Characters();
        _w.StepFor(1.0);

        Assert.True(ally.gameObject.localPosition.X < -600f);
        // The recall moves the units only; the gate, though also in player1, must stay where it
        // is.
        Assert.Equal(GameConf.allyStartPos, stage.GatePlayer1!.gameObject.localPosition);
    }
}
