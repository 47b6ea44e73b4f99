using System.Numerics;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Barracks;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Screens.Barracks;

/// <summary>
/// The +1/+10/MAX buttons of a roster card open on the third level-up tap within two seconds of the last. A
/// window cut short, by the card leaving the screen before its two seconds are up, counts no tap towards the
/// next one: the player who comes back and taps where the +1 was buys one level, never MAX.
/// </summary>
public sealed class BarracksExpandTests
{
    public enum CutShort { LeavingTheTab, ABattleFieldFightOverTheLobby }

    private static BarracksItemScript Card(int slot) =>
        GameManager.Instance.BarracksItems().First(c => c.gameObject.activeSelf && c._slotIndex == slot);

    private static void Leave(TestWorld w, CutShort how)
    {
        GameManager game = GameManager.Instance;
        switch (how)
        {
            case CutShort.LeavingTheTab:
                w.TapOn(game.toggleMain[(int)GameConf.WrapContent.Quest]!);
                w.Step();
                w.TapOn(game.toggleMain[(int)GameConf.WrapContent.Barracks]!);
                break;
            default:
                w.Stage.ShowLobby(false);
                w.Step();
                w.Stage.ShowLobby(true);
                break;
        }
        w.Step();
    }

    [Theory]
    [InlineData(CutShort.LeavingTheTab)]
    [InlineData(CutShort.ABattleFieldFightOverTheLobby)]
    public void TapsBeforeTheCardLeftTheScreenDoNotCountTowardsOpeningMax(CutShort how)
    {
        using var w = TestWorld.Create(o => o.WithShowcase("barracks", "roster"));
        PlayerData p = w.Player;
        p.gold = BigInteger.Pow(10, 30);
        UserBarrack character = p.barracksDic[Card(0)._id];
        Vector2 plusOne = TestWorld.ScreenOf(Card(0).buttons[0].gameObject);
        void TapPlusOne()
        {
            w.Tap(plusOne);
            w.Step(); // the press ends before the next tap
        }

        TapPlusOne();
        TapPlusOne();
        Assert.Equal(3, character.lv);
        Leave(w, how);

        for (int tap = 1; tap <= 2; tap++)
        {
            TapPlusOne();
            Assert.Equal(3 + tap, character.lv);
            Assert.False(Card(0).goExpand.activeSelf, $"the expanded buttons opened on tap {tap} after coming back");
        }
        TapPlusOne(); // the third tap of the new window opens them, as always
        Assert.Equal(6, character.lv);
        Assert.True(Card(0).goExpand.activeSelf);
    }
}
