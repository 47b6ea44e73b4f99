using Gatebreak.Engine.Platform;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Tests.Player;

/// <summary>
/// Level and upgrade raises extend the passive list step by step; whatever the sequence of raises, adds and
/// deletes, the list must hold exactly what a full rebuild from the roster would.
/// </summary>
public sealed class PassiveListPropertyTests : IDisposable
{
    private static readonly int[] Characters = { 1000011, 1000022, 1000033, 1000044, 1000056 };
    private readonly TestWorld _world = TestWorld.Create(o => o.WithZone(TestWorld.Seoul));

    public PassiveListPropertyTests()
    {
        for (int p = 0; p < 4; p++) _world.Passive(510 + p, GameConf.Ability.Att + p, (int)GameConf.TargetRange.All);
        // passive lists of several lengths, up to slots past 8 (unlocking at 1200 and 1300)
        for (int c = 0; c < Characters.Length; c++)
        {
            int[] passives = Enumerable.Range(0, 3 * c + 2).Select(n => 510 + (n + c) % 4).ToArray();
            _world.RosterCharacter(Characters[c], tribe: 1 + c % 3, passives: passives);
        }
    }

    public void Dispose() => _world.Dispose();

    private static IEnumerable<(int, int, int, int)> Sorted(IEnumerable<PassiveBuff> list) =>
        list.Select(p => (p.id, p.index, p.grade, p.value)).Order();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void RandomOperationsKeepThePassiveListEqualToARebuild(int seed)
    {
        var rng = new Random(seed);
        var data = new PlayerData { random = new SeededRandom(seed) };
        data.userPlayer.barracksSlot = 4;

        for (int step = 0; step < 400; step++)
        {
            int[] ids = data.barracksDic.Keys.ToArray();
            int id = ids.Length == 0 ? -1 : ids[rng.Next(ids.Length)];
            // big and small raises, so several unlock levels are crossed at once and one at a time
            int amount = rng.Next(3) == 0 ? rng.Next(1, 400) : rng.Next(1, 30);
            switch (rng.Next(10))
            {
                case 0 or 1: data.AddCharacter(Characters[rng.Next(Characters.Length)]); break;
                case 2: data.DeleteBarracksData(id); break;
                case < 7: data.IncreaseCharacterLv(id, amount); break;
                default: data.IncreaseCharacterUpgrade(id, amount); break;
            }

            var rebuilt = new PlayerData { barracksDic = data.barracksDic };
            rebuilt.RefreshPassiveList();
            Assert.Equal(Sorted(rebuilt.passiveList), Sorted(data.passiveList));
        }
        Assert.NotEmpty(data.passiveList);
    }
}
