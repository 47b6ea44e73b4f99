using System.Numerics;
using BenchmarkDotNet.Attributes;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.App;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.Quest;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Bench;

/// <summary>
/// One refresh of the quest tab's rows, as the stage does twice a second, with the shipped tables: the first
/// quests open at levels whose prices run past 64 bits and a player rich enough for the max button's big
/// steps. Amounts and gold stay as they are between refreshes, as they do in most of them, so the refresh
/// should find every price and text as it left it and allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class QuestRefreshBench
{
    private List<GameObject> _rows = null!;
    private Func<int, bool> _opened = null!;

    [GlobalSetup]
    public void Setup()
    {
        Resources.Text = ContentFolder.Locate();
        var platform = new HeadlessPlatform(seed: 5);
        var world = new World(platform);
        ApplicationManager app = GameBoot.Start(world);
        app.StopRoutine("LobbyStart");
        while (!TableManager.Instance.loadComplete)
        {
            Thread.Sleep(10);
            platform.Clock.Advance(1.0 / 30.0);
            world.Step();
        }
        var player = new PlayerData();
        GameManager.GiveNewPlayerStart(player);
        for (int q = 0; q < 5; q++) player.SetQuestLv(q, BigInteger.Pow(10, 20 - q));
        player.gold = BigInteger.Pow(10, 60);
        GameManager.Instance.playerData = player;
        GameObject tab = world.CreateObject("quest tab");
        tab.AddComponent<UIPanel>();
        QuestList.Build(tab, new Vector2(1920f, 304f));
        _rows = GameManager.Instance.questItemList;
        _opened = i => player.GetQuestLv(i) > 0;
        Refresh();
    }

    /// <summary>Rows refreshed: the first, and each whose quest before is open.</summary>
    [Benchmark]
    public void Refresh() => StageManager.RefreshQuestRows(_rows, _opened);
}
