/*
 * Uses the settings tab as a player would: checks that the entries fit the list, then taps them to
 * switch language, music and number notation. Each test boots its own world in the settings
 * showcase, finds a card by its SettingEntry and taps the card's button. The effect is then
 * checked on the visible labels, in the game's static state or in the platform's stored settings.
 */
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Settings;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Screens.Settings;

/// <summary>The settings tab as a player uses it.</summary>
public sealed class SettingsTabTests
{
    /// <summary>
    /// Only active cards are searched, and a missing entry makes First throw.
    /// </summary>
    private static SettingItemScript Entry(TestWorld w, SettingEntry entry) =>
        w.World.FindObjectOfType<SettingScript>()!.cards.First(c => c.gameObject.activeInHierarchy && c.state == entry);

    /// <summary>
    /// Maps each on-screen label that contains a letter to its text. The key is made of name,
    /// parent and position but not the text, so the same label can be found again after its text
    /// changes. Labels that share a key are reduced to the first, because ToDictionary throws on
    /// duplicates. The limits of 960 and 540 describe a 1920 by 1080 screen centred on the origin.
    /// </summary>
    private static Dictionary<string, string> VisibleTexts(TestWorld w)
    {
        var labels = new List<UILabel>();
        w.World.FindObjectsOfType(labels);
        // On screen: the tabs not chosen stand below the screen's edge.
        return labels.Where(l => l.gameObject.activeInHierarchy && l.text.Any(char.IsLetter)
                && Math.Abs(l.gameObject.position.X) <= 960f && Math.Abs(l.gameObject.position.Y) <= 540f)
            .GroupBy(l => l.gameObject.name + "@" + l.gameObject.parent?.name + "@" + l.gameObject.position)
            .ToDictionary(g => g.Key, g => g.First().text);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    public void EveryEntryStandsWholeInsideTheListWithoutScrolling(string language)
    {
        using var w = TestWorld.Create(o => o.WithShowcase("settings", "switches").WithLanguage(language));
        UIScrollList list = w.World.FindObjectOfType<SettingScript>()!.wrapContent;
        List<SettingItemScript> shown = w.World.FindObjectOfType<SettingScript>()!.cards.Where(c => c.gameObject.activeInHierarchy).ToList();

        // A largest offset of zero means the list has nothing to scroll.
        Assert.Equal(0f, list.maxOffset);
        // Both sides are sorted, so this checks that each entry has exactly one card, whatever the
        // layout order.
        Assert.Equal(SettingsRules.Entries.Order(), shown.Select(c => c.state).Order());
        var view = Gatebreak.Engine.Rendering.RectF.FromCenter(
            new System.Numerics.Vector2(list.gameObject.position.X, list.gameObject.position.Y), list.panel.clipSize);
        foreach (SettingItemScript card in shown)
        {
            // The card's box is its prefab size centred on its position, in the same coordinates
            // as the view, so the edges can be compared directly.
            var box = Gatebreak.Engine.Rendering.RectF.FromCenter(
                new System.Numerics.Vector2(card.gameObject.position.X, card.gameObject.position.Y), Gatebreak.Game.Prefabs.SettingItemPrefab.Card.size);
            Assert.True(box.xMin >= view.xMin && box.xMax <= view.xMax && box.yMin >= view.yMin && box.yMax <= view.yMax,
                $"{card.state} at {box} is not wholly in the list's view {view}");
        }
    }

    [Theory]
    [InlineData("en", "Contact")]
    [InlineData("ko", "문의하기")]
    public void TheContactEntryShowsItsTitleAndTheWholeAddress(string language, string title)
    {
        using var w = TestWorld.Create(o => o.WithShowcase("settings", "switches").WithLanguage(language));
        SettingItemScript contact = Entry(w, SettingEntry.EMail);

        UILabel[] shown = new[] { contact.labelTitle, contact.labelMail, contact.button.caption }
            .Where(l => l.gameObject.activeInHierarchy).ToArray();
        Assert.Contains(shown, l => l.text == title);
        // Exactly one visible label may carry the full address; a shortened text would not match.
        UILabel address = Assert.Single(shown, l => l.text == SettingsRules.SupportEmail);
        Assert.True(address.printedFontSize >= Gatebreak.Game.Screens.Kit.TextStyles.MinSize);
        Assert.Empty(w.ScreenProblems());
    }

    [Fact]
    public void SwitchingTheLanguageChangesEveryVisibleLabelAndIsKept()
    {
        using var w = TestWorld.Create(o => o.WithShowcase("settings", "switches"));
        Dictionary<string, string> before = VisibleTexts(w);

        w.Tap(Entry(w, SettingEntry.Language).button.button);
        w.Frames(2);

        Dictionary<string, string> after = VisibleTexts(w);
        // The level word, a full ticket count and the support address read the same in both languages.
        string[] same = { "Lv.1", "(MAX)", SettingsRules.SupportEmail };
        // Only labels found under the same key both before and after are compared; one that moved
        // or disappeared is passed over.
        string[] unchanged = before.Where(kv => after.TryGetValue(kv.Key, out string? now) && now == kv.Value && !same.Contains(kv.Value))
            .Select(kv => kv.Key + " = " + kv.Value).ToArray();
        Assert.True(unchanged.Length == 0, "still English: " + string.Join(", ", unchanged));
        Assert.Equal(GameConf.KoreanLanguage, GameConf.language);
        // The choice must also reach the stored settings, not only the running game.
        Assert.Equal(GameConf.KoreanLanguage, w.Platform.Settings.GetInt(LanguageChoice.SettingKey, -1));
    }

    [Fact]
    public void MusicOffAndOnIsStoredAndPlaysTheMapsTune()
    {
        using var w = TestWorld.Create(o => o.WithShowcase("settings", "switches"));
        SettingItemScript music = Entry(w, SettingEntry.BGM);

        w.Tap(music.button.button);
        Assert.False(SoundManager.Instance.IsPlayBGM);
        // The fallback is the opposite of the expected value, here and in the check after the
        // second tap, so a setting that was never written fails the test.
        Assert.Equal(0, w.Platform.Settings.GetInt(SoundManager.SettingBGM, 1));

        w.Tap(music.button.button);
        Assert.True(SoundManager.Instance.IsPlayBGM);
        Assert.Equal(1, w.Platform.Settings.GetInt(SoundManager.SettingBGM, 0));
        Assert.Equal(GameConf.sound_Bgm + StageManager.Instance.tsm.map_Name, SoundManager.Instance.BGM);
    }

    [Fact]
    public void ScientificNotationRedrawsTheAmountsOnScreen()
    {
        using var w = TestWorld.Create(o => o.WithShowcase("settings", "switches"));
        w.Player.gold = 1234567;
        // Gold was set directly on the player, so the labels are told to redraw before the
        // notation changes.
        w.Game.RefreshGoodsLabels();

        w.Tap(Entry(w, SettingEntry.Numbers).button.button);
        w.Frames(2);

        var labels = new List<UILabel>();
        w.World.FindObjectsOfType(labels);
        // 1234567 is 1.234567 times ten to the sixth, shown with two decimals as 1.23e6.
        Assert.Contains(labels, l => l.gameObject.activeInHierarchy && l.text == "1.23e6");
        // The notation is static and outlives this world, so it is set back to letters for the
        // tests that follow.
        NumberNotation.current = DisplayNotation.Letters;
    }
}
