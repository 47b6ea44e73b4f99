using System.Numerics;
using System.Text.Json.Nodes;
using Gatebreak.Game.Net;

namespace MarrowindApi.Packet;

/// <summary>
/// The answer to a currency change: the change as applied and the player's new totals, which come either under
/// "userPlayer" (members "_gold" …) or, when that is absent, under "userData" (members "gold" …). Numbers may be
/// JSON numbers or decimal strings.
/// </summary>
public sealed class Response_Member : Response_Base
{
    public Response_Member(JsonNode? json) : base(json)
    {
        gold = Functions.GetValueToBigInteger(json, "gold");
        jam = Functions.GetValueToLong(json, "jam");
        stone = Functions.GetValueToLong(json, "stone");
        medal = Functions.GetValueToLong(json, "medal");

        JsonNode? firstForm = Member(json, "userPlayer");
        JsonNode? totals = firstForm ?? Member(json, "userData");
        string prefix = firstForm != null ? "_" : "";
        userGold = Functions.GetValueToBigInteger(totals, prefix + "gold");
        userJam = Functions.GetValueToLong(totals, prefix + "jam");
        userStone = Functions.GetValueToLong(totals, prefix + "stone");
        userMedal = Functions.GetValueToLong(totals, prefix + "medal");
    }

    public BigInteger gold { get; }
    public long jam { get; }
    public long stone { get; }
    public long medal { get; }

    public BigInteger userGold { get; }
    public long userJam { get; }
    public long userStone { get; }
    public long userMedal { get; }

    /// <summary>The new total of one currency (gold 0, jam 1, stone 2, medal 3); 0 for any other number.</summary>
    public BigInteger GetValue(int goodsType) => goodsType switch
    {
        0 => userGold,
        1 => userJam,
        2 => userStone,
        3 => userMedal,
        _ => BigInteger.Zero,
    };
}
