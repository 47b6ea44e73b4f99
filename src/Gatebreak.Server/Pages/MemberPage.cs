using System.Text.Json.Nodes;
using Gatebreak.Game.Net;
using Gatebreak.Server.Protocol;
using Gatebreak.Server.Storage;

namespace Gatebreak.Server.Pages;

/// <summary>
/// "member/{0}/setdata": a change of jam, the currency the server holds. The path carries the MD5 of the packet
/// id, each packet id is applied once (a repeat gets the first answer again), and no balance may fall below
/// zero. Gold, stones and medals live in the save documents, so a change of them is applied as 0 here; the
/// totals answered for them are those of the last save.
/// </summary>
public sealed class MemberPage
{
    private readonly WalletStore _wallets;
    private readonly SaveStore _saves;

    public MemberPage(WalletStore wallets, SaveStore saves)
    {
        _wallets = wallets;
        _saves = saves;
    }

    public async Task<PageAnswer> SetDataAsync(PageCall call)
    {
        long gid = call.RequireAccount().Gid;
        JsonObject m = call.Members;
        string packetId = Members.String(m, "PacketGID", 64, allowEmpty: false);
        if (Functions.Md5Sum(packetId) != call.PathId)
            throw new InvalidMemberException("PacketGID", "does not match the page's id");
        long change = Members.Long(m, "jam", -WalletStore.MaxJam, WalletStore.MaxJam);
        Members.BigInteger(m, "gold");
        Members.Long(m, "stone", long.MinValue, long.MaxValue);
        Members.Long(m, "medal", long.MinValue, long.MaxValue);

        JsonObject saved = await SavedTotalsAsync(gid);
        string svrDate = ServerDates.Format(call.Now);
        (string answer, bool _) = await _wallets.ApplyOnceAsync(gid, packetId, change, call.Now, outcome => new JsonObject
        {
            ["errCode"] = (int)outcome.Code,
            ["PacketGID"] = packetId,
            ["gold"] = "0",
            ["jam"] = outcome.Applied,
            ["stone"] = 0,
            ["medal"] = 0,
            ["userData"] = new JsonObject
            {
                ["gold"] = Functions.GetValueToString(saved, "_gold"),
                ["jam"] = outcome.Balance,
                ["stone"] = Functions.GetValueToString(saved, "_stone"),
                ["medal"] = Functions.GetValueToString(saved, "_medal"),
            },
            ["svrDate"] = svrDate,
        }.ToJsonString());
        return new PageAnswer(BodyDecoder.ParseObject(answer));
    }

    private async Task<JsonObject> SavedTotalsAsync(long gid)
    {
        SaveRow? row = await _saves.LoadAsync(gid);
        JsonObject totals = row != null ? BodyDecoder.ParseObject(row.Documents.UserPlayer) : new JsonObject();
        foreach (string name in new[] { "_gold", "_stone", "_medal" })
            if (!Functions.FindValue(totals, name, out string text) || text.Length == 0) totals[name] = "0";
        return totals;
    }
}
