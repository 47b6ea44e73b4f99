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

    public static readonly Vector2 SingleAt = new(0f, -93f);
    public static readonly Vector2 SingleSize = new(344f, 90f);
    public static readonly Vector2 ExpandedSize = new(110f, 90f);
    public const float ExpandedSpacing = 117f;
    public static readonly Vector2 BarAt = new(0f, -24f);
    public static readonly Vector2 BarSize = new(344f, 36f);

    public static void Register()
    {
        QuestAtlas.Register();
        Resources.RegisterPrefab(Path, Build);
    }

    private static void Build(GameObject root)
    {
        var item = root.AddComponent<QuestItemScript>();
        UiBuild.Sprite(root, QuestAtlas.Card, CardSize, 0, sliced: true);
        item.sprBackground = UiBuild.Sprite(UiBuild.Child(root, "sprBackground", new Vector2(0f, 44f)), QuestAtlas.Face,
            new Vector2(352f, 180f), 1, QuestItemScript.NotOpenBackground, sliced: true);

        UILabel title = UiBuild.Label(root, "labelTitle", new Vector2(0f, 114f), 28f, 6, UiPalette.Title);
        title.maxWidth = 332f;
        title.overflow = UILabel.Overflow.Shrink;
        item.labelText[(int)QuestItemScript.Text.Title] = title;

        GameObject icon = UiBuild.Child(root, "icon", new Vector2(-116f, 40f));
        UiBuild.Sprite(icon, QuestAtlas.IconFrame, new Vector2(100f, 100f), 2);
        item.sprIcon = UiBuild.Sprite(UiBuild.Child(icon, "sprIcon", Vector2.Zero), QuestAtlas.IconPrefix + "1", new Vector2(88f, 88f), 3);

        item.sprLock = UiBuild.Sprite(UiBuild.Child(root, "sprLock", new Vector2(60f, 40f)), QuestAtlas.Lock, new Vector2(76f, 76f), 4);
        BuildActiveGroup(root, item);

        item.goSingle = UiBuild.Child(root, "goSingle", SingleAt);
        item.singleHome = item.goSingle.localPosition;
        item.buttons[0] = BuildButton(item.goSingle, "button0", Vector2.Zero, SingleSize, 26f, 30f, 36f, item.ButtonClick);

        item.goExpanded = UiBuild.Child(root, "goExpanded", SingleAt);
        item.buttons[1] = BuildButton(item.goExpanded, "button1", new Vector2(-ExpandedSpacing, 0f), ExpandedSize, 20f, 22f, 26f, item.ButtonClick);
        item.buttons[2] = BuildButton(item.goExpanded, "button10", Vector2.Zero, ExpandedSize, 20f, 22f, 26f, item.Button10Click);
        item.buttons[3] = BuildButton(item.goExpanded, "buttonMax", new Vector2(ExpandedSpacing, 0f), ExpandedSize, 20f, 22f, 26f, item.ButtonMaxClick);
        item.goExpanded.SetActive(false);
    }

    /// <summary>What shows once the quest is open: level, gold per cycle, the progress bar and the time left.</summary>
    private static void BuildActiveGroup(GameObject root, QuestItemScript item)
    {
        GameObject active = UiBuild.Child(root, "goActive", Vector2.Zero);
        item.goActive = active;
        item.labelText[(int)QuestItemScript.Text.Level] = UiBuild.Label(active, "labelLevel", new Vector2(60f, 66f), 30f, 6, UiPalette.Title);

        GameObject gain = UiBuild.Child(active, "gain", new Vector2(-6f, 22f));
        UiBuild.Sprite(UiBuild.Child(gain, "sprCoin", new Vector2(18f, 0f)), GameConf.goldIconName, new Vector2(36f, 36f), 5);
        UILabel gainLabel = UiBuild.Label(gain, "labelGain", new Vector2(42f, 0f), 28f, 6);
        gainLabel.pivot = new Vector2(0f, 0.5f);
        gainLabel.alignment = UILabel.Alignment.Left;
        item.labelText[(int)QuestItemScript.Text.Gain] = gainLabel;

        GameObject bar = UiBuild.Child(active, "bar", BarAt);
        UiBuild.Sprite(bar, QuestAtlas.BarTrough, BarSize, 2, sliced: true);
        GameObject fill = UiBuild.Child(bar, "sprFill", Vector2.Zero);
        item.sprFill = UiBuild.Sprite(fill, QuestAtlas.BarFill, new Vector2(BarSize.X - 12f, BarSize.Y - 12f), 3);
        item.sprFill.type = UISprite.Type.Filled;
        item.sprFill.fillDirection = UISprite.FillDirection.Horizontal;
        item.sprFill.fillAmount = 0f;
        item.tweenFill = fill.AddComponent<TweenFill>();
        item.tweenFill.from = 0f;
        item.tweenFill.to = 1f;
        item.tweenFill.ignoreTimeScale = false;
        item.tweenFill.onFinished.Add(item.ComplateTweenFill);
        item.tweenFill.enabled = false;
        item.labelText[(int)QuestItemScript.Text.Time] = UiBuild.Label(bar, "labelTime", Vector2.Zero, 22f, 6);
    }

    private static QuestButtonScript BuildButton(GameObject parent, string name, Vector2 at, Vector2 size,
        float incrementFont, float costFont, float coinSize, Action onClick)
    {
        GameObject go = UiBuild.Child(parent, name, at);
        var script = go.AddComponent<QuestButtonScript>();
        script.sprBackground = UiBuild.Sprite(go, UiAtlas.ButtonFace, size, 7, QuestButtonScript.LockedBackground, sliced: true);
        script.sprRim = UiBuild.Sprite(UiBuild.Child(go, "sprRim", Vector2.Zero), UiAtlas.ButtonRim, size, 8, QuestButtonScript.RimLocked, sliced: true);
        script.button = go.AddComponent<UIButton>();
        script.button.onClick.Add(onClick);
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
