using System.Numerics;
using Gatebreak.Engine;

namespace Gatebreak.Game.Data;

/// <summary>
/// The game's fixed numbers, names, small cost tables and enumerations. Constants are fixed at build time;
/// the start-up values are computed by <see cref="Initialize"/> from the device language, and hold
/// English defaults until then so nothing reads an unset value. Nothing here changes after start-up.
/// </summary>
public static partial class GameConf
{
    public const int ScreenWidth = 1920;
    public const int ScreenHeight = 1080;
    public const int FPS = 30;
    public const int dataSaveSecond = 10;

    public const string TagNone = "Untagged";
    public const string TagPlayer1 = "TagPlayer1";
    public const string TagPlayer2 = "TagPlayer2";

    /// <summary>The <c>Table_BARRACKS</c> index of a gate; a unit with this index is a gate.</summary>
    public const int GateTableNum = 1000000;

    public const int BarracksFindCnt = 6;
    public const int BarracksFindTimeSec = 1800;
    public const int BarracksFindCost = 100;
    public const int BarracksSellCost = 100;
    public const int RevivalJamCost = 500;
    public const int ArtifactFindCnt = 5;
    public const int ArtifactFindTimeSec = 3600;
    public const int ArtifactFindCost = 100;
    public const int StartGold = 100;
    public const int QuestItemMax = 30;
    public const int BarracksCharacterMax = 12;
    public const int ArtifactItemMax = 10;
    public const int BattleFieldTicketMax = 10;

    /// <summary>A travelling projectile moves this factor times its table speed per second.</summary>
    public const float MoveWord = 0.3f;

    public const string Path_CharacterGate = "Prefab/Character/";
    public const string Path_Character = "Prefab/Character/Prefab_character";
    public const string Path_Bullet = "Prefab/Bullet/";
    public const string Path_UI = "Prefab/UI/";
    public const string Path_Map = "AtlasMap/map";
    public const string Path_Icon = "AtlasIcon/";
    public const string Path_Effect = "Prefab/Effect/";

    public const string idleAnimation = "idle";
    public const string runAnimation = "walk";
    public const string attackAnimation = "attack";
    public const string skillAttackAnimation = "skill";
    public const string beShotAnimation = "damage";
    public const string deadAnimation = "dead";
    public const string attackEvent = "Attack";
    public const string skillAttackEvent = "SkillAttack";

    // Local save files of the earlier save form; every save deletes them.
    public const string SAVEFILE_PLAYER = "playerData.json";
    public const string SAVEFILE_BARRACKS = "barracks.json";
    public const string SAVEFILE_ADVERTISE = "advertise.json";
    public const string SAVEFILE_BUYDATA = "buydata.json";
    public const string SAVEFILE_SPECIALABILITY = "specialAbility.json";

    public const string goldIconName = "icon_gold_1";
    public const string jamIconName = "icon_zem_1";
    public const string stoneIconName = "icon_gogok_1";
    public const string bossPointIconName = "icon_transcendence";

    public const string damageUI = "Prefab_DamageUI";
    public const string attackedEffect = "Prefab_effectAttacked";
    public const string effectGoods = "Prefab_GoodsEffect";
    public const string damageUIMiss = "ui_miss";
    public const string damageUICri = "ui_critical";

    public const int characterSize = 60;
    public const int tooltipMaxCnt = 13;

    public const string sound_Bgm = "BGM_";
    public const string sound_2xSpeed = "2xSpeed";
    public const string sound_QuestOpen = "QuestOpen";
    public const string sound_ButtonClick = "ButtonClick";
    public const string sound_ButtonClose = "ButtonClose";
    public const string sound_ButtonClose3 = "ButtonClose3";
    public const string sound_CoinDrop = "CoinDrop";
    public const string sound_EvolutionComplete = "EvolutionComplete";
    public const string sound_GateBreak = "GateBreak";
    public const string sound_StageSkip = "StageSkip";
    public const string sound_RevivalStart = "RevivalStart";

    /// <summary>The language index of Korean devices; every other language shows English (index 1).</summary>
    public const int KoreanLanguage = 0;
    public const int EnglishLanguage = 1;

    static GameConf() => Initialize("");

    /// <summary>Stages per map row of <c>Table_STAGE_MAP</c>.</summary>
    public static int stageWaveLength { get; private set; }

    /// <summary>Tribe names by tribe number, used to build icon and frame resource names.</summary>
    public static string[] strTribe { get; private set; } = null!;

    public static Vector3 allyStartPos { get; private set; }
    public static Vector3 enemyStartPos { get; set; }
    public static Vector3 vecGoldPosByBottom { get; private set; }
    public static Vector3 vecJamPosByBottom { get; private set; }
    public static Vector3 vecBossPointPosByBottom { get; private set; }

    public static int advertiseJam { get; private set; }

    /// <summary>Minutes of cool-down after an advertisement shop item is used.</summary>
    public static int advertieseTime { get; private set; }

    /// <summary>A revival is allowed once the shown stage (stage number + 1) is at least this.</summary>
    public static int revivalMinStage { get; private set; }

    /// <summary>Roster slots numbered below this open with revival stones, the others with jam.</summary>
    public static int whenJam { get; private set; }

    /// <summary>Minutes of absence before offline progress is offered.</summary>
    public static int OfflineMinTime { get; private set; }

    /// <summary>0 on a Korean device, 1 otherwise: the index into the two-language text lists of table rows.</summary>
    public static int language { get; private set; }

    public static int[] characterMaxLevel { get; private set; } = null!;
    public static int[] artifactMaxLevel { get; private set; } = null!;
    public static int[] slotOpenCost { get; private set; } = null!;
    public static int[] artifactSlotOpenCost { get; private set; } = null!;
    public static int[] evolutionCost { get; private set; } = null!;
    public static int[] buyCharacterCost { get; private set; } = null!;
    public static int[] buyCharacterCost2 { get; private set; } = null!;
    public static int[] buyArifactCost { get; private set; } = null!;
    public static int[] specialAbilityMax { get; private set; } = null!;
    public static int[] achieveReward { get; private set; } = null!;
    public static int[] instance1BossReward { get; private set; } = null!;
    public static int[] instance2BossReward { get; private set; } = null!;
    public static int[] trainingTime { get; private set; } = null!;

    /// <summary>
    /// Computes the start-up values, the language from the device's language code ("ko", "ko-KR" and
    /// "ko_KR" count as Korean). Called once when the application starts; a later change of the device
    /// language has no effect until the next start; the player's choice in the settings replaces it at once.
    /// </summary>
    public static void Initialize(string? deviceLanguageCode)
    {
        stageWaveLength = 25;
        strTribe = new[] { "none", "human", "undead", "beast", "elf" };

        allyStartPos = new Vector3(-940, 0, 0);
        enemyStartPos = new Vector3(960, 0, 0);
        vecGoldPosByBottom = new Vector3(828, -102, 0);
        vecJamPosByBottom = new Vector3(376, -102, 0);
        vecBossPointPosByBottom = new Vector3(526, -102, 0);

        InitializeColors();

        advertiseJam = 50;
        advertieseTime = 30;
        revivalMinStage = 50;
        whenJam = 7;
        OfflineMinTime = 10;
        language = IsKorean(deviceLanguageCode) ? KoreanLanguage : EnglishLanguage;

        characterMaxLevel = new[] { 0, 1300, 1400, 1500, 1600, 1700, 1800 };
        artifactMaxLevel = new[] { 0, 5, 10, 15, 20, 25, 30 };
        slotOpenCost = new[] { 0, 0, 0, 10, 160, 800, 280, 560, 1120, 2240, 3000, 3000 };
        artifactSlotOpenCost = new[] { 0, 0, 0, 10, 100, 1000, 2240, 3000, 3000, 3000 };
        evolutionCost = new[] { 100, 300, 500, 2000, 3800 };
        buyCharacterCost = new[] { 60, 240, 1200, 2400, 15000, 90000 };
        buyCharacterCost2 = new[] { 280, 400, 800, 2800, 5700, 12000 };
        buyArifactCost = new[] { 80, 200, 500, 1100, 2200, 3800 };
        specialAbilityMax = new[] { 10, 10, 10 };
        achieveReward = new[] { 700, 1000, 800, 600, 900, 500, 800, 1000, 0, 0 };
        instance1BossReward = new[] { 4, 25, 100, 400, 900, 1600, 2500, 3600, 4900, 6400, 8100, 10000 };
        instance2BossReward = new[] { 40, 100, 200, 400, 850, 1700, 3500, 5000, 7000, 9000, 10000, 11000 };
        trainingTime = new[] { 1, 3, 5, 20, 38 };
    }

    /// <summary>The player's choice of language, in place of the device's (<see cref="KoreanLanguage"/> or <see cref="EnglishLanguage"/>).</summary>
    public static void SetLanguage(int chosen) => language = chosen == KoreanLanguage ? KoreanLanguage : EnglishLanguage;

    /// <summary>True for a Korean language code: "ko" alone or followed by a region ("ko-KR", "ko_KR").</summary>
    internal static bool IsKorean(string? code)
    {
        if (string.IsNullOrEmpty(code) || !code.StartsWith("ko", StringComparison.OrdinalIgnoreCase)) return false;
        return code.Length == 2 || code[2] == '-' || code[2] == '_';
    }
}
