using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Screens.Artifact;

/// <summary>What an artifact row stands for.</summary>
public enum ArtifactRowState
{
    Lock = 0,
    Empty = 1,
    Use = 2,
    Wait = 3,
    Find = 4,
    InfoView = 5,
    GalleryView = 6,
}

/// <summary>What the artifact detail's button does: nothing (a look only), unequip, or buy / equip.</summary>
public enum ArtifactDetailMode
{
    None = 0,
    Buy = 1,
    Sell = 2,
}

/// <summary>The artifact tab's rules: rows, prices, the values shown and the set lines.</summary>
public static class ArtifactRules
{
    /// <summary>Artifact slots a player can ever open, and offers in one find.</summary>
    public const int MaxSlots = 10;
    public const int FindOffers = 5;

    /// <summary>Shown instead of an artifact whose table row is missing.</summary>
    public const int FallbackArtifact = 5001001;

    /// <summary>Members needed for a set's second, fourth and sixth abilities.</summary>
    public static readonly int[] SetSteps = { 2, 4, 6 };

    /// <summary>The equipped page: every equipped artifact and one more row (an empty or a locked slot), at most ten.</summary>
    public static int UseRowCount(int equipped) => Math.Min(MaxSlots, equipped + 1);

    public static ArtifactRowState UseRowState(int slotIndex, int openSlots, int equipped) =>
        slotIndex >= openSlots ? ArtifactRowState.Lock
        : slotIndex < equipped ? ArtifactRowState.Use
        : ArtifactRowState.Empty;

    /// <summary>The jam price of the next slot; nothing once all ten are open.</summary>
    public static Goods? SlotPrice(int openSlots)
    {
        int[] costs = GameConf.artifactSlotOpenCost;
        return openSlots >= 0 && openSlots < Math.Min(MaxSlots, costs.Length)
            ? new Goods(Goods.GoodsType.Jam, -costs[openSlots])
            : null;
    }

    /// <summary>The jam price of an offer of the grade.</summary>
    public static Goods OfferPrice(int grade)
    {
        int[] costs = GameConf.buyArifactCost;
        return new Goods(Goods.GoodsType.Jam, -costs[Math.Clamp(grade - 1, 0, costs.Length - 1)]);
    }

    /// <summary>The detail opened from a row: unequip for an equipped one, buy or equip for waiting and offered ones.</summary>
    public static ArtifactDetailMode DetailMode(ArtifactRowState row) => row switch
    {
        ArtifactRowState.Use => ArtifactDetailMode.Sell,
        ArtifactRowState.Wait or ArtifactRowState.Find => ArtifactDetailMode.Buy,
        _ => ArtifactDetailMode.None,
    };

    /// <summary>Owned rows and their details show their copy's value; offers and looks show the level-1 value of the grade.</summary>
    public static bool ShowsOwnedValue(ArtifactRowState row) => row is ArtifactRowState.Use or ArtifactRowState.Wait;

    /// <summary>The value of one ability of an artifact as a row or detail shows it.</summary>
    public static int AbilityValue(PlayerData player, Table_ARTIFACT_DATA artifact, int passiveIndex, bool owned)
    {
        if (owned) return player.GetArtifactBuffValue(artifact.index, passiveIndex);
        return TableManager.Get<Table_ARTIFACT_PASSIVE>(passiveIndex)?.DefaultData(artifact.grade) ?? 0;
    }

    /// <summary>True when the player's copy of the artifact (equipped or waiting) can take no more levels.</summary>
    public static bool OwnedAtMaxLevel(PlayerData player, int artifactIndex) =>
        player.GetHaveArtifactData(artifactIndex) is { IsMaxLevel: true };

    /// <summary>The set's six member places (0 = no member).</summary>
    public static int[] Members(Table_ARTIFACT_SET_DATA set) =>
        new[] { set.set_Item_Index1, set.set_Item_Index2, set.set_Item_Index3, set.set_Item_Index4, set.set_Item_Index5, set.set_Item_Index6 };

    /// <summary>The set's size: the last member place in use, counted from 2 (0 when only the first is used).</summary>
    public static int SetSize(Table_ARTIFACT_SET_DATA set)
    {
        int[] members = Members(set);
        for (int n = 6; n >= 2; n--)
            if (members[n - 1] != 0) return n;
        return 0;
    }

    /// <summary>The set ability that needs <paramref name="step"/> members (2, 4 or 6); 0 for none.</summary>
    public static int SetAbility(Table_ARTIFACT_SET_DATA set, int step) => step switch
    {
        2 => set.set_Ability2,
        4 => set.set_Ability4,
        6 => set.set_Ability6,
        _ => 0,
    };

    /// <summary>Members of the set that are equipped.</summary>
    public static int EquippedMembers(PlayerData player, Table_ARTIFACT_SET_DATA set) =>
        Members(set).Count(index => index != 0 && player.GetArtifactData(index) != null);

    /// <summary>A set line reads lit only in a detail of the player's own (not a look) once enough members are equipped.</summary>
    public static bool SetLineLit(ArtifactDetailMode mode, int equippedMembers, int needed) =>
        mode != ArtifactDetailMode.None && equippedMembers >= needed;

    /// <summary>A set member is shown dimmed unless it is equipped and the detail is the player's own.</summary>
    public static bool MemberDimmed(ArtifactDetailMode mode, bool equipped) => mode == ArtifactDetailMode.None || !equipped;
}
