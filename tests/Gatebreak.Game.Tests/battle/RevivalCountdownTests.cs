/*
 * Kills allies with one huge blow and follows the countdown that then appears under the feedback's
 * HP bar holder. The tests spawn units, step past their appearing, strike through BeShot and then
 * advance frames, 30 to a second, because the display is looked up after a frame has passed. The
 * lookup gives null until an ally has fallen. After a return the object stays, with an empty label
 * and a hidden marker; it disappears when the unit itself is destroyed.
 */
using System.Numerics;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Tests.Battle;

/// <summary>A fallen ally's return count on the ground where it fell: the seconds left, counting down, gone once it is back.</summary>
public sealed class RevivalCountdownTests : IDisposable
{
    private readonly TestWorld _field = TestWorld.Create(o => o.WithBattleField());

    public void Dispose() => _field.Dispose();

    /// <summary>
    /// Searches downwards from the holder and yields a single countdown or null, so the stacking
    /// test has to collect its two counts itself.
    /// </summary>
    private RevivalCountdownScript? Countdown() =>
        _field.Feedback.hpBarHolder.GetComponentInChildren<RevivalCountdownScript>();

    [Fact]
    public void TheFallenAllysCountShowsTheSecondsLeftWhereItFellAndClearsWhenItReturns()
    {
        // The revival value is in hundredths of a second: 720 is 7.2 s.
        _field.Character(1000071, revival: 720);
        CharacterBase ally = _field.Spawn(1000071, ally: true, x: 100);
        CharacterBase enemy = _field.Spawn(TestWorld.Fighter, ally: false, x: 600);
        _field.StepPastAppear();
        Assert.Null(Countdown());

        ally.BeShot(false, TableManager.Get<Table_BARRACKS_ACTIVE>(TestWorld.MeleeAttack)!, enemy, 100000, false, true);
        Vector3 fell = ally.gameObject.localPosition;
        _field.Frames(1);

        RevivalCountdownScript countdown = Countdown()!;
        Assert.Equal("8", countdown.label.text); // 7.2 s left shows as the whole seconds still to wait
        Assert.Equal(fell.X, countdown.gameObject.localPosition.X, 1f);
        // under the feet and under the HP bars (they hang 19 below the feet), so no standing unit seems to own it
        Assert.True(countdown.gameObject.localPosition.Y + RevivalCountdownScript.MarkerSize.Y * 0.5f < fell.Y - 19f);
        Assert.True(countdown.marker.gameObject.activeInHierarchy);
        Assert.True(countdown.label.printedFontSize >= 20f);

        // With the frame above, 91 frames have passed: 7.2 − 3.03 = 4.17 s remain, which rounds up
        // to 5.
        _field.Frames(90); // 3 s later
        Assert.Equal("5", countdown.label.text);

        // About 4.2 s remain here, so the 5 s limit leaves room for the return but not for a much
        // longer wait.
        _field.StepUntil(() => ally.state != CharacterBase.ACTIONSTATE.Dead, 5f);
        _field.Frames(1);
        Assert.Equal("", countdown.label.text);
        Assert.False(countdown.marker.gameObject.activeInHierarchy);
    }

    [Fact]
    public void CountsOfAlliesFallenAtOneSpotStandOneAboveTheOther()
    {
        _field.Character(1000071, revival: 720);
        CharacterBase first = _field.Spawn(1000071, ally: true, x: 100);
        CharacterBase second = _field.Spawn(1000071, ally: true, x: 100);
        CharacterBase enemy = _field.Spawn(TestWorld.Fighter, ally: false, x: 600);
        _field.StepPastAppear();
        var blow = TableManager.Get<Table_BARRACKS_ACTIVE>(TestWorld.MeleeAttack)!;
        first.BeShot(false, blow, enemy, 100000, false, true);
        _field.Frames(45); // the second falls 1.5 s later, where the first fell
        // Both units were free to move in the meantime, so the second is put exactly on the first;
        // without this the counts could miss each other by chance.
        second.gameObject.localPosition = first.gameObject.localPosition;
        second.BeShot(false, blow, enemy, 100000, false, true);
        _field.Frames(2);

        var counts = new List<RevivalCountdownScript>();
        _field.Feedback.hpBarHolder.GetComponentsInChildren(counts);
        // The first count has run 47 frames, 7.2 − 1.57 = 5.63 s, shown as 6; the second has run
        // two, 7.13 s, shown as 8. The box checks below rely on this order.
        Assert.Equal(new[] { "6", "8" }, counts.Select(c => c.label.text));
        var boxes = counts.Select(c => Gatebreak.Engine.Rendering.RectF.FromCenter(
            new Vector2(c.gameObject.localPosition.X, c.gameObject.localPosition.Y), c.label.size)).ToList();
        Assert.True(boxes[0].Intersect(boxes[1]).isEmpty, $"{boxes[0]} and {boxes[1]} overlap");
        Assert.True(boxes[1].y > boxes[0].y, "the later fall's count stands above");
    }

    [Fact]
    public void TheCountGoesWithItsAlly()
    {
        CharacterBase ally = _field.Spawn(TestWorld.Fighter, ally: true, x: 100);
        CharacterBase enemy = _field.Spawn(TestWorld.Fighter, ally: false, x: 600);
        _field.StepPastAppear();
        ally.BeShot(false, TableManager.Get<Table_BARRACKS_ACTIVE>(TestWorld.MeleeAttack)!, enemy, 100000, false, true);
        _field.Frames(1);
        Assert.NotNull(Countdown());

        // The unit is removed while its count is still running, so an orphaned display would be
        // found below.
        _field.World.Destroy(ally.gameObject);
        _field.Frames(2);

        Assert.Null(Countdown());
    }
}
