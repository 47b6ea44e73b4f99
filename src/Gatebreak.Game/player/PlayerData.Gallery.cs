namespace Gatebreak.Game.Player;

/// <summary>The gallery: every character and artifact index the player has ever owned. Entries stay.</summary>
public sealed partial class PlayerData
{
    public void CheckGalleryView(int index)
    {
        List<int> gallery = userPlayer.galleryViewList ??= new List<int>();
        if (!gallery.Contains(index)) gallery.Add(index);
    }

    /// <summary>Registers everything owned: roster, waiting piles, equipped and waiting artifacts.</summary>
    public void CheckGalleryViewAll()
    {
        foreach (UserBarrack character in Roster.Values) CheckGalleryView(character.characterIdx);
        foreach (BarracksWaitData pile in barracksWaitList) CheckGalleryView(pile.characterIdx);
        foreach (UserArtifact artifact in userPlayer._artifactList) CheckGalleryView(artifact.index);
        foreach (UserArtifact artifact in userPlayer._artifactWaitList) CheckGalleryView(artifact.index);
    }
}
