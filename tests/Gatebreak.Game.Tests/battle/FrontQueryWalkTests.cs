using Gatebreak.Game.Battle;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Battle;

/// <summary>
/// The front query searches an order of the other side along the field: asked again and again while
/// units are moved, fall and stand up, are made, leave the list or change places in it, and while the fight
/// goes on between asks, it answers as a walk over the other side's list does. Positions on a grid of 25
/// put many units at one spot and many at one distance.
/// It steps its field for a few thousand asks, in the game's copy beside the shared queue.
/// </summary>
[Collection(InGameCopy.Name)]
public sealed class FrontQueryWalkTests
{
    [InCopyFact]
    public void TheFrontQueryAnswersAsAWalkOverTheOtherSideWhateverChangesBetweenAsks()
    {
        using var field = TestWorld.Create(o => o.WithBattleField());
        StageManager stage = field.Stage;
        var random = new Random(5);
        var units = new List<CharacterBase>();
        float SomeX() => random.Next(-16, 16) * 25f;
        for (int i = 0; i < 40; i++) units.Add(field.Spawn(TestWorld.Fighter, ally: i % 3 == 0, x: SomeX()));
        field.StepPastAppear();
        int found = 0, missed = 0, lastChange = -1;
        for (int round = 0; round < 4000; round++)
        {
            CharacterBase asker = units[random.Next(units.Count)];
            float range = random.Next(6) == 0 ? 0f : random.Next(0, 40) * 25f;
            CharacterBase? expected = WalkOverTheOtherSide(stage, asker, range);
            CharacterBase? got = stage.GetFrontCharacter(asker, range);
            if (!ReferenceEquals(expected, got))
                Assert.Fail($"ask {round}, after change {lastChange}: from {asker.tr_anchor.localPosition.X} "
                    + $"facing {asker.dir} within {range}, the walk finds {expected?.tr_anchor.localPosition.X}, the order {got?.tr_anchor.localPosition.X}");
            if (expected != null) found++;
            else missed++;

            CharacterBase someone = units[random.Next(units.Count)];
            List<CharacterBase> side = someone.isAlly ? stage.player1 : stage.player2;
            lastChange = random.Next(10);
            switch (lastChange)
            {
                case 0:
                case 1:
                    someone.tr_anchor.localPosition = someone.tr_anchor.localPosition with { X = SomeX() };
                    break;
                case 2:
                    someone.state = random.Next(2) == 0 ? CharacterBase.ACTIONSTATE.Dead : CharacterBase.ACTIONSTATE.Idle;
                    break;
                case 3:
                    units.Add(field.Spawn(TestWorld.Fighter, ally: random.Next(2) == 0, x: SomeX()));
                    break;
                case 4:
                    // the list changed by hand, not by the stage controller: the order looks again in the next frame
                    side.Remove(someone);
                    units.Remove(someone);
                    field.Step();
                    break;
                case 5 when side.Count > 1:
                    int a = random.Next(side.Count), b = random.Next(side.Count);
                    (side[a], side[b]) = (side[b], side[a]);
                    field.Step();
                    break;
                case 6:
                    field.Step();
                    break;
            }
        }
        Assert.True(found > 1000 && missed > 1000, $"{found} found, {missed} missed");
    }

    /// <summary>The query as a walk over the other side's list: the nearest attackable unit strictly in front
    /// within range, the first in the list of several equally near.</summary>
    private static CharacterBase? WalkOverTheOtherSide(StageManager stage, CharacterBase asker, float range)
    {
        CharacterBase? best = null;
        float bestDistance = float.MaxValue;
        float x = asker.tr_anchor.localPosition.X;
        int facing = (int)asker.dir;
        foreach (CharacterBase u in asker.isAlly ? stage.player2 : stage.player1)
        {
            if (!u.CanIAttack) continue;
            float d = x - u.tr_anchor.localPosition.X;
            float distance = MathF.Abs(d);
            bool inFront = (d > 0f && facing == -1) || (d < 0f && facing == 1);
            if (distance > range || !inFront || distance >= bestDistance) continue;
            best = u;
            bestDistance = distance;
        }
        return best;
    }
}
