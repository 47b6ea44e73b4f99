/*
 * Checks small lookups and predicates of GameManager, mostly with rows placed on the edges of
 * their ranges. The icon, colour, slot level, screen and collision checks call static methods with
 * plain arguments or freshly made objects. The boss summon check and the last test read the
 * running game instead.
 */
using Gatebreak.Engine;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Stage;

public sealed class LookupTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create(o => o.WithGame());

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// BossPoint and the undeclared value 9 both get gold's icon and colour, so an unknown kind
    /// falls back and does not throw.
    /// </summary>
    [Theory]
    [InlineData(Goods.GoodsType.Stone, "icon_gogok_1", 0.39f, 0.87f, 0.84f)]
    [InlineData(Goods.GoodsType.Jam, "icon_zem_1", 0.14f, 0.52f, 1f)]
    [InlineData(Goods.GoodsType.Gold, "icon_gold_1", 0.81f, 0.41f, 0.01f)]
    [InlineData(Goods.GoodsType.BossPoint, "icon_gold_1", 0.81f, 0.41f, 0.01f)]
    [InlineData((Goods.GoodsType)9, "icon_gold_1", 0.81f, 0.41f, 0.01f)]
    public void GoodsIconsAndColours(Goods.GoodsType kind, string icon, float r, float g, float b)
    {
        Assert.Equal(icon, GameManager.GetGoodsIcon((int)kind));
        Assert.Equal(new Color(r, g, b, 1f), GameManager.GetGoodsColor((int)kind));
    }

    /// <summary>
    /// The rows for 8, 9, 20 and -1 fit (order + 3) * 100, as in 23 * 100 = 2300 and 2 * 100 = 200.
    /// Slots 0 and 3 have levels of their own.
    /// </summary>
    [Theory]
    [InlineData(0, 25)]
    [InlineData(3, 200)]
    [InlineData(8, 1100)]
    [InlineData(9, 1200)]
    [InlineData(-1, 200)]
    [InlineData(20, 2300)]
    public void RequiredLevelOfASlot(int order, int level) => Assert.Equal(level, GameManager.GetRequireLevel(order));

    /// <summary>
    /// The limits themselves still count as on the screen: -1920 and 1920 are inside, and half a
    /// unit further left is out.
    /// </summary>
    [Theory]
    [InlineData(-1920.5f, true)]
    [InlineData(-1920f, false)]
    [InlineData(0f, false)]
    [InlineData(1920f, false)]
    [InlineData(1921f, true)]
    public void AnObjectIsOffTheScreenPastEitherEdge(float x, bool outside)
    {
        GameObject go = _w.World.CreateObject("unit");
        go.localPosition = new System.Numerics.Vector3(x, 300f, 0f);
        Assert.Equal(outside, GameManager.IsScreenOut(go));
    }

    /// <summary>
    /// Two different player tags are needed, in either order. Equal tags never collide, nor does an
    /// object tagged TagNone.
    /// </summary>
    [Theory]
    [InlineData(GameConf.TagPlayer1, GameConf.TagPlayer2, true)]
    [InlineData(GameConf.TagPlayer2, GameConf.TagPlayer1, true)]
    [InlineData(GameConf.TagPlayer1, GameConf.TagPlayer1, false)]
    [InlineData(GameConf.TagPlayer1, GameConf.TagNone, false)]
    [InlineData(GameConf.TagNone, GameConf.TagPlayer2, false)]
    public void ObjectsCollideOnlyAcrossSides(string a, string b, bool crash)
    {
        GameObject one = _w.World.CreateObject("a");
        GameObject two = _w.World.CreateObject("b");
        one.tag = a;
        two.tag = b;
        Assert.Equal(crash, GameManager.IsCrashObject(one, two));
    }

    [Theory]
    [InlineData(GameManager.STATE.Title, false)]
    [InlineData(GameManager.STATE.Stage, true)]
    [InlineData(GameManager.STATE.Revival, false)]
    [InlineData(GameManager.STATE.ChangeStage, false)]
    [InlineData(GameManager.STATE.BattleField, false)]
    public void ABossMayBeSummonedOnlyDuringTheStageRun(GameManager.STATE state, bool able)
    {
        // The state is set through ChangeState, so the property is read as it follows from a real
        // change of state.
        _w.Game.ChangeState((int)state);
        Assert.Equal(able, _w.Game.AbleInstanceBossSummon);
    }

    [Fact]
    public void TheUpgradeCostTableIsThePlayersLevelUpCostAndPlayerDataExistsFromTheStart()
    {
        Assert.Equal(LevelUpCost.Count, _w.Game.barracksUpgradeCost.Count);
        // Both names must refer to one table; a copy with equal entries would fail here.
        Assert.Same(LevelUpCost.Entries, _w.Game.barracksUpgradeCost);
        // Reading the property twice gives one instance, so data written through one read is seen
        // by the next.
        Assert.Same(_w.Game.playerData, _w.Game.playerData);
    }
}
