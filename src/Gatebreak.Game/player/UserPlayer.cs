using System.Globalization;
using System.Numerics;
using Gatebreak.Engine.Logging;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Net;

namespace Gatebreak.Game.Player;

/// <summary>
/// The saved core of the player's progress. Every field is public and saved; big amounts are saved as
/// decimal strings and played through the <see cref="BigInteger"/> properties, which keep the number and
/// write the strings only when the record is saved (<see cref="WriteAmountTexts"/>).
/// The properties come first and the fields keep their order: the save document is written in that order.
/// </summary>
public sealed class UserPlayer
{
    public bool isPlayTutorial { get => tutorial; set => tutorial = value; }

    public BigInteger gold { get => goldAmount.ToBigInteger(); set => _goldAmount.Set(_gold, value); }

    /// <summary>The gold as played: read and changed without allocating while it fits 64 bits (not saved: read-only).</summary>
    public Amount goldAmount => _goldAmount.Read(_gold);

    /// <summary>Jam is a 32-bit value; an amount outside that range is clamped (and logged) instead of thrown.</summary>
    public BigInteger jam
    {
        get => _jam;
        set
        {
            if (value > int.MaxValue || value < int.MinValue)
            {
                Log.Error("jam out of range : " + AmountText(value));
                value = BigInteger.Clamp(value, int.MinValue, int.MaxValue);
            }
            _jam = (int)value;
        }
    }

    public BigInteger stone { get => _stoneAmount.Read(_stone).ToBigInteger(); set => _stoneAmount.Set(_stone, value); }
    public BigInteger medal { get => _medalAmount.Read(_medal).ToBigInteger(); set => _medalAmount.Set(_medal, value); }
    public BigInteger totalRevivalStone { get => _totalRevivalStoneAmount.Read(_totalRevivalStone).ToBigInteger(); set => _totalRevivalStoneAmount.Set(_totalRevivalStone, value); }

    public DateTime speedUpComleteTime { get => AsLocal(ref _speedUpComleteTime); set => _speedUpComleteTime = value; }
    public DateTime barracksFindListTime { get => AsLocal(ref _barracksFindListTime); set => _barracksFindListTime = value; }
    public DateTime artifactFindListTime { get => AsLocal(ref _artifactFindListTime); set => _artifactFindListTime = value; }

    public string _gold = "0";
    public int _jam;
    public string _stone = "0";
    public string _medal = "0";
    public string _totalRevivalStone = "0";
    public int[] _achieve = new int[10];
    public int _goblinClickCnt;
    public int _instancebossCnt;
    public int _vip;
    public int _purchaseIndex;

    /// <summary>Start of the advertisement-free period.</summary>
    public DateTime _purchaseDate;

    public int totalBuyBarracks;
    public List<BarracksWaitData> _barracksWaitList = new();
    public List<int> _barracksFindList = new();
    public DateTime _barracksFindListTime;
    public int totalBuyArtifact;
    public List<UserArtifact> _artifactList = new();
    public List<UserArtifact> _artifactWaitList = new();
    public List<int> _artifactFindList = new();
    public DateTime _artifactFindListTime;
    public int[] _instanceBoss = new int[10];
    public int barracksSlot = 5;
    public int artifactSlot = 5;

    /// <summary>The tribe favoured by the revival bonus (<c>GameConf.Tribe</c>).</summary>
    public int tribe = 1;

    public int totalRevivalCnt;

    /// <summary>Player level.</summary>
    public int level = 1;

    public int finalStage;
    public DateTime _speedUpComleteTime;

    /// <summary>The character offered as the upgrade pick of the character find (its last entry).</summary>
    public int upgradeCharacterIndex;

    public int curStage;

    /// <summary>First tutorial done; the older form of <see cref="tutorialList"/>.</summary>
    public bool tutorial;

    /// <summary>Quest levels of the oldest save form, carried along unread.</summary>
    public int[] questLv = new int[30];

    public float timeScle = 1.0f;

    /// <summary>Quest levels as decimal strings: the saved form of <see cref="questLvB"/>.</summary>
    public List<string> questLvS = new();

    /// <summary>Quest level per quest slot; 0 = not opened.</summary>
    public BigInteger[] questLvB = new BigInteger[30];

    public List<UserTraining> userTraining = new();
    public List<bool> tutorialList = new();

    /// <summary>Stored purchase flags by <c>GameConf.BuyCashData</c>.</summary>
    public List<bool> buyCashData = new();

    /// <summary>Character and artifact indices ever owned.</summary>
    public List<int> galleryViewList = new();

    public List<int> battleFieldList = new();
    public int battleFieldTicket = 10;
    public DateTime battleFieldChargeTime;

    /// <summary>How far the player has come: counters only, written last.</summary>
    public PlayerStatistics statistics = new();

    /// <summary>Tutorial indices that have a stored flag, and the entry of <see cref="tutorialList"/> each uses.</summary>
    private static int TutorialEntry(int tutorialIndex) => tutorialIndex switch
    {
        1 => 0,   // GameStart
        18 => 1,  // SpeedUp
        23 => 2,  // Revival
        29 => 3,  // Evolution
        38 => 4,  // Artifact
        _ => -1,
    };

    /// <summary>Marks a tutorial done; indices without a stored flag are ignored. A short list is extended.</summary>
    public void SetTutorial(int tutorialIndex)
    {
        int entry = TutorialEntry(tutorialIndex);
        if (entry < 0) return;
        tutorialList ??= new List<bool>();
        while (tutorialList.Count <= entry) tutorialList.Add(false);
        tutorialList[entry] = true;
    }

    /// <summary>Whether a tutorial is done; true for indices without a stored flag, false for a missing entry.</summary>
    public bool GetTutorial(int tutorialIndex)
    {
        int entry = TutorialEntry(tutorialIndex);
        if (entry < 0) return true;
        return tutorialList != null && entry < tutorialList.Count && tutorialList[entry];
    }

    /// <summary>Adds to the gold (negative for a cost) without a big integer while the sum fits 64 bits.</summary>
    public void AddGold(Amount change) => _goldAmount.Set(_gold, goldAmount + change);

    /// <summary>Writes each amount's decimal text from its value, before the record is saved.</summary>
    internal void WriteAmountTexts()
    {
        _gold = _goldAmount.Text(_gold);
        _stone = _stoneAmount.Text(_stone);
        _medal = _medalAmount.Text(_medal);
        _totalRevivalStone = _totalRevivalStoneAmount.Text(_totalRevivalStone);
    }

    /// <summary>Each amount's value in play.</summary>
    private SavedAmount _goldAmount, _stoneAmount, _medalAmount, _totalRevivalStoneAmount;

    private static string AmountText(BigInteger value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A date stored as UTC is converted to the local time once, and kept converted.</summary>
    private static DateTime AsLocal(ref DateTime field)
    {
        if (field.Kind == DateTimeKind.Utc) field = Constants.ToLocalTime(field);
        return field;
    }
}
