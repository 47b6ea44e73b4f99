using Gatebreak.Game.Screens;
using MarrowindApi.Enumerations;

namespace Gatebreak.Game.Net;

/// <summary>
/// Every result code of the server in words, in the player's language: the error window shows these after
/// "An error occurred: ", never the code's name from the code list.
/// </summary>
public static class ResultCodeText
{
    /// <summary>A code the game does not know: the sentence names its number.</summary>
    public const int UnknownCodeText = 10910;

    private static readonly Dictionary<ErrCode, int> Texts = new()
    {
        [ErrCode.DEFAULT_ERROR] = 10911,
        [ErrCode.SQL_CONNECT_ERROR] = 10912,
        [ErrCode.SQL_ERROR] = 10913,
        [ErrCode.UNKNOW_PARAMETER] = 10914,
        [ErrCode.NOT_LOGIN] = 10915,
        [ErrCode.SESSIONKEY_EXPIRE] = 10916,
        [ErrCode.GOOGLE_TOKEN_ERROR] = 10917,
        [ErrCode.GOOGLE_ACCESS_TOKEN_ERROR] = 10917,
        [ErrCode.BLOCK_STATUS] = 10918,
        [ErrCode.UNLIMITBLOCK_STATUS] = 10918,
        [ErrCode.INSPECT_STATUS] = 10919,
        [ErrCode.APK_VERSION_UPDATE] = 10920,
        [ErrCode.DUPLICATION_LOGIN] = 10921,
        [ErrCode.TOO_MANY_REQUESTS] = 10926,
        [ErrCode.NETWORK_ERROR_CAN_NOT_CONNECTED] = 10922,
        [ErrCode.EMPTY_DATA] = 10923,
        [ErrCode.NOT_ENOUGHT_GOODS] = 10924,
        [ErrCode.NOT_PLATFORM_MATCH] = 10917,
        [ErrCode.UNKNOW_ACCOUNTID] = 10925,
    };

    /// <summary>The UI text that says what <paramref name="code"/> means; <see cref="UnknownCodeText"/> for any other number.</summary>
    public static int TextIndex(int code) => Texts.TryGetValue((ErrCode)code, out int index) ? index : UnknownCodeText;

    /// <summary>The code in words.</summary>
    public static string Describe(int code)
    {
        int index = TextIndex(code);
        string text = UIUtility.Get_Table_UI_String(index);
        return index == UnknownCodeText ? UIUtility.UIString(text, code) : text;
    }
}
