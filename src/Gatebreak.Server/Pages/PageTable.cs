using System.Text.RegularExpressions;
using MarrowindApi.Packet;

namespace Gatebreak.Server.Pages;

/// <summary>Every page the server answers, named by the request packets the game sends. Paths are matched
/// without their leading slashes, so the game's "/notice/list" (which puts two slashes into the URL) finds its
/// page.</summary>
public sealed partial class PageTable
{
    private readonly Dictionary<string, Page> _fixed = new(StringComparer.Ordinal);
    private readonly Page _member;

    public PageTable(AccountPages account, StagePages stage, OfflinePage offline, NoticePages notice, MemberPage member)
    {
        Add(new Page(Request_Info.Page, Encrypted: false, NeedsAccount: false, account.InfoAsync));
        Add(new Page(Request_Version.Page, Encrypted: true, NeedsAccount: false, account.VersionAsync));
        Add(new Page(Request_Login.Page, Encrypted: true, NeedsAccount: false, account.LoginAsync));
        Add(new Page(Request_Logout.Page, Encrypted: true, NeedsAccount: false, account.LogoutAsync));
        Add(new Page(Request_Load.Page, Encrypted: true, NeedsAccount: true, stage.LoadAsync));
        Add(new Page(Request_Save.Page, Encrypted: true, NeedsAccount: true, stage.SaveAsync));
        Add(new Page(Request_Offline.Page, Encrypted: true, NeedsAccount: true, offline.WaitTimeAsync));
        Add(new Page(Request_Announce.Page, Encrypted: true, NeedsAccount: true, notice.ListAsync));
        Add(new Page(Request_ReadAnnounce.Page, Encrypted: true, NeedsAccount: true, notice.ReadAsync));
        _member = new Page(Request_Member.PagePattern, Encrypted: true, NeedsAccount: true, member.SetDataAsync);
    }

    /// <summary>The page of a request path, with the variable part of a member path in <paramref name="pathId"/>.</summary>
    public bool TryFind(string path, out Page page, out string pathId)
    {
        string trimmed = path.TrimStart('/');
        pathId = "";
        if (_fixed.TryGetValue(trimmed, out page!)) return true;
        Match m = MemberPath().Match(trimmed);
        if (m.Success)
        {
            pathId = m.Groups[1].Value;
            page = _member;
            return true;
        }
        return false;
    }

    private void Add(Page page) => _fixed.Add(page.Path.TrimStart('/'), page);

    [GeneratedRegex("^member/([0-9A-Za-z]{1,64})/setdata$", RegexOptions.CultureInvariant)]
    private static partial Regex MemberPath();
}
