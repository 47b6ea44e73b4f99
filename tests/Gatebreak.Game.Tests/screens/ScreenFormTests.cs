/*
 * Pins the exact strings that UIUtility returns for times, colour tags and sprite names. The tests
 * call its static methods directly and set up no TestWorld, so no tables are loaded for them.
 * Sprite names have to match to the letter, which is why they are written out here instead of
 * being built from the input.
 */
using Gatebreak.Engine;
using Gatebreak.Game.Data;
using Gatebreak.Game.Screens;

namespace Gatebreak.Game.Tests.Screens;

/// <summary>Time texts, colour markup and sprite names.</summary>
public sealed class ScreenFormTests
{
    /// <summary>
    /// Minutes are the component from 0 to 59, not the total: 1:05:07 gives 05:07, not 65:07.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "00:00")]
    [InlineData(0, 0, 7, "00:07")]
    [InlineData(0, 29, 59, "29:59")]
    [InlineData(0, 59, 59, "59:59")]
    [InlineData(1, 5, 7, "05:07")] // the hours are not shown
    public void RemainingTimesShowMinutesAndSeconds(int hours, int minutes, int seconds, string expected) =>
        Assert.Equal(expected, UIUtility.UIRemainTimeString(new TimeSpan(hours, minutes, seconds)));

    /// <summary>
    /// Seconds are dropped without rounding, so 1:05:59 stays at 05M. 25 hours are one day and one
    /// hour, and the hour alone is shown.
    /// </summary>
    [Theory]
    [InlineData(0, 38, 0, "00H38M")]
    [InlineData(1, 5, 59, "01H05M")]
    [InlineData(25, 0, 0, "01H00M")] // components: whole days are not shown
    public void TrainingTimesShowHoursAndMinutes(int hours, int minutes, int seconds, string expected) =>
        Assert.Equal(expected, UIUtility.UITrainingTimeString(new TimeSpan(hours, minutes, seconds)));

    [Fact]
    public void TimeLeftIsTheEndTimeMinusNow()
    {
        // A fixed time keeps the test off the real clock. It lies just before midnight, so adding
        // 29:45 lands at 00:28:15 the next day and the difference must be taken over the whole
        // date.
        var now = new DateTime(2026, 6, 15, 23, 58, 30, DateTimeKind.Local);
        Assert.Equal("29:45", UIUtility.UIRemainTimeString(now.AddMinutes(29).AddSeconds(45), now));
        Assert.Equal("01H05M", UIUtility.UITrainingTimeString(now.AddHours(1).AddMinutes(5).AddSeconds(30), now));
    }

    [Fact]
    public void MarkupSwitchesToTheGameColoursAndBack()
    {
        // A tag of six hex digits in brackets starts the colour and [-] ends it, so text that
        // follows goes back to its former colour.
        Assert.Equal("[64DED8](12a)[-]", UIUtility.BonusInBrackets("12a"));
        Assert.Equal("[b2ac99]locked[-]", UIUtility.Muted("locked"));
        AssertMarkupIs(GameConf.color64ded8, UIUtility.HighlightColorMarkup);
        AssertMarkupIs(GameConf.colorb2ac99, UIUtility.MutedColorMarkup);
    }

    /// <summary>
    /// Ties the markup constant to the Color constant of the same shade, so that changing one
    /// without the other fails. The range 1..7 skips the opening bracket and takes the six hex
    /// digits.
    /// </summary>
    private static void AssertMarkupIs(Color colour, string markup)
    {
        // The game's colours are written to two decimals, so they sit within 0.01 of the markup's bytes.
        int rgb = Convert.ToInt32(markup[1..7], 16);
        // Red is the top byte: 0x64DED8 shifted by 16 is 0x64, or 100, and 100 / 255 is about
        // 0.392. The last argument is the allowed difference.
        Assert.Equal(colour.r, (rgb >> 16) / 255.0, 0.01);
        Assert.Equal(colour.g, ((rgb >> 8) & 0xff) / 255.0, 0.01);
        Assert.Equal(colour.b, (rgb & 0xff) / 255.0, 0.01);
    }

    /// <summary>
    /// Differing grades are written side by side, so 2 of 4 ends in 24; equal grades give a single
    /// digit.
    /// </summary>
    [Theory]
    [InlineData(2, 4, "icon_star_24")]
    [InlineData(3, 3, "icon_star_3")]
    [InlineData(6, 6, "icon_star_6")]
    public void GradeStarsNameTheTopGradeWhenItDiffers(int grade, int topGrade, string expected) =>
        Assert.Equal(expected, UIUtility.GradeStarSprite(grade, topGrade));

    [Fact]
    public void CardSpritesAreNamedByTheRowsNumbers()
    {
        // Tribe numbers become names: 1 human, 2 undead, 3 beast.
        Assert.Equal("AtlasIcon/undead", UIUtility.CharacterAtlas(2));
        Assert.Equal("1000213", UIUtility.CharacterSprite(1000213));
        Assert.Equal("frame_art_bg_star_5", UIUtility.CardBackgroundSprite(5));
        Assert.Equal("frame_art_bg_deco_5", UIUtility.CardDecorationSprite(5));
        Assert.Equal("icon_star_tran_4", UIUtility.TranscendedGradeStarSprite(4));
        Assert.Equal("icon_transcendenceText_2", UIUtility.TranscendenceBadgeSprite(2));
        Assert.Equal("frame_cha_beast", UIUtility.CharacterFrameSprite(3));
        Assert.Equal("frame_art_human", UIUtility.ArtifactFrameSprite(1));
        Assert.Equal("frame_title_undead", UIUtility.TitleFrameSprite(2));
        Assert.Equal("frame_art_none", UIUtility.ArtifactFrameSprite(9)); // a tribe number outside the names
    }

    /// <summary>
    /// The input is an ability's range, not a tribe number. Ranges 1 to 3 use the tribe's frame,
    /// while 0, 4 and 20 share the "all" frame, where the mini version alone has a name of its own.
    /// </summary>
    [Theory]
    [InlineData(1, "frame_art_human", "frame_title_human", "frame_art_human")]
    [InlineData(3, "frame_art_beast", "frame_title_beast", "frame_art_beast")]
    [InlineData(0, "frame_art_all", "frame_title_all", "frame_art_all_mini")]
    [InlineData(4, "frame_art_all", "frame_title_all", "frame_art_all_mini")]
    [InlineData(20, "frame_art_all", "frame_title_all", "frame_art_all_mini")]
    public void ArtifactFramesFollowTheFirstAbilitysRange(int range, string frame, string title, string mini)
    {
        Assert.Equal(frame, UIUtility.ArtifactFrameSpriteForRange(range));
        Assert.Equal(title, UIUtility.TitleFrameSpriteForRange(range));
        Assert.Equal(mini, UIUtility.MiniArtifactFrameSpriteForRange(range));
    }

    /// <summary>
    /// Attributes count from 1; a number outside 1 to 4 gives an empty name rather than an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(1, "icon_water")]
    [InlineData(2, "icon_fire")]
    [InlineData(3, "icon_natural")]
    [InlineData(4, "icon_curse")]
    [InlineData(0, "")]
    [InlineData(5, "")]
    public void AttributeIcons(int attribute, string expected) => Assert.Equal(expected, UIUtility.AttributeSprite(attribute));

    /// <summary>
    /// Goods types count from 0, unlike attributes, so 0 is a real currency here and 4 is the first
    /// number without an icon.
    /// </summary>
    [Theory]
    [InlineData(0, "icon_gold_1")]
    [InlineData(1, "icon_zem_1")]
    [InlineData(2, "icon_gogok_1")]
    [InlineData(3, "icon_transcendence")]
    [InlineData(4, "")]
    public void CurrencyIcons(int goodsType, string expected) => Assert.Equal(expected, UIUtility.CurrencySprite(goodsType));
}
