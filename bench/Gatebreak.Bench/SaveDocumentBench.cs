/*
 * Times turning one player's state into a SaveSet and reading it back. Setup fills the player and
 * writes the set once; Write repeats that step from the same player, while the two read benchmarks
 * parse the kept set, so neither direction's cost leaks into the other's figures.
 */
using BenchmarkDotNet.Attributes;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Player;
using Gatebreak.Game.Player.Save;

namespace Gatebreak.Bench;

/// <summary>
/// Writing and reading the save set of a well-advanced player (30 quests, 40 waiting characters, 60 artifacts,
/// 300 gallery entries, 12 roster characters, 40 shop dates): every save and every load does this once.
/// </summary>
[MemoryDiagnoser]
public class SaveDocumentBench
{
    private PlayerData _player = null!;
    private SaveSet _set = null!;

    [GlobalSetup]
    public void Setup()
    {
        _ = new World(new HeadlessPlatform());
        _player = new PlayerData();
        UserPlayer up = _player.userPlayer;
        // Quest levels grow from 1 digit to 30 (q = 29), so long numbers are written too.
        for (int q = 0; q < 30; q++) up.questLvB[q] = System.Numerics.BigInteger.Pow(10, q) + q;
        for (int i = 0; i < 40; i++) up._barracksWaitList.Add(new BarracksWaitData(1000011 + 10 * i, i % 4, 1 + i % 3));
        // The first 10 go to the artifact list, the other 50 to the waiting list.
        for (int i = 0; i < 60; i++) (i < 10 ? up._artifactList : up._artifactWaitList).Add(new UserArtifact(7001 + i, 1 + i % 9));
        for (int i = 0; i < 300; i++) up.galleryViewList.Add(1000011 + i);
        up.tutorialList = Enumerable.Repeat(true, 38).ToList();
        for (int i = 0; i < 12; i++) _player.barracksDic[100 + i] = new UserBarrack(50 + i, 100 + i, i, 1000016 + 10 * i, i % 4);
        for (int i = 0; i < 40; i++) _player.buyData[40001 + i] = -8585000000000000000 + i;
        // Must come last: the read benchmarks see only what the player held here.
        _set = SaveSet.Write(_player);
    }

    [Benchmark]
    public SaveSet Write() => SaveSet.Write(_player);

    [Benchmark]
    public UserPlayer ReadPlayer()
    {
        UserPlayer record = SaveDocumentReader.Read<UserPlayer>(_set.userPlayer);
        // Counted in the figure as part of reading a player.
        record.ApplyLoadData();
        return record;
    }

    [Benchmark]
    public int ReadMaps() =>
        SaveDocumentReader.ReadMap<int, UserBarrack>(_set.barracksDic).Count + SaveDocumentReader.ReadMap<int, long>(_set.buyData).Count;
}
