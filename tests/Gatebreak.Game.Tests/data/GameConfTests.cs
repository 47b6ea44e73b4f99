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
        GameConf.Initialize("ko");
        GameConf.Initialize("en-US");
        Assert.Equal(1, GameConf.language);
    }

    [Fact]
    public void LevelCapsStartWithZeroForGradeZero()
    {
        Assert.Equal(0, GameConf.characterMaxLevel[0]);
        Assert.Equal(0, GameConf.artifactMaxLevel[0]);
        Assert.Equal(1800, GameConf.characterMaxLevel[6]);
        Assert.Equal(30, GameConf.artifactMaxLevel[6]);
    }

    [Fact]
    public void SlotCostsAreFreeForTheFirstThreeAndDoNotRiseSteadily()
    {
        Assert.Equal(GameConf.BarracksCharacterMax, GameConf.slotOpenCost.Length);
        Assert.All(GameConf.slotOpenCost[..3], cost => Assert.Equal(0, cost));
        Assert.Equal(800, GameConf.slotOpenCost[5]);
        Assert.Equal(280, GameConf.slotOpenCost[6]);
        Assert.Equal(3000, GameConf.slotOpenCost[10]);
        Assert.Equal(3000, GameConf.slotOpenCost[11]);
        Assert.Equal(GameConf.ArtifactItemMax, GameConf.artifactSlotOpenCost.Length);
    }

    [Fact]
    public void TablesIndexedByEnumerationsCoverEveryMember()
    {
        Assert.Equal((int)GameConf.Achieve.End, GameConf.achieveReward.Length);
        Assert.Equal(0, GameConf.achieveReward[(int)GameConf.Achieve.Data1]);
        Assert.Equal(0, GameConf.achieveReward[(int)GameConf.Achieve.Data2]);
        Assert.Equal((int)GameConf.SpecialAbility.RevivalStoneIncrease, GameConf.specialAbilityMax.Length);
        Assert.Equal((int)GameConf.Tribe.End + 1, GameConf.strTribe.Length);
        Assert.Equal("elf", GameConf.strTribe[4]);
    }
}
