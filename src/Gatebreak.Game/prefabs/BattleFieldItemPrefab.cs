using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Quest;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.BattleField;
using Gatebreak.Game.Screens.Cards;
using Gatebreak.Game.Screens.Kit;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// "Prefab/UI/Prefab_BattleFieldItem": one field of the battle-field list. Its number over its first enemy's
/// card; a veil with a padlock while it is locked, a "CLEAR" stamp once won.
/// </summary>
public static class BattleFieldItemPrefab
{
    public const string Path = GameConf.Path_UI + "Prefab_BattleFieldItem";

    public static readonly Vector2 Size = new(BattleFieldRules.ItemSize - 13f, 284f);

    /// <summary>Between the card's frame and what stands inside it.</summary>
    public const float Edge = 8f;

    /// <summary>The heading's band starts this close to the frame: the enemy's card takes the rest.</summary>
    public const float HeadingTop = 4f;

    public static readonly Color ClearColor = new(1f, 0.84f, 0.25f);

    /// <summary>The word on a won field's stamp: a mark, the same in every language.</summary>
    public const string ClearWord = "CLEAR";

    public static void Register()
    {
        MiniCardPrefab.Register();
        Resources.RegisterPrefab(Path, Build);
    }

    private static void Build(GameObject root)
    {
        QuestAtlas.Register();
        var item = root.AddComponent<BattleFieldItemScript>();
        root.AddComponent<UIWidget>().SetSize(Size.X, Size.Y);
        Ui.Plate(root, "Card", Size, Place.Center);
        // The heading has the band above the enemy's card to itself, its letters clear of the card's edge.
        float band = Size.Y - MiniCardPrefab.Size.Y - Edge - HeadingTop;
        GameObject heading = Ui.Box(root, "Heading", new Vector2(Size.X - 2f * Edge, band), Place.Top(HeadingTop));
        item.labelCaption = Ui.Text(heading, "labelCaption", TextStyle.Small, Place.Center);

        GameObject cardSpot = Ui.Box(root, "Enemy", MiniCardPrefab.Size, Place.Bottom(Edge));
        item.enemyCard = Resources.Instantiate(root.World, MiniCardPrefab.Path, cardSpot)?.GetComponent<BarracksItemMiniScript>();

        // The veil of a locked field lies exactly over the enemy's card, in the card's own shape.
        UISprite veil = Ui.Veil(cardSpot, "goLock", MiniCardPrefab.Size, Place.Center, new Color(0.07f, 0.07f, 0.1f));
        item.goLock = veil.gameObject;
        item.goPadlock = Ui.Image(veil.gameObject, "sprLock", QuestAtlas.Lock, new Vector2(72f, 72f), Place.Center, UiPalette.Title).gameObject;

        GameObject clear = Ui.Box(root, "goClear", new Vector2(Size.X, 60f), Place.Center);
        item.goClear = clear;
        UILabel stamp = Ui.Text(clear, "labelClear", TextStyle.Heading, Place.Center);
        stamp.text = ClearWord;
        stamp.color = ClearColor;

        root.AddComponent<UIButton>().onClick.Add(item.ButtonClick);
    }
}
