/*
 * Checks how a change to the player's goods is settled. Gold, stones and boss points change
 * locally inside the call, while jam goes to the ledger and takes the total that comes back. Each
 * test sets the local holdings and the ledger's behaviour first, sends a request with _answers.Add
 * as its callback, and then compares the answers, the local total and what the player is shown.
 * The advert reward is covered as well, since it is paid in jam through the same ledger.
 */
using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;
using Gatebreak.Game.Net;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Stage;

public sealed class RequestCalculationTests : IDisposable
{
    /// <summary>
    /// Stands in for the retry box and only records what it is filled with, so tests can check the
    /// words, the button and the handler without drawing anything.
    /// </summary>
    private sealed class RetryBox : Component, INetworkRetryBox
    {
        public readonly List<(Action? ed, string text, string button)> shown = new();
        public void Fill(Action? ed, string labelStr, string buttonStr) => shown.Add((ed, labelStr, buttonStr));
    }

    private readonly TestWorld _w = TestWorld.Create(o => o.WithGame());
    private readonly RetryBox _retry;
    private readonly List<bool> _answers = new();

    /// <summary>
    /// The box starts away from the origin at y = 2000, so a later position of zero proves that the
    /// game brought it into view.
    /// </summary>
    public RequestCalculationTests()
    {
        GameObject box = _w.World.CreateObject("networkNotice");
        box.localPosition = new Vector3(0f, 2000f, 0f);
        _retry = box.AddComponent<RetryBox>();
        _w.Game.networkNotice = box;
    }

    public void Dispose() => _w.Dispose();

    [Theory]
    [InlineData(Goods.GoodsType.Gold, 100, -30, 70)]
    [InlineData(Goods.GoodsType.Stone, 5, 20, 25)]
    [InlineData(Goods.GoodsType.BossPoint, 0, 7, 7)]
    public void GoldStonesAndMedalsChangeAtOnceWithoutAnAnswer(Goods.GoodsType kind, int held, int change, int after)
    {
        _w.Game.playerData.UpdateGoods(kind, held);

        // The callback is passed but stays unused for these kinds: the new total, such as 100 − 30
        // = 70, is in place when the call returns.
        _w.Game.RequestCalculation((int)kind, change, _answers.Add);

        Assert.Equal(after, _w.Held(kind));
        Assert.Empty(_answers);
        Assert.Empty(_w.Ledger.submitted);
    }

    [Fact]
    public void JamWaitsForTheServerWithTheBusyIndicatorUpAndTakesTheServersTotal()
    {
        GameObject busy = _w.World.CreateObject("busy", active: false);
        LobbyManager.Instance.networkProgress = busy;
        // A nearly stopped world is set up first, so the check for a scale of 1 shows that the
        // waiting request itself restored normal time.
        _w.World.Time.timeScale = 0.0001f;
        _w.Game.playerData.jam = 10;
        // Held replies keep the request open until ReplyAll, which makes the waiting state visible
        // to the checks.
        _w.Ledger.holdReplies = true;

        _w.Game.RequestCalculation(new Goods(Goods.GoodsType.Jam, -30), _answers.Add);
        _w.StepFor(0.5);

        Assert.True(busy.activeSelf);
        Assert.Equal(1f, _w.World.Time.timeScale);
        Assert.Empty(_answers);
        Assert.Equal(10, _w.Game.playerData.jam);

        _w.Ledger.ReplyAll();
        _w.Step();

        Assert.False(busy.activeSelf);
        Assert.Equal(new[] { true }, _answers);
        // The ledger starts from 1000, so it answers 1000 − 30 = 970. Applying the change to the
        // local 10 would have given −20 instead.
        Assert.Equal(970, _w.Game.playerData.jam);
    }

    [Fact]
    public void TwoChangesInFlightEachGetTheirAnswerAndTheLastTotalStands()
    {
        _w.Ledger.holdReplies = true;
        _w.Game.RequestCalculation((int)Goods.GoodsType.Jam, -100, _answers.Add);
        _w.Game.RequestCalculation((int)Goods.GoodsType.Jam, -200, _answers.Add);
        Assert.Equal(2, _w.Ledger.heldCount);

        _w.Ledger.ReplyAll();
        _w.Step();

        Assert.Equal(new[] { true, true }, _answers);
        // Both changes reach the ledger in turn: 1000 − 100 = 900, then 900 − 200 = 700.
        Assert.Equal(700, _w.Game.playerData.jam);
    }

    [Theory]
    [InlineData(202, "NOT_ENOUGHT_GOODS", "short of jam")]
    [InlineData(100, "DEFAULT_ERROR", "not finished")]
    public void ARefusalLeavesJamAsItWasAndShowsTheRetryBoxWithTheCodeInWords(int code, string name, string words)
    {
        _w.Game.playerData.jam = 10;
        _w.Ledger.failWith = (code, name);

        // No step is needed here, because a ledger that does not hold its replies answers before
        // the call returns.
        _w.Game.RequestCalculation((int)Goods.GoodsType.Jam, 5, _answers.Add);

        Assert.Equal(new[] { false }, _answers);
        Assert.Equal(10, _w.Game.playerData.jam);
        (Action? ed, string text, string button) = Assert.Single(_retry.shown);
        Assert.Equal(("Refused: " + words, "OK"), (text, button));
        // The box is filled without a handler, so its button has no action of the caller's to run.
        Assert.Null(ed);
        Assert.Equal(Vector3.Zero, _retry.gameObject.localPosition);
        Assert.Equal(0, _w.Ledger.loginRestarts);
    }

    [Fact]
    public void AnExpiredSessionStartsTheLoginCheckAgainAndFails()
    {
        _w.Game.playerData.jam = 10;
        // Code 105 takes another path than the refusals above: the login check restarts and no
        // retry box appears, yet the callback still gets false, so the caller is not left waiting.
        _w.Ledger.failWith = (105, "SESSIONKEY_EXPIRE");

        _w.Game.RequestCalculation((int)Goods.GoodsType.Jam, 5, _answers.Add);

        Assert.Equal(new[] { false }, _answers);
        Assert.Equal(1, _w.Ledger.loginRestarts);
        Assert.Empty(_retry.shown);
        Assert.Equal(10, _w.Game.playerData.jam);
    }

    [Fact]
    public void TheServerRefusesJamBelowZero()
    {
        var ledger = new HeadlessJamLedger(40);
        _w.Game.jamLedger = ledger;

        // The ledger holds 40, so −50 is refused and leaves it untouched. The following −40 then
        // fits exactly and ends at 0, which is still allowed.
        _w.Game.RequestCalculation((int)Goods.GoodsType.Jam, -50, _answers.Add);
        _w.Game.RequestCalculation((int)Goods.GoodsType.Jam, -40, _answers.Add);

        Assert.Equal(new[] { false, true }, _answers);
        Assert.Equal(0, _w.Game.playerData.jam);
    }

    [Fact]
    public void WithoutALedgerJamNeverChanges()
    {
        // With no ledger to confirm it, a jam request is answered with false rather than applied
        // locally.
        _w.Game.jamLedger = null;
        _w.Game.playerData.jam = 10;

        _w.Game.RequestCalculation((int)Goods.GoodsType.Jam, 50, _answers.Add);

        Assert.Equal(new[] { false }, _answers);
        Assert.Equal(10, _w.Game.playerData.jam);
    }

    [Fact]
    public void ResultCalculationRefreshesTheGoodsOnlyOnSuccess()
    {
        _w.Game.ResultCalculation(false);
        Assert.Equal(0, _w.GoodsRefreshes);
        _w.Game.ResultCalculation(true);
        Assert.Equal(1, _w.GoodsRefreshes);
    }

    /// <param name="purchaseDaysAgo">Whole days since the last purchase; null for none ever.</param>
    [Theory]
    [InlineData(true, null, false, 1050, 0)]   // ad-free flag: paid without an advert
    [InlineData(false, 30, false, 1050, 0)]    // bought within 30 whole days
    [InlineData(false, 31, true, 1050, 1)]     // older purchase: the advert plays and is watched
    [InlineData(false, null, true, 1050, 1)]
    [InlineData(false, null, false, 0, 1)]     // not available or not watched: nothing paid
    public void TheAdvertRewardPaysFiftyJamThroughTheServer(bool adFree, int? purchaseDaysAgo, bool watched, int jamAfter, int adverts)
    {
        var ads = new HeadlessRewardedAds(watched);
        _w.Game.rewardedAds = ads;
        UserPlayer player = _w.Game.playerData.userPlayer;
        if (adFree) player.buyCashData.Add(true);
        // The extra hour puts the purchase just past the day boundary, so the age is 30 or 31
        // whole days plus one hour and does not depend on how a exact multiple would round.
        if (purchaseDaysAgo is int days) _w.Game.playerData.purchaseDate = Constants.ServerDateNow.AddDays(-days).AddHours(-1);

        _w.Game.SeenAdvertise();

        // A paid reward shows the ledger's total, 1000 + 50 = 1050. An unpaid one leaves the local
        // jam at 0, because no answer ever sets it.
        Assert.Equal(jamAfter, _w.Game.playerData.jam);
        Assert.Equal(adverts, ads.shown);
        Assert.Equal(jamAfter > 0 ? 1 : 0, _w.GoodsRefreshes);
        // The reward must be submitted exactly once, whether or not an advert was played for it.
        if (jamAfter > 0) Assert.Equal(new[] { (1, (BigInteger)GameConf.advertiseJam) }, _w.Ledger.submitted);
    }
}
