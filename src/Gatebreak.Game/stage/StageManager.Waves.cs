using System.Collections;
using System.Numerics;
using Gatebreak.Engine.Routines;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Stage;

/// <summary>A stage's start: its rows, the map, both gates refilled, the boss, both waves and the box.</summary>
public sealed partial class StageManager
{
    public const string StartAllyWaveRoutine = "StartAllyWave";
    public const string StartEnemyWaveRoutine = "StartEnemyWave";

    /// <summary>Game seconds between two units entering the field.</summary>
    public const float SpawnInterval = 0.1f;

    /// <summary>The enemy that fills a wave once its five counts are used up.</summary>
    public const int FillerCharacter = 100001;

    /// <summary>Tries at drawing a wave slot that still has a count before the filler is used.</summary>
    public const int WaveDrawAttempts = 1000;

    /// <summary>The ally gate's hit points while the roster is empty.</summary>
    public static readonly BigInteger EmptyRosterGateHp = 100;

    /// <summary>Allies enter this far right of the ally gate.</summary>
    private const float AllyEntryOffset = 30f;

    private static readonly WaitForSeconds SpawnWait = new(SpawnInterval);

    public static Vector3 allyEntryPos => GameConf.allyStartPos + new Vector3(AllyEntryOffset, 0f, 0f);

    public void StartStageWave()
    {
        ChangeTableData();
        ChangeMapImage(tsm.map_Name);
        ResetGate();
        SetBoss();
        StopStageWave();
        StartRoutine(StartAllyWaveRoutine, StartAllyWave());
        StartRoutine(StartEnemyWaveRoutine, StartEnemyWave());
        SetBox();
        CheckTutorial();
    }

    public void StopStageWave()
    {
        StopRoutine(StartEnemyWaveRoutine);
        StopRoutine(StartAllyWaveRoutine);
    }

    /// <summary>Both gates stand again with full hit points for the new stage.</summary>
    public void ResetGate()
    {
        if (gatePlayer1 != null)
        {
            gatePlayer1.ResetCharacter();
            gatePlayer1.SetHp(GetPlayer1GateHp());
        }
        if (gatePlayer2 != null)
        {
            gatePlayer2.ResetCharacter();
            gatePlayer2.SetHp(GetPlayer2GateHp());
        }
    }

    /// <summary>The ally gate is as strong as the first roster character's gate rule gives; 100 without one.</summary>
    public BigInteger GetPlayer1GateHp()
    {
        List<UserBarrack> roster = GameManager.Instance.playerData.barracksList;
        return roster.Count == 0 ? EmptyRosterGateHp : GetHp(roster[0].characterIdx, roster[0].lv);
    }

    public BigInteger GetPlayer2GateHp() => GetHp(tsw.character_Index1, tsw.character_Level);

    /// <summary>
    /// Draws the next enemy of the wave: a slot 1 to 5 at random that still has a count gives its
    /// character and loses one count. Once every count is used up the filler enemy comes instead.
    /// </summary>
    public int GetWaveCharacterNum()
    {
        for (int attempt = 0; attempt < WaveDrawAttempts; attempt++)
        {
            switch (random.Range(1, 6))
            {
                case 1 when tswCopy.count1 > 0: tswCopy.count1--; return tswCopy.character_Index1;
                case 2 when tswCopy.count2 > 0: tswCopy.count2--; return tswCopy.character_Index2;
                case 3 when tswCopy.count3 > 0: tswCopy.count3--; return tswCopy.character_Index3;
                case 4 when tswCopy.count4 > 0: tswCopy.count4--; return tswCopy.character_Index4;
                case 5 when tswCopy.count5 > 0: tswCopy.count5--; return tswCopy.character_Index5;
            }
        }
        return FillerCharacter;
    }

    /// <summary>Each roster character enters once per stage, in roster order; fallen allies come back by themselves.</summary>
    private IEnumerator StartAllyWave()
    {
        PlayerData player = GameManager.Instance.playerData;
        foreach (UserBarrack entry in player.barracksList)
        {
            if (player.GetBarracksData(entry.ID) == null) continue;
            // level 0: the unit takes its level from its roster entry
            CreateCharacter(entry.characterIdx, GameConf.TagPlayer1, 0, allyEntryPos, entry.ID);
            yield return SpawnWait;
        }
    }

    /// <summary>The whole wave enters at the start of the stage, one enemy every 0.1 s.</summary>
    private IEnumerator StartEnemyWave()
    {
        yield return SpawnWait;
        int total = tsw.total_Count;
        for (int i = 0; i < total; i++)
        {
            CreateCharacter(GetWaveCharacterNum(), GameConf.TagPlayer2, tsw.character_Level, GameConf.enemyStartPos, -1);
            yield return SpawnWait;
        }
    }
}
