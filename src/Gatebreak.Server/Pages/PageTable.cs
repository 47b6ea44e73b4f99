using System.Text.RegularExpressions;

namespace Gatebreak.Server.Pages;

/// <summary>Every page the server answers. Paths are matched without their leading slashes, so the game's
/// "/notice/list" (which puts two slashes into the URL) finds its page.</summary>
public sealed partial class PageTable
{
    private readonly Dictionary<string, Page> _fixed = new(StringComparer.Ordinal);
    private readonly Page _member;

    public PageTable(AccountPages account, StagePages stage, OfflinePage offline, NoticePages notice, MemberPage member)
    {
        Add(new Page("account/info", Encrypted: false, NeedsAccount: false, account.InfoAsync));
        Add(new Page("account/version", Encrypted: true, NeedsAccount: false, account.VersionAsync));
        Add(new Page("account/login", Encrypted: true, NeedsAccount: false, account.LoginAsync));
        Add(new Page("stage/load", Encrypted: true, NeedsAccount: true, stage.LoadAsync));
        Add(new Page("stage/save", Encrypted: true, NeedsAccount: true, stage.SaveAsync));
        Add(new Page("waitTime", Encrypted: true, NeedsAccount: true, offline.WaitTimeAsync));
        Add(new Page("notice/list", Encrypted: true, NeedsAccount: true, notice.ListAsync));
        Add(new Page("notice/read", Encrypted: true, NeedsAccount: true, notice.ReadAsync));
        _member = new Page("member/{0}/setdata", Encrypted: true, NeedsAccount: true, member.SetDataAsync);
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

    private void Add(Page page) => _fixed.Add(page.Path, page);

    [GeneratedRegex("^member/([0-9A-Za-z]{1,64})/setdata$", RegexOptions.CultureInvariant)]
    private static partial Regex MemberPath();
}
