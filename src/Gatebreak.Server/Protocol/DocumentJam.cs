using System.Text.Json.Nodes;
using Gatebreak.Game.Net;

namespace Gatebreak.Server.Protocol;

/// <summary>
/// Jam belongs to the server: the "_jam" member of the "userPlayer" document is always the wallet's balance,
/// whatever the game sent, both in what is stored and in what is loaded.
/// </summary>
public static class DocumentJam
{
    public const string JamMember = "_jam";

    public static string WithWalletJam(JsonObject userPlayer, long jam)
    {
        userPlayer[JamMember] = jam;
        return userPlayer.ToJsonString(JsonContainer.Compact);
    }

    public static string WithWalletJam(string userPlayer, long jam) => WithWalletJam(BodyDecoder.ParseObject(userPlayer), jam);
}
