using Gatebreak.Server.Sessions;
using Gatebreak.Server.Storage;
using MarrowindApi.Enumerations;

namespace Gatebreak.Server.Pages;

/// <summary>What a logged-in page asks of the session and the account before it runs.</summary>
public sealed class AccountGate
{
    private readonly ConfigStore _config;

    public AccountGate(ConfigStore config) => _config = config;

    public async Task<(ErrCode code, AccountRow? account)> CheckAsync(SessionLookup session, long now)
    {
        if (await _config.GetMaintenanceAsync()) return (ErrCode.INSPECT_STATUS, null);
        switch (session.State)
        {
            case SessionState.None or SessionState.Anonymous: return (ErrCode.NOT_LOGIN, null);
            case SessionState.Unknown or SessionState.Expired: return (ErrCode.SESSIONKEY_EXPIRE, null);
            case SessionState.Replaced: return (ErrCode.DUPLICATION_LOGIN, null);
        }
        AccountRow? account = session.Row!.Account;
        if (account == null) return (ErrCode.NOT_LOGIN, null);
        ErrCode block = BlockCode(account, now);
        return block == ErrCode.OK ? (ErrCode.OK, account) : (block, account);
    }

    /// <summary>A block without an end is unlimited; a block whose end has passed no longer counts.</summary>
    public static ErrCode BlockCode(AccountRow account, long now)
    {
        if (account.Status != (int)AccountStatus.Block) return ErrCode.OK;
        if (account.BlockUntil == null) return ErrCode.UNLIMITBLOCK_STATUS;
        return account.BlockUntil > now ? ErrCode.BLOCK_STATUS : ErrCode.OK;
    }
}
