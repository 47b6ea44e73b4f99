/*
 * Plays the artifact tab in worlds opened on a showcase page and checks what the cards, the detail
 * window and the player data say. A test creates its own TestWorld, finds a visible card by its
 * row state through Card or a similar query, and then reads its labels or taps it and lets frames
 * pass. Expected values come from the tables, the configured costs or the card itself, and are
 * read before the tap where the tap would change them. The world is disposed when the test method
 * ends.
 */
using System.Text.RegularExpressions;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Artifact;
using Gatebreak.Game.Screens.Barracks;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Screens.Artifact;

/// <summary>The artifact tab as a player uses it: taps on its cards and buttons through the input and hit test.</summary>
public sealed class ArtifactTabTests
{
    /// <summary>
    /// Walks the tab's row objects and takes the first visible card in the given state. First
    /// throws when there is none, so a page without such a card fails the test here and not at a
    /// later check.
    /// </summary>
    private static ArtifactItemScript Card(TestWorld w, ArtifactRowState state) =>
        w.World.FindObjectOfType<ArtifactScript>()!.wrapContent.rows
            .Select(r => r.GetComponent<ArtifactItemScript>()!)
            .First(c => c.gameObject.activeInHierarchy && c.state == state);

    [Theory]
    [InlineData("ko", "세트", "Lv")]
    [InlineData("en", "SET", "Lv")]
    public void TheCardBadgesAndTheLevelWordSpeakThePlayersLanguage(string language, string set, string levels)
    {
        using var w = TestWorld.Create(o => o.WithShowcase("artifacts", "equipped").WithLanguage(language));
        ArtifactItemScript card = Card(w, ArtifactRowState.Use);

        Assert.True(card.labelSet.gameObject.activeInHierarchy);
        Assert.Equal(set, card.labelSet.text);
        // "+10 Lv" on the level-up buttons says level as the "Lv." of every card does
        Assert.Equal(levels, UIUtility.Get_Table_UI_String(BarracksItemScript.LevelWordText));
    }

    [Theory]
    [InlineData("en", "equipped")]
    [InlineData("ko", "find")]
    public void EachCardPrintsItsGradeAsStars(string language, string state)
    {
        using var w = TestWorld.Create(o => o.WithShowcase("artifacts", state).WithLanguage(language));
        ArtifactItemScript[] cards = w.World.FindObjectOfType<ArtifactScript>()!.wrapContent.rows
            .Select(r => r.GetComponent<ArtifactItemScript>()!)
            .Where(c => c.gameObject.activeInHierarchy && c.labelStars.gameObject.activeInHierarchy).ToArray();

        // An empty array would run the loop below zero times and pass, so at least one card with
        // visible stars is required.
        Assert.NotEmpty(cards);
        foreach (ArtifactItemScript card in cards)
        {
            // The grade comes from the card's table row, not from its label: grade 3, for example,
            // must print three stars.
            int grade = TableManager.Get<Table_ARTIFACT_DATA>(card.index)!.grade;
            Assert.Equal(new string('★', grade), card.labelStars.text);
        }
    }

    [Theory]
    [InlineData(5000, true)]
    [InlineData(5, false)]
    public void ALockedSlotIsBoughtWithJamOnlyWhenTheServerConfirms(int jam, bool bought)
    {
        using var w = TestWorld.Create(o => o.WithShowcase("artifacts", "equipped"));
        PlayerData player = w.Player;
        // Three slots are open, so the next one has index 3 in the cost table, and a purchase
        // moves the count to 4. Count and jam are set before ChangeContent and the step, so that
        // the page shown afterwards reflects both.
        player.artifactSlotOpenCnt = 3;
        player.jam = jam;
        w.World.FindObjectOfType<ArtifactScript>()!.ChangeContent(ArtifactScript.State.Use);
        w.Step();
        ArtifactItemScript locked = Card(w, ArtifactRowState.Lock);

        w.Tap(locked.slotPrice.button);
        w.Frames(3);

        Assert.Equal(bought ? 4 : 3, player.artifactSlotOpenCnt);
        Assert.Equal(bought ? jam - GameConf.artifactSlotOpenCost[3] : jam, (int)player.jam);
        if (bought) Assert.Contains(Card(w, ArtifactRowState.Empty).gameObject, w.Game.artifactItemList);
        else Assert.NotNull(w.Game.noticePopup); // asked to visit the shop
    }

    /// <summary>
    /// The detail reads the numbers of the card tapped, line by line: the level's values for the player's own
    /// copies (the waiting ones at level 2, above the first level's), the first level's for an offer.
    /// </summary>
    [Theory]
    [InlineData("waiting", ArtifactRowState.Wait, "ko")]
    [InlineData("equipped", ArtifactRowState.Use, "en")]
    [InlineData("find", ArtifactRowState.Find, "ko")]
    public void ADetailReadsTheValuesOfTheCardItWasOpenedFrom(string page, ArtifactRowState state, string language)
    {
        using var w = TestWorld.Create(o => o.WithShowcase("artifacts", page).WithLanguage(language));
        ArtifactItemScript card = Card(w, state);
        string[] cardLines = card.labelAbility.text.Split('\n');

        w.Tap(card.btnCard);
        ArtifactDetailWindow detail = w.World.FindObjectOfType<ArtifactDetailWindow>()!;

        string[] detailLines = detail.labelAbility.Where(l => l.gameObject.activeInHierarchy).Select(l => l.text).ToArray();
        // The line counts are compared first, because the loop indexes both arrays with one
        // counter.
        Assert.Equal(cardLines.Length, detailLines.Length);
        for (int i = 0; i < cardLines.Length; i++)
        {
            // The last run of digits on the card's line may stand anywhere among the numbers of
            // the detail's line: a card line ending in "+15%" needs a 15 there. A card line
            // without digits makes Last throw and fails the test.
            string value = Regex.Matches(cardLines[i], @"\d+").Last().Value;
            Assert.Contains(value, Regex.Matches(detailLines[i], @"\d+").Select(m => m.Value));
        }
    }

    [Fact]
    public void BuyingAnOfferFromItsDetailEquipsItAndTellsThePlayer()
    {
        using var w = TestWorld.Create(o => o.WithShowcase("artifacts", "find"));
        // The count is kept now because the purchase shortens the list; the card's index is kept
        // for the same reason, to look the artifact up once the offer is gone.
        int offers = w.Player.artifactFindList.Count;
        ArtifactItemScript offer = Card(w, ArtifactRowState.Find);
        int index = offer.index;

        w.Tap(offer.btnCard);
        ArtifactDetailWindow detail = w.World.FindObjectOfType<ArtifactDetailWindow>()!;
        w.Tap(detail.buySell.button);
        w.Frames(3);

        Assert.Equal(offers - 1, w.Player.artifactFindList.Count);
        Assert.NotNull(w.Player.GetHaveArtifactData(index));
        Assert.Contains(MessageManager.Instance.messageList, m => m.message.Contains(ArtifactActions.Name(index)));
        Assert.True(detail.gameObject.destroyed);
    }
}
