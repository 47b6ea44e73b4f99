/*
 * Checks the shape of the packets exchanged with the server, without sending any. Request tests
 * compare the JSON members, their order and the page; response tests parse sample answers and read
 * the typed fields. The samples mix numbers, numbers as text, nulls and wrong shapes, because the
 * readers are expected to turn these into values or defaults instead of throwing. The last tests
 * cover JsonContainer, which renders a packet as form or JSON text and parses what comes back.
 */
using System.Text.Json.Nodes;
using Gatebreak.Game.Net;
using MarrowindApi.Data;
using MarrowindApi.Enumerations;
using MarrowindApi.Packet;

namespace Gatebreak.Game.Tests.Net;

public sealed class PacketTests
{
    [Fact]
    public void MemberRequestCarriesTheGuidAndPutsItsDigestInThePage()
    {
        var request = new Request_Member();
        // The first argument picks the currency: 1 sets jam to -500 and leaves the others at zero.
        // Gold is written as text, the others as numbers.
        request.SetData(1, -500);
        JsonObject json = request.GetJsonData();

        Assert.Equal("{\"PacketGID\":\"" + request.originalGID + "\",\"gold\":\"0\",\"jam\":-500,\"stone\":0,\"medal\":0}",
            json.ToJsonString());
        // The body carries the GUID itself and the page its MD5 digest, so the two must come from
        // the same request object.
        Assert.Equal($"member/{Functions.Md5Sum(request.originalGID)}/setdata", request.toPage);

        // Twenty nines exceed a 64-bit integer, which is why gold is held as text. Setting gold
        // also returns jam from -500 to 0, so a reused request does not send the earlier change
        // again.
        request.SetData(0, System.Numerics.BigInteger.Parse("99999999999999999999"));
        Assert.Equal(("99999999999999999999", 0L), (request.gold, request.jam));
    }

    [Fact]
    public void RequestsWriteTheirMembersInOrder()
    {
        var login = new Request_Login(1, "device", "pw", 7, "a@b", "name");
        Assert.Equal(["PacketGID", "platformType", "accountID", "password", "APKVersion", "username", "email", "authCode"],
            login.GetJsonData().Select(p => p.Key));
        Assert.Matches("^[0-9a-f]{32}$", login.PacketGID);
        Assert.Equal(5, new Request_ReadAnnounce(5).GetJsonData()["snum"]!.GetValue<int>());
        Assert.Equal("/notice/list", new Request_Announce().toPage);
        var save = new Request_Save("{\"a\":1}", "{}", "{}", "{}", "{}");
        // The document goes in as a JSON string, not as a nested object, so reading the member as
        // a string must give back the exact text.
        Assert.Equal("{\"a\":1}", save.GetJsonData()["userPlayer"]!.GetValue<string>());
    }

    [Theory]
    [InlineData("{\"errCode\":1,\"userPlayer\":{\"_gold\":\"10\",\"_jam\":5},\"userData\":{\"gold\":\"99\",\"jam\":99}}", 10, 5)]
    [InlineData("{\"errCode\":1,\"userData\":{\"gold\":\"99\",\"jam\":\"42\"}}", 99, 42)]
    [InlineData("{\"errCode\":1,\"userPlayer\":null,\"userData\":{\"gold\":3,\"jam\":4}}", 3, 4)]
    [InlineData("{\"errCode\":1}", 0, 0)]
    public void MemberAnswerTakesTotalsFromUserPlayerFirst(string json, int gold, int jam)
    {
        // In the first case both objects are present and the underscored members of userPlayer win
        // with 10 and 5. When userPlayer is missing or null, the totals come from userData, and
        // with neither they are 0.
        var answer = new Response_Member(JsonNode.Parse(json));
        Assert.Equal(ErrCode.OK, answer.errCode);
        Assert.Equal(gold, (int)answer.GetValue(0));
        Assert.Equal(jam, (int)answer.GetValue(1));
        // Kind 7 matches no total in these answers and reads as 0 instead of throwing.
        Assert.Equal(0, (int)answer.GetValue(7));
    }

    [Fact]
    public void VersionAndLoginAnswersReadNumbersGivenAsText()
    {
        // The version comes as text and the status as a number; both must end up as integers.
        var version = new Response_Version(JsonNode.Parse("{\"errCode\":1,\"data\":{\"ID\":\"1\",\"APKVersion\":\"7\",\"InspectStatus\":100}}"));
        Assert.Equal((7, 100), (version.data.APKVersion, version.data.InspectStatus));

        var login = new Response_Login(JsonNode.Parse(
            "{\"errCode\":1,\"data\":{\"GID\":12,\"AccountID\":\"dev\",\"Password\":\"p\",\"PlatformType\":1,\"Status\":1,\"RegDate\":\"2024-01-02T03:04:05Z\"}}"));
        Assert.Equal((12, "dev", PlatformType.Guest, AccountStatus.Normal), (login.data.GID, login.data.AccountID, login.data.PlatformType, login.data.Status));
        // Converting to UTC first keeps the comparison independent of the time zone of the machine
        // running the test.
        Assert.Equal(new DateTime(2024, 1, 2, 3, 4, 5, DateTimeKind.Utc), login.data.RegDate.ToUniversalTime());

        foreach (string odd in new[] { "[1,2]", "7", "{\"data\":[1]}" })
            Assert.Equal(0, new Response_Version(JsonNode.Parse(odd)).data.APKVersion); // not an object: read as absent

        var empty = new Response_Login(JsonNode.Parse("{\"errCode\":105}"));
        // An error answer has no data member, yet data is still an object with default fields, so
        // callers can read it without a null check.
        Assert.Equal((ErrCode.SESSIONKEY_EXPIRE, 0, ""), (empty.errCode, empty.data.GID, empty.data.AccountID));
    }

    [Theory]
    [InlineData("[null,{\"no\":\"3\",\"title\":\"Second\"}]", 3, "Second")]
    [InlineData("[{\"no\":1,\"title\":\"First\",\"message\":\"\"},{\"no\":2}]", 1, "First")]
    public void FirstAnnouncementThatIsNotNullIsShown(string list, int no, string title)
    {
        AnnounceInfo? info = AnnounceInfo.FirstOf(JsonNode.Parse(list));
        Assert.NotNull(info);
        // In the first list the null is skipped and the number 3 is read from text. Its message is
        // missing, which reads the same as the empty one in the second list.
        Assert.Equal((no, title, ""), (info.no, info.title, info.message));
    }

    [Theory]
    [InlineData("[null,null]")]
    [InlineData("null")]
    [InlineData("{}")]
    public void NoAnnouncementWithoutAnElement(string list) => Assert.Null(AnnounceInfo.FirstOf(JsonNode.Parse(list)));

    [Fact]
    public void FormBodyHasOneEscapedFieldPerMember()
    {
        var container = new JsonContainer(new JsonObject { ["PacketGID"] = "a b", ["jam"] = -5, ["doc"] = "{\"x\":\"&=\"}" });
        // A space becomes + and the JSON punctuation is percent-escaped. Left as they are, the &
        // and = inside doc would split it into extra form fields.
        Assert.Equal("PacketGID=a+b&jam=-5&doc=%7B%22x%22%3A%22%26%3D%22%7D", container.GetPostData());
        Assert.Equal("{\"x\":\"&=\"}", JsonNode.Parse(container.GetStringData())!["doc"]!.GetValue<string>());
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("{\"errCode\":1}", true)]
    [InlineData("{}", true)]
    [InlineData("not json", true)]
    public void ParseDataRefusesOnlyEmptyText(string text, bool parsed)
    {
        var container = new JsonContainer();
        Assert.Equal(parsed, container.ParseData(text));
        // This holds after a refusal and for text that is not JSON as well: data is a node in each
        // case, not null.
        Assert.IsAssignableFrom<JsonNode>(container.data);
    }
}
