/*
 * Builds the battle field page in two languages and compares the overlay, stamp and padlock of
 * each active entry with the state the entry reports. The expected look is derived from GetState,
 * so this case ties the drawing to the state, not the state to the wins.
 */
using Gatebreak.Game.Modes.BattleField;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Modes.BattleField;

/// <summary>The battle field page's list on the shipped tables, with the first two fields won.</summary>
public sealed class BattleFieldListTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    public void AWonFieldShowsItsStampWithoutThePadlockAndALockedOneThePadlock(string language)
    {
        using var w = TestWorld.Create(o => o.WithShowcase("dungeon", "fields-won").WithLanguage(language));
        // Only active entries count, since an inactive one would report its overlays as hidden
        // whatever its state.
        var entries = GameManager.Instance.battleScript!.battleFieldItemList.Where(e => e.gameObject.activeInHierarchy).ToList();

        foreach (BattleFieldItemScript entry in entries)
        {
            BattleFieldRules.EntryState state = entry.GetState();
            // The overlay lies over both won and locked entries; stamp and padlock then tell the
            // two apart.
            bool covered = state != BattleFieldRules.EntryState.Open;
            Assert.Equal(covered, entry.goLock!.activeInHierarchy);
            Assert.Equal(state == BattleFieldRules.EntryState.Clear, entry.goClear!.activeInHierarchy);
            Assert.Equal(state == BattleFieldRules.EntryState.Close, entry.goPadlock!.activeInHierarchy);
        }
        // The loop would also pass on an empty list or on open entries alone; these two checks
        // make sure that the stamp and the padlock were both really tested.
        Assert.Contains(entries, e => e.GetState() == BattleFieldRules.EntryState.Clear);
        Assert.Contains(entries, e => e.GetState() == BattleFieldRules.EntryState.Close);
        Assert.Empty(w.ScreenProblems());
    }
}
