using System.Numerics;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Modes.Achieve;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Screens.Stage;
using T = Gatebreak.Game.Modes.Achieve.AchieveItemScript.Text;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// "Prefab/UI/Prefab_AchieveItem": one achievement of the achievement tab's sideways list. The kind's badge
/// and title, the running total against the next target, and the jam reward button, locked until the target
/// is reached.
/// </summary>
public static class AchieveItemPrefab
{
    public const string Path = "Prefab/UI/Prefab_AchieveItem";

    public static readonly Vector2 CardSize = new(300f, 290f);

    /// <summary>Cell length of the list: the card and the gap to the next; six fit the screen.</summary>
    public const float CellWidth = 312f;

    public static readonly Vector2 ButtonSize = new(260f, 88f);

    public static void Register() => Resources.RegisterPrefab(Path, Build);

    private static void Build(GameObject root)
    {
        AchieveItemScript item = root.AddComponent<AchieveItemScript>();
        UISprite card = Ui.Plate(root, "Card", CardSize, Place.Center);
        GameObject c = card.gameObject;
        GameObject badge = UiBuild.Child(c, "sprIcon", Vector2.Zero);
        item.sprIcon = badge.AddComponent<AchieveBadge>();
        Ui.Position(badge, item.sprIcon.size, Place.TopLeft(16f, 16f));
        item.labelText[(int)T.Title] = Ui.Text(c, "labelTitle", TextStyle.Caption, Place.TopLeft(124f, 24f), CardSize.X - 140f, wrap: true);
        item.labelText[(int)T.AchieveName] = Ui.Text(c, "labelAchieveName", TextStyle.Small, Place.Top(124f), CardSize.X - 30f, wrap: true);
        item.labelText[(int)T.MaxText] = Ui.Text(c, "labelMax", TextStyle.Caption, Place.Top(124f));

        PriceButton reward = Ui.Price(c, "RewardButton", ButtonSize, ButtonLook.Orange, Place.Bottom(10f));
        item.col = reward;
        item.labelText[(int)T.Goods] = reward.amount;
        GameObject padlock = UiBuild.Child(badge, "sprLock", new Vector2(34f, -30f));
        padlock.AddComponent<LockMark>();
        item.sprLock = padlock;
    }
}
