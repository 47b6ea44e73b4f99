using System.Text.Json.Nodes;
using Gatebreak.Game.Net;
using MarrowindApi.Enumerations;

namespace MarrowindApi.Packet;

/// <summary>What every answer carries. Members that are missing or null read as empty text, 0 or nothing.</summary>
public abstract class Response_Base
{
    protected Response_Base(JsonNode? json)
    {
        PacketType = (PacketType)Functions.GetValueToInt(json, "PacketType");
        PacketGID = Functions.GetValueToString(json, "PacketGID");
        errCode = (ErrCode)Functions.GetValueToInt(json, "errCode");
        svrDate = Functions.GetValueToString(json, "svrDate");
    }

    /// <summary>A member of the answer object; nothing when the answer is not an object or lacks it.</summary>
    protected static JsonNode? Member(JsonNode? json, string key) => Functions.HasKey(json, key) ? json![key] : null;

    public PacketType PacketType { get; }
    public string PacketGID { get; }
    public ErrCode errCode { get; }
    public string svrDate { get; }
}
