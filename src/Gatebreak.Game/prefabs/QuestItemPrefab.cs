using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Tweens;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Quest;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.Quest;
using Gatebreak.Game.Screens.Kit;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// "Prefab/UI/Prefab_QuestItem": one quest card of the quest tab's horizontal list. The title runs across the
/// top; below it the icon, and beside it the level and the gold per cycle (or the padlock while the quest is
/// not open); then the progress bar with the time left; at the bottom the buy button with its gain and its cost
/// in gold, or after quick purchases the set of three (one level, ten, max).
/// </summary>
public static class QuestItemPrefab
{
    public const string Path = "Prefab/UI/Prefab_QuestItem";

    public static readonly Vector2 CardSize = new(372f, 290f);

    /// <summary>Cell length of the quest list: the card and the gap to the next.</summary>
    public const float CellWidth = 384f;

    public static readonly Vector2 SingleSize = new(344f, 90f);
    public static readonly Vector2 ExpandedSize = new(110f, 90f);
    public const float ExpandedGap = 7f;
    public static readonly Vector2 BarSize = new(344f, 34f);

    /// <summary>The bar stands this far above the buttons.</summary>
    public const float BarGap = 4f;

    /// <summary>The buttons stand this far above the card's bottom edge.</summary>
    public const float ButtonsInset = 7f;

    /// <summary>The icon's frame, and the box beside it for the level and gain (or the padlock).</summary>
    public static readonly Vector2 IconFrameSize = new(100f, 100f);

    /// <summary>The icon under the title's line, its frame ending just above the bar.</summary>
    public const float IconTop = 52f, IconLeft = 20f;

    public static void Register()
    {
        QuestAtlas.Register();
        Resources.RegisterPrefab(Path, Build);
    }

    private static void Build(GameObject root)
    {
        var item = root.AddComponent<QuestItemScript>();
        Ui.Sprite(root, QuestAtlas.Card, CardSize, sliced: true);
        item.sprBackground = Depth(Ui.Plate(root, "sprBackground", new Vector2(352f, 180f), Place.Top(11f), QuestAtlas.Face,
            QuestItemScript.NotOpenBackground), 1);

        UILabel title = Depth(Ui.Text(root, "labelTitle", TextStyle.Caption, Place.Top(17f), CardSize.X - 40f), 6);
        title.color = UiPalette.Title;
        item.labelText[(int)QuestItemScript.Text.Title] = title;

        UISprite frame = Depth(Ui.Image(root, "icon", QuestAtlas.IconFrame, IconFrameSize, Place.TopLeft(IconLeft, IconTop)), 2);
        item.sprIcon = Depth(Ui.Image(frame.gameObject, "sprIcon", QuestAtlas.IconPrefix + "1", new Vector2(88f, 88f), Place.Center), 3);

        GameObject beside = Beside(root, "Beside");
        item.sprLock = Depth(Ui.Image(beside, "sprLock", QuestAtlas.Lock, new Vector2(76f, 76f), Place.Center), 4);
        BuildActiveGroup(root, item);

        item.goSingle = Ui.Box(root, "goSingle", SingleSize, Place.Bottom(ButtonsInset));
        item.singleHome = item.goSingle.localPosition;
        item.buttons[0] = BuildButton(item.goSingle, "button0", SingleSize, 26f, 30f, 36f, item.ButtonClick);

        item.goExpanded = Ui.Row(root, "goExpanded", SingleSize, Place.Bottom(ButtonsInset), ExpandedGap);
        item.buttons[1] = BuildButton(item.goExpanded, "button1", ExpandedSize, 20f, 22f, 26f, item.ButtonClick);
        item.buttons[2] = BuildButton(item.goExpanded, "button10", ExpandedSize, 20f, 22f, 26f, item.Button10Click);
        item.buttons[3] = BuildButton(item.goExpanded, "buttonMax", ExpandedSize, 20f, 22f, 26f, item.ButtonMaxClick);
        item.goExpanded.SetActive(false);
    }

    /// <summary>
    /// What shows once the quest is open: the level over the gold per cycle beside the icon, and the progress bar
    /// with the time left over the buttons.
    /// </summary>
    private static void BuildActiveGroup(GameObject root, QuestItemScript item)
    {
        GameObject active = Ui.Box(root, "goActive", CardSize, Place.Center);
        item.goActive = active;
        GameObject info = Beside(active, "Info");
        UILabel level = Depth(Ui.Text(info, "labelLevel", TextStyle.Body, Place.Top(9f)), 6);
        level.fontSize = 30f;
        level.color = UiPalette.Title;
        item.labelText[(int)QuestItemScript.Text.Level] = level;

        float width = Ui.SizeOf(info).X;
        GameObject gain = Ui.Row(info, "gain", new Vector2(width, 40f), Place.Bottom(12f), 6f);
        Depth(Ui.Image(gain, "sprCoin", GameConf.goldIconName, new Vector2(36f, 36f), Place.Center), 5);
        UILabel gainLabel = Depth(Ui.Text(gain, "labelGain", TextStyle.Caption, Place.Center, width - 50f), 6);
        item.labelText[(int)QuestItemScript.Text.Gain] = gainLabel;

        UISprite bar = Depth(Ui.Plate(active, "bar", BarSize, Place.Bottom(ButtonsInset + SingleSize.Y + BarGap), QuestAtlas.BarTrough), 2);
        GameObject fill = Ui.Child(bar.gameObject, "sprFill");
        item.sprFill = Depth(Ui.Sprite(fill, QuestAtlas.BarFill, BarSize - new Vector2(12f, 12f)), 3);
        item.sprFill.type = UISprite.Type.Filled;
        item.sprFill.fillDirection = UISprite.FillDirection.Horizontal;
        item.sprFill.fillAmount = 0f;
        item.tweenFill = fill.AddComponent<TweenFill>();
        item.tweenFill.from = 0f;
        item.tweenFill.to = 1f;
        item.tweenFill.ignoreTimeScale = false;
        item.tweenFill.onFinished.Add(item.ComplateTweenFill);
        item.tweenFill.enabled = false;
        UILabel time = Depth(Ui.Text(bar.gameObject, "labelTime", TextStyle.Small, Place.Center), 6);
        time.fontSize = 22f;
        time.color = UiPalette.Text;
        // outlined, the time reads over the bright fill as well as over the dark trough
        time.outlineColor = UiPalette.TextOutline;
        time.outlineWidth = 2f;
        item.labelText[(int)QuestItemScript.Text.Time] = time;
    }

    /// <summary>The box beside the icon, from its frame's right edge to the card's.</summary>
    private static GameObject Beside(GameObject parent, string name) =>
        Ui.Box(parent, name, new Vector2(CardSize.X - IconLeft - IconFrameSize.X, IconFrameSize.Y), Place.TopRight(0f, IconTop));

    /// <summary>A card draws in layers: the plate, the pictures, the texts, the buttons over all.</summary>
    private static T Depth<T>(T widget, int depth)
        where T : UIWidget
    {
        widget.depth = depth;
        return widget;
    }

    private static QuestButtonScript BuildButton(GameObject parent, string name, Vector2 size,
        float incrementFont, float costFont, float coinSize, Action onClick)
    {
        GameObject go = Ui.Box(parent, name, size, Place.Center);
        var script = go.AddComponent<QuestButtonScript>();
        script.sprBackground = UiBuild.Sprite(Ui.Child(go, "sprFace"), UiAtlas.ButtonFace, size, 7, QuestButtonScript.LockedBackground, sliced: true);
        script.sprRim = UiBuild.Sprite(Ui.Child(go, "sprRim"), UiAtlas.ButtonRim, size, 8, QuestButtonScript.RimLocked, sliced: true);
        script.button = go.AddComponent<UIButton>();
        script.button.onClick.Add(onClick);
        // the gain over the price; a quest still closed shows its price alone, in the middle
        script.costLineY = -size.Y * 0.18f;
        script.costAloneY = 0f;
        script.labelIncrement = UiBuild.Label(go, "labelIncrement", new Vector2(0f, size.Y * 0.22f), incrementFont, 10);
        script.labelIncrement.maxWidth = size.X - 12f;
        script.labelIncrement.overflow = UILabel.Overflow.Shrink;
        script.sprCurrency = UiBuild.Sprite(UiBuild.Child(go, "sprCurrency", new Vector2(0f, script.costLineY)), GameConf.goldIconName,
            new Vector2(coinSize, coinSize), 9);
        script.labelCost = UiBuild.Label(go, "labelCost", new Vector2(0f, script.costLineY), costFont, 10);
        script.labelCost.maxWidth = size.X - coinSize - 18f;
        script.labelCost.overflow = UILabel.Overflow.Shrink;
        return script;
    }
}
