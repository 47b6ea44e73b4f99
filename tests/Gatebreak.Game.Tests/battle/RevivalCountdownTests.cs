using System.Numerics;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Tests.Battle;

/// <summary>A fallen ally's return count above where it fell: the seconds left, counting down, gone once it is back.</summary>
public sealed class RevivalCountdownTests : IDisposable
{
    private readonly TestWorld _field = TestWorld.Create(o => o.WithBattleField());

    public void Dispose() => _field.Dispose();

    private RevivalCountdownScript? Countdown() =>
        _field.Feedback.hpBarHolder.GetComponentInChildren<RevivalCountdownScript>();

    [Fact]
    public void TheFallenAllysCountShowsTheSecondsLeftAboveItAndClearsWhenItReturns()
    {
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
        Assert.True(countdown.gameObject.localPosition.Y > fell.Y);
        Assert.True(countdown.label.printedFontSize >= 20f);

        _field.Frames(90); // 3 s later
        Assert.Equal("5", countdown.label.text);

        _field.StepUntil(() => ally.state != CharacterBase.ACTIONSTATE.Dead, 5f);
        _field.Frames(1);
        Assert.Equal("", countdown.label.text);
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

        _field.World.Destroy(ally.gameObject);
        _field.Frames(2);

        Assert.Null(Countdown());
    }
}
