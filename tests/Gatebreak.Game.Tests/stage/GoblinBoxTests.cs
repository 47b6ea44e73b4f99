using System.Numerics;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Stage;

/// <summary>Where the goblin box goes, which kind it is, and the real-time pauses of the advert and jam boxes.</summary>
public sealed class GoblinBoxTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create(o => o.WithStageRun().WithStageScreen());
    private readonly StageManager _stage;

    // the run's own start does not place the box
    public GoblinBoxTests() => _stage = _w.Start(0, 99);

    public void Dispose() => _w.Dispose();

    /// <summary>One placement with the given draws: placed (0 … 99), distance (300 … 799), kind (0 … 99).</summary>
    private void Place(params int[] draws)
    {
        var scripted = new ScriptedRandom(draws);
        _stage.random = scripted;
        _stage.SetBox();
        Assert.Equal(0, scripted.Left);
        _stage.random = _w.Platform.Random;
    }

    [Fact]
    public void The_box_is_made_once_for_the_run_outside_both_sides()
    {
        CharacterBox box = _stage.goblinCharacter!;
        Assert.Equal(GameConf.TagNone, box.gameObject.tag);
        Assert.Equal(60f, box.gameObject.localScale.X);
        Assert.DoesNotContain(_stage.player1.Concat(_stage.player2), u => u.gameObject == box.gameObject);
        Assert.False(box.gameObject.activeInHierarchy); // not placed by this start: not on the field at all
        Place(0, 500, 50);
        Assert.True(box.gameObject.activeInHierarchy && box.isTappable);
    }

    [Fact]
    public void A_draw_of_30_or_more_leaves_the_box_as_it_was()
    {
        Place(12, 500, 50);
        Vector3 placed = _stage.goblinCharacter!.gameObject.localPosition;

        Place(30);

        Assert.Equal(placed, _stage.goblinCharacter.gameObject.localPosition);
    }

    [Fact]
    public void The_box_stands_left_of_the_enemy_start_and_20_up()
    {
        Place(29, 799, 50);

        Assert.Equal(new Vector3(2000 - 990 - 799, 20, 0), _stage.goblinCharacter!.gameObject.localPosition);
        Assert.Equal(CharacterBox.Type.Gold, _stage.goblinCharacter.type);
        Assert.True(_stage.goblinCharacter.isTappable);
    }

    [Theory]
    [InlineData(9, CharacterBox.Type.Advertise)] // the last draw that makes a special box
    [InlineData(10, CharacterBox.Type.Gold)]
    public void A_kind_draw_up_to_9_makes_the_special_box(int kindDraw, CharacterBox.Type kind)
    {
        Place(0, 500, kindDraw);

        Assert.Equal(kind, _stage.goblinCharacter!.type);
    }

    [Fact]
    public void The_jam_box_comes_only_while_the_advert_box_waits_and_each_pause_runs_in_real_time()
    {
        Place(0, 300, 9);
        Assert.Equal(CharacterBox.Type.Advertise, _stage.goblinCharacter!.type);
        Assert.False(_stage.boxAdvertiseAble);

        Place(0, 300, 0);
        Assert.Equal(CharacterBox.Type.Jam, _stage.goblinCharacter.type);
        Assert.False(_stage.boxJamAble);

        // both waiting: gold
        Place(0, 300, 9);
        Assert.Equal(CharacterBox.Type.Gold, _stage.goblinCharacter.type);

        // time scale does not stretch the pauses: the world nearly stopped still lets them run out
        _w.World.Time.timeScale = 0.0001f;
        _w.Step(61);
        Assert.True(_stage.boxJamAble);
        Assert.False(_stage.boxAdvertiseAble);
        _w.Step(540);
        Assert.True(_stage.boxAdvertiseAble);
    }

    [Fact]
    public void A_kind_draw_above_9_gives_the_gold_box_even_when_the_others_may_come()
    {
        Place(0, 300, 10);

        Assert.Equal(CharacterBox.Type.Gold, _stage.goblinCharacter!.type);
        Assert.True(_stage.boxAdvertiseAble);
        Assert.True(_stage.boxJamAble);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(400f)] // the camera has followed the army: the box is drawn further left
    public void A_tap_where_the_box_is_drawn_pays_it(float camera)
    {
        Place(0, 500, 50);
        _stage.stageCamera!.MoveTo(camera);
        CharacterBox box = _stage.goblinCharacter!;
        Vector3 drawn = box.gameObject.position;
        BigInteger before = _w.Game.playerData.userPlayer._goblinClickCnt;

        _w.Tap(new System.Numerics.Vector2(drawn.X, drawn.Y + 40f));

        Assert.False(box.isTappable);
        Assert.Equal(before + 1, _w.Game.playerData.userPlayer._goblinClickCnt);
    }
}
