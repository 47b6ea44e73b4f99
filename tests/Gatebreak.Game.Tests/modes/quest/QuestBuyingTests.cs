/*
 * Checks how quests are opened and levelled with gold by tapping the buttons on the quest cards,
 * and what the cards show before and after. A test sets gold and quest levels on the player first
 * and then opens the list, since the cards take their level and look from the player at that
 * point. Gold changed later shows only after a button refresh. Of a card's four buttons, 0 is the
 * single purchase shown at first, while 1, 2 and 3 buy one, ten or the largest offered number of
 * levels from the set that three quick purchases bring out.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.Quest;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Modes.Quest;

/// <summary>
/// With the default test table, the first quest costs 10 gold to open and then 1 gold times its
/// current level for the next level. The amounts in these tests are built on those two prices.
/// </summary>
public sealed class QuestBuyingTests
{
    [Fact]
    public void TappingTheButtonOfAQuestThatCanBeOpenedOpensItAndStartsItsCycle()
    {
        using var w = TestWorld.Create(o => o.WithQuests());
        w.Player.gold = 25;
        int hudRefreshes = 0;
        // Subscribed before the list opens, so the count of 1 at the end also shows that opening
        // the list raises nothing and the purchase raises the event once.
        w.Game.goodsLabelsChanged += () => hudRefreshes++;
        w.OpenQuests();
        QuestItemScript quest = w.Quest(0);
        Assert.Equal(QuestItemScript.State.NotOpen, quest.state);
        Assert.Equal("Quest 0", quest.labelText[(int)QuestItemScript.Text.Title].text);
        Assert.Equal(QuestItemScript.IconPrefix + "1", quest.sprIcon.spriteName);
        Assert.False(quest.buttons[0].labelIncrement.gameObject.activeSelf); // nothing to gain before it opens
        Assert.Equal("10", quest.buttons[0].labelCost.text);

        w.Tap(quest.buttons[0]);

        // The level is kept twice, on the card and in the player's data, and a purchase has to
        // change both.
        Assert.Equal(BigInteger.One, quest.lv);
        Assert.Equal(BigInteger.One, w.Player.questLv[0]);
        // 25 less the opening price of 10.
        Assert.Equal(new BigInteger(15), w.Player.gold);
        // The whole list is compared, so both the order and the absence of further sounds matter.
        Assert.Equal(new[] { GameConf.sound_QuestOpen, GameConf.sound_ButtonClick }, w.Sounds);
        Assert.Equal(1, hudRefreshes);
        Assert.Equal(QuestItemScript.State.Open, quest.state);
        Assert.True(quest.goActive.activeSelf);
        Assert.False(quest.sprLock.gameObject.activeSelf);
        Assert.True(quest.tweenFill.enabled);
        Assert.Equal("Lv.1", quest.labelText[(int)QuestItemScript.Text.Level].text);
        Assert.Equal("1", quest.labelText[(int)QuestItemScript.Text.Gain].text);
        Assert.Equal("+1", quest.buttons[0].labelIncrement.text);
        Assert.Equal("1", quest.buttons[0].labelCost.text); // the next level costs level × upgrade gold
    }

    /// <summary>
    /// Either missing condition, the gold or the opened quest before it, gives the same locked
    /// state, and the tap plays only the refusal sound.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]  // the first quest, but 5 gold for an opening price of 10
    [InlineData(500, 1)] // gold enough, but the quest before is not open
    public void ALockedButtonRefusesWithItsSoundAndChangesNothing(int gold, int slot)
    {
        using var w = TestWorld.Create(o => o.WithQuests());
        w.Player.gold = gold;
        w.OpenQuests();
        QuestItemScript quest = w.Quest(slot);

        w.Tap(quest.buttons[0]);

        Assert.Equal(BigInteger.Zero, quest.lv);
        Assert.Equal(new BigInteger(gold), w.Player.gold);
        Assert.Equal(new[] { GameConf.sound_ButtonClose3 }, w.Sounds);
        Assert.Equal(QuestItemScript.State.Lock, quest.state);
    }

    /// <summary>
    /// The columns are slot, gold, level of the first quest, then the expected state, padlock
    /// sprite, padlock tint and background. The first three are plain integers matched by position,
    /// so a swap would still compile. The last two rows differ only in the first quest's level,
    /// which shows that the quest before decides once there is enough gold.
    /// </summary>
    public static TheoryData<int, int, int, QuestItemScript.State, string, Color, Color> Looks => new()
    {
        { 0, 0, 0, QuestItemScript.State.Lock, QuestItemScript.LockSprite, QuestItemScript.LockTint, QuestItemScript.LockBackground },
        { 0, 100, 0, QuestItemScript.State.NotOpen, QuestItemScript.LockOpenSprite, QuestItemScript.NotOpenLockTint, QuestItemScript.NotOpenBackground },
        { 1, 100, 0, QuestItemScript.State.Lock, QuestItemScript.LockSprite, QuestItemScript.LockTint, QuestItemScript.LockBackground },
        { 1, 100, 1, QuestItemScript.State.NotOpen, QuestItemScript.LockOpenSprite, QuestItemScript.NotOpenLockTint, QuestItemScript.NotOpenBackground },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void AQuestNotOpenShowsItsPadlockByWhetherItCanBeOpened(int slot, int gold, int firstQuestLevel,
        QuestItemScript.State state, string lockSprite, Color lockTint, Color background)
    {
        using var w = TestWorld.Create(o => o.WithQuests());
        w.Player.gold = gold;
        // Must come before OpenQuests, because the cards are filled from the player's levels
        // there.
        w.Player.questLv[0] = firstQuestLevel;
        w.OpenQuests();
        QuestItemScript quest = w.Quest(slot);

        Assert.Equal(state, quest.state);
        Assert.Equal(lockSprite, quest.sprLock.spriteName);
        Assert.Equal(lockTint, quest.sprLock.color);
        Assert.Equal(background, quest.sprBackground.color);
        Assert.True(quest.sprLock.gameObject.activeSelf);
        Assert.False(quest.goActive.activeSelf);
        bool open = state == QuestItemScript.State.NotOpen;
        QuestButtonScript button = quest.buttons[0];
        Assert.Equal(open ? QuestButtonScript.OpenBackground : QuestButtonScript.LockedBackground, button.sprBackground.color);
        Assert.Equal(open ? 1f : QuestButtonScript.LockedCostAlpha, button.labelCost.alpha);
        Assert.Equal(open ? 1f : QuestButtonScript.LockedCostAlpha, button.sprCurrency.alpha);
    }

    /// <summary>
    /// Gold alone does not redraw a card. Both ways of refreshing must therefore notice that 10
    /// gold now covers the opening price and unlock the padlock and the button together.
    /// </summary>
    [Theory]
    [InlineData(false)] // the lists' periodic refresh
    [InlineData(true)]  // selecting the quest tab
    public void APadlockOpensAsGoldComesInAtTheNextButtonRefresh(bool bySelectingTheTab)
    {
        using var w = TestWorld.Create(o => o.WithQuests());
        w.OpenQuests();
        QuestItemScript quest = w.Quest(0);
        Assert.Equal(QuestItemScript.State.Lock, quest.state);

        w.Player.gold = 10;
        // The second argument of RefreshQuestRows tells it by index whether a quest is already
        // open; here it answers from the player's levels.
        if (bySelectingTheTab) w.Game.tabContent[(int)GameConf.WrapContent.Quest]!.OnTabSelected();
        else StageManager.RefreshQuestRows(w.Game.questItemList, i => w.Player.GetQuestLv(i) > 0);

        Assert.Equal(QuestItemScript.State.NotOpen, quest.state);
        Assert.Equal(QuestItemScript.LockOpenSprite, quest.sprLock.spriteName);
        Assert.Equal(QuestButtonScript.OpenBackground, quest.buttons[0].sprBackground.color);
    }

    [Fact]
    public void EachCardJoinsTheQuestListOnceInQuestOrderAndKeepsItsQuestWhenFilledAgain()
    {
        using var w = TestWorld.Create(o => o.WithQuests());
        w.Player.questLv[0] = 1;
        w.OpenQuests();
        // Lets the open quest's cycle run for a second, so that a restart caused by the refresh
        // would show as a different fill.
        w.StepFor(1);
        float fill = w.Quest(0).sprFill.fillAmount;

        w.QuestScroll.Refresh();

        // Refilling the same cards must neither add them to the list again nor give them another
        // quest, so the indexes still run from 0 upwards without gaps or repeats.
        Assert.Equal(Enumerable.Range(0, GameConf.QuestItemMax), w.Game.QuestItems().Select(i => i._idx));
        Assert.Equal(GameConf.QuestItemMax, w.Game.questItemList.Count);
        Assert.Equal(fill, w.Quest(0).sprFill.fillAmount); // the cycle runs on
    }

    [Fact]
    public void ThreeQuickPurchasesBringOutTheSetOfThreeAndTenLevelsCostTenTimesTheLevelPriceNow()
    {
        // Quest 0 at level 4 with 20 gold a level: three single levels cost 80 + 100 + 120, then ten
        // levels at level 7 cost 10 × 140, the price of level 7, not the rising prices of levels 8 to 16.
        using var w = TestWorld.Create(o => o.WithQuests((q, row) => row.quest_Upgrade_Gold = q == 0 ? "20" : row.quest_Upgrade_Gold));
        w.Player.questLv[0] = 4;
        // Exactly the price of the three single levels and the ten together, so a final balance of
        // zero proves that both prices were charged as expected.
        w.Player.gold = 300 + 1400;
        w.OpenQuests();
        QuestItemScript quest = w.Quest(0);

        w.Tap(quest.buttons[0]);
        w.Tap(quest.buttons[0]);
        // Two purchases are not enough; the set comes out on the third.
        Assert.False(quest.goExpanded.activeSelf);
        w.Tap(quest.buttons[0]);
        Assert.True(quest.goExpanded.activeSelf);
        // The single button is not switched off but moved down from its home position by a fixed
        // drop.
        Assert.Equal(quest.singleHome.Y - QuestItemScript.SingleHiddenDrop, quest.goSingle.localPosition.Y);
        Assert.Equal(new BigInteger(7), quest.lv);
        Assert.Equal("+10 Lv", quest.buttons[2].labelIncrement.text);
        // The ten levels are priced at the current level throughout: 10 × 7 × 20 = 1400.
        Assert.Equal(new BigInteger(1400), quest.buttons[2].curCostGold);

        w.Tap(quest.buttons[2]);

        Assert.Equal(new BigInteger(17), quest.lv);
        Assert.Equal(new BigInteger(17), w.Player.questLv[0]);
        Assert.Equal(BigInteger.Zero, w.Player.gold);
    }

    /// <summary>
    /// The five seconds run from the latest purchase, not from the first. The purchases fall at 0,
    /// 0, 4.5 and 9 seconds, so the set is still out at 13.5 and gone at 14.25, which is 5.25
    /// seconds after the last one.
    /// </summary>
    [Fact]
    public void TheSingleButtonReturnsFiveSecondsAfterTheLastPurchase()
    {
        using var w = TestWorld.Create(o => o.WithQuests());
        w.Player.questLv[0] = 1;
        w.Player.gold = 1000;
        w.OpenQuests();
        QuestItemScript quest = w.Quest(0);
        w.Tap(quest.buttons[0]);
        w.Tap(quest.buttons[0]);
        w.StepFor(4.5);
        w.Tap(quest.buttons[0]); // the third within 5 s of the one before
        Assert.True(quest.goExpanded.activeSelf);

        w.StepFor(4.5);
        w.Tap(quest.buttons[1]); // a purchase from the set starts the 5 s again
        w.StepFor(4.5);
        Assert.True(quest.goExpanded.activeSelf);

        w.StepFor(0.75);
        Assert.False(quest.goExpanded.activeSelf);
        Assert.Equal(quest.singleHome, quest.goSingle.localPosition);
        // The click count is cleared together with the set; otherwise the next single purchase
        // would bring the set straight back.
        Assert.Equal(0, quest.clickCnt);

        w.Tap(quest.buttons[0]);
        w.Tap(quest.buttons[0]);
        Assert.False(quest.goExpanded.activeSelf); // a new window counts from zero
    }

    /// <summary>
    /// The max button offers the larger step only when the gold covers all of it at the current
    /// level's price, so one gold decides between 100 and 1000 levels.
    /// </summary>
    [Theory]
    [InlineData(999, "+100 Lv")]   // 1 × 100 × 10 is more than 999
    [InlineData(1000, "+1000 Lv")] // 1 × 100 × 10 fits 1000
    public void TheMaxButtonsWordFollowsTheGold(int gold, string increment)
    {
        using var w = TestWorld.Create(o => o.WithQuests());
        w.Player.questLv[0] = 1;
        w.Player.gold = gold;
        w.OpenQuests();

        Assert.Equal(increment, w.Quest(0).buttons[3].labelIncrement.text);
    }

    /// <summary>The rows keep their prices and texts between refreshes; each refresh after the gold or the level
    /// changed shows the new ones, and going back shows the old ones again.</summary>
    [Fact]
    public void RefreshedButtonsFollowEveryChangeOfGoldAndLevel()
    {
        // Steps up, down and in place through the gold limits, because a kept text or price that
        // is not renewed would show only when a value changes or returns. With 999 gold at level
        // 3, a thousand levels would cost 3000, so the button stays at 100 levels for 300. With
        // 30000 gold, ten thousand levels cost exactly 30000 and are offered. Prices from 1000
        // upwards are written with a letter, 1000 as "1a".
        using var w = TestWorld.Create(o => o.WithQuests());
        w.Player.questLv[0] = 1;
        w.Player.gold = 999;
        w.OpenQuests();
        QuestItemScript quest = w.Quest(0);
        (BigInteger gold, BigInteger level, string max, string maxCost, string oneCost)[] steps =
        {
            (999, 1, "+100 Lv", "100", "1"),
            (1000, 1, "+1000 Lv", "1a", "1"),
            (1000, 1, "+1000 Lv", "1a", "1"),
            (999, 1, "+100 Lv", "100", "1"),
            // each end of the gold a max word holds for
            (9999, 1, "+1000 Lv", "1a", "1"),
            (10000, 1, "+10000 Lv", "10a", "1"),
            (9999, 1, "+1000 Lv", "1a", "1"),
            (50, 1, "+100 Lv", "100", "1"),
            (999, 3, "+100 Lv", "300", "3"),
            (30000, 3, "+10000 Lv", "30a", "3"),
        };
        foreach ((BigInteger gold, BigInteger level, string max, string maxCost, string oneCost) in steps)
        {
            w.Player.gold = gold;
            w.Player.questLv[0] = level;
            // The card has its own copy of the level, so setting the player's alone would leave
            // the prices at the old level.
            quest.lv = level;
            quest.UpdateButtonState();
            Assert.Equal((max, maxCost, oneCost),
                (quest.buttons[3].labelIncrement.text, quest.buttons[3].labelCost.text, quest.buttons[1].labelCost.text));
            // The ten-level price depends on the level alone and must not move with the gold.
            Assert.Equal(10 * level, quest.buttons[2].curCostGold);
        }
    }

    /// <summary>
    /// At level 4 a hundred levels cost 400 and a thousand cost 4000. With 3999 gold the button
    /// buys 100 and leaves 3599, with 4000 it buys 1000 and leaves nothing, and with 399 it
    /// refuses.
    /// </summary>
    [Theory]
    [InlineData(3999, 100)]
    [InlineData(4000, 1000)]
    [InlineData(399, 0)] // not even a hundred levels: the max button is locked
    public void TheMaxButtonBuysTheLevelsItShows(int goldLeft, int levels)
    {
        using var w = TestWorld.Create(o => o.WithQuests());
        w.Player.questLv[0] = 1;
        // The added 1 + 2 + 3 pays for the three opening taps at levels 1, 2 and 3, which leaves
        // exactly goldLeft for the max button.
        w.Player.gold = goldLeft + 1 + 2 + 3;
        w.OpenQuests();
        QuestItemScript quest = w.Quest(0);
        // The three taps are also what brings out the set that holds the max button.
        for (int i = 0; i < 3; i++) w.Tap(quest.buttons[0]); // levels 2, 3 and 4; the next costs 4 a level
        // Drops the sounds of the three purchases, so that Single below sees only the max button's
        // answer.
        w.Sounds.Clear();

        w.Tap(quest.buttons[3]);

        Assert.Equal(new BigInteger(4 + levels), quest.lv);
        Assert.Equal(new BigInteger(goldLeft - 4 * levels), w.Player.gold);
        Assert.Equal(levels > 0 ? GameConf.sound_ButtonClick : GameConf.sound_ButtonClose3, w.Sounds.Single());
    }

    /// <summary>
    /// The gold is exactly the lowered price of 85. If the label were lowered but the full 100
    /// charged, the tap would be refused and the quest would stay at level 0.
    /// </summary>
    [Fact]
    public void AnOpenPriceBuffLowersTheShownAndPaidOpeningPrice()
    {
        // Only the first quest's opening price is raised to 100; the other rows keep theirs. The
        // ability value of 50 brings it to 85, so that value is not a percentage taken straight
        // off the price.
        using var w = TestWorld.Create(o => o.WithQuests((q, row) => row.quest_Start_Gold = q == 0 ? "100" : row.quest_Start_Gold,
            (GameConf.Ability.QuestOpenDecrease, 50)));
        w.Player.gold = 85;
        w.OpenQuests();
        QuestItemScript quest = w.Quest(0);
        Assert.Equal("85", quest.buttons[0].labelCost.text);

        w.Tap(quest.buttons[0]);

        Assert.Equal(BigInteger.One, quest.lv);
        Assert.Equal(BigInteger.Zero, w.Player.gold);
    }
}
