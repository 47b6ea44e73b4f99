/*
 * Opens the battle field result window on two prepared wins and presses its real OK button to
 * check what the player receives. One win pays jam into the player's balance and destroys the
 * window, the other puts a character on the barracks waiting list.
 */
using System.Numerics;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Modes.BattleField;

namespace Gatebreak.Game.Tests.Modes.BattleField;

/// <summary>Collecting a battle field's reward from the real result window, on the shipped tables.</summary>
[Collection(InGameCopy.Second)]
public sealed class BattleFieldResultTests
{
    private static UIButton Ok(BattleFieldResultScript result) =>
        result.gameObject.Find("Plate/Body/Buttons/buttonOK")!.GetComponent<UIButton>()!;

    [InCopyFact]
    public void OkCollectsAWonFieldsJamOnceTheServerConfirmsItAndOnlyOnce()
    {
        using var w = TestWorld.Create(o => o.WithShowcase("battle-field-result", "win-jam"));
        var result = w.Shown.GetComponent<BattleFieldResultScript>()!;
        // Read before the tap, so the last check measures only the 100 that this window pays.
        BigInteger jam = w.Player.jam;

        w.Tap(Ok(result));
        result.ClickButtonOK(); // a second press pays nothing more
        w.Frames(3);

        Assert.Equal(jam + 100, w.Player.jam);
        Assert.True(result.gameObject.destroyed);
    }

    [InCopyFact]
    public void OkPutsAWonCharacterOnTheWaitingList()
    {
        using var w = TestWorld.Create(o => o.WithShowcase("battle-field-result", "win-character"));
        var result = w.Shown.GetComponent<BattleFieldResultScript>()!;

        w.Tap(Ok(result));

        // For a character reward, rewardCnt holds the character's index, not an amount.
        Assert.Contains(w.Player.barracksWaitList, p => p.characterIdx == result.rewardCnt && p.transcendence == 0);
    }
}
