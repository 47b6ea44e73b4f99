/*
 * Drives the back key through a bare World on a headless platform and counts the windows it
 * closes. Open makes a window of a given kind, PressBack sends one press through one step, and the
 * window's own counter records the call. The results are read from those counters and from the
 * GameManager's popup and list of open windows.
 */
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Stage;

/// <summary>The back key reads the open windows: it closes the first in its fixed order, one per press.</summary>
public sealed class BackKeyTests
{
    private sealed class Window : LobbyWindow
    {
        /// <summary>
        /// Open fills these fields after AddComponent has returned; until then a window reports the
        /// defaults set here.
        /// </summary>
        public WindowKind windowKind = WindowKind.Other;
        public bool backKeyCloses = true;
        public int closes;

        public override WindowKind kind => windowKind;
        public override bool closesOnBackKey => backKeyCloses;

        public override void CloseByBackKey()
        {
            // Counting comes on top of the real close. Without the base call the window would stay
            // open and take the next press as well.
            closes++;
            base.CloseByBackKey();
        }
    }

    private readonly HeadlessPlatform _platform = new();
    private readonly World _world;
    private readonly GameManager _game;

    public BackKeyTests()
    {
        // The popup that CreatePopup makes, and the one the last press brings up when no window
        // can be closed, are built from this prefab, so it is registered before any test runs.
        Gatebreak.Game.Prefabs.NoticePrefab.Register();
        _world = new World(_platform);
        _game = GameManager.Instance;
    }

    private Window Open(WindowKind kind, bool closes = true)
    {
        Window w = _world.CreateObject(kind.ToString()).AddComponent<Window>();
        w.windowKind = kind;
        w.backKeyCloses = closes;
        return w;
    }

    /// <summary>
    /// The press is put in before the step that reads it, and one call makes exactly one step, so
    /// the tests can count presses as frames.
    /// </summary>
    private void PressBack()
    {
        _platform.Input.PressBack();
        _platform.Clock.Advance(1.0 / 30);
        _world.Step();
    }

    [Fact]
    public void EachPressClosesOnlyTheFirstWindowInTheFixedOrder()
    {
        // Opened in the reverse of the order the back key closes them.
        Window other = Open(WindowKind.Other), shopItem = Open(WindowKind.ShopItemDetail),
            artifact = Open(WindowKind.ArtifactDetail), character = Open(WindowKind.CharacterDetail);
        GameObject popup = _game.CreatePopup(0, "", "")!;
        _world.Step();

        PressBack();
        Assert.True(popup.destroyed); // the popup goes at once, not at the end of a later frame
        Assert.Null(_game.noticePopup);
        Window[] inOrder = { character, artifact, shopItem, other };
        for (int i = 0; i < inOrder.Length; i++)
        {
            PressBack();
            // Compares the counts of all four windows after every press: for i = 1 they must be 1,
            // 1, 0, 0. A press that closed two windows, or the same one twice, would fail here.
            Assert.Equal(inOrder.Select((w, k) => k <= i ? 1 : 0), inOrder.Select(w => w.closes));
        }
        Assert.Empty(_game.openWindows);
    }

    [Fact]
    public void AmongOtherWindowsTheNewestClosesFirstAndOneThatMustBeAnsweredStays()
    {
        Window must = Open(WindowKind.Other, closes: false);
        Window older = Open(WindowKind.Other), newer = Open(WindowKind.Other);

        PressBack();
        // The two closable windows share one kind, so the order of opening decides between them.
        // The window that refuses the back key was opened first and must keep a count of zero
        // throughout.
        Assert.Equal((0, 1, 0), (older.closes, newer.closes, must.closes));
        PressBack();
        Assert.Equal((1, 1, 0), (older.closes, newer.closes, must.closes));
        PressBack(); // only the window to answer is left: the back key asks to quit
        Assert.Equal(0, must.closes);
        Assert.NotNull(_game.noticePopup);
    }

    [Fact]
    public void AHiddenOrDestroyedWindowIsNotOpen()
    {
        // The hidden and the destroyed window are of kinds that close before a shop item. If
        // either still counted as open, it would take the press and the last count would be 0.
        Window hidden = Open(WindowKind.CharacterDetail), gone = Open(WindowKind.ArtifactDetail), open = Open(WindowKind.ShopItemDetail);
        hidden.gameObject.SetActive(false);
        _world.DestroyImmediate(gone.gameObject);

        PressBack();

        Assert.Equal((0, 0, 1), (hidden.closes, gone.closes, open.closes));
    }

    [Fact]
    public void NoBackKeyNoAction()
    {
        Window character = Open(WindowKind.CharacterDetail);
        // Steps the world as PressBack does, but without a key, to show that the step alone closes
        // nothing.
        _platform.Clock.Advance(0.1);
        _world.Step();
        Assert.Equal(0, character.closes);
    }
}
