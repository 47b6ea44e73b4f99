using System.Text.Json.Nodes;
using Gatebreak.Game.Net;

namespace MarrowindApi.Packet;

/// <summary>A request to one page of the server. Every request object carries a fresh packet id first.</summary>
public abstract class Request_Base
{
    public string PacketGID { get; protected init; } = Functions.NewMd5Guid();

    /// <summary>The page path appended to the server's base URL.</summary>
    public abstract string toPage { get; }

    public virtual JsonObject GetJsonData() => new() { ["PacketGID"] = PacketGID };

    public JsonContainer ToContainer() => new(GetJsonData());
}
