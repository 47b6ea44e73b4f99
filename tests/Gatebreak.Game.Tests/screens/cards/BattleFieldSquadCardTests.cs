/*
 * Taps the compact cards of the battle-field set-up window and checks the squad, the copies left
 * and the refusal to start without tickets. A candidate card in barracksMiniWaitList stands at the
 * same position as its entry in barracksWaitList; a member who joins goes into enterList and is
 * drawn on a card of allyList. Tapping that ally card sends the member back.
 */
using Gatebreak.Game.Modes.BattleField;
using Gatebreak.Game.Screens.Cards;

namespace Gatebreak.Game.Tests.Screens.Cards;

/// <summary>Picking the squad by tapping the compact cards of the real set-up window, on the shipped tables.</summary>
public sealed class BattleFieldSquadCardTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create(o => o.WithShowcase("battle-field", "first-field"));

    public void Dispose() => _w.Dispose();

    private BattleFieldScript Setup => _w.Shown.GetComponent<BattleFieldScript>()!;

    /// <summary>
    /// A part that is null or has an inactive parent counts as not shown.
    /// </summary>
    private static bool Shown(BarracksItemMiniScript card, BarracksItemMiniScript.eBody part) =>
        card.go[(int)part] is { activeInHierarchy: true };

    [Fact]
    public void ATappedCandidateJoinsTheSquadOnceAndItsCardShowsNoneLeft()
    {
        BattleFieldScript setup = Setup;
        BarracksItemMiniScript candidate = setup.barracksMiniWaitList[0];
        Assert.Equal(1, candidate._people);

        _w.Tap(candidate.col!);
        Assert.Single(setup.enterList);
        Assert.Equal(setup.barracksWaitList[0].characterIdx, setup.enterList[0].characterIdx);
        Assert.False(Shown(candidate, BarracksItemMiniScript.eBody.Cnt));
        Assert.True(Shown(candidate, BarracksItemMiniScript.eBody.NotEnoughPeople));
        // the squad's first slot now shows the member
        Assert.Equal(BarracksItemMiniScript.eState.BattleFieldList, setup.allyList[0]._state);

        _w.Tap(candidate.col!); // no copy left: nothing changes
        Assert.Single(setup.enterList);

        // Taking the member back must undo both sides: the candidate card regains its copy and the
        // slot returns to Empty.
        _w.Tap(setup.allyList[0].col!); // the member goes back
        Assert.Empty(setup.enterList);
        Assert.Equal(1, candidate._people);
        Assert.Equal(BarracksItemMiniScript.eState.Empty, setup.allyList[0]._state);
    }

    [Fact]
    public void WithTheSquadFullACandidateTapChangesNothing()
    {
        BattleFieldScript setup = Setup;
        int size = setup._tbd.limited_Count;
        // the new player's three characters fill the first field's squad of three
        Assert.Equal(size, setup.barracksMiniWaitList.Count);
        foreach (BarracksItemMiniScript card in setup.barracksMiniWaitList) _w.Tap(card.col!);
        Assert.Equal(size, setup.enterList.Count);

        // All copies have joined by now, so one is put back by hand. Otherwise the tap would be
        // ignored for want of a copy, and the full squad would not be what is tested.
        setup.barracksWaitList[0].cnt = 1; // a further copy would be there
        // The count was changed directly in the data, so the card has to take it up before it is
        // tapped.
        setup.barracksMiniWaitList[0].SetPeople();
        _w.Tap(setup.barracksMiniWaitList[0].col!);
        Assert.Equal(size, setup.enterList.Count);
        Assert.Equal(1, setup.barracksWaitList[0].cnt);
    }

    [Fact]
    public void StartingWithoutEnoughTicketsOffersOneForJam()
    {
        BattleFieldScript setup = Setup;
        _w.Player.userPlayer.battleFieldTicket = 0;
        // One member joins first, so that an empty squad cannot be what stops the start.
        _w.Tap(setup.barracksMiniWaitList[0].col!);
        _w.TapOn(setup.body[(int)BattleFieldScript.eBody.BtnStart]!.GetComponent<Engine.UI.UIButton>()!);

        // The game stays in the Stage state behind the notice, and the ticket count stays 0
        // because the offer has not been accepted.
        Assert.True(_w.Game.IsState(Gatebreak.Game.Stage.GameManager.STATE.Stage));
        Assert.NotNull(_w.Game.noticePopup);
        Assert.Equal(0, _w.Player.userPlayer.battleFieldTicket);
    }
}
