/*
 * Describes requests of the game's protocol, each as a page name and a JSON body. The sender reads
 * toPage for the address and GetJsonData for the body; a class without fields of its own uses the
 * body Request_Base builds, while the others add their members to that object. Values come in
 * through the constructor and are read-only afterwards, so building the body twice gives the same
 * added members.
 */
using System.Text.Json.Nodes;

namespace MarrowindApi.Packet;

public sealed class Request_Info : Request_Base
{
    /// <summary>
    /// A constant, so code can name the page without building a request; toPage gives the same text
    /// through an instance.
    /// </summary>
    public const string Page = "account/info";
    public override string toPage => Page;
}

public sealed class Request_Version : Request_Base
{
    public const string Page = "account/version";
    public override string toPage => Page;
}

public sealed class Request_Login : Request_Base
{
    public const string Page = "account/login";

    /// <param name="authCode">The game-services sign-in's authorisation code (see
    /// <see cref="Gatebreak.Game.Net.GameServicesAuthCode"/>); empty for a guest login.</param>
    public Request_Login(int platformType, string accountID, string password, int APKVersion, string email, string username,
        string authCode = "")
    {
        this.platformType = platformType;
        this.accountID = accountID;
        this.password = password;
        this.APKVersion = APKVersion;
        // The parameter list has email before username, both strings, so swapped arguments would
        // still compile.
        this.email = email;
        this.username = username;
        this.authCode = authCode;
    }

    public int platformType { get; }
    public string accountID { get; }
    public string password { get; }
    public int APKVersion { get; }
    public string email { get; }
    public string username { get; }
    public string authCode { get; }

    public override string toPage => Page;

    /// <summary>
    /// Starts from the base's object so that its members stay in the body; a key set here replaces
    /// a base member of the same name.
    /// </summary>
    public override JsonObject GetJsonData()
    {
        JsonObject json = base.GetJsonData();
        json["platformType"] = platformType;
        json["accountID"] = accountID;
        json["password"] = password;
        json["APKVersion"] = APKVersion;
        json["username"] = username;
        json["email"] = email;
        json["authCode"] = authCode;
        return json;
    }
}

/// <summary>Ends the session when the player quits; nothing waits for its answer.</summary>
public sealed class Request_Logout : Request_Base
{
    public const string Page = "account/logout";
    public override string toPage => Page;
}

public sealed class Request_Load : Request_Base
{
    public const string Page = "stage/load";
    public override string toPage => Page;
}

/// <summary>The whole save set: five documents, each carried as one JSON string.</summary>
public sealed class Request_Save : Request_Base
{
    public const string Page = "stage/save";

    /// <summary>
    /// Five strings in a row: the compiler can't catch a wrong order, which would put a document
    /// under another's key.
    /// </summary>
    public Request_Save(string userPlayer, string barracksDic, string buyData, string advertiseTime, string specialAbility)
    {
        this.userPlayer = userPlayer;
        this.barracksDic = barracksDic;
        this.buyData = buyData;
        this.advertiseTime = advertiseTime;
        this.specialAbility = specialAbility;
    }

    public string userPlayer { get; }
    public string barracksDic { get; }
    public string buyData { get; }
    public string advertiseTime { get; }
    public string specialAbility { get; }

    public override string toPage => Page;

    public override JsonObject GetJsonData()
    {
        JsonObject json = base.GetJsonData();
        // A string is assigned, not a parsed node, so a document {"a":1} travels as the escaped
        // text "{\"a\":1}". Response_Load reads the same five names back as text, so a key must
        // change on both sides together.
        json["userPlayer"] = userPlayer;
        json["barracksDic"] = barracksDic;
        json["buyData"] = buyData;
        json["advertiseTime"] = advertiseTime;
        json["specialAbility"] = specialAbility;
        return json;
    }
}

public sealed class Request_Offline : Request_Base
{
    public const string Page = "waitTime";
    public override string toPage => Page;
}

/// <summary>The announcement list. Its page begins with a slash, so the URL holds two slashes there.</summary>
public sealed class Request_Announce : Request_Base
{
    public const string Page = "/notice/list";
    public override string toPage => Page;
}

public sealed class Request_ReadAnnounce : Request_Base
{
    public const string Page = "notice/read";

    public Request_ReadAnnounce(int no) => this.no = no;

    public int no { get; }

    public override string toPage => Page;

    public override JsonObject GetJsonData()
    {
        JsonObject json = base.GetJsonData();
        // The key on the wire is "snum", not the property's name: Request_ReadAnnounce(7) adds
        // "snum": 7.
        json["snum"] = no;
        return json;
    }
}
