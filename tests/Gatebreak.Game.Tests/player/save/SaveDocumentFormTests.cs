/*
 * Pins the JSON text that SaveSet.Write makes from a PlayerData. The set carries separate
 * documents for the player record, roster, purchases, advertising times and special abilities.
 * Tests fill a player, write the set, and compare raw text where the exact form counts or parsed
 * elements where only the value does. The date test calls DocumentDates.Write directly under
 * different zones. A failure here means that the saved format has changed.
 */
using System.Numerics;
using System.Text.Json;
using Gatebreak.Game.Data;
using Gatebreak.Game.Net;
using Gatebreak.Game.Player;
using Gatebreak.Game.Player.Save;

namespace Gatebreak.Game.Tests.Player.Save;

/// <summary>How a save set is written: member order, the forms of amounts, dates, enumerations and maps.</summary>
public sealed class SaveDocumentFormTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Create(o => o.WithZone(TestWorld.Seoul));

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The JsonDocument is not disposed here because the returned element reads from it and would
    /// throw once it was.
    /// </summary>
    private static JsonElement Parse(string document) => JsonDocument.Parse(document).RootElement;

    /// <summary>
    /// EnumerateObject yields members in document order, which lets the caller check order as well
    /// as names.
    /// </summary>
    private static string[] Names(JsonElement obj) => obj.EnumerateObject().Select(p => p.Name).ToArray();

    [Fact]
    public void AFreshPlayerIsWrittenInDeclarationOrderWithAmountsAsEmptyObjects()
    {
        SaveSet set = SaveSet.Write(new PlayerData());
        JsonElement user = Parse(set.userPlayer);

        // The comparison is ordered and complete, so adding, removing, renaming or moving a saved
        // member of UserPlayer fails here.
        Assert.Equal(new[]
        {
            "isPlayTutorial", "gold", "jam", "stone", "medal", "totalRevivalStone", "speedUpComleteTime",
            "barracksFindListTime", "artifactFindListTime", "_gold", "_jam", "_stone", "_medal", "_totalRevivalStone",
            "_achieve", "_goblinClickCnt", "_instancebossCnt", "_vip", "_purchaseIndex", "_purchaseDate", "totalBuyBarracks",
            "_barracksWaitList", "_barracksFindList", "_barracksFindListTime", "totalBuyArtifact", "_artifactList",
            "_artifactWaitList", "_artifactFindList", "_artifactFindListTime", "_instanceBoss", "barracksSlot", "artifactSlot",
            "tribe", "totalRevivalCnt", "level", "finalStage", "_speedUpComleteTime", "upgradeCharacterIndex", "curStage",
            "tutorial", "questLv", "timeScle", "questLvS", "questLvB", "userTraining", "tutorialList", "buyCashData",
            "galleryViewList", "battleFieldList", "battleFieldTicket", "battleFieldChargeTime", "statistics",
        }, Names(user));
        Assert.Equal(Enumerable.Repeat("0", 30), user.GetProperty("questLvS").EnumerateArray().Select(e => e.GetString()));
        // Big integers are written as empty objects without digits. The quest levels survive only
        // through the strings in questLvS, just as the amounts do through their underscore
        // members.
        Assert.All(user.GetProperty("questLvB").EnumerateArray(), e => Assert.Equal("{}", e.GetRawText()));
        Assert.All(new[] { "gold", "jam", "stone", "medal", "totalRevivalStone" }, m => Assert.Equal("{}", user.GetProperty(m).GetRawText()));
        Assert.Equal("\"0\"", user.GetProperty("_gold").GetRawText());
        Assert.Equal("0001-01-01T00:00:00", user.GetProperty("_purchaseDate").GetString()); // the zero date has no zone
        // A float of 1.0 is written without a decimal point.
        Assert.Equal("1", user.GetProperty("timeScle").GetRawText());
        Assert.DoesNotContain('\n', set.userPlayer);
        Assert.Equal(("{}", "{}", "{}"), (set.barracksDic, set.buyData, set.advertiseTime));
        // Abilities at zero are still written, unlike the three maps above, which start without
        // entries.
        Assert.Equal("{\"OffLineSpeed\":0,\"SkipStage\":0,\"RevivalStoneIncrease\":0}", set.specialAbility);
    }

    [Fact]
    public void NestedRecordsMapsAndEnumerationsUseTheirMemberNamesAndKeysAsText()
    {
        var player = new PlayerData();
        UserPlayer up = player.userPlayer;
        up._barracksWaitList.Add(new BarracksWaitData(1000012, 1, 3));
        up._artifactList.Add(new UserArtifact(7001, 4));
        up.userTraining = [new UserTraining(UserTraining.State.Empty), new UserTraining(UserTraining.State.NeedPurchase)];
        up.timeScle = 1.1f;
        player.barracksDic[123456] = new UserBarrack(3, 123456, 2, 1000021, 1);
        player.buyData[40001] = -8585000000000000000;

        SaveSet set = SaveSet.Write(player);
        JsonElement user = Parse(set.userPlayer);

        // Member order in the document differs from the constructor's argument order: the count is
        // passed last but written first. The artifact below likewise takes its index first and
        // writes its level first.
        Assert.Equal("[{\"cnt\":3,\"characterIdx\":1000012,\"transcendence\":1}]", user.GetProperty("_barracksWaitList").GetRawText());
        Assert.Equal("[{\"lv\":4,\"index\":7001}]", user.GetProperty("_artifactList").GetRawText());
        Assert.Equal("[{\"state\":\"Empty\",\"characterIndex\":0,\"complateTime\":\"0001-01-01T00:00:00\"}," +
                     "{\"state\":\"NeedPurchase\",\"characterIndex\":0,\"complateTime\":\"0001-01-01T00:00:00\"}]",
            user.GetProperty("userTraining").GetRawText());
        // Widening 1.1f to a double before writing would give 1.100000023841858 instead.
        Assert.Equal("1.1", user.GetProperty("timeScle").GetRawText()); // shortest round-trip form of the float
        Assert.Equal("{\"123456\":{\"lv\":3,\"ID\":123456,\"upgrade\":2,\"characterIdx\":1000021,\"transcendence\":1}}", set.barracksDic);
        // The map key becomes text, as JSON requires, while the date stays a plain negative number
        // in binary form, without quotes.
        Assert.Equal("{\"40001\":-8585000000000000000}", set.buyData);
    }

    [Theory]
    [InlineData(9, "2019-05-01T09:00:00", "2019-05-01T00:00:00Z")]
    [InlineData(-5, "2019-05-01T09:00:00", "2019-05-01T14:00:00Z")]
    [InlineData(0, "2019-12-31T23:59:59", "2019-12-31T23:59:59Z")]
    public void LocalDatesAreWrittenAsTheirUtcInstant(int offsetHours, string local, string written)
    {
        // The conversion follows the game's zone and not the machine's. 09:00 at +9 is 00:00 UTC,
        // and the same clock time at -5 is 14:00 UTC.
        Constants.LocalZone = TimeZoneInfo.CreateCustomTimeZone("t", TimeSpan.FromHours(offsetHours), "t", "t");
        // DateTime.Parse gives text without an offset an unspecified kind, so the Local kind has
        // to be set explicitly for this case.
        var date = DateTime.SpecifyKind(DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Local);

        Assert.Equal(written, DocumentDates.Write(date));
    }

    [Fact]
    public void QuestLevelsAreSavedAsDecimalStringsOfTheirBigValues()
    {
        var player = new PlayerData();
        // Only the numbers in questLvB are set; writing the save must fill questLvS from them. The
        // first value has 30 digits, far beyond 64 bits, and index 29 covers the last slot.
        player.userPlayer.questLvB[0] = BigInteger.Parse("123456789012345678901234567890");
        player.userPlayer.questLvB[29] = 5;

        JsonElement user = Parse(SaveSet.Write(player).userPlayer);

        string?[] levels = user.GetProperty("questLvS").EnumerateArray().Select(e => e.GetString()).ToArray();
        Assert.Equal(("123456789012345678901234567890", "5", 30), (levels[0], levels[29], levels.Length));
    }

    [Fact]
    public void SpecialAbilityKeysAreTheAbilityNames()
    {
        var player = new PlayerData();
        player.specialAbility[GameConf.SpecialAbility.SkipStage] = 4;

        // The key is the enumeration member's name and not its number, so renaming a member
        // changes the saved document.
        Assert.Contains("\"SkipStage\":4", SaveSet.Write(player).specialAbility);
    }
}
