/*
 * Pins the pure rules behind the battle field page: an entry's state, the height of the card panel
 * and the list's first scroll position. Fields count from 0 while wins are stored as row numbers,
 * so a win of field 0 appears as 400001 and opens field 1.
 */
using Gatebreak.Game.Modes.BattleField;

namespace Gatebreak.Game.Tests.Modes.BattleField;

public sealed class BattleFieldListRulesTests
{
    [Theory]
    [InlineData(0, new int[0], BattleFieldRules.EntryState.Open)]
    [InlineData(1, new int[0], BattleFieldRules.EntryState.Close)]
    [InlineData(0, new[] { 400001 }, BattleFieldRules.EntryState.Clear)]
    [InlineData(1, new[] { 400001 }, BattleFieldRules.EntryState.Open)]
    [InlineData(2, new[] { 400001 }, BattleFieldRules.EntryState.Close)]
    [InlineData(0, new[] { 400002 }, BattleFieldRules.EntryState.Close)] // the first field is open only before any win
    [InlineData(2, new[] { 400001, 400002 }, BattleFieldRules.EntryState.Open)]
    public void AFieldOpensWhenTheOneBeforeIsWonAndStaysWon(int field, int[] won, BattleFieldRules.EntryState state) =>
        Assert.Equal(state, BattleFieldRules.GetState(field, won));

    /// <summary>
    /// The panel has two heights only, and the step lies between four and five cards.
    /// </summary>
    [Theory]
    [InlineData(0, 175f)]
    [InlineData(4, 175f)]
    [InlineData(5, 250f)]
    [InlineData(8, 250f)]
    public void TheCardPanelsSitHigherFromFiveCards(int cards, float y) =>
        Assert.Equal(y, BattleFieldRules.CardPanelY(cards));

    /// <summary>
    /// An entry is 225 high. Below seven wins the list starts at the top; from then on it starts at
    /// wins × 225, capped at rows - 8: with 30 rows, 25 wins give 22 × 225 = 4950 and not 5625.
    /// </summary>
    [Theory]
    [InlineData(6, 30, 0f)]
    [InlineData(7, 30, 7 * 225f)]
    [InlineData(25, 30, 22 * 225f)]   // never past the last eight entries
    [InlineData(30, 30, 22 * 225f)]
    public void OnceSevenFieldsAreWonTheListStartsAtTheFieldsWon(int won, int rows, float offset) =>
        Assert.Equal(offset, BattleFieldRules.StartScroll(won, rows));
}
