using Gatebreak.Game.Data;
using Gatebreak.Game.Net;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Barracks;

/// <summary>The find list's refresh and the waiting list's sorts.</summary>
public sealed partial class BarracksTabScript
{
    private long _shownSeconds = -1;

    /// <summary>Time left until the free refresh; zero or less: it is free now.</summary>
    public TimeSpan curRefreshTime => Player.userPlayer.barracksFindListTime - Constants.ServerDateNow;

    public bool refreshIsFree => curRefreshTime <= TimeSpan.Zero;

    protected override void Update() => RefreshClock();

    /// <summary>The clock, the time left or "Free", and the tab's dot while the refresh is free.</summary>
    private void RefreshClock()
    {
        TimeSpan left = curRefreshTime;
        bool free = left <= TimeSpan.Zero;
        GameManager.Instance.SetPoint((int)GameConf.WrapContent.Barracks, free);
        long seconds = free ? 0 : (long)Math.Ceiling(left.TotalSeconds);
        if (seconds == _shownSeconds || !goFindRefresh.activeInHierarchy) return;
        _shownSeconds = seconds;
        clock.fillAmount = free ? 1f : 1f - (float)(left.TotalSeconds / GameConf.BarracksFindTimeSec);
        labelRefreshTime.text = free ? UIUtility.Get_Table_UI_String(FreeText) : UIUtility.UIFormat("{0:D2}:{1:D2}", left.Minutes, left.Seconds);
        if (free) refreshButton.ShowText(UIUtility.Get_Table_UI_String(RefreshTitle), tappable: true);
        else refreshButton.Show(Goods.GoodsType.Jam, BarracksRules.FindRefreshJam, Player.CanBuy(Goods.GoodsType.Jam, BarracksRules.FindRefreshJam));
    }

    /// <summary>
    /// The refresh button: free once the clock has run down; otherwise a question with the 100 jam price whose
    /// confirmation pays through the server first, or the "not enough" notice that leads to the shop.
    /// </summary>
    public void BarracksFindRefresh()
    {
        GameManager game = GameManager.Instance;
        if (refreshIsFree)
        {
            FindRefresh();
            return;
        }
        var price = new Goods(Goods.GoodsType.Jam, -BarracksRules.FindRefreshJam);
        if (!Player.CanBuy(price))
        {
            CharacterTrade.ShopPopup(game);
            return;
        }
        // The buy popup takes the jam through the server; the offers change only once it has confirmed.
        game.CreatePopup((int)NoticeScript.State.Buy, RefreshTitle, RefreshQuestion, FindRefresh, price);
    }

    /// <summary>Six new offers, the next free refresh in 30 minutes, and the find list shown again.</summary>
    public void FindRefresh()
    {
        Player.RefreshBarracksFindList();
        _shownSeconds = -1;
        GameManager.Instance.SaveProgress();
        ChangeContent(BarracksView.Find);
    }

    public void SortGradeButtonClick() => SortAndShow(() => sort.SortGrade(Player.barracksWaitList));

    public void SortAttributeButtonClick() => SortAndShow(() => sort.SortAttribute(Player.barracksWaitList, TableManager.Get<Table_BARRACKS>));

    public void SortTribeButtonClick() => SortAndShow(() => sort.SortTribe(Player.barracksWaitList, TableManager.Get<Table_BARRACKS>));

    private void SortAndShow(Action sortNow)
    {
        sortNow();
        ChangeContent(BarracksView.Waiting);
    }

    /// <summary>The sort buttons show what their next tap does.</summary>
    public void UpdateSortImage()
    {
        markSortGrade.ascending = sort.sortAscendingOrder;
        int first = (int)sort.sortAttribute % 4 + 1;
        markSortAttribute.attributes = Enumerable.Range(0, 4).Select(i => (first - 1 + i) % 4 + 1).ToArray();
        int nextTribe = (int)sort.sortTribe % 3 + 1;
        labelSortTribe.text = UIUtility.UIString(UIUtility.Get_Table_UI_String(TribeText), UIUtility.Get_Table_UI_String(TribeNames[nextTribe]));
    }
}
