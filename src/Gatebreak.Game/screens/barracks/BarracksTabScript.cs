using System.Globalization;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Net;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Barracks;

/// <summary>
/// The barracks tab: three sub-tabs (the roster, the waiting list, the find list) over one list of cards,
/// their counts, the waiting list's sorts and the find list's refresh (free every 30 minutes, else 100 jam).
/// </summary>
public sealed partial class BarracksTabScript : Component, ILobbyTabContent, IBarracksListState
{
    public const int BarracksTitle = 10012, WaitingTitle = 10013, FindTitle = 10014;
    public const int RefreshTitle = 10067, FreeText = 10068, FindInfoText = 10336, RefreshQuestion = 10134;
    public const int GradeText = 10319, AttributeText = 10316, TribeText = 10036;
    public static readonly int[] TribeNames = { 10103, 10103, 10104, 10106 };

    private BarracksView _state = BarracksView.Barracks;

    public readonly ButtonParts[] subTabs = new ButtonParts[3];
    public readonly UILabel[] labelTitles = new UILabel[3], labelCounts = new UILabel[3];
    public UIScrollList list = null!;
    public GameObject goSort = null!, goFindRefresh = null!;
    public ButtonParts sortGrade = null!, sortAttribute = null!, sortTribe = null!;
    public UILabel labelSortGrade = null!, labelSortAttribute = null!, labelSortTribe = null!;
    public SortMark markSortGrade = null!, markSortAttribute = null!;
    public UILabel labelRefreshTitle = null!, labelRefreshTime = null!, labelFindInfo = null!;
    public RefreshClock clock = null!;
    public PriceButton refreshButton = null!;

    public WaitingListSort sort { get; } = new();

    public BarracksView state => _state;

    /// <summary>The roster's cards refresh with the gold while the barracks tab shows the roster.</summary>
    public bool showsRosterList => _state == BarracksView.Barracks && IsTabChosen();

    private static PlayerData Player => GameManager.Instance.playerData;

    /// <summary>The barracks tab of the stage screen, when there is one.</summary>
    public static BarracksTabScript? Find() =>
        GameManager.Instance.tabContent[(int)GameConf.WrapContent.Barracks] as BarracksTabScript;

    protected override void Start()
    {
        Player.SortBarracks();
        labelTitles[0].text = UIUtility.Get_Table_UI_String(BarracksTitle);
        labelTitles[1].text = UIUtility.Get_Table_UI_String(WaitingTitle);
        labelTitles[2].text = UIUtility.Get_Table_UI_String(FindTitle);
        labelRefreshTitle.text = UIUtility.Get_Table_UI_String(RefreshTitle);
        labelFindInfo.text = UIUtility.Get_Table_UI_String(FindInfoText);
        labelSortGrade.text = UIUtility.Get_Table_UI_String(GradeText);
        labelSortAttribute.text = UIUtility.Get_Table_UI_String(AttributeText);
        ChangeContent(_state);
    }

    public void OnTabSelected() => ChangeContent(_state);

    /// <summary>Shows one sub-tab: its button lit, the sorts only for the waiting list, the refresh only for the find list.</summary>
    public void ChangeContent(BarracksView view)
    {
        _state = view;
        for (int i = 0; i < subTabs.Length; i++)
            subTabs[i].face.color = ButtonLooks.FaceOf(i == (int)view ? ButtonLook.Orange : ButtonLook.Neutral);
        goSort.SetActive(view == BarracksView.Waiting);
        goFindRefresh.SetActive(view == BarracksView.Find);
        if (view != BarracksView.Waiting) Player.SortBarracks();
        int count = view switch
        {
            BarracksView.Waiting => Player.barracksWaitList.Count,
            BarracksView.Find => Player.barracksFindList.Count,
            _ => Math.Min(GameConf.BarracksCharacterMax, Player.barracksCount + 1),
        };
        list.canScroll = count > 6;
        list.scrollOffset = 0f;
        list.itemCount = count;
        UpdateBarracksCnt();
        UpdateSortImage();
        RefreshClock();
    }

    /// <summary>The counts: "(roster/open slots)", "(waiting)", "(offers/6)".</summary>
    public void UpdateBarracksCnt()
    {
        labelCounts[0].text = "(" + Num(Player.barracksCount) + "/" + Num(Player.barrackSlotOpenCnt) + ")";
        labelCounts[1].text = "(" + Num(Player.barracksWaitList.Count) + ")";
        labelCounts[2].text = "(" + Num(Player.barracksFindList.Count) + "/" + Num(GameConf.BarracksFindCnt) + ")";
    }

    /// <summary>
    /// Fills a card with entry <paramref name="slotIndex"/> of the sub-tab shown: a waiting
    /// pile, an offer (the last one the special offer when it is marked), or a roster slot.
    /// </summary>
    public void FillRow(BarracksItemScript item, int slotIndex)
    {
        PlayerData p = Player;
        switch (_state)
        {
            case BarracksView.Waiting:
                BarracksWaitData pile = p.barracksWaitList[slotIndex];
                item.Init(BarracksItemScript.State.BarracksWait, pile.characterIdx, -1, slotIndex, pile.transcendence);
                break;
            case BarracksView.Find:
                if (slotIndex >= p.barracksFindList.Count) return;
                int index = p.barracksFindList[slotIndex];
                bool special = slotIndex == p.barracksFindList.Count - 1 && index == p.upgradeCharacterIndex;
                item.Init(special ? BarracksItemScript.State.BarracksUpgradeFree : BarracksItemScript.State.BarracksFree, index, -1, slotIndex, 0);
                break;
            default:
                List<UserBarrack> roster = p.barracksList;
                roster.Sort();
                UserBarrack? c = slotIndex < roster.Count ? roster[slotIndex] : null;
                item.Init(BarracksItemScript.State.Barracks, c?.characterIdx ?? 0, c?.ID ?? -1, slotIndex, 0);
                break;
        }
    }

    private bool IsTabChosen()
    {
        GameManager game = GameManager.Instance;
        int tab = (int)GameConf.WrapContent.Barracks;
        return tab < game.toggleMain.Count && game.toggleMain[tab] is { value: true };
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
