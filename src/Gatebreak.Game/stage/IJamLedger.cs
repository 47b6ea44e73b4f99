using System.Numerics;

namespace Gatebreak.Game.Stage;

/// <summary>The server's answer to a currency change: its result code and name, and the player's new total.</summary>
/// <param name="errorCode">1 is success; 105 an expired session; anything else a refusal.</param>
/// <param name="errorName">The result code's name as the server's code list spells it ("NOT_ENOUGHT_GOODS").</param>
/// <param name="total">The player's amount of the changed currency after the change (meaningful on success).</param>
/// <param name="loginRefused">The session had expired and the login again was refused (its own window says why).</param>
public sealed record JamLedgerReply(int errorCode, string errorName, BigInteger total, bool loginRefused = false)
{
    public const int Success = 1;
    public const int SessionExpired = 105;
}

/// <summary>
/// The server round trip of a currency change ("member/{0}/setdata"): jam counts only once the server's ledger
/// confirms it. The game implementation checks the session, posts the change enciphered and answers on the
/// main thread in a later frame; tests use <see cref="HeadlessJamLedger"/>.
/// </summary>
public interface IJamLedger
{
    /// <summary>Sends a signed change of one currency (0 gold, 1 jam, 2 stones, 3 medals); <paramref name="reply"/> gets the answer.</summary>
    void Submit(int goodsType, BigInteger value, Action<JamLedgerReply> reply);

    /// <summary>The session still refused the change after the login again (code 105): start the login check again.</summary>
    void RestartLoginCheck();
}
