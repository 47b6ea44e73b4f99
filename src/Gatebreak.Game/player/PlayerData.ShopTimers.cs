using Gatebreak.Engine.Logging;
using Gatebreak.Game.Data;
using Gatebreak.Game.Net;

namespace Gatebreak.Game.Player;

/// <summary>The shop's timers and marks: speed-up end, advertising cool-downs, purchase dates.</summary>
public sealed partial class PlayerData
{
    /// <summary>How an offer is paid for (<c>buy_Type</c> of a shop offer).</summary>
    public const int BuyTypeAdvertise = 1;
    public const int BuyTypeJam = 2;

    /// <summary>
    /// Adds speed-up minutes. With none running, it runs from now. A jam purchase always extends it; an
    /// advertisement extends it only while less than its own minutes are left; other offers do nothing.
    /// </summary>
    public void AddSpeedUp(int minutes, int buyType)
    {
        DateTime now = Constants.ServerDateNow;
        DateTime end = speedUpComleteTime;
        if (end < now)
            speedUpComleteTime = now.AddMinutes(minutes);
        else if (buyType == BuyTypeJam)
            speedUpComleteTime = end.AddMinutes(minutes);
        else if (buyType == BuyTypeAdvertise && end < now.AddMinutes(minutes))
            speedUpComleteTime = end.AddMinutes(minutes);
    }

    /// <summary>Starts an advertising offer's cool-down.</summary>
    public void AddAdvertiseList(int code) =>
        advertiseTime[code] = Constants.ToBinaryDate(Constants.ServerDateNow.AddMinutes(GameConf.advertieseTime));

    /// <summary>When the advertising offer is available again; now when it has no cool-down.</summary>
    public DateTime GetAdvertiseTime(int code) =>
        advertiseTime.TryGetValue(code, out long stored) ? Constants.FromBinaryDate(stored) : Constants.ServerDateNow;

    public void BuyData(int code)
    {
        if (buyData.TryGetValue(code, out long old)) Log.Info("already buy Data !! old date Time : " + old);
        buyData[code] = Constants.ToBinaryDate(Constants.ServerDateNow);
    }

    public bool IsBuyData(int code) => buyData.ContainsKey(code);

    public void DeleteBuyData(int code) => buyData.Remove(code);
}
