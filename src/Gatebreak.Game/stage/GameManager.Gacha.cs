using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Stage;

/// <summary>The gacha draw over the character pick table, and the reward reveal that grants what it shows.</summary>
public sealed partial class GameManager
{
    public const string GachaEffectPath = "Prefab/UI/Prefab_GachaEffect";

    /// <summary>The character a draw gives when it falls into no pick range.</summary>
    public const int GachaFallbackCharacter = 1000115;

    /// <summary>The reveal window on screen, if any.</summary>
    public GachaEffectScript? gachaEffectScript;

    /// <summary>
    /// A draw r of 1 to 10000: the first pick row, in table order, whose range for the pick group covers r
    /// gives the character.
    /// </summary>
    public int GetGachaCharacter(int gachaIndex)
    {
        int draw = playerData.random.Range(1, 10001);
        return PickRule.Pick(TableManager.Get<Table_SOLDIER_PICK>(), gachaIndex, draw) ?? GachaFallbackCharacter;
    }

    /// <summary>
    /// Grants each reward (currencies other than jam at once, characters to the waiting list, artifacts at
    /// level 1; jam is paid by the caller through the server) and opens the reveal window at the centre.
    /// </summary>
    public void ShowGachaEffect(string title, RewardItem[] items)
    {
        foreach (RewardItem item in items) Grant(item);
        ScheduleSave();
        GameObject? window = CreateUIObject((int)UIAnchor.Center, GachaEffectPath);
        gachaEffectScript = window?.GetComponent<GachaEffectScript>();
        gachaEffectScript?.Init(title, items);
    }

    private void Grant(RewardItem item)
    {
        if (item.goods != null && item.goods.goodsType != Goods.GoodsType.Jam) playerData.Calculation(item.goods);
        else if (item.characterIndex > 0) playerData.AddBarracksWaitList(item.characterIndex, 0);
        else if (item.artifactIndex > 0) playerData.AddArtifact(new UserArtifact(item.artifactIndex, 1));
    }
}
