/*
 * Keeps a training slot as plain public fields; no member ties state, character and end time
 * together, so code that changes one sets the others itself.
 */
namespace Gatebreak.Game.Player;

/// <summary>One training slot: a character evolving until <see cref="complateTime"/>.</summary>
public sealed class UserTraining
{
    public enum State { NeedPurchase = -1, Empty = 0, Use = 1, Complate = 2 }

    /// <summary>
    /// Set explicitly because the enum's zero value is Empty, which a new slot would otherwise
    /// start as.
    /// </summary>
    public State state = State.NeedPurchase;
    public int characterIndex;
    public DateTime complateTime;

    public UserTraining() { }

    /// <summary>
    /// Leaves the character at 0 and the end time at DateTime.MinValue.
    /// </summary>
    public UserTraining(State state) => this.state = state;

    public UserTraining(State state, int characterIndex, DateTime complateTime)
    {
        this.state = state;
        this.characterIndex = characterIndex;
        this.complateTime = complateTime;
    }
}
