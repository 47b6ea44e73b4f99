/*
 * Checks how a stored player document turns back into a UserPlayer. Tests pass JSON through
 * Loaded, which reads it and then applies the load step, and compare the members after both; the
 * round-trip tests first produce that JSON with SaveSet.Write. The cases cover members that are
 * absent, mistyped or in an older form, and dates, whose local reading depends on the current
 * Constants.LocalZone. TestWorld pins the clock and sets the starting zone, so the expected dates
 * are fixed values.
 */
using System.Numerics;
using Gatebreak.Game.Net;
using Gatebreak.Game.Player;
using Gatebreak.Game.Player.Save;

namespace Gatebreak.Game.Tests.Player.Save;

/// <summary>Reading documents back: tolerance, the conversions of older forms, and dates across zones.</summary>
public sealed class SaveDocumentReadTests : IDisposable
{
    /// <summary>
    /// Seoul puts the pinned 12:00 UTC at 21:00 local time, so a date left in UTC by mistake is
    /// nine hours off and fails its comparison.
    /// </summary>
    private readonly TestWorld _world = TestWorld.Create(o => o.WithZone(TestWorld.Seoul));

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Runs both loading steps in order, since ApplyLoadData works on the record that Read has just
    /// filled. An assertion after this sees their joint result, not which of the two produced it.
    /// </summary>
    private static UserPlayer Loaded(string document)
    {
        UserPlayer record = SaveDocumentReader.Read<UserPlayer>(document);
        record.ApplyLoadData();
        return record;
    }

    /// <summary>
    /// A zone made this way has a fixed offset and no daylight saving rules, so the expected hours
    /// do not depend on the machine's zone data.
    /// </summary>
    private static TimeZoneInfo Zone(int hours) => TimeZoneInfo.CreateCustomTimeZone($"z{hours}", TimeSpan.FromHours(hours), "z", "z");

    [Fact]
    public void AWrittenPlayerReadsBackTheSame()
    {
        var player = new PlayerData();
        UserPlayer up = player.userPlayer;
        // About 9.9e19, above the 64-bit limit of about 1.8e19, so the amount survives only if no
        // step narrows it to a long.
        up.gold = BigInteger.Parse("98765432109876543210");
        up.jam = 1234;
        up.curStage = 77;
        up.finalStage = 120;
        up.timeScle = 2.5f;
        up.questLvB[3] = 42;
        up._barracksWaitList.Add(new BarracksWaitData(1000012, 1, 3));
        up._artifactWaitList.Add(new UserArtifact(7002, 2));
        up.userTraining = [new UserTraining(UserTraining.State.Use, 1000031, _world.LocalNow.AddHours(2))];
        up.speedUpComleteTime = _world.LocalNow.AddMinutes(30);
        up.tutorialList = [true, false, true];

        UserPlayer back = Loaded(SaveSet.Write(player).userPlayer);

        Assert.Equal((up.gold, up.jam, 77, 120, 2.5f, (BigInteger)42), (back.gold, back.jam, back.curStage, back.finalStage, back.timeScle, back.questLvB[3]));
        // Slot 3 alone was set, so the length shows that the untouched slots come back too.
        Assert.Equal(30, back.questLvB.Length);
        Assert.Equal((1000012, 1, 3), (back._barracksWaitList[0].characterIdx, back._barracksWaitList[0].transcendence, back._barracksWaitList[0].cnt));
        Assert.Equal((7002, 2), (back._artifactWaitList[0].index, back._artifactWaitList[0].lv));
        Assert.Equal((UserTraining.State.Use, 1000031), (back.userTraining[0].state, back.userTraining[0].characterIndex));
        Assert.Equal(_world.LocalNow.AddHours(2), Constants.ToLocalTime(back.userTraining[0].complateTime));
        Assert.Equal(_world.LocalNow.AddMinutes(30), back.speedUpComleteTime);
        // DateTime equality compares ticks and ignores Kind, so the kind needs a check of its own.
        Assert.Equal(DateTimeKind.Local, back.speedUpComleteTime.Kind);
        Assert.Equal(new[] { true, false, true }, back.tutorialList);
    }

    [Fact]
    public void UnknownWrongAndNullMembersAreIgnoredAndNumbersMayComeAsText()
    {
        // Each member tests one rule: the text "12" is taken as a number; "high", null, {} and 7.0
        // do not fit their members and leave the defaults; "Tribe" finds tribe in spite of the
        // letter case. One bad member must not stop the others from being read.
        UserPlayer back = Loaded("{\"nothing\":5,\"curStage\":\"12\",\"level\":\"high\",\"_artifactList\":null," +
                                 "\"gold\":{},\"_gold\":\"700\",\"barracksSlot\":7.0,\"Tribe\":2,\"tutorial\":true}");

        Assert.Equal((12, 1, "700", 2), (back.curStage, back.level, back._gold, back.tribe));
        Assert.NotNull(back._artifactList);
        Assert.Equal(5, back.barracksSlot); // 7.0 is not an integer: the default stays
    }

    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    public void EmptyOrUnreadableDocumentsGiveTheDefaults(string document)
    {
        UserPlayer back = Loaded(document);

        // A text that fails to parse, or is an array, must end in the same usable record as {},
        // with its lists at full length, instead of an exception.
        Assert.Equal((5, 10, 30, 38, 2), (back.barracksSlot, back.battleFieldTicket, back.questLvB.Length, back.tutorialList.Count, back.userTraining.Count));
    }

    /// <summary>
    /// Each row pairs a document with the levels expected after loading. The third shows that
    /// "questLv" is not converted into questLvB. In the last, "x" becomes 0 in its own slot, so the
    /// levels after it keep their index, and the negative level passes unclamped.
    /// </summary>
    public static TheoryData<string, int[]> QuestForms => new()
    {
        // The current form: the strings replace the {} entries.
        { "{\"questLvB\":[{},{},{}],\"questLvS\":[\"3\",\"0\"]}", [3, 0] },
        // No strings: "questLvB" stays as read.
        { "{\"questLvB\":[{},{}]}", [0, 0] },
        // Neither: 30 zeros.
        { "{\"questLv\":[4,5]}", Enumerable.Repeat(0, 30).ToArray() },
        { "{\"questLvS\":[\"7\",\"x\",\"-2\"]}", [7, 0, -2] },
    };

    [Theory]
    [MemberData(nameof(QuestForms))]
    public void QuestLevelsComeFromTheStringsWhenThereAreAny(string document, int[] levels)
    {
        Assert.Equal(levels.Select(l => (BigInteger)l), Loaded(document).questLvB);
    }

    [Theory]
    [InlineData("{\"_gold\":1e21,\"_stone\":\"12\"}", "0", "12")]   // a number written another way
    [InlineData("{\"_gold\":\"12.5\",\"_stone\":true}", "0", "0")]
    [InlineData("{\"_gold\":\"-40\",\"_stone\":\"\"}", "-40", "")]
    public void AmountsThatAreNotDecimalTextsReadAsZero(string document, string gold, string stone)
    {
        // The JSON number 1e21, the text "12.5" and the value true all become "0", while the whole
        // number "-40" is kept. An empty text stays empty, so the sum below must cope with it as
        // well.
        UserPlayer back = Loaded(document);

        Assert.Equal((gold, stone), (back._gold, back._stone));
        _ = back.gold + back.stone + back.medal + back.totalRevivalStone; // every amount reads without throwing
    }

    [Fact]
    public void AQuestBoughtBeyondAShortSavedListGrowsTheList()
    {
        var player = new PlayerData();
        // Swaps the whole record inside PlayerData, so questLv and SetQuestLv now work on the
        // loaded two-slot list.
        player.userPlayer = Loaded("{\"questLvS\":[\"3\",\"0\"]}");
        Assert.Equal(2, player.questLv.Length); // as read: only two slots

        // Index 9 lies past the end of the two slots. The list has to grow before the write, to
        // the full 30 and not just to ten, and keep the 3 already in slot 0.
        player.SetQuestLv(9, 4);

        Assert.Equal(30, player.questLv.Length);
        Assert.Equal(((BigInteger)3, (BigInteger)4, BigInteger.Zero), (player.GetQuestLv(0), player.GetQuestLv(9), player.GetQuestLv(29)));
    }

    [Fact]
    public void OlderDocumentsGetTheMembersTheyLack()
    {
        // The single "tutorial" flag becomes entry 0 of a 38-entry list, the three _achieve values
        // are padded with zeros to ten, and the empty training and buyCashData lists are each
        // filled up to two entries.
        UserPlayer back = Loaded("{\"tutorial\":true,\"_achieve\":[1,2,3],\"userTraining\":[],\"buyCashData\":[],\"questLv\":[4,5]}");

        Assert.Equal(38, back.tutorialList.Count);
        Assert.True(back.tutorialList[0]);
        Assert.All(back.tutorialList.Skip(1), Assert.False);
        Assert.Equal(new[] { 1, 2, 3, 0, 0, 0, 0, 0, 0, 0 }, back._achieve);
        Assert.Equal(new[] { (UserTraining.State.Empty, 0), (UserTraining.State.NeedPurchase, 0) },
            back.userTraining.Select(t => (t.state, t.characterIndex)));
        Assert.Equal(new[] { false, false }, back.buyCashData);
        Assert.Equal(new[] { 4, 5 }, back.questLv); // the oldest form is carried along
        Assert.NotNull(back.galleryViewList);
        Assert.NotNull(back.battleFieldList);
    }

    [Theory]
    [InlineData("{\"finalStage\":120,\"totalRevivalCnt\":3}")]
    [InlineData("{\"statistics\":null}")]
    [InlineData("{\"statistics\":{\"_goldEarned\":\"12x\"}}")]
    public void AnOlderPlayerWithoutStatisticsStartsThemAtZero(string document)
    {
        // Statistics are not seeded from older totals: finalStage 120 and totalRevivalCnt 3 leave
        // bestStage and revivals at 0. A null member and an unreadable amount such as "12x" also
        // give a zeroed object, not null.
        PlayerStatistics s = Loaded(document).statistics;

        Assert.Equal((0L, 0L, 0L, 0L, 0L, 0, 0L), (s.secondsPlayed, s.enemiesDefeated, s.gatesBroken, s.bossesBeaten, s.revivals, s.bestStage, s.jamSpent));
        Assert.Equal((BigInteger.Zero, BigInteger.Zero), (s.goldEarned, s.stonesEarned));
    }

    [Fact]
    public void StatisticsTravelInTheirOwnMemberAndReadBackTheSame()
    {
        var player = new PlayerData();
        PlayerStatistics s = player.userPlayer.statistics;
        // Play time reads back in whole seconds: 3723.6 gives 3723, cut and not rounded.
        s.AddPlayTime(3723.6);
        s.enemiesDefeated = 5000;
        s.gatesBroken = 40;
        s.bossesBeaten = 2;
        s.revivals = 1;
        s.CountStage(41);
        s.CountEarned(Goods.GoodsType.Gold, BigInteger.Parse("123456789012345678901"));
        s.CountEarned(Goods.GoodsType.Stone, 77);
        s.jamSpent = 300;

        PlayerStatistics back = Loaded(SaveSet.Write(player).userPlayer).statistics;

        Assert.Equal((3723L, 5000L, 40L, 2L, 1L, 41, 300L), (back.secondsPlayed, back.enemiesDefeated, back.gatesBroken, back.bossesBeaten, back.revivals, back.bestStage, back.jamSpent));
        Assert.Equal((BigInteger.Parse("123456789012345678901"), (BigInteger)77), (back.goldEarned, back.stonesEarned));
    }

    /// <summary>The pinned clock is 2026-03-01 12:00 UTC.</summary>
    [Theory]
    [InlineData(5, "2026-03-01T11:00:00Z", 10)]   // charge time passed: full
    [InlineData(5, "2026-03-01T12:00:00Z", 10)]   // exactly now: full
    [InlineData(5, "2026-03-01T15:30:00Z", 6)]    // 3 h 30 to go: 9 - 3
    [InlineData(0, "2026-03-01T12:20:00Z", 9)]    // minutes only: 9 - 0
    [InlineData(3, "2026-03-02T21:00:00Z", 3)]    // 33 h to go (a clock set back): 9 - 9 would take tickets away; the 3 held stay
    [InlineData(3, "2026-03-02T23:00:00Z", 3)]    // 35 h: 9 - 11 is clamped to 0, the 3 held stay
    [InlineData(2, "2026-03-01T20:30:00Z", 2)]    // 8 h 30 to go: 9 - 8 = 1 is fewer than held
    public void TicketsBelowTheFullCountAreRecountedFromTheChargeTime(int tickets, string chargeTime, int expected)
    {
        // While the charge time is ahead, the count is 9 minus the hours left, as the hour in
        // progress has not yet earned its ticket, and it applies only when it exceeds the tickets
        // held. With 5 held and 3 h 30 to go, 9 - 3 = 6 wins; with 2 held and 8 h 30 to go, 1
        // loses.
        UserPlayer back = Loaded($"{{\"battleFieldTicket\":{tickets},\"battleFieldChargeTime\":\"{chargeTime}\"}}");

        Assert.Equal(expected, back.battleFieldTicket);
        Assert.Equal(DateTimeKind.Local, back.battleFieldChargeTime.Kind); // read as UTC, kept as local time
    }

    [Fact]
    public void AFullTicketCountRestartsTheChargeTimeAtNow()
    {
        UserPlayer back = Loaded("{\"battleFieldTicket\":12,\"battleFieldChargeTime\":\"2020-01-01T00:00:00Z\"}");

        // Twelve is above the full count of ten and is not cut back. The stored date gives way to
        // the current time.
        Assert.Equal((12, _world.LocalNow), (back.battleFieldTicket, back.battleFieldChargeTime));
    }

    [Fact]
    public void ADocumentWrittenInOneZoneMeansTheSameInstantInAnother()
    {
        // The zone changes between writing and reading, so a date stored as bare clock time would
        // come back 14 hours off.
        Constants.LocalZone = Zone(9);
        var player = new PlayerData();
        DateTime seoulLocal = Constants.ServerDateNow.AddDays(1);
        player.userPlayer.speedUpComleteTime = seoulLocal;
        player.advertiseTime[3] = Constants.ToBinaryDate(seoulLocal);
        SaveSet set = SaveSet.Write(player);

        Constants.LocalZone = Zone(-5);
        UserPlayer back = Loaded(set.userPlayer);
        // The timers travel in their own document as binary dates, so they take the ReadMap path
        // and do not pass through ApplyLoadData.
        Dictionary<int, long> timers = SaveDocumentReader.ReadMap<int, long>(set.advertiseTime);

        // 2026-03-02 21:00 at UTC+9 is 12:00 UTC and 07:00 at UTC-5.
        var expected = new DateTime(2026, 3, 2, 7, 0, 0, DateTimeKind.Local);
        Assert.Equal(expected, back.speedUpComleteTime);
        Assert.True(timers[3] < 0); // a local date: the UTC ticks with the top bit set
        Assert.Equal(expected, Constants.FromBinaryDate(timers[3]));
    }

    [Fact]
    public void ATrainingEndsAtTheSameInstantAfterALoadInAnotherZone()
    {
        Constants.LocalZone = Zone(9);
        var player = new PlayerData();
        DateTime end = Constants.ServerDateNow.AddMinutes(20);
        player.userPlayer.userTraining = new List<UserTraining> { new(UserTraining.State.Use, 1000034, end), new(UserTraining.State.Empty) };
        SaveSet set = SaveSet.Write(player);

        Constants.LocalZone = Zone(-5);
        UserTraining back = Loaded(set.userPlayer).userTraining[0];

        Assert.Equal(DateTimeKind.Local, back.complateTime.Kind);
        // Subtracting DateTime values ignores Kind, so an end time left in UTC would show here as
        // 5 h 20 instead of 20 minutes.
        Assert.Equal(TimeSpan.FromMinutes(20), back.complateTime - Constants.ServerDateNow);
    }
}
