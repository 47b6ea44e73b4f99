/*
 * Checks how UI texts are looked up by number and how values are put into their places. Lookups go
 * to the sample tables of the current world, while UIString fills %d and %s and UIFormat fills
 * numbered places. The constructor switches to a German culture, so a formatter that followed the
 * device's culture would fail, and Dispose restores the earlier one.
 */
using System.Globalization;
using Gatebreak.Game.Data;
using Gatebreak.Game.Screens;

namespace Gatebreak.Game.Tests.Screens;

public sealed class UITextTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the culture from before
    /// the switch.
    /// </summary>
    private readonly CultureInfo _previousCulture = CultureInfo.CurrentCulture;
    /// <summary>
    /// Not readonly, because the language test replaces it; Dispose releases whichever world is
    /// held last.
    /// </summary>
    private TestWorld _f = SampleUiTexts.World();

    public UITextTests()
    {
        // A culture that writes "1,5" and "1.234.567": the texts must not follow it.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _previousCulture;
        _f.Dispose();
    }

    /// <summary>
    /// A region suffix does not matter for Korean, and a language without texts, such as ja, gets
    /// the US ones.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", "K:공격력", "K:성문을 부수세요")]
    [InlineData("ja", "Attack", "Break the gate")]
    [InlineData("en", "Attack", "Break the gate")]
    public void TextsByNumberFollowTheDeviceLanguage(string language, string uiText, string tutorialText)
    {
        // The first world is released before its replacement is built, since the field is the sole
        // reference to it.
        _f.Dispose();
        _f = SampleUiTexts.World(language);
        Assert.Equal(uiText, UIUtility.Get_Table_UI_String(10025));
        Assert.Equal(tutorialText, UIUtility.Get_Table_Tutorial_String(1));
    }

    [Fact]
    public void AMissingTextIsEmpty() => Assert.Equal("", UIUtility.Get_Table_UI_String(19999));

    /// <summary>
    /// Surplus values are ignored, and a number does not fill a %s.
    /// </summary>
    [Fact]
    public void NumbersFillThePlacesInTurnInTheInvariantCulture()
    {
        Assert.Equal("3 of 10", UIUtility.UIString("%d of %d", 3, 10));
        Assert.Equal("1234567 gold", UIUtility.UIString("%d gold", 1234567));
        Assert.Equal("x1.5 and x0.25", UIUtility.UIString("x%d and x%d", 1.5f, 0.25f));
        Assert.Equal("x2", UIUtility.UIString("x%d", 2f));
        Assert.Equal("no places", UIUtility.UIString("no places", 5));
        Assert.Equal("%s stays", UIUtility.UIString("%s stays", 5));
    }

    [Fact]
    public void TextsFillTheirPlacesAndAValueHoldingAPlaceIsPutInAsItIs()
    {
        Assert.Equal("ID 1234, version 1.0.2", UIUtility.UIString("ID %s, version %s", "1234", "1.0.2"));
        // A filled-in value is not searched again; otherwise "gold" would land inside the name and
        // give "Anngold won %s".
        Assert.Equal("Ann%s won gold", UIUtility.UIString("%s won %s", "Ann%s", "gold"));
        Assert.Equal("%d stays", UIUtility.UIString("%d stays", "x"));
    }

    /// <summary>
    /// A shortage does not throw: the places left over stay visible, and the log names the template
    /// and the number of values.
    /// </summary>
    [Fact]
    public void MorePlacesThanValuesIsLoggedAndTheRestStay()
    {
        Assert.Equal("3 of %d", UIUtility.UIString("%d of %d", 3));
        Assert.True(_f.LogLines.Contains("[Error] UI text has more \"%d\" than the 1 values given: %d of %d"));
        Assert.Equal("one and %s", UIUtility.UIString("%s and %s", "one"));
    }

    [Fact]
    public void NumberedPlacesAreFilledInTheInvariantCulture()
    {
        // D2 pads 7 to two digits.
        Assert.Equal("Total 1.5 / next 07", UIUtility.UIFormat("Total {0} / next {1:D2}", 1.5, 7));
        Assert.Equal("Blocked account {0}", UIUtility.UIFormat("Blocked account {0}"));
        Assert.True(_f.LogLines.Contains("[Error] UI text does not fit its 0 values: Blocked account {0}"));
    }
}
