using Gatebreak.Desktop.Rendering;

namespace Gatebreak.Desktop.Tests.Rendering;

public class FontFaceTests
{
    [Theory]
    [InlineData(1f, 24)]
    [InlineData(24f, 24)]
    [InlineData(24.5f, 48)]
    [InlineData(80f, 96)]
    [InlineData(300f, 320)]
    [InlineData(2000f, 320)]
    public void TextIsDrawnFromTheNearestBakedSizeAtOrAboveItsOwn(float pixels, int baked) =>
        Assert.Equal(baked, FontFace.BakeSizes[FontFace.BucketFor(pixels)]);

    [Fact]
    public void NewCharactersMoveTheVersionSoFontsBakeAgainAndKnownOnesDoNot()
    {
        var set = new CodepointSet();
        int start = set.version;
        Assert.False(set.AddFrom("Data loading... please wait."));
        Assert.Equal(start, set.version);

        Assert.True(set.AddFrom("데이터를 불러오고"));
        int afterHangul = set.version;
        Assert.True(set.Contains('데'));
        Assert.False(set.AddFrom("데이터"));
        Assert.Equal(afterHangul, set.version);
        Assert.Equal(set.ToArray().OrderBy(c => c), set.ToArray());
    }

    [Theory]
    [InlineData("Data loading... please wait.", false)]
    [InlineData("데이터를 불러오고 있습니다", true)]
    [InlineData("v.1.0 ㄱ", true)]
    [InlineData("Ünïcödé ★", false)]
    public void KnowsWhichTextNeedsAHangulFace(string text, bool hangul) => Assert.Equal(hangul, CodepointSet.HasHangul(text));
}
