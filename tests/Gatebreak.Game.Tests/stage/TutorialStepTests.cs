using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;
using Gatebreak.Game.Screens.Artifact;
using Gatebreak.Game.Screens.Barracks;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Screens.Shop;
using Gatebreak.Game.Stage;
using Gatebreak.Game.Stage.Tutorial;

namespace Gatebreak.Game.Tests.Stage;

/// <summary>
/// The tutorial steps that lead the player through another screen, tapped through on the whole game: each
/// opens the screen and page its line talks about, presses the button it names, and cuts its hole over the
/// real control.
/// </summary>
public sealed class TutorialStepTests
{
    [Fact]
    public void TheSpeedUpTutorialOpensTheFreeShopPressesItsFirstOfferAndGrantsIt()
    {
        using var w = StartAt(TutorialIndex.SpeedUp);
        var player = w.Player;

        TapTo(w, 19);
        ShopScript shop = TutorialTargets.Shop()!;
        Assert.True(w.Game.toggleMain[(int)GameConf.WrapContent.Shop]!.value);
        Assert.Equal(ShopPage.AdvertiseShop, shop.page);
        AssertHoleOver(shop.toggle[(int)ShopPage.AdvertiseShop].gameObject);
        AssertLineNames(shop.toggle[(int)ShopPage.AdvertiseShop].caption.text);

        TapTo(w, 20);
        ShopItemScript first = TutorialTargets.FirstShopCard()!;
        AssertHoleOver(first.gameObject);

        TapTo(w, 21);
        ShopItemDetailWindow detail = Assert.Single(w.Game.openWindows.OfType<ShopItemDetailWindow>());
        Assert.Equal(first.tsd!.index, detail.index);

        TapTo(w, 22);
        w.Frames(2);
        Assert.Empty(w.Game.openWindows.OfType<ShopItemDetailWindow>());
        Assert.False(Tutorial.isPlaying);
        Assert.True(player.userPlayer.GetTutorial((int)TutorialIndex.SpeedUp));
        Assert.True(StageManager.Instance.speedUpActive);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    public void TheEvolutionTutorialOpensTheWaitingPageTheGiftsDetailAndItsEvolutionPageWithItsLinesClearOfThem(string language)
    {
        using var w = StartAt(TutorialIndex.Evolution, language);

        TapTo(w, 32);
        w.Frames(2);
        BarracksTabScript barracks = BarracksTabScript.Find()!;
        Assert.True(w.Game.toggleMain[(int)GameConf.WrapContent.Barracks]!.value);
        Assert.Equal(BarracksView.Waiting, barracks.state);
        BarracksItemScript card = TutorialTargets.FirstWaitingCard()!;
        Assert.Equal(TutorialRules.EvolutionGiftCharacter, card._characterIndex);
        AssertHoleOver(card.gameObject);

        TapTo(w, 33);
        w.Frames(2);
        BarracksDetailScript detail = Assert.Single(w.Game.openWindows.OfType<BarracksDetailScript>());
        Assert.Equal(TutorialRules.EvolutionGiftCharacter, detail.characterIndex);
        AssertHoleOver(detail.tabButtons[(int)BarracksDetailScript.Tap.Evolution].gameObject);
        AssertLineNames(detail.tabButtons[(int)BarracksDetailScript.Tap.Evolution].caption.text);
        AssertLineClear(w);

        TapTo(w, 34);
        Assert.Equal(BarracksDetailScript.Tap.Evolution, detail.tap);
        Assert.True(detail.evolution.gameObject.activeInHierarchy);
        for (int step = 34; step <= 36; step++)
        {
            TapTo(w, step);
            w.Frames(2);
            AssertLineClear(w);
        }

        TapTo(w, 37); // the last step ends the tutorial: the line goes back to its own place over the field
        Assert.False(Tutorial.isPlaying);
        Assert.Equal(MessageManager.LinePosition.Y, MessageManager.Instance.goMessage.localPosition.Y);
    }

    [Fact]
    public void TheRevivalTutorialCutsItsHoleOverTheRevivalButtonWhereTheStatusBarPutsIt()
    {
        using var w = StartAt(TutorialIndex.Revival);

        TapTo(w, 24);

        AssertHoleOver(StageManager.Instance.stageScreen!.revivalButton!.gameObject);
    }

    [Fact]
    public void TheArtifactTutorialOpensTheFindPage()
    {
        using var w = StartAt(TutorialIndex.Artifact);

        TapTo(w, 40);
        w.Frames(2);
        ArtifactScript artifacts = TutorialTargets.Artifacts()!;
        Assert.True(w.Game.toggleMain[(int)GameConf.WrapContent.Artifact]!.value);
        Assert.Equal(ArtifactScript.State.Find, artifacts.state);
        Assert.Null(w.Game.gachaEffectScript is { gameObject.destroyed: false } ? w.Game.gachaEffectScript : null);
        AssertHoleOver(artifacts.toggle[(int)ArtifactScript.State.Find].gameObject);
    }

    private static TutorialManager Tutorial => TutorialManager.Instance;

    /// <summary>The whole game on the shipped tables, the first tutorial put away and <paramref name="tutorial"/> begun.</summary>
    private static TestWorld StartAt(TutorialIndex tutorial, string language = "en")
    {
        var w = TestWorld.Create(o => o.WithShowcase("tutorial", "step-5").WithLanguage(language));
        Tutorial.TutorialEnd(false);
        w.Frames(2);
        Tutorial.StartTutorial((int)tutorial);
        w.Frames(2);
        return w;
    }

    /// <summary>Taps the screen, as a player does, until <paramref name="step"/> is the step shown.</summary>
    private static void TapTo(TestWorld w, int step)
    {
        while (Tutorial.isPlaying && Tutorial.shownStep < step) w.Tap(Tutorial.sgs!.tapArea!);
        Assert.Equal(step, Tutorial.shownStep);
    }

    /// <summary>The step's text lies over nothing the step shows: its hole, or the window open under it.</summary>
    private static void AssertLineClear(TestWorld w)
    {
        Assert.True(MessageManager.Instance.goMessage.activeInHierarchy);
        Assert.DoesNotContain(ScreenCheck.Problems(w.World, Tutorial.screenGuard!), p => p.Contains("message line", StringComparison.Ordinal));
    }

    /// <summary>The step's line names the control its hole is over, by the caption the player reads on it.</summary>
    private static void AssertLineNames(string caption)
    {
        Assert.False(string.IsNullOrEmpty(caption));
        Assert.Contains(caption, MessageManager.Instance.labelText.text);
    }

    /// <summary>The hole's middle lies on the control and the control's picture lies wholly in the hole.</summary>
    private static void AssertHoleOver(GameObject control)
    {
        ScreenGuardScript guard = Tutorial.sgs!;
        Assert.True(guard.hole.hasHole, "the step shows no hole");
        System.Numerics.Vector3 middle = guard.gameObject.position, at = control.position;
        Assert.InRange(at.X, middle.X - guard.hole.width / 2, middle.X + guard.hole.width / 2);
        Assert.InRange(at.Y, middle.Y - guard.hole.height / 2, middle.Y + guard.hole.height / 2);
        if (control.GetComponent<Gatebreak.Engine.UI.UIWidget>() is not { } picture) return;
        Gatebreak.Engine.Rendering.RectF r = picture.localRect;
        System.Numerics.Vector3 low = control.TransformPoint(new System.Numerics.Vector3(r.xMin, r.yMin, 0f));
        System.Numerics.Vector3 high = control.TransformPoint(new System.Numerics.Vector3(r.xMax, r.yMax, 0f));
        const float slack = 1f;
        Assert.True(low.X >= middle.X - guard.hole.width / 2 - slack && high.X <= middle.X + guard.hole.width / 2 + slack
            && low.Y >= middle.Y - guard.hole.height / 2 - slack && high.Y <= middle.Y + guard.hole.height / 2 + slack,
            $"'{control.name}' from ({low.X:0}, {low.Y:0}) to ({high.X:0}, {high.Y:0}) is not wholly in the hole " +
            $"{guard.hole.width:0} × {guard.hole.height:0} at ({middle.X:0}, {middle.Y:0})");
    }
}
