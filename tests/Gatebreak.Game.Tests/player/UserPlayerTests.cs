/*
 * Checks the saved player record, UserPlayer, and the PlayerData calls that read from it. Large
 * amounts are used as numbers through properties, while paired underscore fields hold the decimal
 * text that goes into a save; ConverSaveData brings the texts up to date. Jam, dates, tutorial
 * flags, quest levels and achievement counters each have a storage rule of their own. The
 * out-of-range inputs tried here are clamped, logged or given a default instead of raising an
 * exception.
 */
using System.Numerics;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Player.Save;

namespace Gatebreak.Game.Tests.Player;

public sealed class UserPlayerTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Create(o => o.WithZone(TestWorld.Seoul));

    public void Dispose() => _world.Dispose();

    [Fact]
    public void NewPlayerHasTheStartingValues()
    {
        var data = new PlayerData();
        UserPlayer u = data.userPlayer;
        Assert.Equal((5, 5, 1, 1, 10, 1.0f), (u.barracksSlot, u.artifactSlot, u.tribe, u.level, u.battleFieldTicket, u.timeScle));
        Assert.Equal(("0", 0, "0", "0"), (u._gold, u._jam, u._stone, u._medal));
        Assert.Equal(30, u.questLvB.Length);
        Assert.Equal(10, data.instanceBoss.Length);
        Assert.Equal(DateTime.MinValue, u.speedUpComleteTime);
        // The three abilities are present at zero from the start, so the map is not empty for a
        // new player.
        Assert.Equal(new[] { 0, 0, 0 }, data.specialAbility.Values);
        Assert.Empty(data.passiveList);
        Assert.Equal(0, data.characterAddMaxLevel);
    }

    /// <summary>Each amount is read from whatever text its field holds now: set through the property, or
    /// replaced in the field itself (as a loaded save does), after reads of the text before.</summary>
    [Fact]
    public void AnAmountReadsTheTextItsFieldHoldsNow()
    {
        var u = new UserPlayer();
        (Func<BigInteger> read, Action<string> put, Action<BigInteger> set)[] amounts =
        {
            (() => u.gold, t => u._gold = t, v => u.gold = v),
            (() => u.stone, t => u._stone = t, v => u.stone = v),
            (() => u.medal, t => u._medal = t, v => u.medal = v),
            (() => u.totalRevivalStone, t => u._totalRevivalStone = t, v => u.totalRevivalStone = v),
        };
        foreach ((Func<BigInteger> read, Action<string> put, Action<BigInteger> set) in amounts)
        {
            Assert.Equal(BigInteger.Zero, read());
            put("123456789012345678901234567890");
            Assert.Equal(BigInteger.Parse("123456789012345678901234567890"), read());
            set(41);
            // The field still holds the long text after a set, as the next test shows for gold,
            // stone and medal, so 41 must come from the number and not from parsing the field
            // again.
            Assert.Equal(new BigInteger(41), read());
            put("4" + "2");
            Assert.Equal(new BigInteger(42), read());
            Assert.Equal(new BigInteger(42), read());
        }
    }

    /// <summary>In play an amount changes as a number and its field keeps the text it had (a new text on every
    /// coin landing would allocate); the save writes the texts of the current values, past 64 bits too.</summary>
    [Fact]
    public void AmountsAreWrittenAsDecimalTextWhenSaved()
    {
        var u = new UserPlayer();
        BigInteger huge = BigInteger.Pow(10, 40) + 7;
        u.gold = huge;
        u.gold += 1;
        u.stone = -3;
        // Adding one to long.MaxValue gives 9223372036854775808, so the medal crosses the 64-bit
        // limit in the middle of play rather than starting beyond it.
        u.medal = long.MaxValue;
        u.medal += 1;
        Assert.Equal(("0", "0", "0"), (u._gold, u._stone, u._medal));
        Assert.Equal((huge + 1, new BigInteger(-3)), (u.gold, u.stone));

        u.ConverSaveData();
        Assert.Equal(("10000000000000000000000000000000000000008", "-3", "9223372036854775808"), (u._gold, u._stone, u._medal));
        Assert.Equal(huge + 1, u.gold);
        // A set after the save changes the number only. The field keeps the saved text until the
        // next ConverSaveData, so code that reads the underscore field directly would see the
        // older amount.
        u.gold = 5;
        Assert.Equal("10000000000000000000000000000000000000008", u._gold);
        Assert.Equal(new BigInteger(5), u.gold);

        // A text put into the field takes over again, even though a number was set and saved
        // before it.
        u._medal = "123456789012345678901234567890";
        Assert.Equal(BigInteger.Parse("123456789012345678901234567890"), u.medal);
    }

    [Theory]
    [InlineData("2147483647", 2147483647)]
    [InlineData("2147483648", 2147483647)]   // beyond the 32-bit field: kept at its largest, logged
    [InlineData("-2147483649", -2147483648)]
    [InlineData("500", 500)]
    public void JamIsAThirtyTwoBitField(string amount, int stored)
    {
        var u = new UserPlayer { jam = BigInteger.Parse(amount) };
        Assert.Equal(stored, u._jam);
        // The explicit conversion from BigInteger to int throws on overflow, so this line also
        // proves that the property returns the clamped amount and not the one assigned.
        Assert.Equal(stored, (int)u.jam);
        // The log line is expected only when clamping changed the amount; 2147483647 itself fits
        // and must stay silent.
        Assert.Equal(BigInteger.Parse(amount) != stored, _world.LogLines.Contains("jam out of range"));
    }

    [Fact]
    public void UtcDateReadsAsLocalAndStaysConverted()
    {
        // 00:30 UTC is 09:30 in the UTC+9 zone. The getter writes the converted date back into its
        // field with Local kind, which keeps a second read from adding nine hours again.
        var u = new UserPlayer { _speedUpComleteTime = new DateTime(2026, 3, 1, 0, 30, 0, DateTimeKind.Utc) };
        DateTime read = u.speedUpComleteTime;
        Assert.Equal(new DateTime(2026, 3, 1, 9, 30, 0), read);
        Assert.Equal(DateTimeKind.Local, read.Kind);
        Assert.Equal(DateTimeKind.Local, u._speedUpComleteTime.Kind);
        Assert.Equal(read, u._speedUpComleteTime);

        // This conversion crosses midnight: 23:00 on the first becomes 08:00 on the second.
        u._barracksFindListTime = new DateTime(2026, 1, 1, 23, 0, 0, DateTimeKind.Utc);
        Assert.Equal(new DateTime(2026, 1, 2, 8, 0, 0), u.barracksFindListTime);
        // An unset date is returned as it is; shifting it by nine hours would stop it from
        // matching DateTime.MinValue.
        Assert.Equal(DateTime.MinValue, u.artifactFindListTime);
    }

    /// <summary>
    /// Five tutorial indices map to entries 0 to 4 of the list. The index is not the list position:
    /// 38 uses entry 4, even in a list of 38 flags.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(18, 1)]
    [InlineData(23, 2)]
    [InlineData(29, 3)]
    [InlineData(38, 4)]
    public void TutorialFlagsUseTheirEntry(int tutorialIndex, int entry)
    {
        var u = new UserPlayer { tutorialList = Enumerable.Repeat(false, 38).ToList() };
        Assert.False(u.GetTutorial(tutorialIndex));
        u.SetTutorial(tutorialIndex);
        Assert.True(u.GetTutorial(tutorialIndex));
        // Collects the position of each flag that is set, so a write to a second entry would fail
        // as well.
        Assert.Equal(new[] { entry }, Enumerable.Range(0, 38).Where(i => u.tutorialList[i]));
    }

    [Fact]
    public void OtherTutorialIndicesAreDoneAndNotStored()
    {
        var u = new UserPlayer { tutorialList = Enumerable.Repeat(false, 38).ToList() };
        // An index without an entry reads as done before anything is set, and setting it must
        // leave the list unchanged.
        Assert.True(u.GetTutorial(5));
        u.SetTutorial(5);
        Assert.DoesNotContain(true, u.tutorialList);
    }

    [Fact]
    public void TutorialFlagsOnARecordNotYetBroughtUpToDateDoNotThrow()
    {
        // The list of a new record is too short for entry 4. Reading gives false, and setting
        // extends the list just far enough: entries 0 to 4, five in all.
        var u = new UserPlayer();
        Assert.False(u.GetTutorial(38));
        u.SetTutorial(38);
        Assert.True(u.GetTutorial(38));
        Assert.Equal(5, u.tutorialList.Count);
    }

    [Fact]
    public void QuestLevelOutsideTheSavedSlotsIsLoggedAndZero()
    {
        var data = new PlayerData();
        data.userPlayer.questLvB[3] = 9;
        Assert.Equal(9, data.GetQuestLv(3));
        // The thirty slots run from 0 to 29, so 30 is the first index outside them.
        Assert.Equal(0, data.GetQuestLv(30));
        Assert.True(_world.LogLines.Contains("GetQuest not Index : 30"));
    }

    [Fact]
    public void AchievementCountersByKind()
    {
        var data = new PlayerData();
        data.IncreaseAchieve(GameConf.Achieve.GoblinClick);
        data.IncreaseAchieve(GameConf.Achieve.GoblinClick);
        Assert.Equal(2, data.GetAchieve(GameConf.Achieve.GoblinClick));
        // GoblinClick lives in slot 5 of the saved array, so moving it would make existing saves
        // read another counter.
        Assert.Equal(2, data.userPlayer._achieve[5]);
    }
}
