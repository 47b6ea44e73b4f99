using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Screens.Kit;

/// <summary>
/// One way a screen can look: a name ("full", "empty", "not-enough") and what brings it up on the stage
/// screen of a fresh player (setting the player's state first where the state needs it). It answers the root of
/// what it opened, which the screen check covers, or nothing when it could not open.
/// </summary>
public sealed record ScreenState(string name, Func<GameObject?> open);

/// <summary>
/// A screen or window of the game: its name for <c>--show-window</c> and the tests, the resource path it is made
/// from (none for what is part of another screen, like a lobby tab), the function that registers its factory,
/// the states to show it in, and the lobby tab it fills, if any, with what fills the tab's panel once the
/// player's progress is loaded (a tab with an entry is open in the tab bar).
/// </summary>
public sealed record ScreenEntry(string name, string? path, Action register, IReadOnlyList<ScreenState> states,
    GameConf.WrapContent? tab = null, Action<GameObject>? fillTab = null)
{
    public ScreenState? State(string stateName) => states.FirstOrDefault(s => s.name == stateName);
}
