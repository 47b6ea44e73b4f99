/*
 * Checks when colliders report entering and leaving each other, by placing boxes in a world,
 * stepping the engine and comparing the logs that listeners on the objects have written. A pair
 * counts only if its shapes overlap, at least one side is a trigger, at least one belongs to a
 * body, the two do not share that body, and their layers may meet. Most tests change one of these
 * conditions between steps and expect one enter or exit for it. The contact count of the trigger
 * system is read beside the logs, to show that no pair is left behind, and a randomised test
 * compares it with a check of all pairs.
 */
using System.Numerics;
using Gatebreak.Engine.Physics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Tests.Support;

namespace Gatebreak.Engine.Tests.Physics;

/// <summary>Records the trigger events of its object as "enter other" / "exit other".</summary>
public sealed class TriggerLog : Component, ITriggerListener
{
    public readonly List<string> events = new();
    /// <summary>
    /// Runs after the entry is recorded, so a callback that switches the object off still leaves
    /// its enter in the log.
    /// </summary>
    public Action<Collider2D>? onEnter;

    public void OnTriggerEnter2D(Collider2D other)
    {
        events.Add($"enter {other.name}");
        onEnter?.Invoke(other);
    }

    public void OnTriggerExit2D(Collider2D other) => events.Add($"exit {other.name}");
}

public class TriggerEventTests
{
    private readonly EngineFixture _engine = new();

    /// <summary>
    /// The collider keeps its default size, and the positions in these tests reckon with a box one
    /// unit wide: centres 0.5 apart overlap, centres 3 apart do not. Tests that need another size
    /// set it before their first step.
    /// </summary>
    private (BoxCollider2D box, TriggerLog log) Box(string name, float x, bool body = false, bool trigger = true,
        GameObject? parent = null)
    {
        GameObject go = _engine.World.CreateObject(name, parent);
        go.localPosition = new Vector3(x, 0, 0);
        BoxCollider2D box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = trigger;
        if (body) go.AddComponent<Rigidbody2D>();
        return (box, go.AddComponent<TriggerLog>());
    }

    [Fact]
    public void EnterComesOnceWhileTheShapesOverlapAndExitOnceWhenTheySeparate()
    {
        var (bullet, bulletLog) = Box("bullet", -3f, body: true);
        var (_, unitLog) = Box("unit", 0f);

        _engine.Step();
        Assert.Empty(bulletLog.events);

        // The bullet stays in contact from -0.5 to 0.8, as both are less than one unit from the
        // unit's centre. Four steps therefore give a single enter, and the second step at 3 shows
        // that the exit is not repeated.
        bullet.gameObject.localPosition = new Vector3(-0.5f, 0, 0);
        _engine.Steps(3);
        bullet.gameObject.localPosition = new Vector3(0.8f, 0, 0);
        _engine.Step();
        bullet.gameObject.localPosition = new Vector3(3f, 0, 0);
        _engine.Steps(2);

        Assert.Equal(new[] { "enter unit", "exit unit" }, bulletLog.events);
        Assert.Equal(new[] { "enter bullet", "exit bullet" }, unitLog.events);
    }

    /// <summary>
    /// Each row breaks one condition and keeps the other, with the boxes overlapping, so the
    /// silence can only come from the missing body or the missing trigger.
    /// </summary>
    [Theory]
    [InlineData(false, true, "no body on either side")]
    [InlineData(true, false, "neither is a trigger")]
    public void PairsWithoutABodyOrWithoutATriggerStaySilent(bool body, bool trigger, string why)
    {
        var (_, a) = Box("a", 0f, body: body, trigger: trigger);
        var (_, b) = Box("b", 0.5f, trigger: trigger);

        _engine.Step();

        Assert.True(a.events.Count == 0 && b.events.Count == 0, why);
    }

    [Fact]
    public void CollidersOnOneObjectOrOneBodyNeverMeet()
    {
        GameObject unit = _engine.World.CreateObject("unit");
        unit.AddComponent<Rigidbody2D>();
        unit.AddComponent<BoxCollider2D>().isTrigger = true;
        unit.AddComponent<BoxCollider2D>().isTrigger = true;
        // The child has no body of its own and so belongs to its parent's. All three colliders
        // overlap and are triggers, which leaves the shared body as the reason for the silence.
        var (_, childLog) = Box("child", 0.2f, parent: unit);

        _engine.Step();

        Assert.Empty(childLog.events);
        Assert.Equal(0, _engine.World.Service<TriggerSystem>().contactCount);
    }

    /// <summary>
    /// The first three can be undone by switching something back on; the two that destroy cannot,
    /// and the test stops early for them.
    /// </summary>
    public enum Leaving { DisableCollider, Deactivate, DeactivateParent, Destroy, DestroyCollider }

    [Theory]
    [InlineData(Leaving.DisableCollider)]
    [InlineData(Leaving.Deactivate)]
    [InlineData(Leaving.DeactivateParent)]
    [InlineData(Leaving.Destroy)]
    [InlineData(Leaving.DestroyCollider)]
    public void AContactEndsWhenOneSideLeavesAndStartsAgainWhenItComesBack(Leaving how)
    {
        GameObject holder = _engine.World.CreateObject("holder");
        var (bullet, _) = Box("bullet", 0f, body: true, parent: holder);
        var (_, unitLog) = Box("unit", 0.5f);
        _engine.Step();

        switch (how)
        {
            case Leaving.DisableCollider: bullet.enabled = false; break;
            case Leaving.Deactivate: bullet.gameObject.SetActive(false); break;
            case Leaving.DeactivateParent: holder.SetActive(false); break;
            case Leaving.Destroy: _engine.World.Destroy(bullet.gameObject); break;
            case Leaving.DestroyCollider: _engine.World.Destroy(bullet); break;
        }
        // The exit entry reads the name of the collider that left, so in the destroy cases that
        // name must still be readable when the exit is reported. The second step would reveal a
        // repeated exit.
        _engine.Steps(2);
        Assert.Equal(new[] { "enter bullet", "exit bullet" }, unitLog.events);
        Assert.Equal(0, _engine.World.Service<TriggerSystem>().contactCount);

        bool canReturn = how is Leaving.DisableCollider or Leaving.Deactivate or Leaving.DeactivateParent;
        if (!canReturn) return;
        // Only one of the three was switched off; setting the others again changes nothing, so one
        // block serves each case that can return.
        bullet.enabled = true;
        bullet.gameObject.SetActive(true);
        holder.SetActive(true);
        _engine.Step();
        Assert.Equal(new[] { "enter bullet", "exit bullet", "enter bullet" }, unitLog.events);
    }

    [Fact]
    public void APairFollowsItsBodyAsOneIsAddedTakenAwayOrReachedThroughANewParent()
    {
        var (shot, shotLog) = Box("shot", 0f);
        Box("unit", 0.5f);
        // The carrier has a body but no collider, so it makes no contacts itself and matters only
        // once the shot becomes its child. It stands at the origin, where the shot is too, so
        // reparenting changes the body and not the position.
        GameObject carrier = _engine.World.CreateObject("carrier");
        carrier.AddComponent<Rigidbody2D>();
        _engine.Step();
        Assert.Empty(shotLog.events);

        Rigidbody2D body = shot.gameObject.AddComponent<Rigidbody2D>();
        _engine.Step();
        _engine.World.DestroyImmediate(body);
        _engine.Step();
        Assert.Equal(new[] { "enter unit", "exit unit" }, shotLog.events);

        shot.gameObject.SetParent(carrier);
        _engine.Step();
        shot.gameObject.SetParent(null);
        _engine.Step();
        Assert.Equal(new[] { "enter unit", "exit unit", "enter unit", "exit unit" }, shotLog.events);
    }

    [Fact]
    public void AListenerThatSwitchesItsProjectileOffStopsTheRestOfThatFramesHits()
    {
        // A projectile that may hit one unit releases itself on the first hit: no unit hears of a contact
        // that ended before its turn came, and nobody hears an exit without its enter.
        var (bullet, bulletLog) = Box("bullet", 0f, body: true);
        // Four units wide, the bullet spans -2 to 2 and overlaps both units in the same frame. The
        // units have no bodies, so they make no pair with each other.
        bullet.size = new Vector2(4f, 1f);
        var (_, first) = Box("first", -0.5f);
        var (_, second) = Box("second", 0.5f);
        bulletLog.onEnter = _ => bullet.gameObject.SetActive(false);

        _engine.Step();

        Assert.Single(bulletLog.events);
        // Which unit is met first is not laid down here, so the test takes it from the bullet's
        // log. Even that unit hears nothing: the bullet's listener runs before the unit's and has
        // ended the contact by then.
        string hit = bulletLog.events[0].Substring("enter ".Length);
        TriggerLog hitLog = hit == "first" ? first : second, missedLog = hit == "first" ? second : first;
        Assert.Empty(hitLog.events);
        Assert.Empty(missedLog.events);
        Assert.Equal(0, _engine.World.Service<TriggerSystem>().contactCount);
    }

    [Fact]
    public void TheBodysObjectHearsOfItsChildCollidersAndLayersCanBeKeptApart()
    {
        GameObject bullet = _engine.World.CreateObject("bullet");
        bullet.AddComponent<Rigidbody2D>();
        TriggerLog bulletLog = bullet.AddComponent<TriggerLog>();
        // The collider is on the child, and both the child's listener and the body's object hear
        // of the contact. The unit is told of the collider it met, hence "hitbox" and not
        // "bullet".
        var (_, hitBoxLog) = Box("hitbox", 0f, parent: bullet);
        var (_, unitLog) = Box("unit", 0.5f);
        var (ghost, ghostLog) = Box("ghost", 0.5f);
        ghost.gameObject.layer = 5;
        _engine.World.Service<TriggerSystem>().SetLayerCollision(0, 5, false);

        _engine.Step();

        Assert.Equal(new[] { "enter unit" }, hitBoxLog.events);
        Assert.Equal(new[] { "enter unit" }, bulletLog.events);
        Assert.Equal(new[] { "enter hitbox" }, unitLog.events);
        Assert.Empty(ghostLog.events);
    }

    [Fact]
    public void ShapesFollowScaleRotationAndMirroring()
    {
        GameObject field = _engine.World.CreateObject("field");
        // Scaled by 60, the triangle's tip at 2 reaches 120 and its base spans -30 to 30. The
        // targets are 20 wide, so the right one covers 80 to 100 and the left one -100 to -80.
        field.localScale = new Vector3(60, 60, 1);
        // A triangle to the right of its origin: mirrored, it points left.
        GameObject shot = _engine.World.CreateObject("shot", field);
        shot.AddComponent<Rigidbody2D>();
        PolygonCollider2D tri = shot.AddComponent<PolygonCollider2D>();
        tri.isTrigger = true;
        tri.points = new[] { new Vector2(0, -0.5f), new Vector2(2, 0), new Vector2(0, 0.5f) };
        TriggerLog shotLog = shot.AddComponent<TriggerLog>();
        // Targets in field units, outside the scaled parent: one 90 to the right, one 90 to the left.
        var (_, right) = Box("right", 90f);
        var (_, left) = Box("left", -90f);
        right.gameObject.localScale = left.gameObject.localScale = new Vector3(20, 20, 1);

        _engine.Step();
        Assert.Equal(new[] { "enter right" }, shotLog.events);

        shot.localScale = new Vector3(-1, 1, 1);
        _engine.Step();
        // One step both ends a contact and starts another, and the expected order has the exit
        // before the enter.
        Assert.Equal(new[] { "enter right", "exit right", "enter left" }, shotLog.events);

        // Turned a quarter, the triangle points up and reaches neither.
        shot.localScale = Vector3.One;
        shot.localRotation = 90f;
        _engine.Step();
        Assert.Equal(new[] { "enter right", "exit right", "enter left", "exit left" }, shotLog.events);
    }

    [Fact]
    public void BoundsThatOverlapAreNotEnoughForShapesThatDoNot()
    {
        // A diamond beside a box's corner: the bounding boxes overlap, the shapes do not.
        var (_, boxLog) = Box("box", 0f);
        GameObject diamond = _engine.World.CreateObject("diamond");
        // Turned by 45 degrees, a unit box reaches about 0.707 from its centre along each axis. At
        // 1.05 its bounds start near 0.343, inside the other box's edge at 0.5, but the corner
        // (0.5, 0.5) is 0.55 + 0.55 = 1.1 away by summed axes, more than 0.707. At 0.8 the sum is
        // 0.6 and the shapes meet.
        diamond.localPosition = new Vector3(1.05f, 1.05f, 0);
        diamond.localRotation = 45f;
        diamond.AddComponent<Rigidbody2D>();
        diamond.AddComponent<BoxCollider2D>().isTrigger = true;

        _engine.Step();
        Assert.Empty(boxLog.events);

        diamond.localPosition = new Vector3(0.8f, 0.8f, 0);
        _engine.Step();
        Assert.Equal(new[] { "enter diamond" }, boxLog.events);
    }

    /// <summary>With layers, some kept apart (1 from 2 and from itself) and one outside the matrix (40) that meets every layer.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSweepFindsExactlyThePairsThatABruteForceCheckFinds(bool layered)
    {
        // The fixed seed repeats the same layout and moves on each run, so a failure can be
        // reproduced.
        var random = new Random(7);
        var boxes = new List<BoxCollider2D>();
        var logs = new List<TriggerLog>();
        int[] layers = layered ? new[] { 0, 1, 2, 40 } : new[] { 0 };
        TriggerSystem system = _engine.World.Service<TriggerSystem>();
        // Set in both cases, but without layers each box is on layer 0, which these two rules do
        // not touch.
        system.SetLayerCollision(1, 2, false);
        system.SetLayerCollision(1, 1, false);
        for (int i = 0; i < 150; i++)
        {
            var (box, log) = Box($"b{i}", 0f, body: i % 3 == 0);
            box.gameObject.layer = layers[i % layers.Length];
            logs.Add(log);
            box.size = new Vector2(1f + (float)random.NextDouble() * 20f, 1f + (float)random.NextDouble() * 20f);
            boxes.Add(box);
        }
        for (int frame = 0; frame < 12; frame++)
        {
            foreach (BoxCollider2D box in boxes)
            {
                Vector3 p = box.gameObject.localPosition;
                // The first frame scatters the boxes over the field; later ones shift each by up
                // to 20 either way along x only, so the sweep order changes gradually.
                box.gameObject.localPosition = frame == 0
                    ? new Vector3((float)random.NextDouble() * 800f, (float)random.NextDouble() * 60f, 0)
                    : p + new Vector3((float)random.NextDouble() * 40f - 20f, 0, 0);
                // a volley leaves and another joins: newcomers come into the sweep order anywhere along the field
                if (frame > 0 && random.Next(5) == 0) box.enabled = !box.enabled;
            }
            _engine.Step();

            // Counts over all 11175 pairs of the 150 boxes, with the pair conditions written out.
            // Every third box was given a body, so the index stands in for looking it up; all are
            // triggers, so that needs no test.
            int expected = 0;
            for (int i = 0; i < boxes.Count; i++)
                for (int j = i + 1; j < boxes.Count; j++)
                    if ((i % 3 == 0 || j % 3 == 0) && boxes[i].enabled && boxes[j].enabled && Overlap(boxes[i], boxes[j])
                        && system.GetLayerCollision(boxes[i].gameObject.layer, boxes[j].gameObject.layer)) expected++;
            Assert.Equal(expected, system.contactCount);
        }

        // Contacts ended in every order on the way; switching everything off still ends each one exactly once.
        foreach (BoxCollider2D box in boxes) box.enabled = false;
        // No step runs after the boxes are disabled, so disabling a collider must itself end its
        // contacts and report the exits.
        Assert.Equal(0, system.contactCount);
        foreach (TriggerLog log in logs)
            Assert.Equal(log.events.Count(e => e.StartsWith("enter", StringComparison.Ordinal)),
                log.events.Count(e => e.StartsWith("exit", StringComparison.Ordinal)));
    }

    private static bool Overlap(BoxCollider2D a, BoxCollider2D b)
    {
        Vector3 pa = a.gameObject.localPosition, pb = b.gameObject.localPosition;
        // Two boxes meet when their centres are no further apart than half their summed sizes on
        // both axes: widths 4 and 6 meet up to a distance of 5, touching included. It reads local
        // positions and ignores scale and rotation, so it holds only for unturned, unscaled boxes
        // without a parent, as the test makes them.
        return MathF.Abs(pa.X - pb.X) <= (a.size.X + b.size.X) / 2 && MathF.Abs(pa.Y - pb.Y) <= (a.size.Y + b.size.Y) / 2;
    }
}
