using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Tweens;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Maps;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Screens.Stage;
using Gatebreak.Game.Stage;
using Text = Gatebreak.Game.Stage.StageManager.Text;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// Builds the stage screen for "Prefab/UI/Prefab_StageScreen", laid out for 1920 × 1080: the battle field in
/// the upper part (four parallax layers under the camera), the HUD across the field's top (player level,
/// stage number with the next-unlock hint, speed-up time, the tip line), the status bar under the field
/// (revival button, training and settings tabs, ticket panel, attribute help, the four currencies), the tab
/// panels, and the tab bar along the bottom.
/// </summary>
public static class StageScreenPrefab
{
    public const string Path = "Prefab/UI/Prefab_StageScreen";

    /// <summary>Drawing order of the screen's layers among the game's panels.</summary>
    public const int FieldDepth = -100;
    public const int FieldFrontDepth = 5;
    public const int HudDepth = 35;
    public const int TipLineDepth = 36;

    /// <summary>The field runs from the status bar's top to the screen's top; the units' feet stand at y = 0.</summary>
    public const float FieldBottom = -60f;
    public const float StatusBarY = -100f;
    public static readonly Vector2 StatusBarSize = new(DesignScreen.Width + 20f, 92f);

    /// <summary>The row at the status bar's left: its inset from the bar's edge and the gap between its pieces.</summary>
    public const string StatusRowName = "StatusRow";
    public const float StatusInset = 30f, StatusGap = 12f, TicketInset = 6f;
    public static readonly Vector2 TicketPanelSize = new(300f, 88f);
    public static readonly Vector2 RevivalSize = new(210f, 88f);
    public static readonly Vector2 TrainingTabSize = new(200f, 88f);
    public static readonly Vector2 SettingsTabSize = new(130f, 88f);
    public const float ContentY = -292f;
    public const float ContentHeight = 304f;

    /// <summary>The six captioned tabs along the bottom, 300 wide and 13 apart, on their bar.</summary>
    public const float TabGap = 13f;
    public const float TabBarHeight = 112f;
    public static readonly Vector2 TabSize = new(300f, 88f);

    /// <summary>Between a tab's caption and its sides: room for the attention dot, which never touches the caption.</summary>
    public const float CaptionMargin = 35f;

    /// <summary>
    /// Where a tab's attention dot (22 across) stands: in the tab's top-right corner, inside the margin its caption
    /// shrinks to keep clear of, so the dot never touches a caption of any length in any language.
    /// </summary>
    public static Vector2 DotCorner(Vector2 tabSize) => new(tabSize.X * 0.5f - 20f, tabSize.Y * 0.5f - 20f);

    /// <summary>The buttons and the stage plate of the top stand this far below the screen's top edge.</summary>
    public const float TopInset = 44f;

    /// <summary>The stage plate; the next-unlock hint's plate stands a gap under it.</summary>
    public static readonly Vector2 StagePlateSize = new(380f, 88f), HintSize = new(300f, 40f);
    public const float HintGap = 8f;

    /// <summary>The "?" button in the top right corner, and the speed-up's plate a gap left of it.</summary>
    public static readonly Vector2 HelpSize = new(96f, 88f), SpeedUpPlateSize = new(250f, 64f);
    public const float HelpInset = 40f, SpeedUpGap = 83f;

    /// <summary>
    /// The goods counters, left to right. Each stands where its flying goods land (jam 376, medals 526, gold 828);
    /// stones fly to no counter, and theirs stands between the medals and the gold.
    /// </summary>
    private static readonly (Text label, string icon, Goods.GoodsType type)[] Counters =
    {
        (Text.Jam, GameConf.jamIconName, Goods.GoodsType.Jam),
        (Text.BossPoint, GameConf.bossPointIconName, Goods.GoodsType.BossPoint),
        (Text.Stone, GameConf.stoneIconName, Goods.GoodsType.Stone),
        (Text.Gold, GameConf.goldIconName, Goods.GoodsType.Gold),
    };

    public const float StoneCounterX = 677f;

    /// <summary>Where a goods counter stands across the status bar.</summary>
    public static float CounterX(Goods.GoodsType type) => EffectScript.TargetOf(type)?.X ?? StoneCounterX;

    /// <summary>Parallax factors: the sky hardly moves, the road moves with the units, the near ground faster.</summary>
    public const float SkyFactor = 0.05f;
    public const float DistanceFactor = 0.2f;
    public const float RoadFactor = 1f;
    public const float NearFactor = 1.3f;

    private static readonly Color Ink = UiPalette.TextOutline;
    private static readonly Color TabFace = new(0.93f, 0.88f, 0.76f);

    /// <summary>A tab that is not there yet: a greyer face than an open tab's, and its padlock.</summary>
    private static readonly Color TabFaceLocked = new(0.66f, 0.65f, 0.63f);
    private static readonly Color TabFaceOn = new(0.85f, 0.58f, 0.16f);

    public static void Register()
    {
        UiAtlas.Register();
        Resources.RegisterPrefab(Path, Build);
    }

    private static void Build(GameObject root)
    {
        StageScreen screen = root.AddComponent<StageScreen>();
        BuildField(root, screen);
        GameObject hud = Panel(root, "Hud", HudDepth);
        BuildTopHud(hud, screen);
        BuildStatusBar(hud, screen);
        BuildContent(hud, screen);
        BuildTabBar(hud, screen);
        BuildTipLine(root, screen);
    }

    private static GameObject Panel(GameObject parent, string name, int depth)
    {
        GameObject go = UiBuild.Child(parent, name, Vector2.Zero);
        go.AddComponent<UIPanel>().depth = depth;
        return go;
    }

    private static void BuildField(GameObject root, StageScreen screen)
    {
        GameObject field = Panel(root, "Field", FieldDepth);
        GameObject front = Panel(root, "FieldFront", FieldFrontDepth);
        StageCamera camera = UiBuild.Child(root, "Camera", Vector2.Zero).AddComponent<StageCamera>();
        screen.stageCamera = camera;
        MapManager map = field.AddComponent<MapManager>();
        screen.mapManager = map;
        map.sprDistance = Layer(field, "sprDistance", FieldBottom, SkyFactor, camera);
        map.sprDistance2 = Layer(field, "sprDistance2", FieldBottom + MapSkyArt.Horizon - MapDistanceArt.Ground + 30f, DistanceFactor, camera);
        map.sprRoad = Layer(field, "sprRoad", -MapRoadArt.RoadMiddle, RoadFactor, camera);
        map.sprClose = Layer(front, "sprClose", FieldBottom, NearFactor, camera);
    }

    /// <summary>A background layer with its left end at the screen's left edge, at the height given.</summary>
    private static UISprite Layer(GameObject parent, string name, float bottom, float factor, StageCamera camera)
    {
        GameObject go = UiBuild.Child(parent, name, new Vector2(-960f, bottom));
        UISprite sprite = go.AddComponent<UISprite>();
        sprite.pivot = Vector2.Zero;
        ObjectScrolling scrolling = go.AddComponent<ObjectScrolling>();
        scrolling.value = factor;
        scrolling.standardCameraObject = camera;
        return sprite;
    }

    private static void BuildTopHud(GameObject hud, StageScreen screen)
    {
        // Player level, on the button that opens the player information, in the top left corner.
        ButtonParts info = HudButton(hud, "PlayerInfo", new Vector2(220f, 88f), Place.TopLeft(30f, TopInset), new Color(0.2f, 0.45f, 0.85f), 38f);
        screen.playerInfoButton = info.button;
        info.caption.gameObject.name = "labelPlayerLevel";
        screen.labelText[(int)Text.PlayerLevel] = info.caption;

        // The stage number on its plate at the top's middle, with the pulse, and the next-unlock hint under it.
        UISprite plate = Ui.Plate(hud, "StagePlate", StagePlateSize, Place.Top(TopInset), UiAtlas.ButtonFace, new Color(1f, 0.94f, 0.8f));
        plate.depth = 1;
        UILabel stage = Ui.Text(plate.gameObject, "labelStageNum", TextStyle.Title, Place.Center);
        stage.fontSize = 48f;
        stage.depth = 2;
        stage.color = Color.Black;
        stage.outlineColor = Color.White;
        stage.outlineWidth = 4f;
        screen.labelText[(int)Text.StageNum] = stage;
        TweenScale pulse = stage.gameObject.AddComponent<TweenScale>();
        pulse.from = Vector3.One;
        pulse.to = new Vector3(1.25f, 1.25f, 1f);
        pulse.duration = 0.2f;
        pulse.ignoreTimeScale = false;
        pulse.enabled = false;
        screen.stageNumTS = pulse;

        UILabel hint = UiBuild.Label(hud, "labelStageBonus", Vector2.Zero, 28f, 2, UiPalette.Title);
        Ui.Position(hint.gameObject, HintSize, Place.Top(TopInset + StagePlateSize.Y + HintGap));
        // Narrow enough that the icon, 130 or 144 left of the middle, stands clear of the text.
        hint.maxWidth = 220f;
        hint.minFontSize = TextStyles.MinSize;
        hint.overflow = UILabel.Overflow.Shrink;
        GameObject hintIcon = UiBuild.Child(hint.gameObject, "Icon", new Vector2(-130f, 0f));
        UiBuild.Sprite(hintIcon, UiAtlas.RewardRelic, new Vector2(40f, 40f), 3);
        // The icon is the hint's first picture: the hint moves it. The plate behind both comes after it.
        UiBuild.Sprite(UiBuild.Child(hint.gameObject, "Plate", new Vector2(-20f, 0f)), UiAtlas.Dim, new Vector2(300f, 40f), 1,
            new Color(0f, 0f, 0f, 0.5f));
        hint.gameObject.SetActive(false);
        screen.labelText[(int)Text.stageBonusNum] = hint;

        // The speed-up time, shown only while a speed-up runs; its badge and plate go with it.
        // Its plate stands left of the "?" button, the text right of the badge at the plate's left end.
        UILabel speed = UiBuild.Label(hud, "labelSpeedUpTime", Vector2.Zero, 34f, 3, UiPalette.Title);
        var speedText = new Vector2(24f, 0f);
        Place speedPlace = Place.TopRight(HelpInset + HelpSize.X + SpeedUpGap, TopInset + (HelpSize.Y - SpeedUpPlateSize.Y) * 0.5f);
        speed.gameObject.localPosition = new Vector3(speedPlace.CenterIn(Ui.RectOf(hud), SpeedUpPlateSize) + speedText, 0f);
        UiBuild.Sprite(UiBuild.Child(speed.gameObject, "Plate", -speedText), UiAtlas.CostPanel, SpeedUpPlateSize, 1, null, sliced: true);
        UiBuild.Child(speed.gameObject, "Badge", new Vector2(-120f, 0f)).AddComponent<SpeedUpMark>().depth = 2;
        speed.gameObject.SetActive(false);
        screen.labelText[(int)Text.SpeedUpTime] = speed;

        // The attribute help in the top right corner.
        ButtonParts help = HudButton(hud, "AttributeButton", HelpSize, Place.TopRight(HelpInset, TopInset), new Color(0.3f, 0.62f, 0.5f), 44f);
        screen.attributeButton = help.button;
        help.caption.text = "?";
    }

    /// <summary>A button of the top of the screen: its face in its own colour under the field's HUD texts.</summary>
    private static ButtonParts HudButton(GameObject hud, string name, Vector2 size, Place place, Color face, float fontSize)
    {
        ButtonParts parts = Ui.Button(hud, name, size, ButtonLook.Neutral, place);
        parts.face.color = face;
        parts.face.depth = 1;
        parts.caption.fontSize = fontSize;
        parts.caption.depth = 2;
        return parts;
    }

    private static void BuildStatusBar(GameObject hud, StageScreen screen)
    {
        UISprite bar = Ui.Plate(hud, "StatusBar", StatusBarSize, Place.At(Align.Center, 0f, StatusBarY), UiAtlas.WindowPlate);

        // The left of the bar is one row, so its pieces stand side by side at any caption length: the revival
        // button, the training and settings tabs, and the ticket panel's place. The bar starts with the revival
        // button on every page, and the panel shows on the battle field page in the room before the counters,
        // so nothing moves when it comes or goes.
        GameObject row = Ui.Row(bar.gameObject, StatusRowName, new Vector2(StatusBarSize.X - 2f * StatusInset, TabSize.Y),
            Place.Left(StatusInset), StatusGap, fromStart: true);

        ButtonParts revival = Ui.Button(row, "RevivalButton", RevivalSize, ButtonLook.Neutral, Place.Center);
        revival.face.color = new Color(0.16f, 0.2f, 0.3f);
        revival.face.depth = 1;
        revival.caption.gameObject.name = "labelRevival";
        revival.caption.fontSize = 36f;
        revival.caption.color = GameConf.colorb2ac99;
        revival.caption.depth = 2;
        screen.revivalButton = revival.button;
        screen.labelText[(int)Text.RevivalText] = revival.caption;

        // Training and settings have no caption of the tab bar: they stand here as smaller tabs.
        Tab(row, screen, (int)GameConf.WrapContent.Training, TrainingTabSize, caption: false);
        Tab(row, screen, (int)GameConf.WrapContent.Setting, SettingsTabSize, caption: false);
        BuildTicketPanel(row, screen);
        row.GetComponent<UiLayout>()!.Arrange(); // in place from the first frame

        foreach ((Text label, string icon, Goods.GoodsType type) in Counters)
        {
            GameObject counter = UiBuild.Child(hud, "Goods" + label, new Vector2(CounterX(type), StatusBarY));
            UiBuild.Sprite(counter, UiAtlas.Dim, new Vector2(146f, 52f), 1, new Color(0f, 0f, 0f, 0.45f));
            UiBuild.Sprite(UiBuild.Child(counter, "Icon", new Vector2(-52f, 0f)), icon, new Vector2(48f, 48f), 2);
            UILabel amount = UiBuild.Label(counter, "label" + label, new Vector2(66f, 0f), 30f, 3);
            amount.pivot = new Vector2(1f, 0.5f);
            amount.alignment = UILabel.Alignment.Right;
            screen.labelText[(int)label] = amount;
        }
    }

    /// <summary>
    /// The battle field's ticket panel in its place at the row's end: the count over the countdown, and the
    /// button that buys a ticket at its right end. The place stays when the panel waits off screen; it is the
    /// last of the row, so it leaves no gap between the buttons.
    /// </summary>
    private static void BuildTicketPanel(GameObject row, StageScreen screen)
    {
        GameObject slot = Ui.Box(row, "TicketPlace", TicketPanelSize, Place.Center);
        UISprite panel = Ui.Plate(slot, "BattleFieldTicket", new Vector2(TicketPanelSize.X, 72f), Place.Center);
        panel.depth = 1;
        GameObject tickets = panel.gameObject;
        tickets.localPosition = new Vector3(TicketLabels.HiddenX, 0f, 0f);

        var countsSize = new Vector2(TicketPanelSize.X - Ui.MinTap - 3f * TicketInset, 72f);
        GameObject counts = Ui.Box(tickets, "Counts", countsSize, Place.Left(TicketInset));
        UILabel count = Ui.Text(counts, "labelTicket", TextStyle.Caption, Place.Top(2f));
        count.depth = 2;
        UILabel time = Ui.Text(counts, "labelTicketTime", TextStyle.Small, Place.Bottom(4f));
        time.color = UiPalette.Title;
        time.depth = 2;
        screen.labelText[(int)Text.BattleFieldTicket] = count;
        screen.labelText[(int)Text.BattleFieldTime] = time;

        ButtonParts charge = Ui.Button(tickets, "TicketCharge", new Vector2(Ui.MinTap, Ui.MinTap), ButtonLook.Blue, Place.Right(TicketInset), "+");
        charge.face.color = GameConf.colorBtnBlue;
        charge.face.depth = 2;
        charge.caption.fontSize = 44f;
        charge.caption.depth = 3;
        screen.ticketChargeButton = charge.button;
        screen.go[(int)StageManager.eBody.BattleFieldTicket] = tickets;
        screen.go[(int)StageManager.eBody.TicketCharge] = charge.gameObject;
    }

    private static void BuildContent(GameObject hud, StageScreen screen)
    {
        GameObject content = UiBuild.Child(hud, "Content", new Vector2(0f, ContentY));
        UIPanel clip = content.AddComponent<UIPanel>();
        clip.depth = HudDepth;
        clip.clipping = true;
        clip.clipSize = new Vector2(1920f, ContentHeight);
        UiBuild.Sprite(content, UiAtlas.Dim, new Vector2(1920f, ContentHeight), 0, new Color(0.09f, 0.1f, 0.14f));
        for (int i = 0; i < screen.goTap.Length; i++)
        {
            bool open = LobbyTabState.IsOpen(i);
            GameObject tab = UiBuild.Child(content, "goTap" + i, new Vector2(0f, i == 0 ? GameManager.TabShownY : GameManager.TabHiddenY));
            screen.goTap[i] = tab;
            if (open) continue;
            UILabel locked = UiBuild.Label(tab, "Locked", new Vector2(0f, -6f), 40f, 2, UiPalette.Title);
            UiText.Set(locked, LobbyTabState.LockedText);
            UiBuild.Child(tab, "Lock", new Vector2(0f, 60f)).AddComponent<LockMark>().SetSize(60f, 72f);
        }
        // The closed artifact tab's notice: the game manager puts it at (990, 500) inside this frame, which
        // lands on the middle of the tab panels.
        GameObject frame = UiBuild.Child(hud, "ArtifactGuardFrame", new Vector2(-990f, ContentY - 500f));
        UILabel guard = UiBuild.Label(frame, "goArtifactGuard", new Vector2(990f, 500f), 38f, 4, UiPalette.Title);
        guard.gameObject.SetActive(false);
        screen.goArtifactGuard = guard;
    }

    private static void BuildTabBar(GameObject hud, StageScreen screen)
    {
        // The plate runs past both sides and the bottom of the screen; the captioned tabs stand in a row on it.
        UISprite plate = Ui.Plate(hud, "TabBar", new Vector2(DesignScreen.Width + 20f, TabBarHeight), Place.Bottom(-6f), UiAtlas.WindowPlate);
        GameObject bar = Ui.Row(plate.gameObject, "Tabs", new Vector2(DesignScreen.Width, TabSize.Y), Place.Center, TabGap);
        for (int i = 0; i < GameManager.CaptionCount; i++)
            Tab(bar, screen, i, TabSize, caption: true);
        bar.GetComponent<UiLayout>()!.Arrange(); // in place from the first frame
    }

    /// <summary>A lobby tab in a row: its face, its selected face, its caption or mark, and its lock while not open.</summary>
    private static void Tab(GameObject row, StageScreen screen, int index, Vector2 size, bool caption)
    {
        bool open = LobbyTabState.IsOpen(index);
        GameObject tab = UiBuild.Child(row, "Tab" + index, Vector2.Zero);
        UiBuild.Sprite(tab, UiAtlas.ButtonFace, size, 1, open ? TabFace : TabFaceLocked, sliced: true);
        GameObject on = UiBuild.Child(tab, "Selected", Vector2.Zero);
        UiBuild.Sprite(on, UiAtlas.ButtonFace, size, 2, TabFaceOn, sliced: true);
        UIToggle toggle = tab.AddComponent<UIToggle>();
        toggle.group = 1;
        toggle.checkmark = on;
        if (index == 0) toggle.Set(true, notify: false);
        screen.toggleMain[index] = toggle;

        if (caption)
        {
            UILabel label = UiBuild.Label(tab, "label_Text" + index, new Vector2(0f, 2f), 34f, 3);
            GameManager.PaintCaption(label, index == 0);
            label.maxWidth = size.X - 2f * CaptionMargin;
            label.overflow = UILabel.Overflow.Shrink;
            screen.label_Text[index] = label;
            if (index < GameManager.PointCount)
            {
                GameObject dot = UiBuild.Child(tab, "goPoint" + index, DotCorner(size));
                dot.AddComponent<PointDot>().depth = 4;
                dot.SetActive(false);
                screen.goPoint[index] = dot;
            }
        }
        else if (index == (int)GameConf.WrapContent.Training)
        {
            UILabel training = UiBuild.Label(tab, "Caption", new Vector2(-12f, 2f), 28f, 3);
            GameManager.PaintCaption(training, selected: false);
            UiText.Set(training, TrainingCaptionText);
            training.maxWidth = size.X - 2f * CaptionMargin;
            training.overflow = UILabel.Overflow.Shrink;
        }
        else
        {
            UiBuild.Child(tab, "Gear", new Vector2(-14f, 0f)).AddComponent<GearMark>().depth = 3;
        }

        if (open) return;
        // A tab that is not there yet cannot be chosen: its lock takes the tap and says so.
        toggle.colliderEnabled = false;
        GameObject lockArea = UiBuild.Child(tab, "Lock", Vector2.Zero);
        lockArea.AddComponent<UIWidget>().SetSize(size.X, size.Y);
        UIButton button = lockArea.AddComponent<UIButton>();
        button.onClick.Add(GameManager.ShowComingSoon);
        UiBuild.Child(lockArea, "Padlock", new Vector2(size.X * 0.5f - 24f, size.Y * 0.5f - 14f)).AddComponent<LockMark>().depth = 5;
        screen.tabLock[index] = lockArea;
    }

    public const int TrainingCaptionText = 10269;

    /// <summary>
    /// The tip line across the screen's top: a clipping panel whose view runs from its own x = 0 to the
    /// screen's width, on a faint band, with the label starting just off its right edge.
    /// </summary>
    private static void BuildTipLine(GameObject root, StageScreen screen)
    {
        GameObject line = UiBuild.Child(root, "TipLine", new Vector2(-960f, 518f));
        UIPanel panel = line.AddComponent<UIPanel>();
        panel.depth = TipLineDepth;
        panel.clipping = true;
        panel.clipSize = new Vector2(1920f, 44f);
        panel.clipOffset = new Vector2(960f, 0f);
        UiBuild.Sprite(UiBuild.Child(line, "Band", new Vector2(960f, 0f)), UiAtlas.Dim, new Vector2(1920f, 44f), 0, new Color(0f, 0f, 0f, 0.4f));
        UILabel tip = UiBuild.Label(line, "labelTooltip", new Vector2(1920f, 0f), 26f, 1);
        tip.pivot = new Vector2(0f, 0.5f);
        tip.alignment = UILabel.Alignment.Left;
        screen.labelTooltip = tip;
    }
}
