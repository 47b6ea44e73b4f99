using System.Collections;
using System.Globalization;
using Gatebreak.Engine;
using Gatebreak.Engine.Routines;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Cards;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Modes.BattleField;

/// <summary>
/// The set-up window of one battle field: its limits and reward, its enemies, and the squad picked from the
/// eligible characters. The start pays the tickets and takes the game from the stage run into the fight.
/// </summary>
public sealed class BattleFieldScript : LobbyWindow
{
    public enum eLabel
    {
        Title = 0, Condition = 1, Attribute = 2, People = 3, Tribe = 4, Grade = 5, Reward = 6, BattleInfo = 7,
        StartInfo = 8, Start = 9, GradeMax = 10, RewardGemCount = 11,
    }

    public enum eSprite
    {
        Attribute_Water = 0, Attribute_Natural = 1, Attribute_Dark = 2, Attribute_Fire = 3, Tribe_Human = 4,
        Tribe_Undead = 5, Tribe_Beast = 6, SortAttribute = 7, SortGrade = 8, SortTribe = 9,
    }

    public enum eBody { GradeMax = 0, RewardCharacter = 1, RewardGem = 2, SortBar = 3, BtnStart = 4 }

    public const string Path = GameConf.Path_UI + "Prefab_BattleField";
    public const string MiniCardPath = GameConf.Path_UI + "Prefab_BarracksCharacterMini";
    public const string LoadingPath = GameConf.Path_Effect + "Prefab_challenge_loading";

    public const int TitleText = 10322, ConditionText = 10315, AttributeText = 10316, PeopleText = 10317, TribeText = 10318,
        GradeText = 10319, StartInfoText = 10320, RewardText = 10321, BattleInfoText = 10314, StartText = 10323;

    public static readonly Color disableColor = new(0.5f, 0.5f, 0.5f, 0.4f);
    public const float itemSize = 225f;

    /// <summary>The field last opened from the list: the result window's retry opens it again.</summary>
    public static int lastTBDIndex;

    public int _index;
    public Table_BATTLEFIELD_DATA _tbd = new();
    public readonly List<BarracksWaitData> enemyList = new();
    public readonly List<BarracksWaitData> enterList = new();
    public List<BarracksWaitData> barracksWaitList = new();
    public readonly List<BarracksItemMiniScript> allyList = new();
    public readonly List<BarracksItemMiniScript> barracksMiniWaitList = new();
    public readonly List<BarracksItemMiniScript> enemyCards = new();

    public bool sortAscendingOrder = true;
    public GameConf.CharacterAttribute sortAttribute = GameConf.CharacterAttribute.Water;
    public GameConf.Tribe sortTribe = GameConf.Tribe.Human;

    public readonly UILabel?[] label = new UILabel?[(int)eLabel.RewardGemCount + 1];
    public readonly UISprite?[] sprite = new UISprite?[(int)eSprite.SortTribe + 1];
    public readonly GameObject?[] body = new GameObject?[(int)eBody.BtnStart + 1];

    /// <summary>Where the squad slots, the candidate cards and the enemy cards are made.</summary>
    public GameObject? squadGrid, candidateGrid, enemyGrid;

    /// <summary>The candidates' scrolling view (its rows are the candidate cards).</summary>
    public UIScrollList? candidateList;

    /// <summary>The grade sort's direction mark: the direction the next press sorts in.</summary>
    public UILabel? sortGradeArrow;

    /// <summary>The reward character's card, when the field pays a character.</summary>
    public BarracksItemMiniScript? rewardCard;

    private static GameManager Game => GameManager.Instance;
    private static PlayerData Player => Game.playerData;

    public override WindowKind kind => WindowKind.Other;

    protected override void Start()
    {
        SetText(eLabel.Title, TitleText);
        SetText(eLabel.Condition, ConditionText);
        SetText(eLabel.Attribute, AttributeText);
        SetText(eLabel.Tribe, TribeText);
        SetText(eLabel.Grade, GradeText);
        SetText(eLabel.Reward, RewardText);
        SetText(eLabel.BattleInfo, BattleInfoText);
        SetText(eLabel.Start, StartText);
    }

    public void Init(int index)
    {
        Game.battleFieldScript = this;
        _index = index;
        _tbd = TableManager.Get<Table_BATTLEFIELD_DATA>(BattleFieldRules.FieldRow(index)) ?? new Table_BATTLEFIELD_DATA();
        Set(eLabel.People, UIUtility.Get_Table_UI_String(PeopleText) + "    " + _tbd.limited_Count.ToString(CultureInfo.InvariantCulture));
        Set(eLabel.StartInfo, UIUtility.UIString(UIUtility.Get_Table_UI_String(StartInfoText), _tbd.ticket));
        Paint(eSprite.Attribute_Water, _tbd.limited_Atr_Water);
        Paint(eSprite.Attribute_Natural, _tbd.limited_Atr_Natural);
        Paint(eSprite.Attribute_Dark, _tbd.limited_Atr_Dark);
        Paint(eSprite.Attribute_Fire, _tbd.limited_Atr_Fire);
        Paint(eSprite.Tribe_Human, _tbd.limited_Human);
        Paint(eSprite.Tribe_Undead, _tbd.limited_Undead);
        Paint(eSprite.Tribe_Beast, _tbd.limited_Beast);
        body[(int)eBody.GradeMax]?.SetActive(_tbd.limited_Grade > 1);
        Set(eLabel.GradeMax, "~ " + _tbd.limited_Grade.ToString(CultureInfo.InvariantCulture));

        bool characterReward = BattleFieldRules.IsCharacterReward(_tbd.reward);
        body[(int)eBody.RewardCharacter]?.SetActive(characterReward);
        body[(int)eBody.RewardGem]?.SetActive(!characterReward);
        if (characterReward) rewardCard?.Init((int)BarracksItemMiniScript.eState.InfoView, _tbd.reward, 0, 0, 0);
        else Set(eLabel.RewardGemCount, _tbd.reward.ToString("N0", CultureInfo.InvariantCulture));

        enterList.Clear();
        enemyList.Clear();
        enemyList.AddRange(BattleFieldRules.Enemies(_tbd));
        MakeCards(enemyGrid, enemyCards, enemyList.Count);
        for (int i = 0; i < enemyCards.Count; i++)
            enemyCards[i].Init((int)BarracksItemMiniScript.eState.InfoView, i, enemyList[i]);
        MakeCards(squadGrid, allyList, _tbd.limited_Count);
        UpdateEnterList(-1);
        barracksWaitList = BattleFieldRules.Candidates(_tbd, Player.barracksWaitList, Player.barracksList);
        UpdateList();
    }

    public bool IsAble(int characterIndex) => BattleFieldRules.IsAble(_tbd, characterIndex);

    /// <summary>A candidate card was tapped: one copy joins the squad while there is room.</summary>
    public void PickCandidate(BarracksWaitData? candidate, int cardIndex)
    {
        if (!BattleFieldRules.Pick(enterList, candidate, _tbd.limited_Count)) return;
        UpdateEnterList(enterList.Count - 1);
        if (candidate != null) UpdateMiniWaitList(candidate);
    }

    /// <summary>A squad slot was tapped: that member goes back to the candidates.</summary>
    public void RemoveMember(int position)
    {
        int candidates = barracksWaitList.Count;
        if (!BattleFieldRules.Unpick(enterList, position, barracksWaitList)) return;
        UpdateEnterList(-1);
        if (barracksWaitList.Count != candidates) UpdateList();
        else foreach (BarracksItemMiniScript card in barracksMiniWaitList) card.SetPeople();
    }

    /// <summary>Redraws the squad slots: members first, then empty slots.</summary>
    public void UpdateEnterList(int refreshIndex)
    {
        for (int i = 0; i < allyList.Count; i++)
        {
            if (refreshIndex >= 0 && i != refreshIndex) continue;
            if (i < enterList.Count) allyList[i].Init((int)BarracksItemMiniScript.eState.BattleFieldList, i, enterList[i]);
            else allyList[i].Init((int)BarracksItemMiniScript.eState.Empty, 0, i, 0, 0);
        }
    }

    /// <summary>Redraws the candidate card that stands for this entry.</summary>
    public void UpdateMiniWaitList(BarracksWaitData bwd)
    {
        foreach (BarracksItemMiniScript card in barracksMiniWaitList)
            if (ReferenceEquals(card._bwd, bwd)) card.SetPeople();
    }

    /// <summary>One card per candidate, in the candidates' order.</summary>
    public void UpdateList()
    {
        MakeCards(candidateGrid, barracksMiniWaitList, barracksWaitList.Count);
        for (int i = 0; i < barracksMiniWaitList.Count; i++) ShowCandidate(barracksMiniWaitList[i], i);
        if (candidateList != null)
        {
            candidateList.onInitializeItem = (go, _, real) =>
            {
                if (go.GetComponent<BarracksItemMiniScript>() is BarracksItemMiniScript card) ShowCandidate(card, real);
            };
            candidateList.itemCount = barracksWaitList.Count;
        }
        UpdateSortSprites();
    }

    /// <summary>A candidate's card counts the copies left; its "selected" mark compares them with all the player owns.</summary>
    private void ShowCandidate(BarracksItemMiniScript card, int index)
    {
        if (index < 0 || index >= barracksWaitList.Count) return;
        BarracksWaitData candidate = barracksWaitList[index];
        card.Init((int)BarracksItemMiniScript.eState.BattleFieldSelect, index, candidate);
        card._peopleMax = candidate.cnt + enterList.Count(m => m == candidate);
        card.SetPeople();
    }

    public void SortAttributeButtonClick()
    {
        sortAttribute = BattleFieldRules.NextAttribute(sortAttribute);
        barracksWaitList = BattleFieldRules.SortByAttribute(barracksWaitList, sortAttribute);
        UpdateList();
    }

    public void SortTribeButtonClick()
    {
        sortTribe = BattleFieldRules.NextTribe(sortTribe);
        barracksWaitList = BattleFieldRules.SortByTribe(barracksWaitList, sortTribe);
        UpdateList();
    }

    public void SortGradeButtonClick()
    {
        barracksWaitList = BattleFieldRules.SortByGrade(barracksWaitList, sortAscendingOrder);
        sortAscendingOrder = !sortAscendingOrder;
        UpdateList();
    }

    /// <summary>
    /// Too few tickets offers one for jam; an empty squad, or a moment other than the running stage, does
    /// nothing; otherwise the tickets are paid, the progress saved and the fight begins.
    /// </summary>
    public void OnStartClick()
    {
        if (Player.userPlayer.battleFieldTicket < _tbd.ticket)
        {
            StageManager.Instance.TicketChargeButtonClick();
            return;
        }
        if (enterList.Count == 0 || !Game.IsState(GameManager.STATE.Stage)) return;
        BattleFieldTickets.Pay(Player.userPlayer, _tbd.ticket, Net.Constants.ServerDateNow);
        Game.SaveProgress();
        Game.StartRoutine(StartBattle(_tbd, enemyList.ToList(), enterList.ToList()));
    }

    /// <summary>The fight begins behind the loading effect: the field is cleared and the fight set up, then this window closes.</summary>
    private IEnumerator StartBattle(Table_BATTLEFIELD_DATA field, List<BarracksWaitData> enemies, List<BarracksWaitData> squad)
    {
        Game.ChangeState((int)GameManager.STATE.BattleField);
        StageManager stage = StageManager.Instance;
        stage.UpdateTutorialBonus();
        GameObject? loading = Game.CreateUIObject((int)GameManager.UIAnchor.Center, LoadingPath);
        yield return new WaitForSeconds(0.5f);
        yield return stage.ClearField();
        BattleFieldStageScript.Instance.Init(field, enemies, squad);
        yield return Game.ScreenGuardStart(false);
        if (loading != null) World.Destroy(loading);
        OnCloseClick();
    }

    public void OnCloseClick() => Close();

    public override void Close()
    {
        if (Game.battleFieldScript == this) Game.battleFieldScript = null;
        if (!gameObject.destroyed) base.Close();
    }

    /// <summary>Makes or removes cards under a parent until there are exactly <paramref name="count"/>.</summary>
    private void MakeCards(GameObject? parent, List<BarracksItemMiniScript> cards, int count)
    {
        while (cards.Count > count)
        {
            World.DestroyImmediate(cards[^1].gameObject);
            cards.RemoveAt(cards.Count - 1);
        }
        while (cards.Count < count && parent != null)
        {
            BarracksItemMiniScript? card = Game.CreateUIObject(parent, MiniCardPath)?.GetComponent<BarracksItemMiniScript>();
            if (card == null) return;
            cards.Add(card);
        }
    }

    private void UpdateSortSprites()
    {
        if (sprite[(int)eSprite.SortAttribute] is UISprite a) a.spriteName = UIUtility.AttributeSprite((int)sortAttribute);
        if (sprite[(int)eSprite.SortTribe] is UISprite t) t.spriteName = Art.Modes.ModeAtlas.TribeIcon((int)sortTribe);
        if (sortGradeArrow != null) sortGradeArrow.text = sortAscendingOrder ? "▲" : "▼";
    }

    private void Paint(eSprite which, int limit)
    {
        if (sprite[(int)which] is UISprite s) s.color = limit >= 1 ? disableColor : Color.White;
    }

    private void SetText(eLabel which, int text) => Set(which, UIUtility.Get_Table_UI_String(text));

    private void Set(eLabel which, string text)
    {
        if (label[(int)which] is UILabel l) l.text = text;
    }
}
