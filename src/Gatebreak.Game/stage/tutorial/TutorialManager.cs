using System.Numerics;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.App;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Artifact;
using Gatebreak.Game.Screens.Barracks;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Screens.Shop;

namespace Gatebreak.Game.Stage.Tutorial;

/// <summary>
/// The guided tutorials: one text per step in the message line, the highlight over what the step talks
/// about, and one step per tap anywhere. Some steps act for the player (a tab and its page, a button pressed,
/// a window, a reward, the revival). A step that points at a control of another screen keeps its hole over
/// that control, frame by frame, wherever the screen placed it. While a tutorial plays the world nearly stops;
/// a finished one is flagged and never repeats.
/// </summary>
public sealed class TutorialManager : MonoSingletonWithCreate<TutorialManager>
{
    public enum State { TutorialPlay = 0, TutorialEnd = 1 }

    public const string ScreenGuardPath = "Prefab/UI/Prefab_ScreenGuard";

    /// <summary>The message line holds a step's text this long, that is until the next step replaces it.</summary>
    public const float TextSeconds = 10000f;

    /// <summary>The speed-up the speed-up tutorial hands out: the advert page's first offer.</summary>
    public const int SpeedUpAdvertCode = 8101;

    public State state = State.TutorialEnd;
    public int tutorialIndex = (int)TutorialIndex.GameStart;
    public int tutorialTextIndex = TutorialRules.TextBase;

    /// <summary>The parent of the highlight: the message line's object.</summary>
    public GameObject? goMessageManager;

    public GameObject? screenGuard;
    public ScreenGuardScript? sgs;

    public bool isPlaying => state == State.TutorialPlay;

    /// <summary>The step shown now (the one before <see cref="tutorialIndex"/>).</summary>
    public int shownStep { get; private set; }

    /// <summary>The control the shown step points at, while it is on screen.</summary>
    private Component? _target;

    /// <summary>The window the line last kept clear of, what its plate shows, and its texts (which the arrow keeps off).</summary>
    private LobbyWindow? _lineWindow;
    private UIWidget[] _lineWindowParts = [];
    private readonly List<UILabel> _lineWindowTexts = new();

    private static GameManager game => GameManager.Instance;

    /// <summary>The manager is made when a tutorial first starts: by then its highlight is up and must stay.</summary>
    protected override void Start()
    {
        if (!isPlaying) Init();
    }

    /// <summary>The highlight is made once under the message line, then reset and hidden.</summary>
    public void Init()
    {
        state = State.TutorialEnd;
        goMessageManager ??= MessageManager.Instance.gameObject;
        if (screenGuard == null || screenGuard.destroyed)
        {
            screenGuard = game.CreateUIObject(goMessageManager, ScreenGuardPath);
            sgs = screenGuard?.GetComponent<ScreenGuardScript>();
            sgs?.SetTapHandler(TutorialNextStep);
        }
        sgs?.SetDefault();
        screenGuard?.SetActive(false);
    }

    public void StartTutorial(int index)
    {
        if (isPlaying) return;
        if (screenGuard == null || screenGuard.destroyed) Init();
        sgs?.SetDefault();
        state = State.TutorialPlay;
        tutorialIndex = index;
        TutorialNextStep();
    }

    /// <summary>One step: its text, its action, its highlight; the step after it comes with the next tap.</summary>
    public void TutorialNextStep()
    {
        if (state != State.TutorialPlay) return;
        int step = tutorialIndex;
        MessageManager.Instance.AddMessage(new MessageScript(UIUtility.Get_Table_Tutorial_String(tutorialTextIndex + step), TextSeconds), true);
        shownStep = step;
        tutorialIndex = step + 1;
        Act(step);
        Highlight(step);
        PlaceLine();
        if (TutorialRules.EndsTutorial(step, out bool save)) TutorialEnd(save);
    }

    /// <summary>The hole over the step's control when it is on screen, else the step's fixed hole (or none).</summary>
    private void Highlight(int step)
    {
        _target = TutorialTargets.Of(step);
        if (_target != null) Cut(TutorialTargets.HoleOver(_target, screenGuard?.parent));
        else if (TutorialRules.Highlight(step) is TutorialHighlight fixedHole) Cut(fixedHole);
        else sgs?.SetDefault();
    }

    /// <summary>
    /// A list fills its cards and a window lays out after the step: the hole follows the control. The control
    /// found is kept, so the lists are searched again only while it is not on screen.
    /// </summary>
    protected override void Update()
    {
        if (!isPlaying) return;
        if (_target is not { gameObject.activeInHierarchy: true }) _target = TutorialTargets.Of(shownStep);
        if (_target != null) Cut(TutorialTargets.HoleOver(_target, screenGuard?.parent));
        PlaceLine();
    }

    /// <summary>The step's text stands where its bar covers neither the hole nor what the plate of the window
    /// the step shows holds (<see cref="TutorialLine"/>); the arrow keeps off that window's texts.</summary>
    private void PlaceLine()
    {
        LobbyWindow? window = TutorialTargets.NewestWindow();
        if (window != _lineWindow)
        {
            _lineWindow = window;
            _lineWindowParts = window == null ? [] : TutorialTargets.PartsOf(window);
            _lineWindowTexts.Clear();
            window?.gameObject.GetComponentsInChildren(_lineWindowTexts, includeInactive: true);
        }
        sgs?.KeepArrowOffText(_lineWindowTexts);
        MessageManager line = MessageManager.Instance;
        RectF shown = TutorialTargets.RectAround(_lineWindowParts, line.gameObject);
        RectF hole = sgs != null && screenGuard is { activeSelf: true } ? TutorialLine.HoleRect(sgs.hole) : default;
        line.PlaceLine(TutorialLine.Height(hole, shown));
    }

    /// <summary>Opens the hole there, unless it is open there already.</summary>
    private void Cut(TutorialHighlight h)
    {
        if (sgs != null && sgs.hole != h) sgs.Set(new Vector2(h.x, h.y), new Vector2(h.width, h.height), false, true);
    }

    /// <summary>The message line cleared, the highlight hidden, the hint refreshed; saved when asked.</summary>
    public void TutorialEnd(bool saveData)
    {
        MessageManager.Instance.AddMessage(new MessageScript("", 0f), true);
        MessageManager.Instance.PlaceLine(MessageManager.LinePosition.Y);
        screenGuard?.SetActive(false);
        state = State.TutorialEnd;
        StageManager.Instance.UpdateTutorialBonus();
        if (saveData) game.SaveProgress();
    }

    /// <summary>What a step does for the player besides its text and highlight.</summary>
    private void Act(int step)
    {
        PlayerData player = game.playerData;
        switch (step)
        {
            case 8:
                game.ChangeContent((int)GameConf.WrapContent.Barracks);
                break;
            case 13:
                game.ChangeContent((int)GameConf.WrapContent.Artifact);
                break;
            case 17:
                game.ChangeContent((int)GameConf.WrapContent.Quest);
                player.userPlayer.tutorial = true;
                player.userPlayer.SetTutorial((int)TutorialIndex.GameStart);
                break;
            case 19:
                game.ChangeContent((int)GameConf.WrapContent.Shop);
                TutorialTargets.Shop()?.ChangeContent(ShopPage.AdvertiseShop);
                break;
            case 21:
                TutorialTargets.FirstShopCard()?.col.Click();
                break;
            case 22:
                GrantSpeedUp(player);
                TutorialTargets.Shop()?.RefreshContent();
                TutorialTargets.ShopDetail()?.Close();
                player.userPlayer.SetTutorial((int)TutorialIndex.SpeedUp);
                break;
            case 25:
                StageManager.Instance.RevivalButtonClick();
                break;
            case 27:
                game.ShowGachaEffect("", new[] { RewardItem.Character(TutorialRules.RevivalGiftCharacter) });
                break;
            case 28:
                CloseReveal();
                player.userPlayer.SetTutorial((int)TutorialIndex.Revival);
                StageManager.Instance.revivalScript?.DefaultRewardButtonClick();
                break;
            case 30:
                game.ShowGachaEffect("", new[] { RewardItem.Character(TutorialRules.EvolutionGiftCharacter) });
                break;
            case 31:
                CloseReveal();
                RewardItem[] goods = TutorialRules.EvolutionGifts()[1..];
                game.ShowGachaEffect("", goods);
                game.RequestCalculation((int)Goods.GoodsType.Jam, TutorialRules.JamOf(goods), game.ResultCalculation);
                break;
            case 32:
                CloseReveal();
                game.ChangeContent((int)GameConf.WrapContent.Barracks);
                BarracksTabScript.Find()?.ChangeContent(BarracksView.Waiting);
                break;
            case 33:
                TutorialTargets.FirstWaitingCard()?.infoButton.Click();
                break;
            case 34:
                TutorialTargets.Detail()?.TapButtonClick(BarracksDetailScript.Tap.Evolution);
                break;
            case 37:
                player.userPlayer.SetTutorial((int)TutorialIndex.Evolution);
                break;
            case 39:
                game.ShowGachaEffect("", new[] { RewardItem.Artifact(TutorialRules.ArtifactGift) });
                player.userPlayer.SetTutorial((int)TutorialIndex.Artifact);
                break;
            case 40:
                CloseReveal();
                game.ChangeContent((int)GameConf.WrapContent.Artifact);
                TutorialTargets.Artifacts()?.ChangeContent(ArtifactScript.State.Find);
                break;
        }
    }

    /// <summary>The advert page's speed-up, granted without the advert: its waiting time starts and its minutes run.</summary>
    private static void GrantSpeedUp(PlayerData player)
    {
        Table_SHOP_DATA? offer = TableManager.Get<Table_SHOP_ADVERTISE>(SpeedUpAdvertCode) is Table_SHOP_ADVERTISE slot
            ? TableManager.Get<Table_SHOP_DATA>(slot.shop_Data) : null;
        if (offer == null) return;
        player.AddAdvertiseList(SpeedUpAdvertCode);
        player.AddSpeedUp(offer.speedup, PlayerData.BuyTypeAdvertise);
        SoundManager.Instance.PlaySFX(GameConf.sound_2xSpeed, 1f);
        StageManager.Instance.SpeedUpCheck();
    }

    private static void CloseReveal()
    {
        if (game.gachaEffectScript is { gameObject.destroyed: false } reveal) reveal.CloseButtonClick();
    }
}
