using Gatebreak.Engine.Rendering;
using Gatebreak.Game.Stage.Tutorial;

namespace Gatebreak.Game.Tests.Stage;

/// <summary>Where a tutorial step's text stands, for holes and windows around the line's places.</summary>
[Collection(nameof(TutorialLineTests))]
public sealed class TutorialLineTests
{
    private const float Own = 250f, Bottom = -492f, Top = 492f;

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, Own)] // nothing to keep clear of
    [InlineData(-610f, -316f, 220f, 228f, 0f, 0f, Own)] // a hole low on the screen
    [InlineData(-490f, 225f, 180f, 80f, 0f, 0f, Bottom)] // a hole under the line's own place
    [InlineData(0f, 0f, 0f, 0f, -430f, 452f, Bottom)] // the character detail's body, title and close button
    [InlineData(-610f, -470f, 220f, 120f, -430f, 420f, Top)] // a window and a hole at the bottom edge
    [InlineData(0f, 0f, 0f, 0f, -500f, 500f, Own)] // a window over the whole screen: nowhere is free
    public void TheLineTakesTheFirstPlaceWhereItCoversNeitherTheHoleNorTheWindow(
        float holeX, float holeY, float holeWidth, float holeHeight, float windowBottom, float windowTop, float height)
    {
        RectF hole = TutorialLine.HoleRect(new TutorialHighlight(holeX, holeY, holeWidth, holeHeight));
        RectF window = windowTop > windowBottom ? RectF.FromMinMax(-760f, windowBottom, 760f, windowTop) : default;

        Assert.Equal(height, TutorialLine.Height(hole, window));
    }
}
