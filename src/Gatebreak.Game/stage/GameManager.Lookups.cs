using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Stage;

/// <summary>The player's progress, the level-up cost table and the small lookups every screen and unit uses.</summary>
public sealed partial class GameManager
{
    /// <summary>How far left or right of the field's origin an object may stand before it is off the screen.</summary>
    public const float ScreenOutX = 1920f;

    private PlayerData? _playerData;

    /// <summary>The player's progress for the whole run; an empty one until the saved progress is loaded.</summary>
    public PlayerData playerData
    {
        get => _playerData ??= new PlayerData();
        set => _playerData = value;
    }

    /// <summary>Gold to raise a character one level, by level (2000 entries); the barracks level-up sums them.</summary>
    public IReadOnlyList<BigInteger> barracksUpgradeCost => LevelUpCost.Entries;

    /// <summary>A boss may be summoned only while the stage run is going on.</summary>
    public bool AbleInstanceBossSummon => IsState(STATE.Stage);

    /// <summary>The small icon of a currency: stones and jam have their own, every other kind shows gold.</summary>
    public static string GetGoodsIcon(int gt) => (Goods.GoodsType)gt switch
    {
        Goods.GoodsType.Stone => GameConf.stoneIconName,
        Goods.GoodsType.Jam => GameConf.jamIconName,
        _ => GameConf.goldIconName,
    };

    public static Color GetGoodsColor(int gt) => (Goods.GoodsType)gt switch
    {
        Goods.GoodsType.Stone => new Color(0.39f, 0.87f, 0.84f, 1f),
        Goods.GoodsType.Jam => new Color(0.14f, 0.52f, 1f, 1f),
        _ => new Color(0.81f, 0.41f, 0.01f, 1f),
    };

    /// <summary>The character level that opens skill or passive slot <paramref name="order"/>.</summary>
    public static int GetRequireLevel(int order) => PassiveUnlock.GetRequireLevel(order);

    public static bool IsScreenOut(GameObject tr) => tr.localPosition.X < -ScreenOutX || tr.localPosition.X > ScreenOutX;

    /// <summary>Two objects collide when they belong to different sides and neither is neutral.</summary>
    public static bool IsCrashObject(GameObject obj1, GameObject obj2) =>
        obj1.tag != obj2.tag && obj1.tag != GameConf.TagNone && obj2.tag != GameConf.TagNone;
}
