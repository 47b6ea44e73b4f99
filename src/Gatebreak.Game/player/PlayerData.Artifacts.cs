using Gatebreak.Engine.Logging;

namespace Gatebreak.Game.Player;

/// <summary>
/// Artifacts equipped and waiting. Two records are the same artifact when their index agrees; owning one
/// again raises its level. The equipped list is sorted before its buffs are rebuilt, so a set's bonus
/// takes the grade of the same member it will take after the next load.
/// </summary>
public sealed partial class PlayerData
{
    /// <summary>Takes a found or bought artifact: a level for a copy already owned, else a slot or the waiting list.</summary>
    public int AddArtifact(UserArtifact artifact)
    {
        UserArtifact? equipped = GetArtifactData(artifact.index);
        if (equipped != null)
        {
            equipped.AddArtifactLevel();
            ArtifactsChanged();
            return ArtifactResult.EquippedLevelUp;
        }
        UserArtifact? waiting = userPlayer._artifactWaitList.Find(a => a.index == artifact.index);
        if (waiting != null)
        {
            waiting.AddArtifactLevel();
            return ArtifactResult.WaitingLevelUp;
        }
        if (userPlayer._artifactList.Count < userPlayer.artifactSlot)
        {
            userPlayer._artifactList.Add(artifact);
            CheckGalleryView(artifact.index);
            ArtifactsChanged();
            return ArtifactResult.Equipped;
        }
        userPlayer._artifactWaitList.Add(artifact);
        SortArtifact();
        CheckGalleryView(artifact.index);
        return ArtifactResult.SlotsFull;
    }

    /// <summary>Equips a waiting artifact; the caller takes it off the waiting list.</summary>
    public int AddArtifactUse(UserArtifact artifact)
    {
        UserArtifact? equipped = GetArtifactData(artifact.index);
        if (equipped != null)
        {
            equipped.AddArtifactLevel();
            ArtifactsChanged();
            return ArtifactResult.EquippedLevelUp;
        }
        if (userPlayer._artifactList.Count >= userPlayer.artifactSlot) return ArtifactResult.SlotsFull;
        userPlayer._artifactList.Add(artifact);
        ArtifactsChanged();
        return ArtifactResult.Equipped;
    }

    public int AddArtifactWaitList(UserArtifact artifact)
    {
        UserArtifact? waiting = userPlayer._artifactWaitList.Find(a => a.index == artifact.index);
        if (waiting != null)
        {
            waiting.AddArtifactLevel();
            return ArtifactResult.WaitingLevelUp;
        }
        userPlayer._artifactWaitList.Add(artifact);
        SortArtifact();
        return ArtifactResult.Waiting;
    }

    /// <summary>Unequips the artifact with the record's index and level.</summary>
    public bool DeleteArtifactData(UserArtifact artifact)
    {
        int at = userPlayer._artifactList.FindIndex(a => a.index == artifact.index && a.lv == artifact.lv);
        if (at < 0)
        {
            Log.Error("Error DeleteArtifactData : " + artifact.index + " / lv : " + artifact.lv);
            return false;
        }
        userPlayer._artifactList.RemoveAt(at);
        RefreshArtifactBuffList();
        return true;
    }

    public bool DeleteArtifactWaitList(int artifactIndex)
    {
        int at = userPlayer._artifactWaitList.FindIndex(a => a.index == artifactIndex);
        if (at < 0) return false;
        userPlayer._artifactWaitList.RemoveAt(at);
        return true;
    }

    /// <summary>Both artifact lists: higher grade first, then higher level.</summary>
    public void SortArtifact()
    {
        userPlayer._artifactList.Sort();
        userPlayer._artifactWaitList.Sort();
    }

    /// <summary>The highest grade, at most 5, among owned artifacts at their maximum level; 0 when none is.</summary>
    public int GetArtifactRefreshNum()
    {
        int best = 0;
        foreach (UserArtifact a in userPlayer._artifactList)
            if (a.IsMaxLevel) best = Math.Max(best, a.grade);
        foreach (UserArtifact a in userPlayer._artifactWaitList)
            if (a.IsMaxLevel) best = Math.Max(best, a.grade);
        return Math.Min(best, 5);
    }

    private void ArtifactsChanged()
    {
        SortArtifact();
        RefreshArtifactBuffList();
    }
}
