/*
 * Checks which characters and artifacts the gallery counts as owned, and which characters each
 * tribe page lists. Each test first registers table rows in its world, then asks GalleryRules,
 * which works from those rows and from the player's present holdings.
 */
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Gallery;

namespace Gatebreak.Game.Tests.Screens.Gallery;

public sealed class GalleryRulesTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void WhatThePlayerHoldsNowCountsAsOwnedAndWhatWasGivenUpDoesNot()
    {
        _w.RosterCharacter(1000012, tribe: 1).RosterCharacter(1000013, tribe: 1).RosterCharacter(1000022, tribe: 2).RosterCharacter(1000032, tribe: 3);
        _w.ArtifactAbility(1, Gatebreak.Game.Data.GameConf.Ability.Att, 1).Artifact(5001001, 1, 1).Artifact(5001002, 1, 1).Artifact(5001003, 1, 1);
        var player = new PlayerData();
        int kept = player.AddBarracksData(1000012, 0);
        int evolved = player.AddBarracksData(1000022, 0);
        player.AddBarracksWaitList(1000032, 0);          // a character sold back to the waiting list
        player.AddArtifact(new UserArtifact(5001001));
        player.AddArtifactWaitList(new UserArtifact(5001002));
        // Evolving overwrites the index on the same roster entry, so 1000022 is no longer held
        // anywhere while galleryViewList still has it.
        player.GetBarracksData(evolved)!.characterIdx = 1000013; // the undead evolved into the next form

        HashSet<int> owned = GalleryRules.Owned(player);

        // 1000032 and 5001002 count although they are only on waiting lists; 5001003 has a table
        // row but was never given to the player.
        Assert.Equal(new[] { 1000012, 1000013, 1000032, 5001001, 5001002 }, owned.Order());
        Assert.DoesNotContain(1000022, owned);  // the earlier form no longer counts, though the record of ever owning it stays
        Assert.Contains(1000022, player.userPlayer.galleryViewList);
        Assert.NotEqual(0, kept);
    }

    [Fact]
    public void EachTribePageListsItsOwnCharactersBestGradeFirst()
    {
        // 1000012 is registered after 1000014 and 1000011, so the expected 14, 12, 11 cannot come
        // from the order of registration.
        _w.RosterCharacter(1000011, tribe: 1).RosterCharacter(1000014, tribe: 1).RosterCharacter(1000021, tribe: 2).RosterCharacter(1000012, tribe: 1);

        Assert.Equal(new[] { 1000014, 1000012, 1000011 }, GalleryRules.Characters(GalleryPage.HumanTap).Select(r => r.index));
        Assert.Equal(new[] { 1000021 }, GalleryRules.Characters(GalleryPage.UndeadTap).Select(r => r.index));
        Assert.Empty(GalleryRules.Characters(GalleryPage.BeastTap));
    }
}
