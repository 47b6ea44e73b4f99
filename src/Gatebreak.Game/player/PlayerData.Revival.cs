using System.Numerics;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Player;

public sealed partial class PlayerData
{
    /// <summary>
    /// The reset of a revival at stage <paramref name="stageNum"/>: a new favoured tribe, one more revival,
    /// the best stage and the player level that follows it, the stones paid, gold back to its start, the
    /// instance bosses to be fought again and every roster character back to level 1. Jam, medals,
    /// artifacts, upgrades, transcendence, the waiting list, training and the tutorial flags stay.
    /// </summary>
    public void Revival(int stageNum, BigInteger revivalStone)
    {
        userPlayer.tribe = random.Range(1, 4);
        userPlayer.totalRevivalCnt++;
        userPlayer.statistics.revivals++;
        userPlayer.finalStage = Math.Max(userPlayer.finalStage, stageNum);
        userPlayer.level = Modes.Revival.RevivalRules.PlayerLevel(userPlayer.finalStage);
        totalRevivalStone += revivalStone;
        Calculation(Goods.GoodsType.Stone, revivalStone);
        gold = GameConf.StartGold;
        instanceBoss = new int[10];
        BarracksInit();
        RefreshPassiveList();
    }
}
