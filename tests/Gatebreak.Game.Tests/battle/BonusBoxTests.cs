/*
 * Places one bonus box on a battle field, taps it through the platform's input and reads the
 * outcome from the recorded feedback, the host and the player data. Each test picks the box's kind
 * with Init before tapping. xUnit builds a new instance for each test, so field, box and counters
 * start fresh.
 */
using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using EngineResources = Gatebreak.Engine.Resources.Resources;

namespace Gatebreak.Game.Tests.Battle;

/// <summary>The goblin box, tapped through the engine's tap layer.</summary>
public sealed class BonusBoxTests : IDisposable
{
    private readonly TestWorld _field = TestWorld.Create(o => o.WithBattleField());
    private readonly CharacterBox _box;

    public BonusBoxTests()
    {
        GameObject go = EngineResources.Instantiate(_field.World, CharacterBox.PrefabPath)!;
        go.localScale = new Vector3(60, 60, 1);
        // TapBox aims at x 300, y 60, so moving or shrinking the box here can make the taps miss.
        go.localPosition = new Vector3(300, 20, 0);
        _box = go.GetComponent<CharacterBox>()!;
    }

    public void Dispose() => _field.Dispose();

    private void TapBox()
    {
        // The tap takes effect in the following step; asserting without that frame would look
        // before the box has reacted.
        _field.Platform.Input.Tap(300, 60);
        _field.Step();
    }

    [Fact]
    public void AGoldBoxPaysFiveTimesTheGoldIncomeOnce()
    {
        PlayerData player = _field.Host.playerData;
        _box.Init(CharacterBox.Type.Gold);
        Assert.Equal(GameConf.TagNone, _box.gameObject.tag);

        TapBox();
        TapBox();

        // Two taps must leave one payment and one counted click, because the first tap ends the
        // box's tappable state.
        Assert.Single(_field.Feedback.goods);
        Assert.Equal(player.finalGold * 5, _field.Feedback.goods[0].goods.cnt);
        Assert.Equal(1, player.userPlayer._goblinClickCnt);
        Assert.False(_box.isTappable);
    }

    [Fact]
    public void AJamBoxPays3To9Jam()
    {
        _box.Init(CharacterBox.Type.Jam);
        TapBox();
        Goods paid = _field.Feedback.goods.Single().goods;
        Assert.Equal(Goods.GoodsType.Jam, paid.goodsType);
        Assert.InRange((int)paid.cnt, 3, 9);
    }

    [Fact]
    public void AnAdvertBoxBeforeTheFirstRevivalAsksTheServerForTheAdvertJamAndDoesNotCountAsATap()
    {
        _box.Init(CharacterBox.Type.Advertise);
        TapBox();
        Assert.Equal(new[] { GameConf.advertiseJam }, _field.Host.jamRequests);
        Assert.Equal(1, _field.Host.saves);
        Assert.Equal(0, _field.Host.playerData.userPlayer._goblinClickCnt);

        _box.Init(CharacterBox.Type.Advertise);
        // Refused only from here on, so the single save comes from the first tap and must not
        // rise.
        _field.Host.jamAnswer = false;
        TapBox();
        Assert.Equal(1, _field.Host.saves); // a failed request pays and shows nothing
    }

    [Fact]
    public void AfterARevivalTheAdvertBoxOffersAnAdvertisement()
    {
        _field.Host.playerData.userPlayer.totalRevivalCnt = 1;
        _box.Init(CharacterBox.Type.Advertise);
        TapBox();
        Assert.Equal(1, _field.Host.advertisementOffers);
        Assert.Empty(_field.Host.jamRequests);
    }
}
