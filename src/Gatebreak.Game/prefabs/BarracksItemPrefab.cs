using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Data;
using Gatebreak.Game.Screens.Barracks;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// "Prefab/UI/Prefab_BarracksCharacter": one roster slot of the barracks tab's sideways list. The portrait
/// with the grade stars over it, the name and the level beside, and under them the level-up button with its
/// gold price.
/// </summary>
public static class BarracksItemPrefab
{
    public const string Path = "Prefab/UI/Prefab_BarracksCharacter";

    public static readonly Vector2 CardSize = new(300f, 290f);

    /// <summary>Cell length of the barracks list: the card and the gap to the next; six fit the screen.</summary>
    public const float CellWidth = 312f;

    public static readonly Vector2 ButtonAt = new(0f, -93f);
    public static readonly Vector2 ButtonSize = new(272f, 90f);

    public static void Register() => Resources.RegisterPrefab(Path, Build);

    private static void Build(GameObject root)
    {
        var item = root.AddComponent<BarracksItemScript>();
        UiBuild.Sprite(root, UiAtlas.CardFrame, CardSize, 0, sliced: true);
        item.labelEmpty = UiBuild.Label(root, "labelEmpty", new Vector2(0f, 20f), 30f, 6, UiPalette.Title);

        GameObject body = UiBuild.Child(root, "goBody", Vector2.Zero);
        item.goBody = body;
        item.sprPortrait = UiBuild.Sprite(UiBuild.Child(body, "sprPortrait", new Vector2(-80f, 50f)), UiAtlas.ButtonFace,
            new Vector2(110f, 110f), 2, sliced: true);
        item.labelStars = UiBuild.Label(body, "labelStars", new Vector2(-80f, 118f), 26f, 6, new Color(1f, 0.85f, 0.2f));
        item.labelName = UiBuild.Label(body, "labelName", new Vector2(60f, 82f), 26f, 6, UiPalette.Title);
        item.labelName.maxWidth = 160f;
        item.labelName.overflow = UILabel.Overflow.Wrap;
        item.labelLevel = UiBuild.Label(body, "labelLevel", new Vector2(60f, 30f), 30f, 6);

        GameObject button = UiBuild.Child(body, "buttonLevelUp", ButtonAt);
        item.sprButtonFace = UiBuild.Sprite(button, UiAtlas.ButtonFace, ButtonSize, 7, BarracksItemScript.ShortFace, sliced: true);
        item.levelUpButton = button.AddComponent<UIButton>();
        item.levelUpButton.onClick.Add(item.ButtonClick);
        item.labelIncrement = UiBuild.Label(button, "labelIncrement", new Vector2(0f, 20f), 26f, 10);
        UiBuild.Sprite(UiBuild.Child(button, "sprCurrency", new Vector2(-60f, -16f)), GameConf.goldIconName, new Vector2(34f, 34f), 9);
        item.labelCost = UiBuild.Label(button, "labelCost", new Vector2(10f, -16f), 30f, 10);
        item.labelCost.maxWidth = 160f;
        item.labelCost.overflow = UILabel.Overflow.Shrink;
    }
}
