using System.Numerics;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.Quest;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Barracks;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Screens;

/// <summary>
/// The expanded level buttons of a roster card (+1/+10/MAX) and of a quest row (one, ten, max) open on the third
/// level-up tap within the window of the last (2 s on the card, 5 s on the row). A window cut short, by the row
/// leaving the screen (a card off the roster's list, the lobby hidden by a battle field fight) before its time is up,
/// counts no tap towards the next one: the player who comes back and
/// taps where the single button was buys one level, never MAX.
/// </summary>
public sealed class LevelButtonWindowTests
{
    public enum Row { RosterCard, QuestRow }

    public enum CutShort { LeavingTheTab, ABattleFieldFightOverTheLobby }

    /// <summary>What a test needs of a row: where its single button stands, its level, whether the set is out.</summary>
    private sealed record Shown(Vector2 single, Func<BigInteger> level, Func<bool> expanded, GameConf.WrapContent tab);

    private static Shown Open(TestWorld w, Row row)
    {
        PlayerData p = w.Player;
        p.gold = BigInteger.Pow(10, 30);
        GameManager game = GameManager.Instance;
        if (row == Row.RosterCard)
        {
            BarracksItemScript Card() => game.BarracksItems().First(c => c.gameObject.activeSelf && c._slotIndex == 0);
            UserBarrack character = p.barracksDic[Card()._id];
            return new Shown(TestWorld.ScreenOf(Card().buttons[0].gameObject), () => character.lv, () => Card().goExpand.activeSelf,
                GameConf.WrapContent.Barracks);
        }
        QuestItemScript Quest() => game.QuestItems().Single(q => q._idx == 0);
        return new Shown(TestWorld.ScreenOf(Quest().buttons[0].gameObject), () => p.questLv[0], () => Quest().goExpanded.activeSelf,
            GameConf.WrapContent.Quest);
    }

    private static void Leave(TestWorld w, CutShort how, GameConf.WrapContent tab)
    {
        GameManager game = GameManager.Instance;
        switch (how)
        {
            case CutShort.LeavingTheTab:
                GameConf.WrapContent other = tab == GameConf.WrapContent.Quest ? GameConf.WrapContent.Barracks : GameConf.WrapContent.Quest;
                w.TapOn(game.toggleMain[(int)other]!);
                w.Step();
                w.TapOn(game.toggleMain[(int)tab]!);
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
    [InlineData(Row.RosterCard, CutShort.LeavingTheTab)]
    [InlineData(Row.RosterCard, CutShort.ABattleFieldFightOverTheLobby)]
    // A quest row stays live while another tab is chosen (its list only moves out of view), so its five
    // seconds run on there; the fight over the lobby takes it off the screen.
    [InlineData(Row.QuestRow, CutShort.ABattleFieldFightOverTheLobby)]
    public void TapsBeforeTheRowLeftTheScreenDoNotCountTowardsOpeningMax(Row row, CutShort how)
    {
        using var w = TestWorld.Create(o => o.WithShowcase(row == Row.RosterCard ? "barracks" : "quests", row == Row.RosterCard ? "roster" : "opened"));
        Shown shown = Open(w, row);
        void TapSingle()
        {
            w.Tap(shown.single);
            w.Step(); // the press ends before the next tap
        }
        BigInteger start = shown.level();

        TapSingle();
        TapSingle();
        Assert.Equal(start + 2, shown.level());
        Leave(w, how, shown.tab);

        for (int tap = 1; tap <= 2; tap++)
        {
            TapSingle();
            Assert.Equal(start + 2 + tap, shown.level());
            Assert.False(shown.expanded(), $"the expanded buttons opened on tap {tap} after coming back");
        }
        TapSingle(); // the third tap of the new window opens them, as always
        Assert.Equal(start + 5, shown.level());
        Assert.True(shown.expanded());
    }
}
