using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Gatebreak.Game.Net;

namespace MarrowindApi.Packet;

/// <summary>
/// A signed change of one currency, confirmed by the server. The packet id is the GUID text itself and the page
/// carries its MD5, so the server can tell a repeated packet from a new one.
/// </summary>
public sealed class Request_Member : Request_Base
{
    /// <summary>The page pattern; {0} is the MD5 of the packet id.</summary>
    public const string PagePattern = "member/{0}/setdata";

    public Request_Member()
    {
        Functions.NewMd5Guid(out string guid, out string md5);
        originalGID = guid;
        md5GID = md5;
        PacketGID = guid;
    }

    public string originalGID { get; }
    public string md5GID { get; }

    public string gold { get; private set; } = "0";
    public long jam { get; private set; }
    public long stone { get; private set; }
    public long medal { get; private set; }

    public override string toPage => string.Format(CultureInfo.InvariantCulture, PagePattern, md5GID);

    /// <summary>Clears all four amounts, then sets the one of <paramref name="goodsType"/> (the currency
    /// number: gold 0, jam 1, stone 2, medal 3) to the signed change.</summary>
    public void SetData(int goodsType, BigInteger value)
    {
        gold = "0";
        jam = stone = medal = 0;
        switch (goodsType)
        {
            case 0: gold = value.ToString(CultureInfo.InvariantCulture); break;
            case 1: jam = (long)value; break;
            case 2: stone = (long)value; break;
            case 3: medal = (long)value; break;
        }
    }

    public override JsonObject GetJsonData()
    {
        JsonObject json = base.GetJsonData();
        json["gold"] = gold;
        json["jam"] = jam;
        json["stone"] = stone;
        json["medal"] = medal;
        return json;
    }
}
