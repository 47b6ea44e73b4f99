/*
 * Plays the revival from the tap on the stage screen's button to the state it leaves in the
 * player, the stage and the ledger. The constructor registers the prefabs and gives the player
 * known gold and stones. Open then starts the run, fixes the base reward and taps the button, and
 * each case taps one choice and steps the world until its outcome can be read. Jam and ledger
 * failures have to be set before the choice is tapped, as the tap is what uses them.
 */
using System.Numerics;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.Achieve;
using Gatebreak.Game.Modes.Revival;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Screens.Info;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Modes;

/// <summary>
/// The revival through the stage screen's button and the real window, tapped as a player taps: the refusal
/// below stage 50, the plain reward's whole reset, one choice only, and the jam choice's failures.
/// </summary>
public sealed class RevivalWindowTests : IDisposable
{
    private const int BaseStones = 20;
    /// <summary>
    /// The texts are set here so that the notices can be told apart by title and the best stage can
    /// be read back as a number from two different labels.
    /// </summary>
    private readonly TestWorld _w = TestWorld.Create(o => o.WithStageRun().WithStageScreen().WithTexts(
        (RevivalScript.NoJamTitle, "Not enough jam"), (RevivalScript.FirstRevivalTitle, "Your First Revival!"),
        (10087, "Best stage %d"), (AchieveItemScript.ProgressTextBase + (int)GameConf.Achieve.FinalStage, "Best stage {0} / {1}")));

    public RevivalWindowTests()
    {
        RevivalWindowPrefab.Register();
        RevivalEffectPrefab.Register();
        _w.Player.userPlayer.SetTutorial(23); // the revival's own tutorial is not what these cases look at
        _w.Player.gold = 5000;
        // Starting from 7 shows that the reward is added and not assigned: 7 + 20 gives 27, where
        // an assignment would leave 20.
        _w.Player.stone = 7;
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Needs a stage number of at least 49, shown as 50; below that the tap opens no window and the
    /// returned reference would be null in spite of the "!".
    /// </summary>
    private RevivalScript Open(int stageNum)
    {
        _w.Start(stageNum);
        // Set after the start and before the tap, so that the window opens on a base of 20
        // whatever the stage's own row holds.
        _w.Stage.tswCopy.revival_Stone = BaseStones;
        _w.Tap(_w.Screen.revivalButton!);
        return _w.Stage.revivalScript!;
    }

    /// <summary>
    /// Works only while the window is open, because it searches below the stage's current
    /// revivalScript.
    /// </summary>
    private UIButton ChoiceButton(string name) => Named(_w.Stage.revivalScript!.gameObject, name)!.GetComponent<UIButton>()!;

    /// <summary>
    /// Searches depth first, the root included, and returns the first match in child order, or null
    /// when no object has the name.
    /// </summary>
    private static Engine.Scene.GameObject? Named(Engine.Scene.GameObject root, string name)
    {
        if (root.name == name) return root;
        foreach (Engine.Scene.GameObject child in root.children)
            if (Named(child, name) is Engine.Scene.GameObject found) return found;
        return null;
    }

    [Fact]
    public void BelowStageFiftyTheButtonExplainsTheRule()
    {
        // Stage numbers count from 0, so 47 is shown as 48 and lies below the limit of 49, shown
        // as 50.
        _w.Start(47);
        _w.Tap(_w.Screen.revivalButton!);

        Assert.Null(_w.Stage.revivalScript);
        Assert.Equal("You can revive from stage 50.", _w.Game.noticePopup!.GetComponent<NoticeScript>()!.labelText.text);
    }

    [Fact]
    public void ThePlainRewardResetsTheRunAndPaysTheStonesOnce()
    {
        RevivalScript window = Open(49);
        Assert.True(_w.Game.IsState(GameManager.STATE.Revival));
        Assert.Equal("+20", window.labelText[(int)RevivalScript.Text.AddReward]!.text);

        UIButton plain = ChoiceButton("Button1TitleButton");
        _w.Tap(plain);
        _w.Tap(plain); // a second tap counts for nothing
        // The reward, the reset and the return to the stage take time after the tap; the steps let
        // them finish before anything is asserted.
        _w.StepFor(4);

        Assert.Equal(1, _w.Player.totalRevivalCnt);
        Assert.Equal(new BigInteger(7 + BaseStones), _w.Player.stone);
        Assert.Equal(new BigInteger(GameConf.StartGold), _w.Player.gold);
        // The best stage keeps the inner number 49, while the run below goes back to 0.
        Assert.Equal(49, _w.Player.finalStage);
        Assert.Equal(0, _w.Stage.stageNum);
        // The plain reward costs no jam, so nothing may reach the ledger.
        Assert.Empty(_w.Ledger.submitted);
        Assert.True(window.gameObject.destroyed);
        Assert.True(_w.Game.IsState(GameManager.STATE.Stage));
        Assert.Equal("Your First Revival!", _w.Game.noticePopup!.GetComponent<NoticeScript>()!.labelTitle.text);
    }

    /// <summary>
    /// After a plain revival the achievements tab and the player information read the same best stage, the one
    /// the player saw (stage numbers count from 0 inside); a revival at the stage shown as 100 reaches the first
    /// target of 100.
    /// </summary>
    [Theory]
    [InlineData(49, 50, false)]
    [InlineData(98, 99, false)]
    [InlineData(99, 100, true)]
    public void TheAchievementsAndThePlayerInformationReadTheSameBestStage(int stageNum, int shown, bool claimable)
    {
        // The player information opens by itself after the revival, so its prefab has to be
        // registered before the choice is tapped.
        PlayerInfoPrefab.Register();
        Open(stageNum);
        _w.Tap(ChoiceButton("Button1TitleButton"));
        _w.StepUntil(() => _w.Game.openWindows.OfType<PlayerInfoWindow>().Any());
        PlayerInfoWindow info = _w.Game.openWindows.OfType<PlayerInfoWindow>().Single();
        _w.Step();

        // The achievement list is built after the revival and then brought up through
        // ChangeContent, so its row is read with the new best stage already in place.
        AchieveList.Build(_w.Screen.goTap[(int)GameConf.WrapContent.Achieve]!, new Vector2(1920f, 304f));
        _w.Game.ChangeContent((int)GameConf.WrapContent.Achieve);
        _w.Step();
        AchieveItemScript row = _w.Game.AchieveItems().Single(i => i.achieve == GameConf.Achieve.FinalStage);

        // Both labels must add one to the stored number: 49 inside is 50 in the window and in the
        // row.
        Assert.Equal(shown, FirstNumber(info.labelExStage.text));
        Assert.Equal(shown, FirstNumber(row.labelText[(int)AchieveItemScript.Text.AchieveName]!.text));
        Assert.Equal(claimable, row.col!.button.isEnabled);
    }

    /// <summary>
    /// Takes the first run of digits, so "Best stage 50 / 100" gives 50, the progress and not the
    /// target. A text without digits makes int.Parse throw, which fails the case.
    /// </summary>
    private static int FirstNumber(string text) =>
        int.Parse(System.Text.RegularExpressions.Regex.Match(text, "[0-9]+").Value, System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void AJamPaymentTheServerRefusesClosesTheWindowWithoutARevival()
    {
        _w.Player.jam = 1000;
        // With 1000 jam the player can afford the choice, so the refusal comes from the ledger's
        // answer and not from the check of the player's own jam.
        _w.Ledger.failWith = (202, "NOT_ENOUGHT_GOODS");
        RevivalScript window = Open(60);

        _w.Tap(window.jamPrice!.button);
        _w.StepFor(1);

        Assert.Equal(0, _w.Player.totalRevivalCnt);
        // Still the 7 from the constructor: a refused payment pays neither the base nor the
        // double.
        Assert.Equal(new BigInteger(7), _w.Player.stone);
        Assert.True(window.gameObject.destroyed);
    }

    [Fact]
    public void TooLittleJamLeadsToTheShopAndClosesTheWindow()
    {
        _w.Player.jam = 499;
        RevivalScript window = Open(60);

        _w.Tap(window.jamPrice!.button);
        _w.Step();

        Assert.Equal(0, _w.Player.totalRevivalCnt);
        // The shortage is noticed before any payment is submitted, which sets this case apart from
        // the refusal by the server.
        Assert.Empty(_w.Ledger.submitted);
        Assert.True(window.gameObject.destroyed);
        Assert.Equal("Not enough jam", _w.Game.noticePopup!.GetComponent<NoticeScript>()!.labelTitle.text);
    }

    [Fact]
    public void TheDoubledJamRewardPaysTwiceTheStones()
    {
        _w.Player.jam = 600;
        RevivalScript window = Open(60);

        _w.Tap(window.jamPrice!.button);
        _w.StepFor(4);

        // Exactly one entry may be submitted, and its amount is negative because the jam is spent.
        Assert.Equal(new[] { (1, (BigInteger)(-RevivalRules.JamCost)) }, _w.Ledger.submitted);
        // 7 + 2 × 20 = 47: the doubling covers the reward only, not the stones already owned.
        Assert.Equal(new BigInteger(7 + 2 * BaseStones), _w.Player.stone);
        Assert.Equal(1, _w.Player.totalRevivalCnt);
    }
}
