/*
 * Checks how background layers slide against the camera: OffsetX takes the camera's position times
 * a factor, limits it to the largest slide and subtracts it from the layer's start. The component
 * gets that limit from its sprite's width on its first step and then follows the camera.
 */
using System.Numerics;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Screens.Stage;

public sealed class ParallaxTests
{
    /// <summary>
    /// At 580 a factor of 0.2 slides 116, giving −1076; a factor of 1 would slide 580 but is held
    /// at 120, giving −1080.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.2f, 120f, -960f)]
    [InlineData(100f, 0.2f, 120f, -980f)]
    [InlineData(580f, 0.2f, 120f, -1076f)]
    [InlineData(580f, 1f, 120f, -1080f)]    // held where the picture's right end would come into view
    [InlineData(580f, 1.3f, 4080f, -1714f)]
    [InlineData(300f, 0f, 40f, -960f)]      // a factor of 0 stands still
    public void ALayerSlidesByItsFactorButNotPastItsPicture(float camera, float factor, float maxSlide, float expected) =>
        Assert.Equal(expected, ObjectScrolling.OffsetX(-960f, camera, factor, maxSlide), 3);

    [Fact]
    public void ALayerTakesItsPictureWidthAtTheStartAndFollowsTheCamera()
    {
        var platform = new HeadlessPlatform();
        var world = new World(platform);
        StageCamera camera = world.CreateObject("Camera").AddComponent<StageCamera>();
        GameObject go = world.CreateObject("layer");
        go.localPosition = new Vector3(-960f, 30f, 0f);
        go.AddComponent<UISprite>().SetSize(2040f, 340f);
        ObjectScrolling layer = go.AddComponent<ObjectScrolling>();
        layer.value = 0.2f;
        layer.standardCameraObject = camera;
        world.Step();
        Assert.Equal(2040f, layer.imgWidth);
        Assert.Equal(120f, layer.maxValue);

        camera.MoveTo(250f);
        // The second step applies the camera's move: 250 × 0.2 = 50 to the left of −960, with the
        // height unchanged.
        platform.Clock.Advance(1 / 30.0);
        world.Step();
        Assert.Equal(new Vector3(-1010f, 30f, 0f), go.localPosition);
    }
}
