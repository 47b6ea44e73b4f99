namespace MarrowindApi.Enumerations;

/// <summary>The server's result codes. 200 is never sent by the server: the game raises it itself when the
/// transport fails.</summary>
public enum ErrCode
{
    None = 0,
    OK = 1,
    DEFAULT_ERROR = 100,
    SQL_CONNECT_ERROR = 101,
    SQL_ERROR = 102,
    UNKNOW_PARAMETER = 103,
    NOT_LOGIN = 104,
    SESSIONKEY_EXPIRE = 105,
    GOOGLE_TOKEN_ERROR = 106,
    GOOGLE_ACCESS_TOKEN_ERROR = 107,
    BLOCK_STATUS = 109,
    UNLIMITBLOCK_STATUS = 110,
    INSPECT_STATUS = 111,
    APK_VERSION_UPDATE = 112,
    DUPLICATION_LOGIN = 113,
    /// <summary>Too many logins, new accounts or new sessions from one address: try again shortly.</summary>
    TOO_MANY_REQUESTS = 114,
    NETWORK_ERROR_CAN_NOT_CONNECTED = 200,
    EMPTY_DATA = 201,
    NOT_ENOUGHT_GOODS = 202,
    NOT_PLATFORM_MATCH = 1000,
    UNKNOW_ACCOUNTID = 1001,
}

public enum PlatformType
{
    None = 0,
    Guest = 1,
    Google = 2,
    Facebook = 3,
    Max = 4,
}

public enum AccountStatus
{
    None = 0,
    Normal = 1,
    Block = 2,
    Max = 3,
}

/// <summary>Carried in every answer's base but read by nothing.</summary>
public enum PacketType
{
    None = 0,
    Join = 1,
    Login = 2,
    Max = 3,
}
