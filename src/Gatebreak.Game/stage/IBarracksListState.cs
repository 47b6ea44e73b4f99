namespace Gatebreak.Game.Stage;

/// <summary>True while the barracks window exists and shows its roster list.</summary>
public interface IBarracksListState
{
    bool showsRosterList { get; }
}
