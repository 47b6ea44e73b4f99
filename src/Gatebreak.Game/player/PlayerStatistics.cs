using System.Numerics;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Player;

/// <summary>
/// How far the player has come, kept in the player record under "statistics". They only count what the game
/// does; no rule reads them. A record saved before they existed has none, and they start at zero.
/// </summary>
public sealed class PlayerStatistics
{
    public long secondsPlayed;
    public long enemiesDefeated;
    public long gatesBroken;
    public long bossesBeaten;
    public long revivals;

    /// <summary>The highest stage reached, counted from 0 as the game counts stages.</summary>
    public int bestStage;

    /// <summary>Gold and stones as decimal texts, as every big amount of the record travels.</summary>
    public string _goldEarned = "0";

    public string _stonesEarned = "0";
    public long jamSpent;

    private double _partSecond;

    // Earnings are counted on the numbers, as amounts: gold comes with every fallen enemy, and a new decimal
    // text (or a new big integer past 2^31) for each would allocate in every such frame. The texts catch up
    // before each save.
    private SavedAmount _goldAmount, _stonesAmount;

    public BigInteger goldEarned => _goldAmount.Read(_goldEarned).ToBigInteger();
    public BigInteger stonesEarned => _stonesAmount.Read(_stonesEarned).ToBigInteger();

    /// <summary>Adds real seconds of play; whole seconds are kept, the rest waits for the next frame.</summary>
    public void AddPlayTime(double seconds)
    {
        _partSecond += seconds;
        long whole = (long)_partSecond;
        secondsPlayed += whole;
        _partSecond -= whole;
    }

    /// <summary>Counts a gain of goods; costs (negative amounts) are not earnings.</summary>
    public void CountEarned(Goods.GoodsType kind, BigInteger amount)
    {
        if (amount <= 0) return;
        if (kind == Goods.GoodsType.Gold) _goldAmount.Set(_goldEarned, _goldAmount.Read(_goldEarned) + amount);
        else if (kind == Goods.GoodsType.Stone) _stonesAmount.Set(_stonesEarned, _stonesAmount.Read(_stonesEarned) + amount);
    }

    /// <summary>Brings the saved texts up to the earnings counted (before the record is written).</summary>
    public void WriteTexts()
    {
        _goldEarned = _goldAmount.Text(_goldEarned);
        _stonesEarned = _stonesAmount.Text(_stonesEarned);
    }

    public void CountStage(int stageNum) => bestStage = Math.Max(bestStage, stageNum);

    /// <summary>A record read from a document: unreadable amounts start again at zero.</summary>
    public void ApplyLoadData() => WriteTexts();
}
