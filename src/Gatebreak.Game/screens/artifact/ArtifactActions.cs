using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Artifact;

/// <summary>
/// What the artifact tab's buttons do to the player: open a slot and buy an offer with jam (the server confirms
/// first), equip and unequip, refresh the offers. Each change is saved and its outcome told to the player, as a
/// line on the message bar or, where the player has to act, as a notice popup.
/// </summary>
public static class ArtifactActions
{
    public const int NotEnoughTitle = 10132;
    public const int NotEnoughText = 10133;
    public const int NoticeTitle = 10167;
    public const int MaxLevelText = 10187;
    public const int NoFreeSlotTitle = 10138;
    public const int NoFreeSlotText = 10139;
    public const int AllSlotsFullTitle = 10136;
    public const int AllSlotsFullText = 10137;
    public const int RefreshTitle = 10067;
    public const int RefreshText = 10134;

    /// <summary>The message line of each artifact result: "%s" is the artifact's name.</summary>
    public const int LevelUpText = 10217;
    public const int EquippedText = 10420;
    public const int SlotsFullText = 10421;
    public const int WaitingText = 10422;

    public const float MessageSeconds = 3f;

    /// <summary>Jam a refresh of the offers costs before its free time.</summary>
    public const int RefreshCost = 100;

    /// <summary>The message line that tells the player what an artifact operation did with the named artifact.</summary>
    public static string ResultText(int result, string name)
    {
        int text = result switch
        {
            ArtifactResult.EquippedLevelUp or ArtifactResult.WaitingLevelUp => LevelUpText,
            ArtifactResult.Equipped => EquippedText,
            ArtifactResult.Waiting => WaitingText,
            _ => SlotsFullText,
        };
        return UIUtility.UIString(UIUtility.Get_Table_UI_String(text), name);
    }

    /// <summary>The artifact's name in the game's language.</summary>
    public static string Name(int artifactIndex)
    {
        Table_ARTIFACT_DATA? row = TableManager.Get<Table_ARTIFACT_DATA>(artifactIndex);
        return row == null ? "" : TableManager.Get<Table_ARTIFACT_STRING>(row.text_Name)?.Localized() ?? "";
    }

    /// <summary>Opens the next artifact slot for jam; <paramref name="done"/> runs once the server confirmed and the slot is open.</summary>
    public static void BuySlot(GameManager game, Action done)
    {
        if (ArtifactRules.SlotPrice(game.playerData.artifactSlotOpenCnt) is not Goods price) return;
        if (!game.playerData.CanBuy(price))
        {
            NotEnough(game);
            return;
        }
        game.RequestCalculation(price, ok =>
        {
            if (!ok) return;
            game.playerData.artifactSlotOpenCnt += 1;
            Saved(game);
            done();
        });
    }

    /// <summary>
    /// Buys an offer for jam: once the server confirms, the artifact is equipped, put on the waiting list or
    /// levels up the owned copy; the offer leaves the list. A copy at its maximum level cannot be bought again.
    /// </summary>
    public static void BuyOffer(GameManager game, int artifactIndex, Action done)
    {
        PlayerData player = game.playerData;
        if (ArtifactRules.OwnedAtMaxLevel(player, artifactIndex))
        {
            game.CreatePopup((int)NoticeScript.State.Notice, NoticeTitle, MaxLevelText);
            return;
        }
        Goods price = ArtifactRules.OfferPrice(TableManager.Get<Table_ARTIFACT_DATA>(artifactIndex)?.grade ?? 1);
        if (!player.CanBuy(price))
        {
            NotEnough(game);
            return;
        }
        game.RequestCalculation(price, ok =>
        {
            if (!ok) return;
            int result = player.AddArtifact(new UserArtifact(artifactIndex, 1));
            player.artifactFindList.Remove(artifactIndex);
            player.userPlayer.totalBuyArtifact += 1;
            Tell(ResultText(result, Name(artifactIndex)));
            Saved(game);
            done();
        });
    }

    /// <summary>Equips a waiting artifact (or levels up the equipped copy); with no free slot a popup says why.</summary>
    public static bool Equip(GameManager game, UserArtifact waiting)
    {
        PlayerData player = game.playerData;
        if (player.GetArtifactData(waiting.index) is { IsMaxLevel: true })
        {
            game.CreatePopup((int)NoticeScript.State.Notice, NoticeTitle, MaxLevelText);
            return false;
        }
        int result = player.AddArtifactUse(waiting);
        if (result == ArtifactResult.SlotsFull)
        {
            bool allOpen = player.artifactSlotOpenCnt >= ArtifactRules.MaxSlots;
            game.CreatePopup((int)NoticeScript.State.Notice, allOpen ? AllSlotsFullTitle : NoFreeSlotTitle,
                allOpen ? AllSlotsFullText : NoFreeSlotText);
            return false;
        }
        player.DeleteArtifactWaitList(waiting.index);
        Tell(ResultText(result, Name(waiting.index)));
        Saved(game);
        return true;
    }

    /// <summary>Takes an equipped artifact off to the waiting list (where a waiting copy would gain its level).</summary>
    public static bool Unequip(GameManager game, UserArtifact equipped)
    {
        PlayerData player = game.playerData;
        if (!player.DeleteArtifactData(equipped)) return false;
        int result = player.AddArtifactWaitList(equipped);
        Tell(ResultText(result, Name(equipped.index)));
        Saved(game);
        return true;
    }

    /// <summary>Time left until the offers refresh for free; zero or less means free now.</summary>
    public static TimeSpan RefreshTimeLeft(PlayerData player) => player.userPlayer.artifactFindListTime - Net.Constants.ServerDateNow;

    /// <summary>
    /// The refresh button: free once its time has come; before that a question with the price, whose yes pays
    /// the jam through the server and then refreshes. Without the jam a popup offers the shop.
    /// </summary>
    public static void RefreshOffers(GameManager game, Action done)
    {
        PlayerData player = game.playerData;
        if (RefreshTimeLeft(player) <= TimeSpan.Zero)
        {
            Refresh(game, done);
            return;
        }
        var price = new Goods(Goods.GoodsType.Jam, -RefreshCost);
        if (!player.CanBuy(price))
        {
            NotEnough(game);
            return;
        }
        game.CreatePopup((int)NoticeScript.State.Buy, RefreshTitle, RefreshText,
            () => game.RequestCalculation(price, ok =>
            {
                if (ok) Refresh(game, done);
            }), price);
    }

    private static void Refresh(GameManager game, Action done)
    {
        game.playerData.RefreshArtifactFindList();
        Saved(game);
        done();
    }

    private static void NotEnough(GameManager game) =>
        game.CreatePopup((int)NoticeScript.State.Notice, NotEnoughTitle, NotEnoughText, game.GotoShopContent);

    private static void Tell(string text) => MessageManager.Instance.AddMessage(new MessageScript(text, MessageSeconds), false);

    private static void Saved(GameManager game)
    {
        game.RefreshGoodsLabels();
        game.SaveProgress();
    }
}
