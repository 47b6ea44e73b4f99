/*
 * Opens the revival window through a showcase in each language and compares its headings with the
 * captions below them. The plain choice is checked word for word; for all three choices heading
 * and caption must differ, which catches a caption filled from its heading's text.
 */
using Gatebreak.Game.Modes.Revival;
using Text = Gatebreak.Game.Modes.Revival.RevivalScript.Text;

namespace Gatebreak.Game.Tests.Modes;

/// <summary>The revival window's own texts on the shipped tables, as a Korean and an English player read them.</summary>
public sealed class RevivalWindowTextsTests
{
    [Theory]
    [InlineData("ko", "부활하기", "기본 보상")]
    [InlineData("en", "Revive", "Base reward")]
    public void EachChoiceHasACaptionOfItsOwnUnderItsHeading(string language, string plainHeading, string plainCaption)
    {
        using var w = TestWorld.Create(o => o.WithShowcase("revival", "stage-120").WithLanguage(language));
        RevivalScript window = w.Shown.GetComponent<RevivalScript>()!;
        // Labels are indexed by the Text enum's number, so enum and label array must keep the same
        // order.
        string Shown(Text label) => window.labelText[(int)label]!.text;

        Assert.Equal(plainHeading, Shown(Text.Button1Title));
        Assert.Equal(plainCaption, Shown(Text.Button1Ex));
        foreach ((Text heading, Text caption) in new[] { (Text.Button1Title, Text.Button1Ex), (Text.Button2Title, Text.Button2Ex), (Text.Button3Title, Text.Button3Ex) })
            Assert.NotEqual(Shown(heading), Shown(caption));
    }
}
