/*
 * Checks the texts UIUtility builds for an ability: its stat name, its full sentence, its short
 * name and its signed short value. The expected strings are put together from the sample rows in
 * SampleUiTexts, so a change to a row there changes what must be expected here. A sentence is the
 * prefix of the range, a space and the ability's text with the value filled in; the short name
 * uses the same prefix with a shorter text.
 */
using Gatebreak.Game.Data;
using Gatebreak.Game.Screens;

namespace Gatebreak.Game.Tests.Screens;

public sealed class PassiveTextTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so the tables are set up again before it and the
    /// world is disposed after it.
    /// </summary>
    private readonly TestWorld _f = SampleUiTexts.World();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The names are the US texts of rows 10025 to 10034 and, for Motion, 10143.
    /// </summary>
    [Theory]
    [InlineData(GameConf.Ability.Att, "Attack")]
    [InlineData(GameConf.Ability.Hp, "HP")]
    [InlineData(GameConf.Ability.PsDef, "Phys. Def")]
    [InlineData(GameConf.Ability.MagicDef, "Magic Def")]
    [InlineData(GameConf.Ability.AttSpeed, "Attack Speed")]
    [InlineData(GameConf.Ability.Speed, "Move Speed")]
    [InlineData(GameConf.Ability.Range, "Range")]
    [InlineData(GameConf.Ability.Critical, "Critical")]
    [InlineData(GameConf.Ability.CriDamage, "Critical Damage")]
    [InlineData(GameConf.Ability.Revial, "Revival Time")]
    [InlineData(GameConf.Ability.Motion, "Evasion")]
    [InlineData(GameConf.Ability.Def, null)]               // no stat name: the label keeps its text
    [InlineData(GameConf.Ability.QuestGoldIncrease, null)]
    public void StatNames(GameConf.Ability ability, string? expected) => Assert.Equal(expected, UIUtility.UIAbilityName(ability));

    /// <summary>
    /// Values go in by their display form: 9999 is still written whole, while 12000 becomes 12a and
    /// 123456 is cut to 123.4a.
    /// </summary>
    [Theory]
    [InlineData(0, GameConf.Ability.Att, 50, "All attack +50%")]
    [InlineData(1, GameConf.Ability.Att, 9999, "Human attack +9999%")]
    [InlineData(2, GameConf.Ability.Att, 12000, "Undead attack +12a%")]
    [InlineData(3, GameConf.Ability.Revial, 5, "Beast revival time -5%")]
    [InlineData(4, GameConf.Ability.Att, 1, "Every tribe attack +1%")]
    [InlineData(30, GameConf.Ability.Att, 7, "attack +7%")]          // a range without a prefix
    [InlineData(20, GameConf.Ability.QuestGoldIncrease, 40, "Quests gold +40% (up to %d%)")] // digits go in the first place only
    [InlineData(20, GameConf.Ability.QuestGoldIncrease, 123456, "Quests gold +123.4a% (up to 123.4a%)")] // the display form in every place
    [InlineData(0, (GameConf.Ability)99, 50, "All ")]                 // an ability without a sentence leaves the prefix
    public void FullSentences(int range, GameConf.Ability ability, int value, string expected) =>
        Assert.Equal(expected, UIUtility.UIPassiveString(range, ability, value));

    [Theory]
    [InlineData(1, GameConf.Ability.Att, "Human ATK")]
    [InlineData(30, GameConf.Ability.Revial, "REV")]
    [InlineData(0, (GameConf.Ability)99, "All ")]
    public void ShortNames(int range, GameConf.Ability ability, string expected) =>
        Assert.Equal(expected, UIUtility.UIPassiveShortString(range, ability));

    /// <summary>
    /// The sign comes from the ability, not from the number: the values passed in are positive, yet
    /// the decreasing abilities and Revial show a minus. An ability outside the enum gets no sign.
    /// </summary>
    [Theory]
    [InlineData(GameConf.Ability.Revial, 5, "-5")]
    [InlineData(GameConf.Ability.Att, 12000, "+12a")]
    [InlineData(GameConf.Ability.Att, 9999, "+9999")]
    [InlineData(GameConf.Ability.QuestOpenDecrease, 10000, "-10a")]
    [InlineData(GameConf.Ability.BarracksUpgradeDecrease, 3, "-3")]
    [InlineData(GameConf.Ability.RevivalStoneIncrease, 3, "+3")]
    [InlineData((GameConf.Ability)99, 7, "7")]
    public void ShortValuesCarryTheAbilitysSign(GameConf.Ability ability, int value, string expected) =>
        Assert.Equal(expected, UIUtility.UIPassiveShortDataString(ability, value));

    [Fact]
    public void AKoreanDeviceGetsTheKoreanSentence()
    {
        // The world was built for an English device. Sample rows hold both languages, so switching
        // the language afterwards is enough and the tables need no reload.
        GameConf.Initialize("ko");
        Assert.Equal("K:전체 K:공격력 50% 증가", UIUtility.UIPassiveString(0, GameConf.Ability.Att, 50));
    }
}
