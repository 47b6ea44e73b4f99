/*
 * Checks the draw of a soldier and the window that reveals rewards. GetGachaCharacter turns a
 * random number into a character through the pick table, which PickTable fills and a
 * ScriptedRandom makes predictable. ShowGachaEffect adds rewards to the player's data and opens a
 * window, reached through gachaEffectScript, whose cards, title and buttons the remaining tests
 * inspect. Every case has a world of its own, so the player's goods start afresh.
 */
using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Stage;

public sealed class GachaTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create(o => o.WithGame());

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// A pair's position in the arguments is its group number, because the pairs are appended to
    /// pick_Group in order.
    /// </summary>
    private static Table_SOLDIER_PICK Pick(int index, params (int min, int max)[] groups)
    {
        var row = new Table_SOLDIER_PICK { index = index };
        foreach ((int min, int max) in groups) row.pick_Group.Add(new Table_PICK_TYPE { rate_Min = min, rate_Max = max });
        return row;
    }

    /// <summary>
    /// A draw matches when it is above the minimum and at most the maximum, so neighbouring rows
    /// can share a bound: 6000 belongs to the first row and 6001 to the second. The pair (0, 0)
    /// therefore covers nothing, which makes the gap in group 1.
    /// </summary>
    private void PickTable()
    {
        // Group 0 spans 1…10000 over three rows; group 1 leaves 9001…10000 uncovered.
        _w.Add(Pick(1000013, (0, 6000), (0, 5000)))
            .Add(Pick(1000024, (6000, 9000), (5000, 9000)))
            .Add(Pick(1000035, (9000, 10000), (0, 0)));
    }

    [Theory]
    [InlineData(0, 1, 1000013)]
    [InlineData(0, 6000, 1000013)]   // a range holds its upper bound…
    [InlineData(0, 6001, 1000024)]   // …and not its lower one
    [InlineData(0, 10000, 1000035)]
    [InlineData(1, 5001, 1000024)]
    [InlineData(1, 9001, GameManager.GachaFallbackCharacter)] // no range covers the draw
    [InlineData(7, 1, GameManager.GachaFallbackCharacter)]    // a group no row has
    public void TheDrawTakesTheFirstRowWhoseRangeCoversIt(int group, int draw, int character)
    {
        PickTable();
        // The script holds the one number the draw consumes, so the case's value decides the row.
        _w.Game.playerData.random = new ScriptedRandom(draw);

        Assert.Equal(character, _w.Game.GetGachaCharacter(group));
    }

    [Fact]
    public void TheRevealGrantsEverythingButJam()
    {
        // Gives the artifact reward below a data row under the same index.
        _w.Add(new Table_ARTIFACT_DATA { index = 2000013, grade = 3 });
        PlayerData player = _w.Game.playerData;
        player.gold = 5;
        var rewards = new[]
        {
            new RewardItem(new Goods(Goods.GoodsType.Gold, 100)),
            new RewardItem(new Goods(Goods.GoodsType.Jam, 40)),
            RewardItem.Character(1000013),
            RewardItem.Character(1000013),
            RewardItem.Artifact(2000013),
        };

        _w.Game.ShowGachaEffect("Reward", rewards);

        // The 5 gold held before plus the 100 of the reward. The 40 jam stay out of the balance
        // although they are among the rewards shown.
        Assert.Equal(105, player.gold);
        Assert.Equal(0, player.jam);
        // Two rewards of the same character join into one waiting pile with a count of 2 instead
        // of making two entries.
        BarracksWaitData pile = Assert.Single(player.barracksWaitList);
        Assert.Equal((1000013, 2), (pile.characterIdx, pile.cnt));
        UserArtifact artifact = Assert.Single(player.artifactList);
        Assert.Equal((2000013, 1), (artifact.index, artifact.lv));
        Assert.NotNull(_w.Game.gachaEffectScript);
        Assert.Contains(GameConf.sound_EvolutionComplete, _w.Platform.Audio.playedEffects);
    }

    /// <summary>
    /// Cards stand 250 apart and each row is centred on 0, so a row of n starts at -(n - 1) * 125:
    /// four cards start at -375. Five cards split into two above and three below. With two rows the
    /// title is hidden and the buttons move down by 350 to make room.
    /// </summary>
    public static TheoryData<int, float[], float[], bool, float> Layouts() => new()
    {
        { 1, new[] { 0f }, new[] { 0f }, true, 0f },
        { 3, new[] { -250f, 0f, 250f }, new[] { 0f, 0f, 0f }, true, 0f },
        { 4, new[] { -375f, -125f, 125f, 375f }, new[] { 0f, 0f, 0f, 0f }, true, 0f },
        { 5, new[] { -125f, 125f, -250f, 0f, 250f }, new[] { 200f, 200f, -130f, -130f, -130f }, false, -350f },
        { 6, new[] { -250f, 0f, 250f, -250f, 0f, 250f }, new[] { 200f, 200f, 200f, -130f, -130f, -130f }, false, -350f },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void CardsStandInOneRowOrFromFiveOnInTwo(int count, float[] xs, float[] ys, bool titleShown, float buttonsMoved)
    {
        // Only the number of rewards matters to the layout, so all are the same single gold.
        RewardItem[] rewards = Enumerable.Range(0, count).Select(_ => new RewardItem(new Goods(Goods.GoodsType.Gold, 1))).ToArray();

        _w.Game.ShowGachaEffect("Reward", rewards);

        GachaEffectScript window = _w.Game.gachaEffectScript!;
        Assert.Equal(xs, window.items.Select(i => i.gameObject.localPosition.X));
        Assert.Equal(ys, window.items.Select(i => i.gameObject.localPosition.Y));
        Assert.Equal(titleShown, window.labelTitle.gameObject.activeSelf);
        // Measured from the place the prefab gives the buttons, so moving them there does not
        // break the test.
        Assert.Equal(Prefabs.GachaEffectPrefab.ButtonsAt.Y + buttonsMoved, window.goButtons.localPosition.Y);
    }

    [Fact]
    public void AnEmptyTitleIsHiddenAndTheCloseButtonDestroysTheWindow()
    {
        _w.Game.ShowGachaEffect("", new[] { RewardItem.Character(1000013) });
        GachaEffectScript window = _w.Game.gachaEffectScript!;
        Assert.False(window.labelTitle.gameObject.activeSelf);

        _w.TapOn(window.closeButton);

        Assert.True(window.gameObject.destroyed);
    }

    [Fact]
    public void RevealCardsAnimateOnRealTimeWhileTheWorldNearlyStops()
    {
        // At this scale half a second is only 0.00005 s of game time, so a card that has grown to
        // full size by then must be running on real time.
        _w.World.Time.timeScale = 0.0001f;
        _w.Game.ShowGachaEffect("Reward", new[] { new RewardItem(new Goods(Goods.GoodsType.Gold, 1)) });
        GameObject card = _w.Game.gachaEffectScript!.items[0].animator.gameObject;
        // The card starts at zero width; without this check, a card that was never animated would
        // pass the final one.
        Assert.Equal(0f, card.localScale.X);

        _w.StepFor(0.5);

        Assert.Equal(Vector3.One with { Z = 1f }, card.localScale);
    }
}
