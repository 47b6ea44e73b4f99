using System.Collections;
using System.Numerics;
using Gatebreak.Engine.Logging;
using Gatebreak.Game.Data;
using Gatebreak.Game.Net;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens;

namespace Gatebreak.Game.Stage;

/// <summary>
/// Changing the player's goods. Gold, stones and medals change at once; jam is changed by the server first
/// (<see cref="jamLedger"/>) and counts only when it confirms. The advert reward pays jam the same way.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Shown before the result code's name when the server refuses a change.</summary>
    public const int RefusedText = 10194;

    /// <summary>The server round trip of jam; without one every jam change fails (and is logged).</summary>
    public IJamLedger? jamLedger { get; set; }

    /// <summary>The rewarded-video service; none available until the ads service is set.</summary>
    public IRewardedAds rewardedAds { get; set; } = new HeadlessRewardedAds(watched: false);

    /// <summary>Jam changes sent to the server and not yet answered (a login again and a resend may come between).</summary>
    public int jamChangesInFlight { get; private set; }

    /// <summary>The goods labels refresh (the stage screen listens); raised after every change the services make.</summary>
    public event Action? goodsLabelsChanged;

    public void RefreshGoodsLabels() => goodsLabelsChanged?.Invoke();

    public void RequestCalculation(Goods goods, Action<bool>? callback) => RequestCalculation((int)goods.goodsType, goods.cnt, callback);

    /// <summary>
    /// Changes one of the player's goods by a signed amount. Gold (0), stones (2) and medals (3) change at
    /// once and <paramref name="callback"/> is not called; jam (1) goes through the server and the callback
    /// gets its result in a later frame.
    /// </summary>
    public void RequestCalculation(int type, BigInteger value, Action<bool>? callback)
    {
        if (type == (int)Goods.GoodsType.Jam)
        {
            StartRoutine(ProcessCalculation(type, value, callback));
            return;
        }
        playerData.Calculation((Goods.GoodsType)type, value);
    }

    /// <summary>
    /// The server round trip: the busy indicator shows and the world runs at normal speed while the change is
    /// in flight. Success sets the player's amount to the server's total; a session still expired after the
    /// ledger's login again and resend starts the login check again; any other code shows the retry box with the code in words. Nothing else changes locally.
    /// </summary>
    public IEnumerator ProcessCalculation(int type, BigInteger value, Action<bool>? callback)
    {
        IJamLedger? ledger = jamLedger;
        if (ledger == null)
        {
            Log.Error($"No jam ledger: change of {value} refused");
            callback?.Invoke(false);
            yield break;
        }
        LobbyManager.Instance.SetNetworkProgressUI(true);
        World.Time.timeScale = 1f;
        JamLedgerReply? reply = null;
        jamChangesInFlight++;
        try
        {
            ledger.Submit(type, value, answer => reply = answer);
            while (reply == null) yield return null;
        }
        finally
        {
            // Also when the routine is stopped: the count never stays up.
            jamChangesInFlight--;
        }
        LobbyManager.Instance.SetNetworkProgressUI(false);

        bool success = false;
        switch (reply.errorCode)
        {
            case JamLedgerReply.SessionExpired:
                // the ledger has logged in again and resent once; a refused login has shown its own window
                if (!reply.loginRefused) ledger.RestartLoginCheck();
                break;
            case JamLedgerReply.Success:
                playerData.UpdateGoods((Goods.GoodsType)type, reply.total);
                if (value < 0) playerData.userPlayer.statistics.jamSpent += (long)-value;
                success = true;
                break;
            default:
                CreateNetworkRetryUI(null, UIUtility.Get_Table_UI_String(RefusedText) + ResultCodeText.Describe(reply.errorCode), UIUtility.Get_Table_UI_String(NoticeScript.TextOk));
                break;
        }
        callback?.Invoke(success);
    }

    /// <summary>On success the progress is saved and the goods labels refresh.</summary>
    public void ResultCalculation(bool isSuccess)
    {
        if (!isSuccess) return;
        SaveData();
        RefreshGoodsLabels();
    }

    /// <summary>
    /// The advert reward: paid at once for an ad-free player (the stored flag, or a purchase no more than 30
    /// whole days ago); otherwise only once an advert is watched to its end.
    /// </summary>
    public void SeenAdvertise()
    {
        if (IsAdFree()) HandleShowResultSuccess();
        else rewardedAds.ShowAdvertise(HandleShowResultSuccess);
    }

    /// <summary>Pays the advert reward: <see cref="GameConf.advertiseJam"/> jam through the server.</summary>
    public void HandleShowResultSuccess() =>
        StartRoutine(ProcessCalculation((int)Goods.GoodsType.Jam, GameConf.advertiseJam, ResultCalculation));

    /// <summary>No adverts for a player with the stored ad-free flag or a purchase no more than 30 whole days ago.</summary>
    public bool IsAdFree() => HasSkipAdFlag() || (Constants.ServerDateNow - playerData.purchaseDate).Days <= AdFreeDays;

    /// <summary>The stored purchase flag that takes the adverts away for good.</summary>
    public bool HasSkipAdFlag()
    {
        List<bool> flags = playerData.userPlayer.buyCashData;
        int skipAd = (int)GameConf.BuyCashData.SkipAD;
        return flags != null && skipAd < flags.Count && flags[skipAd];
    }

    private const int AdFreeDays = 30;
}
