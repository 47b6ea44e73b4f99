/*
 * Fills one card list from whichever of the player's three artifact lists the current page stands
 * for, and keeps the offer refresh clock up to date. Init registers the tab and goes through
 * ChangeContent, as do tab selection, text changes and Redraw. ChangeContent stores the page
 * before filling the list, because FillCard reads state to choose its source. Each card receives
 * Redraw as its callback, so a purchase or move made from a card leads back to ChangeContent.
 * Update runs the clock separately, and _shownSecond keeps it from redrawing an unchanged second.
 */
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Artifact;

/// <summary>
/// The artifact tab: three pages over one sideways list of cards (equipped with one more slot, waiting, the
/// offers found) and, beside the offers, their refresh with its clock.
/// </summary>
public sealed class ArtifactScript : Component, ILobbyTabContent
{
    /// <summary>
    /// The numbers double as positions in the toggle array, both for marking the current page and
    /// for writing captions, so the buttons must be wired in this order.
    /// </summary>
    public enum State
    {
        Use = 0,
        Waiting = 1,
        Find = 2,
    }

    public const int UseTitle = 10125;
    public const int WaitingTitle = 10126;
    public const int FindTitle = 10127;
    public const int RefreshTitle = 10067;
    public const int FreeText = 10068;

    public UIScrollList wrapContent = null!;
    public ButtonParts[] toggle = null!;
    public UILabel labelRefreshTime = null!;
    public PriceButton refresh = null!;
    public GameObject goFindRefresh = null!;

    /// <summary>
    /// The whole second last drawn by the clock; -1 matches no real value, since the computed
    /// second is never below 0.
    /// </summary>
    private long _shownSecond = -1;

    public State state { get; private set; } = State.Use;

    private static PlayerData Player => GameManager.Instance.playerData;

    /// <summary>Registers as the artifact tab's content and shows the equipped page.</summary>
    public void Init()
    {
        GameManager game = GameManager.Instance;
        game.tabContent[(int)GameConf.WrapContent.Artifact] = this;
        // Each call adds another subscription while OnDestroy removes one, so Init is meant to run
        // once per component.
        game.textsChanged += Redraw;
        ChangeContent(State.Use);
    }

    public void OnTabSelected() => ChangeContent(state);

    /// <summary>Shows a page: its cards, counts and, on the offers page, the refresh.</summary>
    public void ChangeContent(State page)
    {
        state = page;
        PlayerData player = Player;
        int count = page switch
        {
            State.Use => ArtifactRules.UseRowCount(player.artifactList.Count),
            State.Waiting => player.artifactWaitList.Count,
            _ => player.artifactFindList.Count,
        };
        PageButtons.Show(toggle, (int)page);
        for (int i = 0; i < toggle.Length; i++) toggle[i].caption.text = Caption((State)i);
        goFindRefresh.SetActive(page == State.Find);
        TabCardList.Fill(wrapContent, Prefabs.ArtifactItemPrefab.Path, Prefabs.ArtifactItemPrefab.Card.cellWidth, count, FillCard);
        wrapContent.ScrollTo(0);
        wrapContent.Refresh();
        // Forces the next line to draw the clock, even if the second has not changed since the
        // last drawing.
        _shownSecond = -1;
        UpdateRefresh();
    }

    /// <summary>The page's title with its count: "(3/5)" equipped of open slots, "(2)" waiting, "(4/5)" offers.</summary>
    public static string Caption(State page)
    {
        PlayerData p = Player;
        return page switch
        {
            State.Use => UIUtility.Get_Table_UI_String(UseTitle) + " (" + p.artifactList.Count + "/" + p.artifactSlotOpenCnt + ")",
            State.Waiting => UIUtility.Get_Table_UI_String(WaitingTitle) + " (" + p.artifactWaitList.Count + ")",
            _ => UIUtility.Get_Table_UI_String(FindTitle) + " (" + p.artifactFindList.Count + "/" + ArtifactRules.FindOffers + ")",
        };
    }

    /// <summary>
    /// Reloads the current page, which also scrolls the list back to its start.
    /// </summary>
    public void Redraw() => ChangeContent(state);

    /// <summary>The refresh button: free once its time has come, else for 100 jam.</summary>
    public void ArtifactFindRefresh() => ArtifactActions.RefreshOffers(GameManager.Instance, Redraw);

    protected override void Update()
    {
        if (GameManager.Instance.IsArtifactClose())
        {
            GameManager.Instance.SetPoint((int)GameConf.WrapContent.Artifact, false);
            return;
        }
        UpdateRefresh();
    }

    /// <summary>The refresh clock: "Free" and the dot once free, else the time left and the jam price; once a second.</summary>
    private void UpdateRefresh()
    {
        TimeSpan left = ArtifactActions.RefreshTimeLeft(Player);
        // Rounding up keeps the refresh from reading as free too early: 0.2 seconds left gives 1,
        // and only zero or less gives 0. The button's jam check is also renewed only when this
        // number changes or a page is redrawn.
        long second = left <= TimeSpan.Zero ? 0 : (long)Math.Ceiling(left.TotalSeconds);
        if (second == _shownSecond) return;
        _shownSecond = second;
        bool free = second == 0;
        GameManager.Instance.SetPoint((int)GameConf.WrapContent.Artifact, free);
        labelRefreshTime.text = free ? "" : UIUtility.UIRemainTimeString(left);
        if (free) refresh.ShowText(UIUtility.Get_Table_UI_String(FreeText), tappable: true);
        else refresh.Show(Goods.GoodsType.Jam, ArtifactActions.RefreshCost, Player.jam >= ArtifactActions.RefreshCost,
            UIUtility.Get_Table_UI_String(RefreshTitle));
    }

    private void FillCard(GameObject go, int wrapIndex, int slotIndex)
    {
        if (go.GetComponent<ArtifactItemScript>() is not ArtifactItemScript card) return;
        GameManager game = GameManager.Instance;
        // The same card object can be filled more than once, so it is added to the shared list
        // only the first time.
        if (!game.artifactItemList.Contains(go)) game.artifactItemList.Add(go);
        PlayerData player = Player;
        card.changed = Redraw;
        switch (state)
        {
            case State.Use:
                // With 3 equipped and 5 open slots there are four rows: slots 0 to 2 are Use and
                // slot 3 is Empty. With 5 of 5 there are six, and slot 5 is Lock. Rows without an
                // artifact pass index 0 and level 1, which the card view returns from before any
                // table lookup.
                ArtifactRowState row = ArtifactRules.UseRowState(slotIndex, player.artifactSlotOpenCnt, player.artifactList.Count);
                UserArtifact? equipped = row == ArtifactRowState.Use ? player.artifactList[slotIndex] : null;
                card.Init(row, equipped?.index ?? 0, equipped?.lv ?? 1);
                break;
            case State.Waiting:
                UserArtifact waiting = player.artifactWaitList[slotIndex];
                card.Init(ArtifactRowState.Wait, waiting.index, waiting.lv);
                break;
            default:
                // Offers are stored as bare artifact indexes with no level of their own, so their
                // cards are given level 1.
                card.Init(ArtifactRowState.Find, player.artifactFindList[slotIndex], 1);
                break;
        }
    }

    protected override void OnDestroy()
    {
        // Checks that the manager is still valid before touching its event. Without the removal, a
        // later text change would call Redraw on this destroyed component.
        if (GameManager.IsValid) GameManager.Instance.textsChanged -= Redraw;
    }

}
