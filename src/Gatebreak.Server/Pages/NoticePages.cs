/*
 * Serves a logged-in player's announcements through two handlers that share only the NoticeStore:
 * ListAsync asks it for the account's unread rows, and ReadAsync marks one of them by number,
 * which keeps it out of later lists.
 */
using System.Text.Json.Nodes;
using Gatebreak.Server.Protocol;
using Gatebreak.Server.Storage;
using MarrowindApi.Enumerations;

namespace Gatebreak.Server.Pages;

/// <summary>"/notice/list" gives the announcements in force that the player has not read; "notice/read" marks
/// one read.</summary>
public sealed class NoticePages
{
    private readonly NoticeStore _notices;

    public NoticePages(NoticeStore notices) => _notices = notices;

    public async Task<PageAnswer> ListAsync(PageCall call)
    {
        List<NoticeRow> rows = await _notices.ListUnreadAsync(call.RequireAccount().Gid, call.Now);
        var list = new JsonArray();
        foreach (NoticeRow row in rows)
        {
            // One formatted start time fills both "localTime" and "utcTime", so no conversion to
            // the player's time zone happens here.
            string starts = ServerDates.Format(row.StartsAt);
            list.Add(new JsonObject
            {
                ["no"] = row.No,
                ["localTime"] = starts,
                ["utcTime"] = starts,
                ["title"] = row.Title,
                ["message"] = row.Message,
                ["eventdate"] = row.EventDate,
                ["urllink"] = row.UrlLink,
            });
        }
        PageAnswer answer = PageAnswer.Ok();
        // With nothing unread the loop adds nothing, and the answer still carries "notice" as an
        // empty array.
        answer.Body["notice"] = list;
        return answer;
    }

    public async Task<PageAnswer> ReadAsync(PageCall call)
    {
        int no = Members.Int(call.Members, "snum", 1);
        bool found = await _notices.MarkReadAsync(call.RequireAccount().Gid, no);
        // A false from the store becomes the code EMPTY_DATA in an ordinary answer, not an
        // exception.
        return PageAnswer.Code(found ? ErrCode.OK : ErrCode.EMPTY_DATA);
    }
}
