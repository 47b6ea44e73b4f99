using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Screens.Gallery;

/// <summary>The gallery's four pages: one per tribe, and the artifacts.</summary>
public enum GalleryPage
{
    HumanTap = 0,
    UndeadTap = 1,
    BeastTap = 2,
    ArtifactTap = 3,
}

/// <summary>
/// The gallery's rules: every character of a tribe and every artifact from the tables, and which of them the
/// player owns now (roster, waiting piles, equipped and waiting artifacts). What was once owned and is gone no
/// longer counts: an evolved character's earlier form shows dark unless another copy is kept.
/// </summary>
public static class GalleryRules
{
    /// <summary>The indices the player owns at this moment, characters and artifacts together.</summary>
    public static HashSet<int> Owned(PlayerData player)
    {
        var owned = new HashSet<int>();
        foreach (UserBarrack character in player.barracksDic.Values) owned.Add(character.characterIdx);
        foreach (BarracksWaitData pile in player.barracksWaitList) owned.Add(pile.characterIdx);
        foreach (UserArtifact artifact in player.artifactList) owned.Add(artifact.index);
        foreach (UserArtifact artifact in player.artifactWaitList) owned.Add(artifact.index);
        return owned;
    }

    /// <summary>Every character of the page's tribe, in the characters' natural order.</summary>
    public static List<Table_BARRACKS> Characters(GalleryPage page)
    {
        int tribe = (int)page + 1;
        var rows = TableManager.Get<Table_BARRACKS>().Select(r => r.Value).Where(r => r.tribe == tribe).ToList();
        rows.Sort();
        return rows;
    }

    /// <summary>Every artifact, in the artifacts' natural order.</summary>
    public static List<Table_ARTIFACT_DATA> Artifacts()
    {
        var rows = TableManager.Get<Table_ARTIFACT_DATA>().Select(r => r.Value).ToList();
        rows.Sort();
        return rows;
    }
}
