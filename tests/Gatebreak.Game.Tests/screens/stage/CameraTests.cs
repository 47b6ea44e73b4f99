/*
 * Checks how the stage camera follows the front ally, first as plain arithmetic in NextX and
 * FrontPoint, then on a camera in a bare world, then on a full stage screen stepped frame by
 * frame. The target is the farthest ally able to act; the camera nears it by a limited step and
 * stays within the field. The field's containers take the negated camera position, which makes the
 * field slide the other way.
 */
using System.Numerics;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Screens.Stage;

public sealed class CameraTests
{
    // The fields of the shipped maps are 2500 wide: the enemies enter at 1510 and the camera stops at 580.
    private const float EnemyStart = 1510f;

    [Theory]
    [InlineData(0f, 300f, 1f, 10f)]       // far ahead: at most 10 to the right per frame
    [InlineData(100f, 104f, 1f, 104f)]    // close: the rest of the way
    [InlineData(300f, 0f, 1f, 285f)]      // far behind: at most 15 to the left
    [InlineData(10f, 0f, 1f, 0f)]         // never below 0
    [InlineData(575f, 900f, 1f, 580f)]    // never past enemy start − 930
    [InlineData(580f, 580f, 1f, 580f)]    // on the point: stays
    [InlineData(0f, 3f, 2f, 6f)]          // the distance counts in the camera's scale
    [InlineData(1150f, 1400f, 2f, 1160f)] // and so does the right end: (1510 − 930) × 2
    public void TheCameraFollowsTheFrontWithinTheField(float camera, float front, float scale, float expected) =>
        Assert.Equal(expected, StageCamera.NextX(camera, front, scale, EnemyStart), 3);

    /// <summary>
    /// The right end would be 600 − 930 = −330, left of the start, so the lower bound of 0 has to
    /// win.
    /// </summary>
    [Fact]
    public void AFieldNarrowerThanTheScreenKeepsTheCameraAtTheStart() =>
        Assert.Equal(0f, StageCamera.NextX(0f, 400f, 1f, 600f));

    [Fact]
    public void TheFrontIsTheFarthestAllyThatCanActAndNeverLeftOfTheOrigin()
    {
        // The unit at 420 is farther but cannot act, so 260 is the front.
        var units = new (float x, bool canAct)[] { (-910f, true), (420f, false), (260f, true), (130f, true) };
        Vector3 Front(IReadOnlyList<(float x, bool canAct)> list) =>
            StageCamera.FrontPoint(list, static u => u.canAct, static u => new Vector3(u.x, 0f, 0f));

        Assert.Equal(260f, Front(units).X);
        // The search starts from the origin: allies that all stand left of it, or no allies, give
        // the zero vector.
        Assert.Equal(Vector3.Zero, Front(new[] { (-910f, true), (-500f, true) }));
        Assert.Equal(Vector3.Zero, Front(Array.Empty<(float, bool)>()));
    }

    [Fact]
    public void TheFieldsContainersAreShiftedOppositeTheCameraEveryStep()
    {
        var world = new World(new HeadlessPlatform());
        StageCamera camera = world.CreateObject("Camera").AddComponent<StageCamera>();
        GameObject units = world.CreateObject("units");
        units.localPosition = new Vector3(0f, 12f, 0f);
        camera.fieldViews.Add(units);

        // The front at 300 stays out of reach, so five moves make full steps of 10 and end at 50.
        for (int i = 0; i < 5; i++) camera.Move(300f, EnemyStart);
        Assert.Equal(50f, camera.x);
        // Only X follows the camera; the container keeps its own height of 12.
        Assert.Equal(new Vector3(-50f, 12f, 0f), units.localPosition);

        camera.ResetToOrigin();
        Assert.Equal(Vector3.Zero with { Y = 12f }, units.localPosition);
    }
}

public sealed class CameraFollowTests : IDisposable
{
    private readonly TestWorld _s = TestWorld.Create(o => o.WithStageScreen());

    /// <summary>A stage of the shipped maps, 2500 wide: the camera may go as far as 580.</summary>
    public CameraFollowTests() => Gatebreak.Game.Data.GameConf.enemyStartPos = new Vector3(1510f, 0f, 0f);

    public void Dispose()
    {
        // The enemy start position is static and outlives this object, so the configuration is
        // initialised again before other tests use it.
        Gatebreak.Game.Data.GameConf.Initialize("");
        _s.Dispose();
    }

    /// <summary>
    /// Adds an ally in the two places the camera depends on: under the character container, so it
    /// shifts with the field, and in player1, where the front is looked for. Its local X stays the
    /// same while the container moves.
    /// </summary>
    private Gatebreak.Game.Battle.CharacterBase Ally(float x, Gatebreak.Game.Battle.CharacterBase.ACTIONSTATE state)
    {
        GameObject go = _s.World.CreateObject("ally", _s.Game.goCharacterManager);
        go.localPosition = new Vector3(x, 0f, 0f);
        var unit = go.AddComponent<Gatebreak.Game.Battle.CharacterBase>();
        unit.state = state;
        _s.Stage.player1.Add(unit);
        return unit;
    }

    [Fact]
    public void TheCameraFollowsTheFrontAllyAndTheFieldMovesTheOtherWay()
    {
        Ally(-910f, Gatebreak.Game.Battle.CharacterBase.ACTIONSTATE.Run);
        var front = Ally(200f, Gatebreak.Game.Battle.CharacterBase.ACTIONSTATE.Attack);
        Ally(600f, Gatebreak.Game.Battle.CharacterBase.ACTIONSTATE.Dead);
        StageCamera camera = _s.Screen.stageCamera!;
        var xs = new List<float>();
        for (int i = 0; i < 5; i++) { _s.Step(); xs.Add(camera.x); }
        Assert.Equal(new[] { 10f, 20f, 30f, 40f, 50f }, xs);
        Assert.Equal(-50f, _s.Game.goCharacterManager.localPosition.X);
        Assert.Equal(-50f, _s.Game.goBulletManager.localPosition.X);

        // With this ally dead only the one at −910 can act, so the target falls back to 0. Two
        // steps of 15 bring the camera from 50 to 20.
        front.state = Gatebreak.Game.Battle.CharacterBase.ACTIONSTATE.Dead;
        _s.Step();
        _s.Step();
        Assert.Equal(20f, camera.x);
        // From 20 it goes to 5, then to 0, and the remaining steps leave it there.
        for (int i = 0; i < 5; i++) _s.Step();
        Assert.Equal(0f, camera.x);
    }
}
