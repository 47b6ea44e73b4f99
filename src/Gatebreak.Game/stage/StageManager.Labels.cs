using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Tweens;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Stage;

namespace Gatebreak.Game.Stage;

/// <summary>
/// The stage screen's status labels as the stage run drives them: goods, stage number and its pulse, player
/// level, revival button and the next-unlock hint. Every change of the player's goods ends in
/// <see cref="UpdateGoods"/> (directly, or through the game manager's goods refresh), the one place the four
/// goods labels are written.
/// </summary>
public sealed partial class StageManager
{
    /// <summary>Indices of <see cref="labelText"/>.</summary>
    public enum Text
    {
        Jam = 0,
        Stone = 1,
        Gold = 2,
        StageNum = 3,
        stageBonusNum = 4,
        PlayerLevel = 5,
        RevivalText = 6,
        SpeedUpTime = 7,
        BossPoint = 8,
        BattleFieldTicket = 9,
        BattleFieldTime = 10,
    }

    /// <summary>Indices of <see cref="go"/>.</summary>
    public enum eBody
    {
        TicketCharge = 0,
        BattleFieldTicket = 1,
    }

    public const int AttributeTitleText = 10219;
    public const int AttributeText = 10220;
    public const string PlayerInfoPath = "Prefab/UI/Prefab_PlayerInfo";

    /// <summary>The stage screen's labels by <see cref="Text"/> (filled when the screen is bound).</summary>
    public readonly List<UILabel?> labelText = new();

    /// <summary>The ticket panel and its charge button by <see cref="eBody"/>.</summary>
    public readonly List<GameObject?> go = new();

    /// <summary>The stage label's pulse.</summary>
    public TweenScale? stageNumTS;

    /// <summary>The stage screen the labels belong to, once bound.</summary>
    public StageScreen? stageScreen { get; private set; }

    /// <summary>A revival is allowed from the stage shown as 50.</summary>
    public bool isAbleRevival => Modes.Revival.RevivalRules.IsAllowed(stageNum);

    private PlayerData Player => GameManager.Instance.playerData;

    private bool InBattleField => GameManager.Instance.IsState(GameManager.STATE.BattleField);

    /// <summary>
    /// Takes the stage screen's widgets: its labels, ticket panel, camera and background here, and its tab
    /// bar, tab panels, captions, dots, artifact notice and tip line in the game manager.
    /// </summary>
    public void BindScreen(StageScreen screen)
    {
        stageScreen = screen;
        labelText.Clear();
        labelText.AddRange(screen.labelText);
        go.Clear();
        go.AddRange(screen.go);
        stageNumTS = screen.stageNumTS;
        stageCamera = screen.stageCamera;
        mapManager = screen.mapManager;

        GameManager game = GameManager.Instance;
        if (stageCamera != null)
        {
            stageCamera.fieldViews.Clear();
            // Units, projectiles and hit effects stand in field units; bars, markers and flying goods are
            // placed relative to the camera by the battle, so they stay where they are.
            stageCamera.fieldViews.Add(game.goCharacterManager);
            stageCamera.fieldViews.Add(game.goBulletManager);
            stageCamera.fieldViews.Add(game.goAttackedEffect);
        }
        Fill(game.toggleMain, screen.toggleMain);
        Fill(game.goTap, screen.goTap);
        Fill(game.label_Text, screen.label_Text);
        Fill(game.goPoint, screen.goPoint);
        game.goodsLabelsChanged -= UpdateGoods;
        game.goodsLabelsChanged += UpdateGoods;
        game.goArtifactGuard = screen.goArtifactGuard;
        game.labelTooltip = screen.labelTooltip;
        foreach (UIToggle? toggle in screen.toggleMain) toggle?.onChange.Add(OnTabChanged);
        screen.playerInfoButton?.onClick.Add(PlayerInfoClick);
        screen.revivalButton?.onClick.Add(RevivalButtonClick);
        screen.attributeButton?.onClick.Add(AttributeButtonClick);
        screen.ticketChargeButton?.onClick.Add(TicketChargeButtonClick);
    }

    private static void Fill<T>(List<T?> into, IReadOnlyList<T?> from) where T : class
    {
        into.Clear();
        into.AddRange(from);
    }

    /// <summary>A tab turned on applies the selection; the tab turned off in the same tap needs nothing.</summary>
    private static void OnTabChanged()
    {
        if (UIToggle.current is { value: true }) GameManager.Instance.ChangeWrapContent();
    }

    private UILabel? Label(Text which)
    {
        int i = (int)which;
        return i < labelText.Count ? labelText[i] : null;
    }

    /// <summary>Jam and revival stones to six digits, gold and medals to three, in the display form.</summary>
    public void UpdateGoods()
    {
        PlayerData p = Player;
        SetGoods(Text.Jam, p.jam, _jamShown);
        SetGoods(Text.Stone, p.stone, _stoneShown);
        SetGoods(Text.Gold, p.goldAmount, _goldShown);
        SetGoods(Text.BossPoint, p.medal, _medalShown);
    }

    // The goods labels' texts, written into the labels (every landing of goods refreshes all four).
    private readonly AmountLabelText _jamShown = new(StageLabels.JamDigits), _stoneShown = new(StageLabels.StoneDigits),
        _goldShown = new(StageLabels.GoldDigits), _medalShown = new(StageLabels.BossPointDigits);

    private void SetGoods(Text which, Amount amount, AmountLabelText shown)
    {
        if (Label(which) is UILabel label) shown.Show(label, amount);
    }

    /// <summary>Writes a stage number (already counted from 1): red on black in a battle field fight, else black on white.</summary>
    public void SetStageNumText(int shownStage)
    {
        if (Label(Text.StageNum) is not UILabel label) return;
        (label.color, label.outlineColor) = StageLabels.StageNumColors(InBattleField);
        label.text = StageLabels.StageNumText(shownStage);
    }

    public void UpdatePlayerLevel()
    {
        if (Label(Text.PlayerLevel) is UILabel label) label.text = StageLabels.PlayerLevelLabel(Player.playerLevel);
    }

    /// <summary>The revival button's caption: UI text 10001.</summary>
    public void SetRevivalCaption()
    {
        if (Label(Text.RevivalText) is UILabel label) label.text = Screens.UIUtility.Get_Table_UI_String(StageLabels.RevivalCaptionText);
    }

    public void UpdateRevivalButton()
    {
        if (Label(Text.RevivalText) is UILabel label) label.color = StageLabels.RevivalColor(isAbleRevival);
    }

    /// <summary>
    /// The next-unlock hint: hidden, then shown with the next unlock ahead (none in a battle field fight),
    /// its icon moved to the hint's offset.
    /// </summary>
    public void UpdateTutorialBonus()
    {
        if (Label(Text.stageBonusNum) is not UILabel label) return;
        label.gameObject.SetActive(false);
        if (StageLabels.NextUnlockHint(stageNum, Player.userPlayer, InBattleField) is not StageLabels.NextUnlock hint) return;
        label.text = StageLabels.NextUnlockLabel(hint);
        label.gameObject.SetActive(true);
        foreach (GameObject child in label.gameObject.children)
        {
            if (child.GetComponent<UISprite>() == null) continue;
            Vector3 p = child.localPosition;
            child.localPosition = new Vector3(hint.iconOffset, p.Y, p.Z);
            break;
        }
    }

    /// <summary>The stage label's pulse: its scale tween plays forward, and after its duration (game time) back.</summary>
    public void StageNumEffect()
    {
        if (stageNumTS == null) return;
        StartRoutine(StageNumPulse.Play(stageNumTS));
    }

    /// <summary>Opens the player information window at the centre of the screen, as every window opens.</summary>
    public void PlayerInfoClick() => GameManager.Instance.OpenWindowOrComingSoon(GameManager.UIAnchor.Center, PlayerInfoPath);

    /// <summary>The notice that explains which attribute beats which.</summary>
    public void AttributeButtonClick() =>
        GameManager.Instance.CreatePopup((int)NoticeScript.State.Notice, AttributeTitleText, AttributeText, null, null, null);
}
