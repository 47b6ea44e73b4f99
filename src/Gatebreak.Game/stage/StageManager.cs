using System.Globalization;
using System.Numerics;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Stage;

/// <summary>
/// The never-ending stage run: one fight per stage between the player's gate and army on the left and the
/// enemy gate and one wave on the right. Breaking the enemy gate advances the run (sometimes two stages),
/// losing the player's gate sends it one back; between stages the field is cleared behind the screen guard
/// and the next stage is built from the stage tables.
/// </summary>
public sealed partial class StageManager
{
    /// <summary>The highest stage a run can start at; the rows of every stage up to it ship with the game.</summary>
    public const int StageNumMax = 10000;

    /// <summary>The highest stage a stage change can reach.</summary>
    public const int StageNumReachMax = 9999;

    /// <summary>Map row of the first 25 stages; each further block of 25 uses the next row.</summary>
    public const int FirstMapIndex = 500001;

    /// <summary>Current stage, counted from 0 (shown to the player counted from 1).</summary>
    public int stageNum;

    /// <summary>The kind of the pending stage change.</summary>
    public STAGESTEP stageStep;

    /// <summary>Map row of the current stage.</summary>
    public Table_STAGE_MAP tsm = new();

    /// <summary>Wave row of the current stage, as loaded.</summary>
    public Table_STAGE_WAVE tsw = new();

    /// <summary>This stage's copy of the wave row; spawning uses up its five counts.</summary>
    public Table_STAGE_WAVE tswCopy = new();

    /// <summary>The goblin box; made once per run, in neither side's list.</summary>
    public CharacterBox? boxCharacter;

    /// <summary>Time since the run started or since the last save made at a stage change.</summary>
    public readonly RealStopwatch sw = new();

    private IRandom? _random;

    /// <summary>The stage change under way, if any.</summary>
    private Engine.Routines.Routine? _stageChange;

    public CharacterBox? goblinCharacter => boxCharacter;

    /// <summary>The source of the wave's and the box's draws: the platform's unless one is set.</summary>
    public IRandom random
    {
        get => _random ?? World.Platform.Random;
        set => _random = value;
    }

    /// <summary>Level of every enemy of the wave and of the enemy gate.</summary>
    public int waveLevel => tsw.character_Level;

    public static int MapIndex(int stageNum) => FirstMapIndex + stageNum / GameConf.stageWaveLength;

    public static int WaveIndex(Table_STAGE_MAP map, int stageNum) => map.wave_Index + stageNum % GameConf.stageWaveLength;

    /// <summary>The last stage of each block of 25 brings the map's boss.</summary>
    public static bool IsBossStage(int stageNum) => (stageNum + 1) % GameConf.stageWaveLength == 0;

    /// <summary>Starts the run at a stage (called once, when the stage screen opens).</summary>
    public void Init(int stageNum)
    {
        // From here the units ask the run for the player, the stage and the stage change, and stand in the
        // game manager's characters' container.
        BattleContext context = BattleContext.Of(World);
        context.host = new StageBattleHost(this);
        context.characterContainer = GameManager.Instance.goCharacterManager;

        this.stageNum = Math.Clamp(stageNum, 0, StageNumMax);
        _boxAdvertiseAble = true;
        _boxJamAble = true;
        boxCharacter = null;

        SetRevivalCaption();
        UpdatePlayerLevel();
        UpdateRevivalButton();
        SetStageNumText(this.stageNum + 1);
        UpdateGoods();

        ChangeTableData();
        SetDefaultCharacter();
        StartStageWave();

        PlayMapMusic();
        GameManager.Instance.ScreenGuardReveal();
        sw.Restart(World);

        StartListRefresh();
        UpdateTutorialBonus();
    }

    /// <summary>Reads the current stage's map and wave rows; a boss stage starts the map's music again.</summary>
    public void ChangeTableData()
    {
        tsm = TableManager.Get<Table_STAGE_MAP>(MapIndex(stageNum)) ?? tsm;
        if (IsBossStage(stageNum)) PlayMapMusic();
        tsw = TableManager.Get<Table_STAGE_WAVE>(WaveIndex(tsm, stageNum)) ?? tsw;
        tswCopy = tsw.Clone();
        GameConf.enemyStartPos = new Vector3(tsm.width - EnemyStartInset, 0f, 0f);
    }

    /// <summary>Makes both gates and the goblin box (once per run).</summary>
    public void SetDefaultCharacter()
    {
        gatePlayer1 = CreateCharacter(GameConf.GateTableNum, GameConf.TagPlayer1, tsw.character_Level, GameConf.allyStartPos, -1) as CharacterGate;
        gatePlayer2 = CreateCharacter(GameConf.GateTableNum, GameConf.TagPlayer2, tsw.character_Level, GameConf.enemyStartPos, -1) as CharacterGate;
        if (gatePlayer1 == null || gatePlayer2 == null) Log.Error("The gates of the stage run could not be made.");

        GameObject? box = GameManager.Instance.CreateObject(CharacterBox.PrefabPath);
        if (box == null) return;
        box.SetParent(BattleContext.Of(World).characterContainer);
        box.localScale = new Vector3(GameConf.characterSize, GameConf.characterSize, 1f);
        box.tag = GameConf.TagNone;
        // there is no box until a stage start places one: a goblin on the field that cannot be tapped would
        // only invite taps that do nothing
        box.SetActive(false);
        boxCharacter = box.GetComponent<CharacterBox>();
    }

    /// <summary>
    /// Stores the step and starts the stage change. A change asked for while one is under way (both gates
    /// falling in the same frame) is ignored: the field is cleared and the stage moved once.
    /// </summary>
    public void ChangeStage(int stageStep)
    {
        if (_stageChange is { done: false })
        {
            Log.Warning($"Stage change {(STAGESTEP)stageStep} ignored: the change to {this.stageStep} is under way.");
            return;
        }
        this.stageStep = (STAGESTEP)stageStep;
        _stageChange = StartRoutine(nameof(CorChangeStage), CorChangeStage());
    }

    /// <summary>Only stores the step (the revival restarts the stage itself).</summary>
    public void ChangeStageStep(int stageStep) => this.stageStep = (STAGESTEP)stageStep;

    /// <summary>The offline result (or an imported save) replaces a running stage change with one that moves to its stage.</summary>
    public void CorOfflineChangeStage()
    {
        StopRoutine(_stageChange);
        ChangeStage((int)STAGESTEP.OfflineMode);
    }

    /// <summary>The enemies enter this far left of the map's right edge.</summary>
    private const int EnemyStartInset = 990;

    private void PlayMapMusic() =>
        SoundManager.Instance.PlayBGM(GameConf.sound_Bgm + tsm.map_Name.ToString(CultureInfo.InvariantCulture), 1f, true);
}
