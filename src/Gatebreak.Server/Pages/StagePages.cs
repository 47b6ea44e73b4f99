using System.Text.Json.Nodes;
using Gatebreak.Game.Net;
using Gatebreak.Server.Protocol;
using Gatebreak.Server.Storage;

namespace Gatebreak.Server.Pages;

/// <summary>"stage/save" and "stage/load": the five save documents, kept as the game wrote them; the jam the game
/// loads is always the wallet's, put in as the player document is loaded.</summary>
public sealed class StagePages
{
    public static readonly string[] DocumentNames = ["userPlayer", "barracksDic", "buyData", "advertiseTime", "specialAbility"];

    /// <summary>What a new account loads: empty documents, for which the game sets up a new player.</summary>
    private const string Empty = "{}";

    private readonly SaveStore _saves;
    private readonly int _maxDocumentLength;

    public StagePages(SaveStore saves, ServerOptions options)
    {
        _saves = saves;
        _maxDocumentLength = options.MaxBodyBytes;
    }

    public async Task<PageAnswer> SaveAsync(PageCall call)
    {
        long gid = call.RequireAccount().Gid;
        string userPlayer = Members.DocumentText(call.Members, DocumentNames[0], _maxDocumentLength, "curStage", out long curStage);
        string[] others = new string[4];
        for (int i = 1; i < DocumentNames.Length; i++)
            others[i - 1] = Members.DocumentText(call.Members, DocumentNames[i], _maxDocumentLength);

        long revision = await _saves.SaveAsync(gid, new SaveSet(userPlayer, others[0], others[1], others[2], others[3]),
            curStage, call.Now);
        PageAnswer answer = PageAnswer.Ok();
        answer.Body["revision"] = revision;
        return answer;
    }

    public async Task<PageAnswer> LoadAsync(PageCall call)
    {
        long gid = call.RequireAccount().Gid;
        (SaveRow? row, long jam) = await _saves.LoadWithJamAsync(gid);
        SaveSet set = row?.Documents ?? new SaveSet(Empty, Empty, Empty, Empty, Empty);

        PageAnswer answer = PageAnswer.Ok();
        answer.Body["userPlayer"] = DocumentJam.WithWalletJam(set.UserPlayer, jam);
        answer.Body["barracksDic"] = set.BarracksDic;
        answer.Body["buyData"] = set.BuyData;
        answer.Body["advertiseTime"] = set.AdvertiseTime;
        answer.Body["specialAbility"] = set.SpecialAbility;
        answer.Body["revision"] = row?.Revision ?? 0;
        return answer;
    }
}
