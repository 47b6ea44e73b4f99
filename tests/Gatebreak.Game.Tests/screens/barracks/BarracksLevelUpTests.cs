using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Barracks;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Screens.Barracks;

/// <summary>
/// The barracks tab's roster rows over a battle field with one roster fighter on it: its hit points grow by
/// 50 per level, and the row's button is tapped where it stands on screen.
/// </summary>
public sealed class BarracksLevelUpTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create(o => o.WithBattleField());
    private readonly UserBarrack _fighter;
    private readonly CharacterBase _unit;

    public BarracksLevelUpTests()
    {
        _w.Character(TestWorld.Fighter, hpInc: 50);
        PlayerData player = GameManager.Instance.playerData;
        _w.Host.playerData = player; // the field reads the same roster the barracks tab changes
        int id = player.AddBarracksData(TestWorld.Fighter, 0);
        _fighter = player.barracksDic[id];
        _unit = _w.Spawn(TestWorld.Fighter, ally: true, x: 0f, lv: 1, id: id);
        GameObject tab = _w.World.CreateObject("goTap1");
        tab.AddComponent<UIPanel>().depth = 35;
        BarracksList.Build(tab, new Vector2(1920f, 304f));
        _w.Step();
    }

    private PlayerData Player => GameManager.Instance.playerData;

    private BarracksItemScript Row(int slot) => GameManager.Instance.BarracksItems().Single(r => r._slotIndex == slot);

    private void TapLevelUp()
    {
        Vector3 at = Row(0).levelUpButton.gameObject.position;
        _w.Platform.Input.Tap(at.X, at.Y);
        _w.Step();
    }

    [Fact]
    public void EveryRosterSlotHasARowAndOnlyTheFilledOnesShowACharacter()
    {
        Assert.Equal(GameConf.BarracksCharacterMax, GameManager.Instance.BarracksItems().Count());
        Assert.True(Row(0).goBody.activeSelf);
        Assert.Equal(new string('*', TestWorld.Fighter % 10), Row(0).labelStars.text);
        Assert.All(Enumerable.Range(1, GameConf.BarracksCharacterMax - 1), slot => Assert.False(Row(slot).goBody.activeSelf));
    }

    [Theory]
    [InlineData(1, "24")]  // 4 × 6 × 1³
    [InlineData(2, "192")] // 4 × 6 × 2³
    public void TheButtonAsksTheGoldOfTheNextLevel(int level, string price)
    {
        Player.IncreaseCharacterLv(_fighter.ID, level - 1);
        Row(0).UpdateButtonState();
        Assert.Equal(price, Row(0).labelCost.text);
    }

    [Fact]
    public void ATapBuysALevelAndTheUnitOnTheFieldGetsStronger()
    {
        Player.gold = 30;
        BigInteger hpBefore = _unit.finalHp;

        TapLevelUp();

        Assert.Equal(2, _fighter.lv);
        Assert.Equal(new BigInteger(6), Player.gold);
        Assert.True(_unit.finalHp > hpBefore, $"hit points {_unit.finalHp} not above {hpBefore}");
        Assert.Equal("192", Row(0).labelCost.text);
        Assert.Equal(BarracksItemScript.ShortFace, Row(0).sprButtonFace.color); // 6 gold left for a 192-gold level
    }

    [Fact]
    public void WithoutTheGoldTheTapChangesNothing()
    {
        Player.gold = 23;
        Row(0).UpdateButtonState();

        TapLevelUp();

        Assert.Equal(1, _fighter.lv);
        Assert.Equal(new BigInteger(23), Player.gold);
        Assert.Contains(GameConf.sound_ButtonClose3, _w.Platform.Audio.playedEffects);
    }

    [Fact]
    public void AtItsCapTheCharacterOffersNoFurtherLevel()
    {
        Player.gold = 1_000_000;
        Player.IncreaseCharacterLv(_fighter.ID, CharacterLevelUp.MaxLevel(Player, _fighter) - 1);
        Assert.Null(CharacterLevelUp.NextLevelPrice(Player, _fighter));
        Assert.False(CharacterLevelUp.Buy(Player, _fighter));
        _fighter.transcendence = 1; // each transcendence step lifts the cap by 25 levels
        Assert.NotNull(CharacterLevelUp.NextLevelPrice(Player, _fighter));
    }

    [Fact]
    public void WhileTheTabIsChosenThePeriodicRefreshLetsTheButtonFollowTheGold()
    {
        GameManager game = GameManager.Instance;
        IBarracksListState state = _w.Stage.barracksListState!;
        Assert.False(state.showsRosterList); // no tab bar yet
        var toggle = _w.World.CreateObject("Tab1").AddComponent<UIToggle>();
        while (game.toggleMain.Count <= (int)GameConf.WrapContent.Barracks) game.toggleMain.Add(null);
        game.toggleMain[(int)GameConf.WrapContent.Barracks] = toggle;
        toggle.Set(true, notify: false);
        Assert.True(state.showsRosterList);

        Player.gold = 24;
        StageManager.RefreshBarracksRows(game.barracksItemList);

        Assert.Equal(BarracksItemScript.AffordableFace, Row(0).sprButtonFace.color);
    }

    public void Dispose() => _w.Dispose();
}
