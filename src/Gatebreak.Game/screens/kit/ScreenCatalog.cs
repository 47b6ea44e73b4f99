using Gatebreak.Game.Data;

namespace Gatebreak.Game.Screens.Kit;

/// <summary>
/// Every screen and window of the game in one list (<see cref="ScreenCatalog.Entries"/>): prefab registration
/// registers each one's factory, the tab bar opens the tabs listed here, and the screen check and
/// <c>--show-window</c> show each in each of its states.
/// </summary>
public static partial class ScreenCatalog
{
    public static IReadOnlyList<ScreenEntry> entries => Entries;

    public static ScreenEntry? Find(string name) =>
        Entries.FirstOrDefault(e => string.Equals(e.name, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Registers the factory of every listed screen.</summary>
    public static void RegisterAll()
    {
        foreach (ScreenEntry entry in Entries) entry.register();
    }

    /// <summary>A lobby tab is open once a screen fills it.</summary>
    public static bool IsTabOpen(GameConf.WrapContent tab)
    {
        foreach (ScreenEntry entry in Entries)
            if (entry.tab == tab) return true;
        return false;
    }

    /// <summary>"notice:buy, notice:sell, …": every name and state, for the command line's help.</summary>
    public static string Describe() =>
        string.Join(", ", Entries.SelectMany(e => e.states.Select(s => e.name + " " + s.name)));
}
