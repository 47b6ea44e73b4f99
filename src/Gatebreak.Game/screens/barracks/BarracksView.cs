namespace Gatebreak.Game.Screens.Barracks;

/// <summary>The barracks sub-tab a screen was opened from; the gallery opens the detail as <see cref="Dic"/>.</summary>
public enum BarracksView
{
    Barracks = 0,
    Waiting = 1,
    Find = 2,
    Dic = 3,
}
