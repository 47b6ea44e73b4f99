namespace Gatebreak.Engine.Input;

/// <summary>
/// The keys the game reads, named by what is printed on them; each platform maps its own key codes onto these.
/// The back key stays <see cref="InputState.backKeyDown"/>, as on a phone.
/// </summary>
public enum Key
{
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Space,
    F,
    F1,
}
