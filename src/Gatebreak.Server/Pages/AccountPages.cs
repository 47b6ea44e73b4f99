using System.Text.Json.Nodes;
using Gatebreak.Game.Net;
using Gatebreak.Server.Accounts;
using Gatebreak.Server.Protocol;
using Gatebreak.Server.Sessions;
using Gatebreak.Server.Storage;
using MarrowindApi.Enumerations;

namespace Gatebreak.Server.Pages;

/// <summary>The session check, the version gate, the login and the logout.</summary>
public sealed class AccountPages
{
    private const int MaxIdLength = 128;

    /// <summary>A password the game made is 32 hexadecimal digits; anything shorter is not trusted to guard an
    /// account, and the server makes one instead.</summary>
    private const int MinGuestPasswordLength = 16;

    private readonly SessionService _sessions;
    private readonly AccountStore _accounts;
    private readonly ConfigStore _config;
    private readonly ClientRateLimits _limits;
    private readonly ServerOptions _options;
    private readonly SignInNonceStore _nonces;

    public AccountPages(SessionService sessions, AccountStore accounts, ConfigStore config, ClientRateLimits limits,
        ServerOptions options, SignInNonceStore nonces)
    {
        _options = options;
        _nonces = nonces;
        _sessions = sessions;
        _accounts = accounts;
        _config = config;
        _limits = limits;
    }

    /// <summary>"account/info": makes a session when the request has none the server knows, keeps a live one
    /// alive and sets its cookie again; an expired or replaced session is reported, not renewed.</summary>
    public async Task<PageAnswer> InfoAsync(PageCall call)
    {
        SessionLookup session = call.Session;
        switch (session.State)
        {
            case SessionState.None or SessionState.Unknown:
                if (!_limits.TryNewSession(call.ClientAddress)) return Sess(PageAnswer.Code(ErrCode.TOO_MANY_REQUESTS), "limited");
                return Sess(PageAnswer.Ok(await _sessions.CreateAnonymousAsync()), "new");
            case SessionState.Expired:
                return Sess(PageAnswer.Code(ErrCode.SESSIONKEY_EXPIRE), "expired");
            case SessionState.Replaced:
                return Sess(PageAnswer.Code(ErrCode.DUPLICATION_LOGIN), "replaced");
            default:
                await _sessions.TouchAsync(session);
                return Sess(PageAnswer.Ok(session.Id), "live");
        }
    }

    /// <summary>"account/version": the lowest version allowed and the maintenance switch. A request without a
    /// session gets one, so that the answer can be enciphered as the game expects.</summary>
    public async Task<PageAnswer> VersionAsync(PageCall call)
    {
        bool needsSession = call.Session.State is SessionState.None or SessionState.Unknown;
        if (needsSession && !_limits.TryNewSession(call.ClientAddress)) return PageAnswer.Code(ErrCode.TOO_MANY_REQUESTS);
        string? newSession = needsSession ? await _sessions.CreateAnonymousAsync() : null;
        PageAnswer answer = PageAnswer.Ok(newSession);
        answer.Body["data"] = new JsonObject
        {
            ["ID"] = 1,
            ["APKVersion"] = await _config.GetMinApkVersionAsync(),
            ["InspectStatus"] = await _config.GetMaintenanceAsync() ? MarrowindApi.Data.UserConfigGame.InspectMaintenance : 0,
        };
        return answer;
    }

    /// <summary>
    /// "account/login". A game-services account is let in only with an authorisation code of the sign-in that
    /// names it (signed with the server's games key, at most ten minutes old, never used before); its name
    /// comes from the code.
    /// A guest account is the device identity plus a password; later logins must bring it. The
    /// game makes the password itself and sends it with its first login, so the account is made with it and a
    /// first login whose answer was lost gets in when it is sent again. A first login without a password the
    /// game made gets one made here and handed back. A successful login always starts a new session id.
    /// </summary>
    public async Task<PageAnswer> LoginAsync(PageCall call)
    {
        if (await _config.GetMaintenanceAsync()) return PageAnswer.Code(ErrCode.INSPECT_STATUS);
        JsonObject m = call.Members;
        int platform = Members.Int(m, "platformType");
        string accountId = Members.String(m, "accountID", MaxIdLength, allowEmpty: false);
        string password = Members.OptionalString(m, "password", MaxIdLength);
        int apkVersion = Members.Int(m, "APKVersion");
        string username = Members.OptionalString(m, "username", 256);
        string email = Members.OptionalString(m, "email", 256);

        if (apkVersion < await _config.GetMinApkVersionAsync()) return PageAnswer.Code(ErrCode.APK_VERSION_UPDATE);

        if (platform is not ((int)PlatformType.Guest or (int)PlatformType.Google)) return PageAnswer.Code(ErrCode.NOT_PLATFORM_MATCH);
        if (!_limits.TryLogin(call.ClientAddress)) return PageAnswer.Code(ErrCode.TOO_MANY_REQUESTS);
        if (platform == (int)PlatformType.Google)
        {
            GameServicesAuthCode? signedIn = VerifiedSignIn(Members.OptionalString(m, "authCode", 4096), accountId, call.Now);
            if (signedIn == null) return PageAnswer.Code(ErrCode.GOOGLE_TOKEN_ERROR);
            // Each code opens the account once: the same code sent again is refused like a forged one.
            if (!await _nonces.TryUseAsync(signedIn.Nonce, signedIn.GoodUntil.ToUnixTimeMilliseconds(), call.Now))
                return PageAnswer.Code(ErrCode.GOOGLE_TOKEN_ERROR);
            username = signedIn.Name;
        }
        AccountRow? found = await _accounts.FindAsync(platform, accountId);
        if (found == null && !_limits.TryCreateAccount(call.ClientAddress)) return PageAnswer.Code(ErrCode.TOO_MANY_REQUESTS);
        (AccountRow? account, string returnedPassword) = platform == (int)PlatformType.Guest
            ? await GuestAsync(found, accountId, password, call.Now)
            : (await GameServicesAsync(found, accountId, username, email, call.Now), "");
        if (account == null) return PageAnswer.Code(ErrCode.UNKNOW_ACCOUNTID);

        ErrCode block = AccountGate.BlockCode(account, call.Now);
        if (block != ErrCode.OK)
        {
            PageAnswer refused = PageAnswer.Code(block);
            refused.Body["data"] = AccountData(account, "");
            return refused;
        }

        string sessionId = await _sessions.StartAccountSessionAsync(account.Gid, call.Session);
        PageAnswer answer = PageAnswer.Ok(sessionId);
        answer.Body["data"] = AccountData(account, returnedPassword);
        answer.Body["sessionKey"] = SessionIds.Key(sessionId);
        return answer;
    }

    /// <summary>"account/logout": the player quit, so the session ends; a request that still names it is told
    /// that it ran out. A session that already ended answers the same, so a repeated logout is harmless.</summary>
    public async Task<PageAnswer> LogoutAsync(PageCall call)
    {
        await _sessions.EndAsync(call.Session);
        return PageAnswer.Ok();
    }

    /// <summary>The sign-in the authorisation code proves, when it was signed with the server's key, is fresh
    /// and names the account the login asks for; nothing otherwise.</summary>
    private GameServicesAuthCode? VerifiedSignIn(string authCode, string accountId, long now)
    {
        if (_options.GamesKey.Length == 0 || authCode.Length == 0) return null;
        GameServicesAuthCode? code = GameServicesAuthCode.Verify(authCode, _options.GamesKey, DateTimeOffset.FromUnixTimeMilliseconds(now));
        return code != null && code.PlayerId == accountId ? code : null;
    }

    /// <summary>The guest account <paramref name="found"/> (or made now) when the password opens it.</summary>
    private async Task<(AccountRow?, string)> GuestAsync(AccountRow? found, string accountId, string password, long now)
    {
        if (found == null)
        {
            string made = password.Length >= MinGuestPasswordLength ? password : PasswordHasher.NewPassword();
            AccountRow? created = await _accounts.CreateAsync((int)PlatformType.Guest, accountId,
                PasswordHasher.Hash(made), "", "", (int)AccountStatus.Normal, now);
            if (created != null) return (created, made);
            found = await _accounts.FindAsync((int)PlatformType.Guest, accountId);
        }
        // Unknown account and wrong password answer alike, so the answer does not tell which it was.
        bool ok = found?.PasswordHash != null && PasswordHasher.Verify(password, found.PasswordHash);
        return ok ? (found, password) : (null, "");
    }

    private async Task<AccountRow?> GameServicesAsync(AccountRow? found, string accountId, string username, string email, long now)
    {
        found ??= await _accounts.CreateAsync((int)PlatformType.Google, accountId, null, username, email, (int)AccountStatus.Normal, now)
            ?? await _accounts.FindAsync((int)PlatformType.Google, accountId);
        if (found != null && (found.Username != username || found.Email != email))
            await _accounts.UpdateProfileAsync(found.Gid, username, email);
        return found;
    }

    private static JsonObject AccountData(AccountRow account, string password) => new()
    {
        ["GID"] = account.Gid,
        ["AccountID"] = account.AccountId,
        ["Password"] = password,
        ["PlatformType"] = account.Platform,
        ["Status"] = account.Status,
        ["RegDate"] = ServerDates.Format(account.RegDate),
    };

    private static PageAnswer Sess(PageAnswer answer, string state)
    {
        answer.Body["sess"] = state;
        return answer;
    }
}
