using System.Numerics;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.Quest;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Barracks;
using Gatebreak.Game.Stage;

namespace Gatebreak.Pacing;

/// <summary>
/// The simple player of the pacing run: whenever it looks, it buys the cheapest useful purchase it can pay,
/// again and again until the cheapest is out of reach. Useful purchases are the opening of the next quest,
/// the next gold level of a roster character below its cap, and the next level of an open quest that pays
/// its price back within <see cref="PaybackSeconds"/> (the rule the balance notes' model of a first session
/// uses). Without that limit the first quest's levels, whose price grows by one gold a level, would stay the
/// cheapest purchase for ever and take every coin from the characters. Quests are bought through their
/// row's single button, as a player taps it; character levels as the barracks row buys them. Stones and jam
/// are left alone.
/// </summary>
public sealed class BuyingPolicy
{
    /// <summary>A guard against a price that never rises: no look buys more than this.</summary>
    public const int MaxPurchasesPerLook = 10000;

    /// <summary>A quest level is worth buying when its extra gold repays its price within this time.</summary>
    public const float PaybackSeconds = 200f;

    private readonly GameManager _game;

    public BuyingPolicy(GameManager game) => _game = game;

    public BigInteger goldOnQuests { get; private set; }
    public BigInteger goldOnLevels { get; private set; }
    public int questPurchases { get; private set; }
    public int levelPurchases { get; private set; }

    private PlayerData player => _game.playerData;

    /// <summary>Buys while the cheapest useful purchase is affordable; returns how many were made.</summary>
    public int Apply()
    {
        int bought = 0;
        while (bought < MaxPurchasesPerLook && Cheapest() is Purchase next && player.gold >= next.price)
        {
            if (!Make(next)) break;
            bought++;
        }
        return bought;
    }

    private Purchase? Cheapest()
    {
        Purchase? best = null;
        foreach (QuestItemScript quest in _game.QuestItems())
        {
            if (quest.tq == null || !quest.previousQuestOpen) continue;
            if (quest.isOpen && !PaysBack(quest)) continue;
            Consider(ref best, new Purchase(quest.levelPrice, quest, null));
        }
        foreach (UserBarrack character in player.barracksList)
        {
            if (CharacterLevelUp.NextLevelPrice(player, character) is BigInteger price)
                Consider(ref best, new Purchase(price, null, character));
        }
        return best;
    }

    /// <summary>The next level's price against the gold a second it adds, with the quest gold buff.</summary>
    private bool PaysBack(QuestItemScript quest)
    {
        int buff = player.GetHaveTotalBuffValue(GameConf.Ability.QuestGoldIncrease);
        BigInteger gain = QuestRules.RewardGold(quest.rewardGold, quest.lv + 1, buff) - QuestRules.RewardGold(quest.rewardGold, quest.lv, buff);
        if (gain <= 0) return false;
        return quest.levelPrice * 1000 <= gain * (BigInteger)(PaybackSeconds * 1000 / quest.questTime);
    }

    /// <summary>The lower price wins; on a tie the one found first (quests before characters).</summary>
    private static void Consider(ref Purchase? best, Purchase candidate)
    {
        if (best == null || candidate.price < best.price) best = candidate;
    }

    private bool Make(Purchase purchase)
    {
        if (purchase.quest is QuestItemScript quest)
        {
            BigInteger before = quest.lv;
            quest.ButtonClick();
            if (quest.lv == before) return false;
            goldOnQuests += purchase.price;
            questPurchases++;
            return true;
        }
        if (purchase.character is not UserBarrack character || !CharacterLevelUp.Buy(player, character)) return false;
        goldOnLevels += purchase.price;
        levelPurchases++;
        return true;
    }

    private sealed record Purchase(BigInteger price, QuestItemScript? quest, UserBarrack? character);
}
