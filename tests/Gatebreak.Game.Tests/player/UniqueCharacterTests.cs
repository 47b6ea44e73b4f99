/*
 * Checks three bonuses PlayerData derives from certain owned characters: added maximum level,
 * revival stages and stage skip. Copies in the roster and in waiting piles both count. The theory
 * fills the collections directly and so must call UpdateCharacterBuff itself, while the other test
 * uses the add and delete methods, which refresh the values on their own.
 */
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Tests.Player;

public sealed class UniqueCharacterTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Create(o => o.WithZone(TestWorld.Seoul));

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Each 1000746 adds 5 levels: in the first row one in the roster and three waiting give 4 × 5
    /// = 20, and in the second 30 copies would give 150 but stop at 100. Nine of 1000747 add no
    /// levels, so the last digit matters.
    /// </summary>
    public static TheoryData<int[], (int idx, int cnt)[], (int, int, int)> Cases => new()
    {
        // roster characters, waiting piles → (added max level, revival stages, stage skip)
        { new[] { 1000746 }, new[] { (1000746, 3) }, (20, 0, 0) },
        { new int[0], new[] { (1000746, 30), (1000546, 30), (1000186, 30) }, (100, 50, 50) },
        { new[] { 1000744, 1000545 }, new[] { (1000185, 2) }, (1, 3, 6) },
        { new[] { 1000186, 1000016 }, new[] { (1000544, 4), (1000747, 9) }, (0, 4, 5) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void SpecialCharactersAddUpToTheirCaps(int[] roster, (int idx, int cnt)[] piles, (int, int, int) expected)
    {
        var data = new PlayerData();
        for (int i = 0; i < roster.Length; i++) data.barracksDic[i] = new UserBarrack(roster[i], i, 0);
        foreach ((int idx, int cnt) in piles) data.barracksWaitList.Add(new BarracksWaitData(idx, 0, cnt));
        data.UpdateCharacterBuff();
        Assert.Equal(expected, (data.characterAddMaxLevel, data.revivalAddStage, data.stageSkip));
    }

    [Fact]
    public void ValuesFollowAddingAndRemovingCharacters()
    {
        _world.RosterCharacter(1000746, tribe: 1);
        var data = new PlayerData { random = new ScriptedRandom(11) };
        data.AddCharacter(1000746);
        data.AddCharacter(1000746);
        Assert.Equal(10, data.characterAddMaxLevel);

        data.DeleteBarracksWaitList(1000746, 0);
        Assert.Equal(5, data.characterAddMaxLevel);
        data.DeleteBarracksData(11);
        Assert.Equal(0, data.characterAddMaxLevel);
    }
}
