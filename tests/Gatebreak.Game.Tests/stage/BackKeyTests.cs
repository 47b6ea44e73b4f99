using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Stage;

public sealed class BackKeyTests
{
    private sealed class FakeWindow : IBackKeyWindow
    {
        public bool isOpen { get; set; } = true;
        public int closes;
        public void CloseByBackKey()
        {
            closes++;
            isOpen = false;
        }
    }

    private readonly HeadlessPlatform _platform = new();
    private readonly World _world;
    private readonly GameManager _game;

    public BackKeyTests()
    {
        _world = new World(_platform);
        _game = GameManager.Instance;
    }

    private void PressBack()
    {
        _platform.Input.PressBack();
        _platform.Clock.Advance(1.0 / 30);
        _world.Step();
    }

    [Fact]
    public void EachPressDoesOnlyTheFirstThingThatApplies()
    {
        var character = new FakeWindow();
        var artifact = new FakeWindow();
        var shopItem = new FakeWindow();
        GameObject popup = _world.CreateObject("notice");
        _game.noticePopup = popup;
        _game.barracksDetailScript = character;
        _game.artifactDetailScript = artifact;
        _game.shopItemDetailScript = shopItem;

        PressBack();
        Assert.True(popup.destroyed); // destroyed at once, not at the end of a later frame
        Assert.Equal((0, 0, 0), (character.closes, artifact.closes, shopItem.closes));

        PressBack();
        Assert.Equal((1, 0, 0), (character.closes, artifact.closes, shopItem.closes));
        PressBack();
        Assert.Equal((1, 1, 0), (character.closes, artifact.closes, shopItem.closes));
        PressBack();
        Assert.Equal((1, 1, 1), (character.closes, artifact.closes, shopItem.closes));
    }

    [Fact]
    public void ClosedWindowsAndADestroyedPopupAreSkipped()
    {
        var character = new FakeWindow { isOpen = false };
        var shopItem = new FakeWindow();
        GameObject popup = _world.CreateObject("notice");
        _world.DestroyImmediate(popup);
        _game.noticePopup = popup;
        _game.barracksDetailScript = character;
        _game.shopItemDetailScript = shopItem;

        PressBack();

        Assert.Equal((0, 1), (character.closes, shopItem.closes));
    }

    [Fact]
    public void NoBackKeyNoAction()
    {
        var character = new FakeWindow();
        _game.barracksDetailScript = character;
        _platform.Clock.Advance(0.1);
        _world.Step();
        Assert.Equal(0, character.closes);
    }
}
