/*
 * Checks the rules behind the artifact tab's display: which rows and slots appear, what the next
 * slot costs, when set lines light up, which ability value is shown and which text a result gives.
 * Most calls to ArtifactRules get plain numbers or a bare PlayerData, with no game running. Tests
 * that need table rows add them to the world first, because the rules look artifacts, abilities
 * and texts up by index.
 */
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Artifact;

namespace Gatebreak.Game.Tests.Screens.Artifact;

public sealed class ArtifactRulesTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// There is one row more than the equipped artifacts, up to ten. With 3 equipped and 3 open,
    /// the row at index 3 is beyond the open slots and shows Lock; with 5 open it shows Empty.
    /// </summary>
    [Theory]
    [InlineData(3, 3, "Use Use Use Lock", 10)]
    [InlineData(3, 5, "Use Use Use Empty", 1000)]
    [InlineData(0, 4, "Empty", 100)]
    [InlineData(9, 10, "Use Use Use Use Use Use Use Use Use Empty", null)]
    [InlineData(10, 10, "Use Use Use Use Use Use Use Use Use Use", null)]
    public void TheEquippedPageShowsEveryArtifactAndOneEmptyOrLockedSlot(int equipped, int open, string rows, int? nextSlotJam)
    {
        int count = ArtifactRules.UseRowCount(equipped);
        string shown = string.Join(" ", Enumerable.Range(0, count).Select(i => ArtifactRules.UseRowState(i, open, equipped)));

        Assert.Equal(rows, shown);
        // The price is stored as a negative count, hence the minus: with 3 slots open it is -10,
        // shown as 10. With ten open there is no price, and the null passes through the cast and
        // the minus.
        Assert.Equal(nextSlotJam, -(int?)ArtifactRules.SlotPrice(open)?.cnt);
    }

    /// <summary>
    /// The line lights when the equipped count reaches the number needed, so 4 of 4 is enough. Mode
    /// None overrides the count: 6 against 2 stays dark.
    /// </summary>
    [Theory]
    [InlineData(ArtifactDetailMode.Sell, 3, 2, true)]
    [InlineData(ArtifactDetailMode.Sell, 3, 4, false)]
    [InlineData(ArtifactDetailMode.Buy, 4, 4, true)]
    [InlineData(ArtifactDetailMode.Buy, 5, 6, false)]
    [InlineData(ArtifactDetailMode.None, 6, 2, false)] // a look from the gallery greys every line
    public void ASetLineIsLitOnceEnoughMembersAreEquipped(ArtifactDetailMode mode, int equipped, int needed, bool lit) =>
        Assert.Equal(lit, ArtifactRules.SetLineLit(mode, equipped, needed));

    [Fact]
    public void SetMembersAreCountedFromTheEquippedListAndTheSizeFromTheLastPlace()
    {
        _w.ArtifactAbility(1, GameConf.Ability.Att, 1);
        foreach (int index in new[] { 11, 12, 13, 14 }) _w.Artifact(index, 2, 1, setIndex: 7);
        // The fourth place is left empty on purpose. The size follows the last filled place, so it
        // is 5 although the set has four members.
        var set = new Table_ARTIFACT_SET_DATA { index = 7, set_Item_Index1 = 11, set_Item_Index2 = 12, set_Item_Index3 = 13, set_Item_Index5 = 14 };
        var player = new PlayerData();
        player.AddArtifact(new UserArtifact(11));
        player.AddArtifact(new UserArtifact(13));
        // A waiting artifact does not count as equipped, so the set has 2 members in use and not
        // 3.
        player.AddArtifactWaitList(new UserArtifact(14));

        Assert.Equal(5, ArtifactRules.SetSize(set));
        Assert.Equal(2, ArtifactRules.EquippedMembers(player, set));
        // A set with just its first place filled has size 0, not 1.
        Assert.Equal(0, ArtifactRules.SetSize(new Table_ARTIFACT_SET_DATA { set_Item_Index1 = 11 }));
    }

    [Fact]
    public void OwnedRowsShowTheirCopysValueAndOffersTheFirstLevelsValue()
    {
        _w.ArtifactAbility(1, GameConf.Ability.Att, 1).Artifact(21, 3, 1);
        var player = new PlayerData();
        player.AddArtifact(new UserArtifact(21, 4));
        Table_ARTIFACT_DATA row = TableManager.Get<Table_ARTIFACT_DATA>(21)!;

        // The first level is worth 300 and each level above it adds 3, so the copy at level 4
        // shows 309. With owned false the player's copy is ignored and the first level's 300 is
        // shown.
        Assert.Equal(300 + 3 * 3, ArtifactRules.AbilityValue(player, row, 1, owned: true));
        Assert.Equal(300, ArtifactRules.AbilityValue(player, row, 1, owned: false));
        Assert.True(ArtifactRules.ShowsOwnedValue(ArtifactRowState.Wait));
        Assert.False(ArtifactRules.ShowsOwnedValue(ArtifactRowState.Find));
    }

    /// <summary>
    /// Both level-up results share one text, whether the copy is equipped or waiting.
    /// </summary>
    [Theory]
    [InlineData(ArtifactResult.EquippedLevelUp, "Sword gained a level!")]
    [InlineData(ArtifactResult.WaitingLevelUp, "Sword gained a level!")]
    [InlineData(ArtifactResult.Equipped, "Sword is equipped!")]
    [InlineData(ArtifactResult.SlotsFull, "Every slot is in use: Sword went to the waiting list.")]
    [InlineData(ArtifactResult.Waiting, "Sword moved to the waiting list.")]
    public void EveryResultReachesThePlayerAsItsText(int result, string text)
    {
        // ResultText reads its sentence from the UI table, so the rows must exist before the call.
        // Both languages get the same text, which keeps the result independent of the device
        // language.
        foreach ((int index, string en) in new[]
                 {
                     (ArtifactActions.LevelUpText, "%s gained a level!"), (ArtifactActions.EquippedText, "%s is equipped!"),
                     (ArtifactActions.SlotsFullText, "Every slot is in use: %s went to the waiting list."),
                     (ArtifactActions.WaitingText, "%s moved to the waiting list."),
                 })
            _w.Add(new Table_UI_STRING { index = index, ui_String_Us = en, ui_String_Kr = en });

        Assert.Equal(text, ArtifactActions.ResultText(result, "Sword"));
    }
}
