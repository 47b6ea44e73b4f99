/*
 * Checks the wording of the shipped text tables: both languages present, Korean recognised by its
 * script, and placeholders equal to what the screens fill in. UI texts are compared with the list
 * in NamedUiTexts in both directions, while the other text tables are brought into one shape and
 * must contain no placeholders. A further test joins passive names to their targets as a player
 * would read them and looks for repeated words.
 */
using Gatebreak.Game.Data;
using Gatebreak.Game.Screens;

namespace Gatebreak.Game.Tests.Data.Shipped;

/// <summary>Every named screen text exists in Korean and English with the placeholders its screen fills in.</summary>
[Collection(nameof(TextTests))]
public sealed class TextTests
{
    private static readonly Dictionary<int, Table_UI_STRING> UiTexts = ShippedTables.ByIndex<Table_UI_STRING>();

    // Texts that are the same symbols in both languages.
    // 10010 and 10016 are the "Lv" of levels; 10425 names English in English; 11801…11811 are the names printed on keys.
    private static readonly HashSet<int> Symbols = new() { 10010, 10016, 10017, 10062, 10069, 10425, 11801, 11803, 11805, 11807, 11809, 11811 };

    public static TheoryData<int, string> Named()
    {
        var data = new TheoryData<int, string>();
        // Each number becomes its own test case, so one bad text does not hide the others.
        foreach ((int number, string placeholders) in NamedUiTexts.All) data.Add(number, placeholders);
        return data;
    }

    [Theory]
    [MemberData(nameof(Named))]
    public void NamedUiTextHasBothLanguagesWithItsPlaceholders(int number, string placeholders)
    {
        Assert.True(UiTexts.TryGetValue(number, out Table_UI_STRING? row), $"UI text {number} is missing");
        // Both languages are compared with the expected form rather than with each other, so a
        // placeholder lost from both is still found.
        Assert.Equal(placeholders, NamedUiTexts.Placeholders(row!.ui_String_Kr));
        Assert.Equal(placeholders, NamedUiTexts.Placeholders(row.ui_String_Us));
        Assert.NotEqual("", row.ui_String_Us.Trim());
        if (!Symbols.Contains(number)) Assert.True(IsKorean(row.ui_String_Kr), $"UI text {number} is not Korean: {row.ui_String_Kr}");
    }

    public static TheoryData<string> PassiveTables() => new() { nameof(Table_ARTIFACT_PASSIVE), nameof(Table_BARRACKS_PASSIVE) };

    /// <summary>A passive reads its target and then its short name ("Quests Gold +5"): no word of the target comes twice.</summary>
    [Theory]
    [MemberData(nameof(PassiveTables))]
    public void APassivesShortNameDoesNotRepeatItsTarget(string table)
    {
        // The two passive tables name their target field differently, so both are reduced to pairs
        // of target range and name number.
        IEnumerable<(int range, int name)> passives = table == nameof(Table_ARTIFACT_PASSIVE)
            ? ShippedTables.ByIndex<Table_ARTIFACT_PASSIVE>().Values.Select(p => (p.target_Range, p.text_Name))
            : ShippedTables.ByIndex<Table_BARRACKS_PASSIVE>().Values.Select(p => (p.passive_Target_Range, p.text_Name));
        var repeated = new List<string>();
        // Passives that share target and name would give the same reading, so each pair is checked
        // once.
        foreach ((int range, int name) in passives.Distinct())
        {
            // A range without a prefix text has no target words that the name could repeat.
            if (UIUtility.TargetPrefixText(range) is not int prefix) continue;
            foreach (Func<Table_UI_STRING, string> language in new Func<Table_UI_STRING, string>[] { r => r.ui_String_Kr, r => r.ui_String_Us })
            {
                // Both numbers are looked up directly, so a passive that points at a missing UI
                // text fails here with an exception.
                string[] target = language(UiTexts[prefix]).Split(' '), words = language(UiTexts[name]).Split(' ');
                // A name word counts as repeated when a target word begins with it, ignoring case:
                // "Quest" in the name matches "Quests" in the target, but "Quests" in the name
                // does not match "Quest".
                if (words.Any(w => target.Any(t => t.StartsWith(w, StringComparison.OrdinalIgnoreCase))))
                    repeated.Add($"{language(UiTexts[prefix])} {language(UiTexts[name])}");
            }
        }
        // All repeats are collected first, so one failure lists them together.
        Assert.True(repeated.Count == 0, string.Join(", ", repeated));
    }

    [Fact]
    public void EveryShippedUiTextIsOneTheScreensName()
    {
        var named = NamedUiTexts.All.Select(n => n.number).ToHashSet();
        // The reverse of the lookup test: a UI text that is shipped but not listed in NamedUiTexts
        // fails, which keeps unused texts out of the table.
        int[] unnamed = UiTexts.Keys.Where(k => !named.Contains(k)).ToArray();
        Assert.True(unnamed.Length == 0, $"UI texts no screen names: {string.Join(", ", unnamed)}");
    }

    public static TheoryData<string> OtherTextTables() => new()
    {
        nameof(Table_TUTORIAL_STRING), nameof(Table_TOOLTIP_STRING), nameof(Table_QUEST_STRING),
        nameof(Table_BARRACKS_STRING), nameof(Table_ARTIFACT_STRING), nameof(Table_SHOP_STRING),
    };

    [Theory]
    [MemberData(nameof(OtherTextTables))]
    public void OtherTextsAreKoreanAndEnglishWithoutPlaceholdersUnlessTheyCarryAnAmount(string table)
    {
        // Brings each table to index, Korean and English. Where a row holds a text array, entry 0
        // is Korean and entry 1 English. Barracks rows yield two pairs and shop rows three under
        // the same index, so an index in a failure message can stand for any of its row's texts.
        IEnumerable<(int index, string ko, string en)> texts = table switch
        {
            nameof(Table_TUTORIAL_STRING) => ShippedTables.Rows<Table_TUTORIAL_STRING>().Select(r => (r.index, r.ui_String_Kr, r.ui_String_Us)),
            nameof(Table_TOOLTIP_STRING) => ShippedTables.Rows<Table_TOOLTIP_STRING>().Select(r => (r.index, r.tip_String_Kr, r.tip_String_Us)),
            nameof(Table_QUEST_STRING) => ShippedTables.Rows<Table_QUEST_STRING>().Select(r => (r.index, r.quest_Title_String_Kr, r.quest_Title_String_Us)),
            nameof(Table_BARRACKS_STRING) => ShippedTables.Rows<Table_BARRACKS_STRING>().SelectMany(r => new[]
                { (r.index, r.text[0].text, r.text[1].text), (r.index, r.text[0].info_Text, r.text[1].info_Text) }),
            nameof(Table_ARTIFACT_STRING) => ShippedTables.Rows<Table_ARTIFACT_STRING>().Select(r => (r.index, r.text, r.text_Us)),
            _ => ShippedTables.Rows<Table_SHOP_STRING>().SelectMany(r => new[]
            {
                (r.index, r.text[0].title, r.text[1].title), (r.index, r.text[0].detail_Title, r.text[1].detail_Title),
                (r.index, r.text[0].detail_Title_Ex, r.text[1].detail_Title_Ex),
            }),
        };
        foreach ((int index, string ko, string en) in texts)
        {
            Assert.True(IsKorean(ko), $"{table} {index}: not Korean: {ko}");
            // English must not be empty and must not contain a single Korean syllable, while
            // Korean texts may contain Latin letters or digits.
            Assert.True(en.Length > 0 && !IsKorean(en), $"{table} {index}: not English: {en}");
            // The joined string is empty only if neither language has a placeholder.
            Assert.Equal("", NamedUiTexts.Placeholders(ko) + NamedUiTexts.Placeholders(en));
        }
    }

    /// <summary>
    /// The range is Unicode's block of complete Hangul syllables, and one such character is enough:
    /// "Lv 부활" counts as Korean, single jamo letters do not.
    /// </summary>
    private static bool IsKorean(string text) => text.Any(c => c is >= '\uAC00' and <= '\uD7A3');
}
