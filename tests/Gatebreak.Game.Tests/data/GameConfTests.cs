/*
 * Checks the game's static configuration: which language index a device code selects, and whether
 * the constant tables have the lengths and values their indexes rely on. The language is static
 * state that outlives a test, so the class sets it back in Dispose, which xUnit runs after each
 * test case. The table tests only read and need no set-up.
 */
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Tests.Data;

public sealed class GameConfTests : IDisposable
{
    // Other tests read the language; leave the English default behind.
    public void Dispose() => GameConf.Initialize("");

    [Theory]
    [InlineData("ko", 0)]
    [InlineData("ko-KR", 0)]
    [InlineData("ko_KR", 0)]
    [InlineData("KO", 0)]
    [InlineData("en", 1)]
    [InlineData("ja", 1)]
    [InlineData("kok", 1)] // Konkani, not Korean
    [InlineData("", 1)]
    [InlineData(null, 1)]
    public void LanguageIsKoreanOnlyForKoreanDevices(string? code, int expected)
    {
        GameConf.Initialize(code);
        Assert.Equal(expected, GameConf.language);
    }

    [Fact]
    public void ALaterStartWithAnotherLanguageReplacesTheIndex()
    {
        // The first call must leave 0 behind, so the 1 asserted below can only come from the
        // second call overwriting it.
        GameConf.Initialize("ko");
        GameConf.Initialize("en-US");
        Assert.Equal(1, GameConf.language);
    }

    [Fact]
    public void LevelCapsHaveOneEntryPerGradeAndRiseWithIt()
    {
        foreach (int[] caps in new[] { GameConf.characterMaxLevel, GameConf.artifactMaxLevel })
        {
            Assert.Equal(7, caps.Length); // grades 0 to 6
            Assert.Equal(0, caps[0]);
            for (int grade = 1; grade < caps.Length; grade++) Assert.True(caps[grade] > caps[grade - 1], $"grade {grade}");
        }
    }

    [Fact]
    public void SlotCostsHaveOneEntryPerSlotAndTheFirstThreeAreFree()
    {
        Assert.Equal(GameConf.BarracksCharacterMax, GameConf.slotOpenCost.Length);
        Assert.All(GameConf.slotOpenCost[..3], cost => Assert.Equal(0, cost));
        Assert.All(GameConf.slotOpenCost, cost => Assert.True(cost >= 0));
        Assert.Equal(GameConf.ArtifactItemMax, GameConf.artifactSlotOpenCost.Length);
    }

    [Fact]
    public void TablesIndexedByEnumerationsCoverEveryMember()
    {
        // End serves as the member count here, so an entry added to the enumeration before it
        // needs a reward too.
        Assert.Equal((int)GameConf.Achieve.End, GameConf.achieveReward.Length);
        Assert.Equal(0, GameConf.achieveReward[(int)GameConf.Achieve.Data1]);
        Assert.Equal(0, GameConf.achieveReward[(int)GameConf.Achieve.Data2]);
        // The length equals this member's own number, so the member itself has no entry.
        Assert.Equal((int)GameConf.SpecialAbility.RevivalStoneIncrease, GameConf.specialAbilityMax.Length);
        // One longer than End, because End has a text as well.
        Assert.Equal((int)GameConf.Tribe.End + 1, GameConf.strTribe.Length);
        Assert.Equal("elf", GameConf.strTribe[4]);
    }
}
