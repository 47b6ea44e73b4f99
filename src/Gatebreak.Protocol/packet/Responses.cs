using System.Globalization;
using System.Text.Json.Nodes;
using Gatebreak.Game.Net;
using MarrowindApi.Data;

namespace MarrowindApi.Packet;

public sealed class Response_Info : Response_Base
{
    public Response_Info(JsonNode? json) : base(json) => sess = Functions.GetValueToString(json, "sess");

    public string sess { get; }
}

public sealed class Response_Version : Response_Base
{
    public Response_Version(JsonNode? json) : base(json) => data = new UserConfigGame(Member(json, "data"));

    public UserConfigGame data { get; }
}

public sealed class Response_Login : Response_Base
{
    public Response_Login(JsonNode? json) : base(json)
    {
        data = new UserAccount(Member(json, "data"));
        sessionKey = Functions.GetValueToString(json, "sessionKey");
    }

    public UserAccount data { get; }
    public string sessionKey { get; }
}

/// <summary>The five save documents, each as its JSON text.</summary>
public sealed class Response_Load : Response_Base
{
    public Response_Load(JsonNode? json) : base(json)
    {
        userPlayer = Functions.GetValueToString(json, "userPlayer");
        barracksDic = Functions.GetValueToString(json, "barracksDic");
        buyData = Functions.GetValueToString(json, "buyData");
        advertiseTime = Functions.GetValueToString(json, "advertiseTime");
        specialAbility = Functions.GetValueToString(json, "specialAbility");
    }

    public string userPlayer { get; }
    public string barracksDic { get; }
    public string buyData { get; }
    public string advertiseTime { get; }
    public string specialAbility { get; }
}

public sealed class Response_Save : Response_Base
{
    public Response_Save(JsonNode? json) : base(json)
    {
    }
}

/// <summary>The offline-time check: the server's time now, the player's last save and the stage it held.</summary>
public sealed class Response_Offline : Response_Base
{
    public Response_Offline(JsonNode? json) : base(json)
    {
        usercode = Functions.GetValueToString(json, "usercode");
        curStage = Functions.GetValueToString(json, "curStage");
        lastDate = Functions.GetValueToString(json, "lastDate");
    }

    public string usercode { get; }
    public string curStage { get; }
    public string lastDate { get; }

    /// <summary>A date member read as the local date and time; false when it is empty or not a date.</summary>
    public static bool TryReadDate(string text, out DateTime date) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out date) && text.Length > 0;

    /// <summary>A date member read as a UTC instant (a text without a zone counts as UTC); false when it is empty or not a date.</summary>
    public static bool TryReadInstant(string text, out DateTime utc) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out utc) && text.Length > 0;
}

/// <summary>The list itself is read from the raw answer's "notice" array (<see cref="AnnounceInfo.FirstOf"/>).</summary>
public sealed class Response_Announce : Response_Base
{
    public Response_Announce(JsonNode? json) : base(json)
    {
    }
}

public sealed class Response_ReadAnnounce : Response_Base
{
    public Response_ReadAnnounce(JsonNode? json) : base(json)
    {
    }
}
