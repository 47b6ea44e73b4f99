/*
 * Runs the artifact tab's purchases and moves on a game world whose jam ledger plays the server. A
 * purchase sends a request to the ledger, and Step lets the game take in the reply; only then do
 * slots, lists and jam change and the callback run. Equip and Unequip act at once, without the
 * ledger. The constructor fills the texts and two artifacts that the tests share: 5001001 of grade
 * 1 and 5003001 of grade 3.
 */
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Artifact;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Screens.Artifact;

/// <summary>The artifact tab's purchases and moves against the jam ledger with the server's rules.</summary>
public sealed class ArtifactActionsTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create(o => o.WithGame());
    private readonly PlayerData _player;
    /// <summary>
    /// Counts runs of the completion callback, so a test can tell a finished purchase from a
    /// refused one.
    /// </summary>
    private int _done;

    public ArtifactActionsTests()
    {
        // The %s takes the artifact's name, so the messages asserted below start with or contain
        // Sword1 or Sword3.
        foreach ((int index, string en) in new[]
                 {
                     (ArtifactActions.LevelUpText, "%s gained a level!"), (ArtifactActions.EquippedText, "%s is equipped!"),
                     (ArtifactActions.SlotsFullText, "Every slot is in use: %s went to the waiting list."),
                     (ArtifactActions.WaitingText, "%s moved to the waiting list."),
                 })
            _w.Add(new Table_UI_STRING { index = index, ui_String_Us = en, ui_String_Kr = en });
        // Both artifacts point to this passive through ability1, so it is added before them. The
        // list repeats one Table_INC_DATA instance six times.
        _w.Add(new Table_ARTIFACT_PASSIVE { index = 1, ability = 0, target_Range = 1, inc_Set = Enumerable.Repeat(new Table_INC_DATA { inc_Start = 5 }, 6).ToList() });
        foreach ((int index, int grade) in new[] { (5001001, 1), (5003001, 3) })
        {
            _w.Add(new Table_ARTIFACT_DATA { index = index, grade = grade, ability1 = 1, text_Name = index });
            _w.Add(new Table_ARTIFACT_STRING { index = index, text = "Sword" + grade, text_Us = "Sword" + grade });
        }
        _player = _w.Game.playerData;
        // The player starts with the balance the ledger holds, 1000 jam; if the two differed, the
        // price checks on either side would disagree.
        _player.jam = _w.Ledger.balance;
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The newest message, or null when none has been shown.
    /// </summary>
    private string? Message => MessageManager.Instance.messageList.LastOrDefault()?.message;

    [Fact]
    public void ASlotBoughtWithJamOpensOnceTheServerConfirms()
    {
        _player.artifactSlotOpenCnt = 3;
        // Holding the reply back opens a gap between request and answer, in which the slot count
        // must still be 3.
        _w.Ledger.holdReplies = true;

        ArtifactActions.BuySlot(_w.Game, () => _done++);
        _w.Step();
        Assert.Equal(3, _player.artifactSlotOpenCnt);

        _w.Ledger.ReplyAll();
        _w.Step();

        Assert.Equal((4, 1), (_player.artifactSlotOpenCnt, _done));
        // The fourth slot costs 10 jam, taken from both the player's copy and the ledger.
        Assert.Equal(990, _player.jam);
        Assert.Equal(990, _w.Ledger.balance);
    }

    [Theory]
    [InlineData(5, false)]    // the player sees too little jam: asked to visit the shop, nothing is sent
    [InlineData(1000, true)]  // the server holds less than the game thought: it refuses
    public void ASlotThatCannotBePaidChangesNothing(int jamHeld, bool serverAsked)
    {
        _player.artifactSlotOpenCnt = 3;
        _player.jam = jamHeld;
        // Set for both cases, but it matters only when a request is sent: with 5 jam against a
        // price of 10 the game stops before that.
        _w.Ledger.failWith = (HeadlessJamLedger.NotEnoughGoods, "NOT_ENOUGHT_GOODS");

        ArtifactActions.BuySlot(_w.Game, () => _done++);
        _w.Step();

        Assert.Equal((3, 0), (_player.artifactSlotOpenCnt, _done));
        // Count is 0 in the first case and 1 in the second, so the comparison also rules out a
        // repeated request.
        Assert.Equal(serverAsked, _w.Ledger.submitted.Count == 1);
        Assert.Equal(jamHeld, _player.jam);
    }

    [Fact]
    public void AllTenSlotsOpenHaveNoPrice()
    {
        _player.artifactSlotOpenCnt = ArtifactRules.MaxSlots;
        ArtifactActions.BuySlot(_w.Game, () => _done++);
        Assert.Empty(_w.Ledger.submitted);
    }

    /// <summary>
    /// With a free slot the artifact is equipped, and without one it goes to the waiting list. A
    /// copy already owned gains a level instead, so the equipped count stays at 1 and the level
    /// becomes 2.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 1, 0, "Sword3 is equipped!")]
    [InlineData(false, 0, 0, 1, "Every slot is in use: Sword3 went to the waiting list.")]
    [InlineData(true, 5, 1, 0, "Sword3 gained a level!")]
    public void ABoughtOfferIsEquippedWaitsOrLevelsTheOwnedCopy(bool ownedAlready, int slots, int equipped, int waiting, string message)
    {
        _player.artifactSlotOpenCnt = slots;
        if (ownedAlready) _player.AddArtifact(new UserArtifact(5003001));
        _player.artifactFindList.AddRange(new[] { 5001001, 5003001 });

        ArtifactActions.BuyOffer(_w.Game, 5003001, () => _done++);
        _w.Step();

        Assert.Equal((equipped, waiting), (_player.artifactList.Count, _player.artifactWaitList.Count));
        Assert.Equal(ownedAlready ? 2 : 1, _player.GetHaveArtifactData(5003001)!.lv);
        // The bought offer leaves the list and the other one stays on sale.
        Assert.Equal(new[] { 5001001 }, _player.artifactFindList);
        // Costs are indexed from 0, so grade 3 is at index 2. The maximum levels used in the next
        // test are indexed by the grade itself.
        Assert.Equal(1000 - GameConf.buyArifactCost[2], _player.jam);
        Assert.Equal((1, 1), (_player.userPlayer.totalBuyArtifact, _done));
        Assert.Equal(message, Message);
    }

    [Fact]
    public void AnOfferOwnedAtItsMaximumLevelIsNotSoldAgain()
    {
        // A copy on the waiting list counts as owned too, so its maximum level blocks the purchase
        // before anything reaches the ledger.
        _player.AddArtifactWaitList(new UserArtifact(5001001, GameConf.artifactMaxLevel[1]));

        ArtifactActions.BuyOffer(_w.Game, 5001001, () => _done++);
        _w.Step();

        Assert.Empty(_w.Ledger.submitted);
        Assert.NotNull(_w.Game.noticePopup);
        Assert.Equal(0, _done);
    }

    [Fact]
    public void EquippingWithoutAFreeSlotIsRefusedAndUnequippingMovesToTheWaitingList()
    {
        // The single open slot is taken at once, so the first Equip has nowhere to go and must
        // leave the waiting list as it was.
        _player.artifactSlotOpenCnt = 1;
        _player.AddArtifact(new UserArtifact(5001001));
        var waiting = new UserArtifact(5003001);
        _player.AddArtifactWaitList(waiting);

        Assert.False(ArtifactActions.Equip(_w.Game, waiting));
        Assert.NotNull(_w.Game.noticePopup);
        Assert.Single(_player.artifactWaitList);

        Assert.True(ArtifactActions.Unequip(_w.Game, _player.artifactList[0]));
        Assert.Equal("Sword1 moved to the waiting list.", Message);
        // After Unequip both artifacts are waiting, so the one to equip is picked by its index and
        // not by its position.
        Assert.True(ArtifactActions.Equip(_w.Game, _player.artifactWaitList.Single(a => a.index == 5003001)));
        Assert.Equal("Sword3 is equipped!", Message);
        Assert.Equal(new[] { 5001001 }, _player.artifactWaitList.Select(a => a.index));
    }
}
