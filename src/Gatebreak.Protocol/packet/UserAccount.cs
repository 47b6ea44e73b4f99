/*
 * Copies the login answer's account members into plain fields, converting numbers to enums by
 * cast, so a number without a named enum member is kept as it is.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Gatebreak.Game.Net;
using MarrowindApi.Enumerations;

namespace MarrowindApi.Data;

/// <summary>The "data" of the login answer: the account the session now belongs to.</summary>
public sealed class UserAccount
{
    public int GID;
    public string AccountID = "";
    public string Password = "";
    public PlatformType PlatformType;
    public AccountStatus Status;
    public DateTime RegDate = PacketClock.Now();

    public UserAccount()
    {
    }

    public UserAccount(JsonNode? json)
    {
        GID = Functions.GetValueToInt(json, "GID");
        AccountID = Functions.GetValueToString(json, "AccountID");
        Password = Functions.GetValueToString(json, "Password");
        PlatformType = (PlatformType)Functions.GetValueToInt(json, "PlatformType");
        Status = (AccountStatus)Functions.GetValueToInt(json, "Status");
        // RegDate changes only when the member is found and parses; otherwise the field
        // initializer's value, the time of construction, stays. Parsing is culture-invariant, so
        // the player's locale can't alter it.
        if (Functions.FindValue(json, "RegDate", out string text)
            && DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime date))
            RegDate = date;
    }
}
