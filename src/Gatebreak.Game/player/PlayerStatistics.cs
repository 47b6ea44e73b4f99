using System.Globalization;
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

    private AmountTextRead _goldRead, _stonesRead;

    // Earnings counted since the texts were last written: gold comes with every fallen enemy, and a new
    // decimal text for each would allocate in every such frame. The texts catch up before each save.
    private BigInteger _goldPending, _stonesPending;

    public BigInteger goldEarned => AmountTextRead.Of(_goldEarned, ref _goldRead) + _goldPending;
    public BigInteger stonesEarned => AmountTextRead.Of(_stonesEarned, ref _stonesRead) + _stonesPending;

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
        if (kind == Goods.GoodsType.Gold) _goldPending += amount;
        else if (kind == Goods.GoodsType.Stone) _stonesPending += amount;
    }

    /// <summary>Brings the saved texts up to the earnings counted (before the record is written).</summary>
    public void WriteTexts()
    {
        _goldEarned = Text(goldEarned);
        _stonesEarned = Text(stonesEarned);
        _goldPending = _stonesPending = BigInteger.Zero;
    }

    public void CountStage(int stageNum) => bestStage = Math.Max(bestStage, stageNum);

    /// <summary>A record read from a document: unreadable amounts start again at zero.</summary>
    public void ApplyLoadData() => WriteTexts();

    private static string Text(BigInteger value) => value.ToString(CultureInfo.InvariantCulture);
}
