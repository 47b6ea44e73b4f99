using Gatebreak.Game.Data;

namespace Gatebreak.DataGen.Strings;

/// <summary>
/// Feedback texts (Table_UI_STRING 10900…): what a result code of the server means in words, shown after
/// "An error occurred: ", the status line while the game tries to reach the server again, and the message
/// line of a lost stage.
/// </summary>
public static class ConnectionStrings
{
    public static void Build(TableSet set)
    {
        foreach ((int index, string ko, string en) in Rows)
            set.Add(new Table_UI_STRING { index = index, code_Name = en.Length <= 40 ? en : en[..40], ui_String_Kr = ko, ui_String_Us = en });
    }

    public static IReadOnlyList<(int index, string ko, string en)> Rows { get; } = new (int, string, string)[]
    {
        // Trying the server again
        (10900, "다시 연결하는 중…", "Reconnecting…"),
        (10901, "%d초 후에 다시 연결합니다.", "Trying again in %d s."),

        // What each result code means
        (10910, "예상하지 못한 응답입니다. (%d)", "the server gave an unexpected answer (%d)."),
        (10911, "서버가 요청을 처리하지 못했습니다.", "the server could not finish the request."),
        (10912, "서버의 저장소에 연결할 수 없습니다.", "the server's storage cannot be reached."),
        (10913, "서버가 데이터를 읽거나 쓰지 못했습니다.", "the server could not read or write your data."),
        (10914, "서버가 요청을 이해하지 못했습니다.", "the server did not understand the request."),
        (10915, "로그인되어 있지 않습니다.", "you are not signed in."),
        (10916, "접속이 만료되었습니다.", "your session has expired."),
        (10917, "게임 서비스 로그인이 받아들여지지 않았습니다.", "the game services sign-in was not accepted."),
        (10918, "정지된 계정입니다.", "this account is suspended."),
        (10919, "서버 점검 중입니다.", "the server is under maintenance."),
        (10920, "새 버전의 게임이 필요합니다.", "a newer version of the game is needed."),
        (10921, "다른 기기에서 이 계정으로 로그인했습니다.", "this account signed in on another device."),
        (10922, "서버에 연결할 수 없습니다.", "the server cannot be reached."),
        (10923, "서버에 데이터가 없습니다.", "the server has no data for this."),
        (10924, "젬이 부족합니다.", "not enough jam."),
        (10925, "서버가 모르는 계정입니다.", "the server does not know this account."),
        (10926, "요청이 너무 많습니다.", "too many requests at once."),

        // The stage run
        (10930, "관문이 무너졌습니다! %d 스테이지로 물러납니다.", "The gate fell! Back to stage %d."),
    };
}
