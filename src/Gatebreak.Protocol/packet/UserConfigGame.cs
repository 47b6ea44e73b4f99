using System.Text.Json.Nodes;
using Gatebreak.Game.Net;

namespace MarrowindApi.Data;

/// <summary>The "data" of the version answer.</summary>
public sealed class UserConfigGame
{
    /// <summary>The InspectStatus that means the server is under maintenance.</summary>
    public const int InspectMaintenance = 100;

    public int ID;

    /// <summary>The lowest application version the server still accepts.</summary>
    public int APKVersion;

    public int InspectStatus;

    public UserConfigGame()
    {
    }

    public UserConfigGame(JsonNode? json)
    {
        ID = Functions.GetValueToInt(json, "ID");
        APKVersion = Functions.GetValueToInt(json, "APKVersion");
        InspectStatus = Functions.GetValueToInt(json, "InspectStatus");
    }
}
