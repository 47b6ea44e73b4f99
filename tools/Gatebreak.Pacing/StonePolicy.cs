using System.Numerics;
using Gatebreak.Game.Data;
using Gatebreak.Game.Net;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Barracks;
using Gatebreak.Game.Stage;

namespace Gatebreak.Pacing;

/// <summary>
/// How the lab's player spends revival stones, as a player who reads the barracks would: waiting characters
/// (the tutorials' gifts) into free roster slots first; then, with the roster full, a waiting character that
/// strikes harder than the roster's weakest takes its place (the weakest is sold back to the waiting list,
/// which returns its placement and upgrade stones); then the roster slots that open with stones, then the
/// best character of the find list while a slot is free (refreshing the list whenever that is free), and
/// what is left on upgrade steps, the cheapest first. Jam is the jam policy's.
/// </summary>
public sealed class StonePolicy
{
    /// <summary>Upgrade steps stop here: a guard against a price that never rises.</summary>
    public const int MaxStepsPerLook = 5000;

    private readonly PlayerData _player;

    public StonePolicy(PlayerData player) => _player = player;

    public int charactersBought { get; private set; }
    public int charactersSwapped { get; private set; }
    public int upgradeSteps { get; private set; }
    public BigInteger stonesOnUpgrades { get; private set; }

    public void Apply()
    {
        PlaceWaiting();
        SwapInStronger();
        OpenStoneSlots();
        BuyFinds();
        Upgrade();
    }

    /// <summary>The price of the next upgrade step of a character: 24 × k^(r + 2) for the step k.</summary>
    public static BigInteger UpgradeStepCost(int step)
    {
        int r = (int)MathF.Round(MathF.Pow(0.3f * step, 0.1f), MidpointRounding.ToEven);
        return 4 * 6 * BigInteger.Pow(step, r + 2);
    }

    private static int Grade(int characterIndex) => characterIndex % 10;

    private static BigInteger PlacementFee(int characterIndex) => GameConf.buyCharacterCost[Math.Clamp(Grade(characterIndex), 1, 6) - 1];

    private bool HasFreeSlot => _player.barracksCount < _player.barrackSlotOpenCnt;

    private void PlaceWaiting()
    {
        foreach (BarracksWaitData waiting in _player.barracksWaitList.OrderByDescending(w => Grade(w.characterIdx)).ToList())
        {
            if (!HasFreeSlot) return;
            BigInteger fee = PlacementFee(waiting.characterIdx);
            if (_player.stone < fee || _player.GetBarracksDataCharacterIndex(waiting.characterIdx) != null) continue;
            if (!_player.DeleteBarracksWaitList(waiting.characterIdx, waiting.transcendence)) continue;
            _player.stone -= fee;
            _player.AddBarracksData(waiting.characterIdx, waiting.transcendence);
        }
    }

    /// <summary>
    /// A player who sees a waiting character hit harder than one in the roster (the revival tutorial's griffin,
    /// a character of the tribe the last revival favoured) sells the weaker one and places the stronger: the
    /// sale gives back every stone the weaker one cost, so only the placement fee is spent.
    /// </summary>
    private void SwapInStronger()
    {
        GameManager game = GameManager.Instance;
        foreach (BarracksWaitData waiting in _player.barracksWaitList.OrderByDescending(w => Strike(w.characterIdx)).ToList())
        {
            UserBarrack? weakest = _player.barracksList.Where(c => c.characterIdx > 0).MinBy(c => Strike(c.characterIdx));
            if (weakest == null || HasFreeSlot || Strike(waiting.characterIdx) <= Strike(weakest.characterIdx)) return;
            if (_player.GetBarracksDataCharacterIndex(waiting.characterIdx) != null) continue;
            BigInteger refund = BarracksRules.SellRefund(CharacterTrade.GradeOf(weakest.characterIdx), weakest.upgrade);
            if (BarracksRules.SellFee(weakest.upgrade) > 0 || _player.stone + refund < PlacementFee(waiting.characterIdx)) continue;
            CharacterTrade.Sell(game, weakest, () => { });
            CharacterTrade.PlaceWaiting(game, waiting.characterIdx, waiting.transcendence, () => { });
            charactersSwapped++;
        }
    }

    /// <summary>
    /// How hard a character strikes as it grows: its attack growth per level, times the favoured tribe's revival
    /// bonus and the artifacts' attack bonus for its tribe, per second of its attack interval.
    /// </summary>
    private double Strike(int characterIndex)
    {
        if (TableManager.Get<Table_BARRACKS>(characterIndex) is not Table_BARRACKS row || row.att_Speed <= 0) return 0;
        int bonus = _player.GetArtifactBuff(GameConf.Ability.Att, row.tribe) + _player.GetRevivalBuff(GameConf.Ability.Att, row.tribe);
        return (double)row.att_Inc * (bonus + 1) / row.att_Speed;
    }

    private void OpenStoneSlots()
    {
        while (_player.barrackSlotOpenCnt < GameConf.whenJam && _player.barrackSlotOpenCnt < GameConf.slotOpenCost.Length)
        {
            BigInteger price = GameConf.slotOpenCost[_player.barrackSlotOpenCnt];
            if (_player.stone < price) return;
            _player.stone -= price;
            _player.barrackSlotOpenCnt++;
        }
    }

    private void BuyFinds()
    {
        if (_player.userPlayer.barracksFindListTime <= Constants.ServerDateNow || _player.barracksFindList.Count == 0)
            _player.RefreshBarracksFindList();
        while (HasFreeSlot)
        {
            int best = _player.barracksFindList
                .Where(c => _player.GetBarracksDataCharacterIndex(c) == null && _player.stone >= 2 * PlacementFee(c))
                .DefaultIfEmpty(0).MaxBy(Grade);
            if (best == 0) return;
            _player.barracksFindList.Remove(best);
            _player.userPlayer.totalBuyBarracks++;
            _player.stone -= 2 * PlacementFee(best);
            _player.AddBarracksData(best, 0);
            charactersBought++;
        }
    }

    private void Upgrade()
    {
        for (int n = 0; n < MaxStepsPerLook; n++)
        {
            UserBarrack? cheapest = _player.barracksList.Where(c => c.characterIdx > 0).MinBy(c => c.upgrade);
            if (cheapest == null) return;
            BigInteger price = UpgradeStepCost(cheapest.upgrade + 1);
            if (_player.stone < price) return;
            _player.stone -= price;
            _player.IncreaseCharacterUpgrade(cheapest.ID, 1);
            stonesOnUpgrades += price;
            upgradeSteps++;
        }
    }
}
