using System.Text.Json.Nodes;
using Gatebreak.Game.Net;

namespace Gatebreak.Server.Protocol;

/// <summary>
/// Jam belongs to the server: the "_jam" member of the "userPlayer" document the game loads is always the
/// wallet's balance, whatever the game saved (the stored document keeps what the game sent, so a save is
/// stored without being parsed and written again).
/// </summary>
public static class DocumentJam
{
    public const string JamMember = "_jam";

    public static string WithWalletJam(string userPlayer, long jam)
    {
        JsonObject document = BodyDecoder.ParseObject(userPlayer);
        document[JamMember] = jam;
        return document.ToJsonString(JsonContainer.Compact);
    }
}
