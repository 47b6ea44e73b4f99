using System.Globalization;
using Gatebreak.Server.Protocol;
using Gatebreak.Server.Storage;

namespace Gatebreak.Server.Pages;

/// <summary>"waitTime": the server's clock, the time of the last save and the stage saved then. Without a save
/// the stage is "0" and there is no last date, which the game reads as nothing to pay.</summary>
public sealed class OfflinePage
{
    private readonly SaveStore _saves;

    public OfflinePage(SaveStore saves) => _saves = saves;

    public async Task<PageAnswer> WaitTimeAsync(PageCall call)
    {
        long gid = call.RequireAccount().Gid;
        SaveRow? row = await _saves.LoadAsync(gid);
        PageAnswer answer = PageAnswer.Ok();
        answer.Body["usercode"] = gid.ToString(CultureInfo.InvariantCulture);
        answer.Body["svrDate"] = ServerDates.Format(call.Now);
        answer.Body["curStage"] = (row?.CurStage ?? 0).ToString(CultureInfo.InvariantCulture);
        if (row != null) answer.Body["lastDate"] = ServerDates.Format(row.SavedAt);
        return answer;
    }
}
