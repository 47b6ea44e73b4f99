/*
 * Checks which component answers a tap, by queuing the tap on the fixture's input, running one
 * engine step to deliver it and reading a counter on the object above the tappable collider. The
 * tests vary what stands between the two: area bounds, switches, layer mask, drawing order, the
 * screen-to-field mapping and an interface handler. xUnit creates the class anew for each case, so
 * a mask or mapping set on the service stays within its test.
 */
using System.Numerics;
using Gatebreak.Engine.Input;
using Gatebreak.Engine.Physics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Tests.Support;

namespace Gatebreak.Engine.Tests.Physics;

public sealed class TapCounter : Component, ITappable
{
    public int taps;
    public void OnTap() => taps++;
}

public class TapLayerTests
{
    private readonly EngineFixture _engine = new();

    /// <summary>A box object with a tappable area of 100 × 100 field units in a child, as the bonus box has.</summary>
    private (TapCounter box, BoxCollider2D area) Box(string name, float x, GameObject? parent = null)
    {
        // The counter sits on the parent and the collider on a child without a tappable of its
        // own, so a count shows that the search climbs from the area hit.
        GameObject go = _engine.World.CreateObject(name, parent);
        go.localPosition = new Vector3(x, 0, 0);
        TapCounter counter = go.AddComponent<TapCounter>();
        GameObject areaObject = _engine.World.CreateObject("area", go);
        BoxCollider2D area = areaObject.AddComponent<BoxCollider2D>();
        area.size = new Vector2(100, 100);
        area.tappable = true;
        return (counter, area);
    }

    private void TapAt(float x, float y)
    {
        _engine.Platform.Input.Tap(x, y);
        _engine.Step();
    }

    /// <summary>
    /// The area is centred on x = 200 with a half size of 50, so it spans 150 to 250 across and -50
    /// to 50 up: (249, -49) is just inside, 260 is past the edge.
    /// </summary>
    [Theory]
    [InlineData(200f, 40f, 1)]
    [InlineData(249f, -49f, 1)]
    [InlineData(260f, 0f, 0)]
    [InlineData(0f, 0f, 0)]
    public void ATapInsideTheAreaReachesTheTappableAbove(float x, float y, int expected)
    {
        var (box, _) = Box("box", 200f);

        TapAt(x, y);

        Assert.Equal(expected, box.taps);
    }

    [Fact]
    public void AreasThatAreNotTappableDisabledOrOffTheTapLayerAreIgnored()
    {
        var (plain, plainArea) = Box("plain", 0f);
        plainArea.tappable = false;
        var (disabled, disabledArea) = Box("disabled", 300f);
        disabledArea.enabled = false;
        var (masked, maskedArea) = Box("masked", 600f);
        maskedArea.gameObject.layer = 3;
        // Clears bit 3 only, so the other two boxes stay on the mask and are held back by their
        // own switches.
        _engine.World.Service<TapLayer>().layerMask = ~(1u << 3);

        TapAt(0, 0);
        TapAt(300, 0);
        TapAt(600, 0);

        Assert.Equal(0, plain.taps + disabled.taps + masked.taps);

        disabledArea.enabled = true;
        TapAt(300, 0);
        Assert.Equal(1, disabled.taps);
    }

    [Fact]
    public void AnAreaMadeTappableBeforeItIsAttachedAnswersTaps()
    {
        GameObject go = _engine.World.CreateObject("box");
        TapCounter counter = go.AddComponent<TapCounter>();
        // The flag is set while the collider has no object yet, so attaching it has to be enough
        // for taps to find it.
        go.AddComponent(new BoxCollider2D { tappable = true, size = new Vector2(100, 100) });

        TapAt(10, 10);

        Assert.Equal(1, counter.taps);
    }

    [Fact]
    public void OverlappingAreasGiveTheTapToTheOneDrawnLast()
    {
        GameObject holder = _engine.World.CreateObject("holder");
        var (under, _) = Box("under", 0f, holder);
        var (over, _) = Box("over", 50f, holder);

        // x = 25 lies in both areas, -50 to 50 and 0 to 100.
        TapAt(25, 0);
        Assert.Equal((0, 1), (under.taps, over.taps));

        under.gameObject.SetParent(null); // a later root is drawn after the holder
        TapAt(25, 0);
        Assert.Equal((1, 1), (under.taps, over.taps));
    }

    [Fact]
    public void TheFieldMappingMovesTapsUnderTheCamera()
    {
        var (box, _) = Box("box", 1000f);
        float cameraX = 900f;
        // The tap at 100 becomes 1000, the box's centre; unmapped it would miss.
        _engine.World.Service<TapLayer>().screenToField = p => p + new Vector2(cameraX, 0);

        TapAt(100, 0);

        Assert.Equal(1, box.taps);
    }

    [Fact]
    public void TheUserInterfaceTakesTheTapFirst()
    {
        var (box, _) = Box("box", 0f);
        var ui = new ConsumingHandler();
        _engine.World.AddTapHandler(ui);

        TapAt(0, 0);
        Assert.Equal((1, 0), (ui.seen, box.taps));

        ui.consume = false;
        TapAt(0, 0);
        Assert.Equal((2, 1), (ui.seen, box.taps));
    }

    private sealed class ConsumingHandler : ITapHandler
    {
        public bool consume = true;
        public int seen;
        public int Order => 0;

        public bool HandleTap(Vector2 designPoint)
        {
            seen++;
            return consume;
        }
    }
}
