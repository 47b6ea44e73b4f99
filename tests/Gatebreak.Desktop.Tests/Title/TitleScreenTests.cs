using System.Numerics;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.App;
using Gatebreak.Game.Art.Title;
using Gatebreak.Game.Screens.Title;

namespace Gatebreak.Desktop.Tests.Title;

/// <summary>The title screen built headless, as the session flow and the player meet it.</summary>
[Collection(TitleCollection.Name)]
public class TitleScreenTests
{
    internal static (World world, HeadlessPlatform platform, TitleScreen screen) Open(string language = "en")
    {
        var platform = new HeadlessPlatform(language);
        var world = new World(platform);
        world.Service<UIInput>();
        TitlePrefab.Register();
        GameObject? root = Resources.Instantiate(world, TitlePrefab.Path);
        Assert.NotNull(root);
        platform.Clock.Advance(1.0 / 30);
        world.Step();
        return (world, platform, root!.GetComponent<TitleScreen>()!);
    }

    [Theory]
    [InlineData("en", "Data loading... please wait.")]
    [InlineData("ko", "데이터를 불러오고 있습니다. 잠시만 기다려주세요")]
    public void TheGamesBootShowsTheLoadingLineInTheDeviceLanguageAndTheVersionInTheCorner(string language, string loading)
    {
        using var folder = new Platform.TempFolder();
        var platform = new HeadlessPlatform(language);
        platform.Device.persistentDataPath = folder.path;
        var world = new World(platform);
        GameBoot.Start(world);
        platform.Clock.Advance(1.0 / 30);
        world.Step();
        TitleScreen? screen = world.FindObjectOfType<TitleScreen>();

        Assert.NotNull(screen);
        Assert.Equal(loading, screen!.labelLoadText.text);
        Assert.True(screen.labelLoadText.visible);
        Assert.StartsWith("v.", screen.labelVersionText.text);
        // The version sits inside the bottom right corner of the screen.
        Vector3 at = screen.labelVersionText.gameObject.position;
        RectF corner = screen.labelVersionText.localRect.TransformBounds(Matrix3x2.CreateTranslation(at.X, at.Y));
        Assert.True(corner.xMax <= DesignScreen.HalfWidth && corner.x > 0 && corner.y >= -DesignScreen.HalfHeight && corner.yMax < 0);
    }

    [Fact]
    public void TheSessionButtonsStartHiddenAndAnswerTapsOnceShown()
    {
        (World world, HeadlessPlatform platform, TitleScreen screen) = Open();
        UIButton[] buttons = { screen.guestLoginButton, screen.googleLoginButton, screen.startButton, screen.deleteButton };
        Assert.All(buttons, b => Assert.False(b.gameObject.activeSelf));
        Assert.True(screen.networkProgress.activeSelf);

        int clicks = 0;
        screen.startButton.onClick.Add(() => clicks++);
        Vector3 at = screen.startButton.gameObject.position;
        platform.Input.Tap(at.X, at.Y);
        platform.Clock.Advance(1.0 / 30);
        world.Step();
        Assert.Equal(0, clicks);

        screen.startButton.gameObject.SetActive(true);
        platform.Input.Tap(at.X, at.Y);
        platform.Clock.Advance(1.0 / 30);
        world.Step();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void EveryTitlePictureStaysInsideItsOwnRectangle()
    {
        // A picture is cached at its own size: anything drawn outside it would be cut off on screen.
        TitleAtlas.Register();
        SpriteAtlas atlas = Atlases.Get(TitleAtlas.Name);
        foreach (string name in atlas.spriteNames)
        {
            SpriteArt art = atlas.Get(name)!;
            var canvas = new RecordingCanvas(new HeadlessFontMetrics());
            // Centred on the screen, the way its picture is drawn for the cache; only clips the art sets itself count.
            var centred = RectF.FromCenter(Vector2.Zero, art.size);
            canvas.PushTransform(Matrix3x2.CreateTranslation(centred.x, centred.y));
            art.Draw(canvas, art.nativeRect, Engine.Color.White);
            Assert.NotEmpty(canvas.calls);
            foreach (DrawCall c in canvas.calls)
            {
                RectF b = c.screen.Intersect(c.clip);
                if (b.isEmpty) continue;
                Assert.True(b.x >= centred.x - 1f && b.y >= centred.y - 1f && b.xMax <= centred.xMax + 1f && b.yMax <= centred.yMax + 1f,
                    $"{name}: {c.kind} at {b} leaves its {art.size} picture");
            }
        }
    }
}

/// <summary>
/// The classes that make a world in this process (the world is the current one while it lives) or boot the game
/// share its static singletons, so they run one after another; no other class of this project makes a world, so
/// the collection runs beside them.
/// </summary>
[CollectionDefinition(Name)]
public sealed class TitleCollection
{
    public const string Name = "Title";
}
