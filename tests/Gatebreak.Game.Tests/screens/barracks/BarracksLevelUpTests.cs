/*
 * Checks buying levels from a roster row: prices, refusals, the level cap, and the extra buttons
 * that open after three taps. xUnit makes a new instance for each test, so the constructor builds
 * a fresh world with one level 1 fighter, its unit on the field and the tab's rows. Tests set gold
 * or levels on the player, call UpdateButtonState where a row must catch up with such a direct
 * change, and tap through TapLevelUp. Dispose then ends the world.
 */
using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Screens.Barracks;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Screens.Barracks;

/// <summary>
/// The barracks tab's roster rows over a battle field with one roster fighter on it: its hit points grow by
/// 50 per level, and the row's button is tapped where it stands on screen.
/// </summary>
public sealed class BarracksLevelUpTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the world already exists when the
    /// body reads GameManager.Instance.
    /// </summary>
    private readonly TestWorld _w = TestWorld.Create(o => o.WithBattleField());
    private readonly UserBarrack _fighter;
    private readonly CharacterBase _unit;

    public BarracksLevelUpTests()
    {
        // The character is set up first, because both the roster record and the unit below refer
        // to it.
        _w.Character(TestWorld.Fighter, hpInc: 50);
        PlayerData player = GameManager.Instance.playerData;
        _w.Host.playerData = player; // the field reads the same roster the barracks tab changes
        int id = player.AddBarracksData(TestWorld.Fighter, 0);
        _fighter = player.barracksDic[id];
        // The unit carries the ID of the roster record, which ties the two together: a level
        // bought for the record must show in this unit's hit points.
        _unit = _w.Spawn(TestWorld.Fighter, ally: true, x: 0f, lv: 1, id: id);
        GameObject tab = _w.World.CreateObject("goTap1");
        tab.AddComponent<UIPanel>().depth = 35;
        BarracksTabPrefab.Build(tab, new Vector2(1920f, 304f));
        _w.Step();
    }

    private PlayerData Player => GameManager.Instance.playerData;

    /// <summary>
    /// Single throws when no visible row, or more than one, holds the slot, so each lookup also
    /// checks that slots are not shown twice.
    /// </summary>
    private BarracksItemScript Row(int slot) =>
        GameManager.Instance.BarracksItems().Single(r => r.gameObject.activeSelf && r._slotIndex == slot);

    private PriceButton Main => Row(0).buttons[0];

    /// <summary>
    /// Button 0 buys one level; once the row is expanded, 2 buys ten and 3 buys the number held in
    /// word[3]. The position is read at each tap, from the row as it stands then.
    /// </summary>
    private void TapLevelUp(int button = 0)
    {
        Vector3 at = Row(0).buttons[button].gameObject.position;
        _w.Platform.Input.Tap(at.X, at.Y);
        _w.Step();
        _w.Step(); // the press ends before the next tap
    }

    [Fact]
    public void TheRosterShowsItsCharacterAndOneMoreSlot()
    {
        Assert.Equal(2, GameManager.Instance.BarracksItems().Count(r => r.gameObject.activeSelf));
        Assert.True(Row(0).goBody.activeSelf);
        Assert.Equal(TestWorld.Fighter % 10, Row(0).stars.grade);
        Assert.False(Row(1).goBody.activeSelf); // the open slot after the roster
        Assert.Equal(BarracksItemScript.UseState.Empty, Row(1).useStateValue);
    }

    [Theory]
    [InlineData(1, "24")]  // 4 × 6 × 1³
    [InlineData(2, "192")] // 4 × 6 × 2³
    public void TheButtonAsksTheGoldOfTheNextLevel(int level, string price)
    {
        // The fighter starts at level 1, so adding level - 1 lands on the wanted level, and case 1
        // adds nothing.
        Player.IncreaseCharacterLv(_fighter.ID, level - 1);
        Row(0).UpdateButtonState();
        Assert.Equal(price, Main.amount.text);
    }

    [Fact]
    public void ATapBuysALevelAndTheUnitOnTheFieldGetsStronger()
    {
        // The first level costs 24, so 30 gold leaves 6, which is short of the 192 asked next.
        Player.gold = 30;
        Amount hpBefore = _unit.finalHp;

        TapLevelUp();

        Assert.Equal(2, _fighter.lv);
        Assert.Equal(new BigInteger(6), Player.gold);
        Assert.True(_unit.finalHp > hpBefore, $"hit points {_unit.finalHp} not above {hpBefore}");
        Assert.Equal("192", Main.amount.text);
        Assert.False(Main.affordable); // 6 gold left for a 192-gold level
        Assert.Equal(ButtonLooks.Short, Main.face.color);
    }

    [Fact]
    public void WithoutTheGoldTheTapChangesNothing()
    {
        // One gold below the price of 24, the nearest amount that must still be refused.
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
        // Level 1 plus cap - 1 lands exactly on the cap, where the price is null and Buy returns
        // false.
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
        // The loop above pads the list with nulls up to this index, since assigning past the end
        // of a list throws.
        game.toggleMain[(int)GameConf.WrapContent.Barracks] = toggle;
        toggle.Set(true, notify: false);
        Assert.True(state.showsRosterList);

        // Exactly the price of the next level: having just enough must count as affordable.
        // Neither a tap nor UpdateButtonState follows, so the refresh call alone has to update the
        // button.
        Player.gold = 24;
        StageManager.RefreshBarracksRows(game.barracksItemList);

        Assert.True(Main.affordable);
    }

    [Fact]
    public void ThreeTapsOpenPlusTenAndMaxWhichBuyTheirLevelsAndTwoQuietSecondsCloseThem()
    {
        Player.gold = 1_000_000_000;
        TapLevelUp();
        TapLevelUp();
        Assert.False(Row(0).goExpand.activeSelf); // two taps do not open them
        TapLevelUp();
        Assert.True(Row(0).goExpand.activeSelf);
        Assert.Equal(4, _fighter.lv);

        // The price is read before the tap, because GetUpgradeGold counts from the current level:
        // here the ten levels from 4 to 14.
        BigInteger before = Player.gold, price = Player.GetUpgradeGold(_fighter, 10);
        TapLevelUp(2);
        Assert.Equal(14, _fighter.lv);
        Assert.Equal(before - price, Player.gold);

        int max = CharacterLevelUp.MaxLevel(Player, _fighter);
        // Counted from level 14, so the purchase ends at 314 with no gold left. The later check
        // that the cap lies above 314 shows that the gold, not the cap, set the limit.
        Player.gold = Player.GetUpgradeGold(_fighter, 300); // enough for 300 levels, not 500
        Row(0).UpdateButtonState();
        Assert.Equal(300, Row(0).word[3]);
        TapLevelUp(3);
        Assert.Equal(314, _fighter.lv);
        Assert.Equal(BigInteger.Zero, Player.gold);
        Assert.True(max > 314);

        _w.StepFor(BarracksItemScript.ExpandSeconds + 0.1);
        Assert.False(Row(0).goExpand.activeSelf);
        Assert.True(Row(0).goBody.activeSelf);
    }

    [Fact]
    public void AMaxTapThatReachesTheCapShowsTheCardAgainWithItsLevelMaxed()
    {
        Player.gold = 1_000_000_000;
        for (int i = 0; i < 3; i++) TapLevelUp();
        // Exactly the gold for the levels from 4 up to the cap, so a single MAX tap can buy them
        // all.
        Player.gold = Player.GetUpgradeGold(_fighter, CharacterLevelUp.MaxLevel(Player, _fighter) - _fighter.lv);
        Row(0).UpdateButtonState();

        TapLevelUp(3);

        Assert.Equal(CharacterLevelUp.MaxLevel(Player, _fighter), _fighter.lv);
        // The row closes its extra buttons on reaching the cap, without the quiet seconds having
        // to pass.
        Assert.False(Row(0).goExpand.activeSelf);
        Assert.True(Row(0).goBody.activeSelf, "the maxed card shows neither its body nor its buttons");
        Assert.False(Main.gameObject.activeSelf);
        Assert.Equal(BarracksItemScript.MaxedTint, Row(0).labelLevel.color);
    }

    [Fact]
    public void AShortMaxTapIsRefusedWithASoundAndNothingChanges()
    {
        Player.gold = 1_000_000_000;
        for (int i = 0; i < 3; i++) TapLevelUp();
        // The three taps brought the fighter to level 4 and opened the buttons; with the gold
        // gone, the MAX tap must leave that level alone.
        Player.gold = 0;
        Row(0).UpdateButtonState();
        BigInteger gold = Player.gold;

        TapLevelUp(3);

        Assert.Equal(4, _fighter.lv);
        Assert.Equal(gold, Player.gold);
        Assert.Contains(GameConf.sound_ButtonClose3, _w.Platform.Audio.playedEffects);
    }

    public void Dispose() => _w.Dispose();
}
