using System.Numerics;
using System.Text.Json.Serialization;

namespace Gatebreak.Game.Data;

/// <summary>A quest: a steady gold income bought with gold.</summary>
public sealed class Table_QUEST : TableData
{
    private string _quest_Start_Gold = "";
    private string _quest_Reward_Gold = "";
    private string _quest_Gold_Increase = "";
    private BigInteger? _questStartGoldValue;
    private BigInteger? _questRewardGoldValue;
    private BigInteger? _questGoldIncreaseValue;

    /// <summary><c>Table_QUEST_STRING</c> index.</summary>
    public int quest_Title { get; set; }

    public string quest_Icon { get; set; } = "";

    /// <summary>Gold to open the quest, decimal digits.</summary>
    public string quest_Start_Gold
    {
        get => _quest_Start_Gold;
        set { _quest_Start_Gold = value ?? ""; _questStartGoldValue = null; }
    }

    /// <summary>Gold paid per cycle and quest level, decimal digits.</summary>
    public string quest_Reward_Gold
    {
        get => _quest_Reward_Gold;
        set { _quest_Reward_Gold = value ?? ""; _questRewardGoldValue = null; }
    }

    public string quest_Upgrade_Gold { get; set; } = "";

    /// <summary>Multiplier of the standard gold value, decimal digits.</summary>
    public string quest_Gold_Increase
    {
        get => _quest_Gold_Increase;
        set { _quest_Gold_Increase = value ?? ""; _questGoldIncreaseValue = null; }
    }

    /// <summary>Seconds per cycle.</summary>
    public int quest_Progress_Time { get; set; }

    [JsonIgnore] public BigInteger questStartGoldValue => _questStartGoldValue ??= DecimalText.Parse(_quest_Start_Gold);
    [JsonIgnore] public BigInteger questRewardGoldValue => _questRewardGoldValue ??= DecimalText.Parse(_quest_Reward_Gold);
    [JsonIgnore] public BigInteger questGoldIncreaseValue => _questGoldIncreaseValue ??= DecimalText.Parse(_quest_Gold_Increase);
}
