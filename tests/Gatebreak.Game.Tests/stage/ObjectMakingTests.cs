/*
 * Checks how the game manager makes objects from registered prefabs: with an unknown path, under a
 * given parent, and under one of its UI anchors. The constructor registers a prefab with its own
 * position, scale and child, so each test can tell whether the manager kept those values or reset
 * them. xUnit builds a new instance for each test and disposes it afterwards, so no world is
 * shared between tests.
 */
using System.Numerics;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Stage;

public sealed class ObjectMakingTests : IDisposable
{
    private const string TestPath = "Prefab/UI/Prefab_TestPanel";

    private readonly TestWorld _w = TestWorld.Create(o => o.WithGame());

    /// <summary>
    /// Field initialisers run before the constructor body, so _w is already set whenever the
    /// callback uses it.
    /// </summary>
    public ObjectMakingTests() => Resources.RegisterPrefab(TestPath, root =>
    {
        root.localPosition = new Vector3(5f, 6f, 0f);
        root.localScale = new Vector3(2f, 2f, 1f);
        _w.World.CreateObject("child", root);
    });

    public void Dispose() => _w.Dispose();

    [Fact]
    public void AMissingResourceIsLoggedAndGivesNothing()
    {
        Assert.Null(_w.Game.CreateObject("Prefab/UI/Prefab_Nowhere"));
        Assert.Null(_w.Game.CreateUIObject((int)GameManager.UIAnchor.Bottom, "Prefab/UI/Prefab_Nowhere"));
        Assert.True(_w.LogLines.Contains("Not CreateObject : Prefab/UI/Prefab_Nowhere"));
    }

    [Fact]
    public void MadeUnderAParentAnObjectTakesItsLayerAndSitsAtItsOriginAtScaleOne()
    {
        GameObject parent = _w.World.CreateObject("parent");
        parent.layer = 5;

        GameObject made = _w.Game.CreateObjectNInit(TestPath, parent)!;

        Assert.Same(parent, made.parent);
        Assert.Equal((5, Vector3.Zero, Vector3.One), (made.layer, made.localPosition, made.localScale));
        Assert.NotNull(made.Find("child"));
        // Without a parent the prefab keeps its own (5, 6, 0), which shows that the zero position
        // above came from parenting.
        Assert.Equal(new Vector3(5f, 6f, 0f), _w.Game.CreateObject(TestPath)!.localPosition);
    }

    [Theory]
    [InlineData(GameManager.UIAnchor.Top, 0f, 540f)]
    [InlineData(GameManager.UIAnchor.Bottom, 0f, -540f)]
    [InlineData(GameManager.UIAnchor.Center, 0f, 0f)]
    [InlineData(GameManager.UIAnchor.Left, -960f, 0f)]
    public void TheFourAnchorsHoldTheScreensEdgesAndCentre(GameManager.UIAnchor anchor, float x, float y)
    {
        GameObject made = _w.Game.CreateUIObject((int)anchor, TestPath)!;

        Assert.Same(_w.Game.goUIAnchor[(int)anchor], made.parent);
        // The prefab's offset of (5, 6) is gone, so the world position is that of the anchor
        // alone.
        Assert.Equal(new Vector3(x, y, 0f), made.position);
        Assert.True(_w.Game.goUIAnchor[(int)anchor].IsDescendantOf(_w.Game.gameObject)); // they live as long as the manager
    }
}
