using System.Numerics;

namespace Gatebreak.Game.Stage;

/// <summary>
/// A jam ledger in memory with the server's rules: a change that would take the balance below zero is refused
/// ("NOT_ENOUGHT_GOODS", 202). Answers come at once, or are held until <see cref="ReplyAll"/> when
/// <see cref="holdReplies"/> is set, the way a real answer arrives in a later frame. A code set in
/// <see cref="failWith"/> refuses every change with it.
/// </summary>
public sealed class HeadlessJamLedger : IJamLedger
{
    public const int NotEnoughGoods = 202;

    private readonly List<Action> _held = new();

    public HeadlessJamLedger(BigInteger balance) => this.balance = balance;

    /// <summary>The wallet's jam as the server holds it.</summary>
    public BigInteger balance { get; private set; }

    public bool holdReplies { get; set; }

    /// <summary>When set, every change is refused with this code and name.</summary>
    public (int code, string name)? failWith { get; set; }

    public List<(int goodsType, BigInteger value)> submitted { get; } = new();
    public int loginRestarts { get; private set; }
    public int heldCount => _held.Count;

    public void Submit(int goodsType, BigInteger value, Action<JamLedgerReply> reply)
    {
        submitted.Add((goodsType, value));
        void Answer() => reply(Apply(value));
        if (holdReplies) _held.Add(Answer);
        else Answer();
    }

    public void RestartLoginCheck() => loginRestarts++;

    /// <summary>Answers every held change, in the order they came.</summary>
    public void ReplyAll()
    {
        Action[] held = _held.ToArray();
        _held.Clear();
        foreach (Action answer in held) answer();
    }

    private JamLedgerReply Apply(BigInteger value)
    {
        if (failWith is (int code, string name)) return new JamLedgerReply(code, name, balance);
        if (balance + value < 0) return new JamLedgerReply(NotEnoughGoods, "NOT_ENOUGHT_GOODS", balance);
        balance += value;
        return new JamLedgerReply(JamLedgerReply.Success, "OK", balance);
    }
}
