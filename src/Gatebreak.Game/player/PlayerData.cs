using System.Numerics;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Player;

/// <summary>
/// The player's whole progress in memory: the saved core record, the roster of characters in use, shop
/// purchase marks, advertising timers and special abilities beside it, and the buff lists derived from
/// them. Every part of the game reads and changes the player through this one object. Nothing here saves;
/// callers ask for a save.
/// </summary>
public sealed partial class PlayerData
{
    public UserPlayer userPlayer = new();

    /// <summary>Characters in use (the roster), keyed by their roster ID.</summary>
    public Dictionary<int, UserBarrack> barracksDic = new();

    /// <summary>Shop offers bought: offer code → purchase date in the 64-bit date form.</summary>
    public Dictionary<int, long> buyData = new();

    /// <summary>Advertising offers: offer code → date at which the offer is available again, 64-bit date form.</summary>
    public Dictionary<int, long> advertiseTime = new();

    public Dictionary<GameConf.SpecialAbility, int> specialAbility = new()
    {
        [GameConf.SpecialAbility.OffLineSpeed] = 0,
        [GameConf.SpecialAbility.SkipStage] = 0,
        [GameConf.SpecialAbility.RevivalStoneIncrease] = 0,
    };

    private IRandom? _random;

    public PlayerData()
    {
        userPlayer._instanceBoss = new int[10];
        UpdateCharacterBuff();
    }

    /// <summary>The source of the finds' and roster keys' draws: the platform's unless one is set.</summary>
    public IRandom random
    {
        get => _random ?? World.Current.Platform.Random;
        set => _random = value;
    }

    public BigInteger gold { get => userPlayer.gold; set => userPlayer.gold = value; }

    /// <summary>The gold as played (see <see cref="UserPlayer.goldAmount"/>): what a frame reads.</summary>
    public Amount goldAmount => userPlayer.goldAmount;
    public BigInteger jam { get => userPlayer.jam; set => userPlayer.jam = value; }
    public BigInteger stone { get => userPlayer.stone; set => userPlayer.stone = value; }
    public BigInteger medal { get => userPlayer.medal; set => userPlayer.medal = value; }
    public BigInteger totalRevivalStone { get => userPlayer.totalRevivalStone; set => userPlayer.totalRevivalStone = value; }
    public bool isPlayTutorial => userPlayer.tutorial;
    public int vip { get => userPlayer._vip; set => userPlayer._vip = value; }
    public int purchaseIndex { get => userPlayer._purchaseIndex; set => userPlayer._purchaseIndex = value; }
    public DateTime purchaseDate { get => userPlayer._purchaseDate; set => userPlayer._purchaseDate = value; }
    public int[] instanceBoss { get => userPlayer._instanceBoss; set => userPlayer._instanceBoss = value; }
    public BigInteger[] questLv => userPlayer.questLvB;
    public int barrackSlotOpenCnt { get => userPlayer.barracksSlot; set => userPlayer.barracksSlot = value; }
    public int artifactSlotOpenCnt { get => userPlayer.artifactSlot; set => userPlayer.artifactSlot = value; }
    public List<UserArtifact> artifactList => userPlayer._artifactList;
    public List<UserArtifact> artifactWaitList => userPlayer._artifactWaitList;
    public List<int> artifactFindList => userPlayer._artifactFindList;
    public List<BarracksWaitData> barracksWaitList => userPlayer._barracksWaitList ??= new List<BarracksWaitData>();
    public List<int> barracksFindList => userPlayer._barracksFindList ??= new List<int>();

    /// <summary>A new list of the roster's characters, in the roster's order, on every access.</summary>
    public List<UserBarrack> barracksList => new(Roster.Values);

    public int barracksCount => Roster.Count;
    public int artifactCount => userPlayer._artifactList.Count;
    public int tribe => userPlayer.tribe;
    public int totalRevivalCnt => userPlayer.totalRevivalCnt;
    public int playerLevel => userPlayer.level;
    public int finalStage => userPlayer.finalStage;
    public int curStage { get => userPlayer.curStage; set => userPlayer.curStage = value; }
    public float timeScle { get => userPlayer.timeScle; set => userPlayer.timeScle = value; }
    public DateTime speedUpComleteTime { get => userPlayer.speedUpComleteTime; set => userPlayer.speedUpComleteTime = value; }
    public int upgradeCharacterIndex { get => userPlayer.upgradeCharacterIndex; set => userPlayer.upgradeCharacterIndex = value; }

    /// <summary>The roster, made empty first when a loaded document left none.</summary>
    private Dictionary<int, UserBarrack> Roster => barracksDic ??= new Dictionary<int, UserBarrack>();

    public int GetAchieve(GameConf.Achieve kind) => userPlayer._achieve[(int)kind];

    public void IncreaseAchieve(GameConf.Achieve kind) => userPlayer._achieve[(int)kind]++;

    /// <summary>
    /// Sets a quest slot's level. An older save may list fewer slots than there are quests: the list grows
    /// (the slots it gains are at 0) rather than the purchase failing.
    /// </summary>
    public void SetQuestLv(int index, BigInteger level)
    {
        if (index < 0) return;
        BigInteger[] levels = userPlayer.questLvB;
        if (index >= levels.Length)
        {
            Array.Resize(ref levels, Math.Max(index + 1, GameConf.QuestItemMax));
            userPlayer.questLvB = levels;
        }
        levels[index] = level;
    }

    /// <summary>The level of a quest slot; a slot beyond the saved levels is logged and reads as 0.</summary>
    public BigInteger GetQuestLv(int index)
    {
        BigInteger[] levels = userPlayer.questLvB;
        if (index < 0 || index >= levels.Length)
        {
            Log.Error("GetQuest not Index : " + index);
            return BigInteger.Zero;
        }
        return levels[index];
    }

    public UserBarrack? GetBarracksData(int id) => Roster.TryGetValue(id, out UserBarrack? b) ? b : null;

    public UserBarrack? GetBarracksDataCharacterIndex(int characterIndex)
    {
        foreach (UserBarrack b in Roster.Values)
            if (b.characterIdx == characterIndex) return b;
        return null;
    }

    /// <summary>The equipped artifact with the index; index 0 is never an artifact.</summary>
    public UserArtifact? GetArtifactData(int artifactIndex) =>
        artifactIndex == 0 ? null : userPlayer._artifactList.Find(a => a.index == artifactIndex);

    /// <summary>The owned artifact with the index: the equipped one, else the waiting one.</summary>
    public UserArtifact? GetHaveArtifactData(int artifactIndex) =>
        artifactIndex == 0 ? null : GetArtifactData(artifactIndex) ?? userPlayer._artifactWaitList.Find(a => a.index == artifactIndex);

    public bool IsBarracksDataWaitList(int characterIndex, int transcendence) =>
        FindWaitEntry(characterIndex, transcendence) != null;

    private BarracksWaitData? FindWaitEntry(int characterIndex, int transcendence) =>
        barracksWaitList.Find(w => w.characterIdx == characterIndex && w.transcendence == transcendence);
}
