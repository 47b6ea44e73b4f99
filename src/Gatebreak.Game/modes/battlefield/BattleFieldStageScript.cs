using System.Collections;
using System.Numerics;
using Gatebreak.Engine.Routines;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.App;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Cards;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Modes.BattleField;

/// <summary>
/// A battle field fight on the stage field: the squad at level 1 from the ally gate against the field's
/// enemies from x = 1510, both gates with the field's hit points. Either gate's fall, or giving up, ends it
/// and the stage run starts again where it was.
/// </summary>
public sealed class BattleFieldStageScript : MonoSingletonWithCreateDontDestory<BattleFieldStageScript>
{
    public enum eWinState { Win = 0, Lose = 1, Giveup = 2 }
    public enum eSprite { AllyGateHP = 0, EnemyGateHP = 1 }
    public enum eLabel { Giveup = 0, AllyGate = 1, EnemyGate = 2 }
    public enum eBody { BattleFieldPanel = 0, CommonBottomTap = 1, AllyCharacterUI = 2, EnemyCharacterUI = 3 }

    public const int GiveUpText = 10324, AllyGateText = 10325, EnemyGateText = 10326, GiveUpQuestion = 10332;
    public const string ResultPath = GameConf.Path_UI + "Prefab_BattleFieldResult";
    public const string PanelPath = GameConf.Path_UI + "Prefab_BattleFieldStage";

    /// <summary>Where the enemies enter and the enemy gate stands, and where the squad enters.</summary>
    public const float EnemyStartX = 1510f, AllyEntryX = -910f;

    public const float SpawnSeconds = 0.5f;

    /// <summary>Every field is fought in front of the first map's picture (the pictures are numbered from 1).</summary>
    public const int MapPicture = 1;
    /// <summary>The squad's cards stand left of x = −170, the enemies' right of x = 170.</summary>
    public static readonly Vector2 AllyCardsAt = new(-170f, 0f), EnemyCardsAt = new(170f, 0f);

    /// <summary>The card panels' height rule is read from the lobby's band below the field, where they stand.</summary>
    public const float CardBandOffset = -430f;

    public eWinState winState;
    public List<BarracksWaitData> _enemyList = new();
    public List<BarracksWaitData> _allyList = new();
    public Table_BATTLEFIELD_DATA _tbd = new();
    public CharacterGate? _allyGate, _enemyGate;

    public readonly UISprite?[] sprite = new UISprite?[2];
    public readonly UILabel?[] label = new UILabel?[3];

    /// <summary>The fight's panels; the bottom tab bar and the lobby's left anchor are hidden while it runs.</summary>
    public readonly GameObject?[] body = new GameObject?[4];

    /// <summary>The squad's and the enemies' cards, each linked to its fighter's hit points.</summary>
    public readonly List<BarracksItemMiniScript> allyCards = new(), enemyCards = new();

    private static GameManager Game => GameManager.Instance;
    private static StageManager Stage => StageManager.Instance;

    public void Init(Table_BATTLEFIELD_DATA tbd, List<BarracksWaitData> enemyList, List<BarracksWaitData> allyList)
    {
        _tbd = tbd;
        _enemyList = enemyList;
        _allyList = allyList;
        TakePanel();
        Set(eLabel.Giveup, GiveUpText);
        Set(eLabel.AllyGate, AllyGateText);
        Set(eLabel.EnemyGate, EnemyGateText);
        ShowCards(allyCards, allyList);
        ShowCards(enemyCards, enemyList);
        StartRoutine(nameof(StartWave), StartWave());
    }

    /// <summary>Makes the fight's panel on first use and takes its widgets.</summary>
    private void TakePanel()
    {
        if (body[(int)eBody.BattleFieldPanel] is { destroyed: false }) return;
        BattleFieldPanelView? view = Game.CreateUIObject((int)GameManager.UIAnchor.Center, PanelPath)?.GetComponent<BattleFieldPanelView>();
        if (view == null) return;
        body[(int)eBody.BattleFieldPanel] = view.gameObject;
        body[(int)eBody.AllyCharacterUI] = view.allyCardPanel;
        body[(int)eBody.EnemyCharacterUI] = view.enemyCardPanel;
        sprite[(int)eSprite.AllyGateHP] = view.allyGateHp;
        sprite[(int)eSprite.EnemyGateHP] = view.enemyGateHp;
        label[(int)eLabel.Giveup] = view.giveUp;
        label[(int)eLabel.AllyGate] = view.allyGate;
        label[(int)eLabel.EnemyGate] = view.enemyGate;
        view.giveUpButton?.onClick.Add(ClickGiveUpButton);
        allyCards.Clear();
        allyCards.AddRange(view.allyCards);
        enemyCards.Clear();
        enemyCards.AddRange(view.enemyCards);
        view.gameObject.SetActive(false);
    }

    private static void ShowCards(List<BarracksItemMiniScript> cards, List<BarracksWaitData> fighters)
    {
        for (int i = 0; i < cards.Count; i++)
        {
            // a card stands in a slot of its panel's grid: the slot goes with it
            GameObject slot = cards[i].gameObject.parent ?? cards[i].gameObject;
            slot.SetActive(i < fighters.Count);
            if (i < fighters.Count) cards[i].Init((int)BarracksItemMiniScript.eState.HPConnect, fighters[i].characterIdx, i, fighters[i].transcendence, 1);
        }
    }

    private IEnumerator StartWave()
    {
        StageManager stage = Stage;
        stage.StopStageWave();
        _allyGate = stage.gatePlayer1;
        _enemyGate = stage.gatePlayer2;
        SetGate(_allyGate, _tbd.ally_Gate_Hp);
        SetGate(_enemyGate, _tbd.enemy_Gate_Hp);
        if (stage.boxCharacter != null) stage.boxCharacter.gameObject.localPosition = new Vector3(-3000f, 0f, 0f);
        yield return new WaitForSeconds(0.2f);

        ShowLobby(false);
        GameConf.enemyStartPos = new Vector3(EnemyStartX, 0f, 0f);
        if (_enemyGate != null) _enemyGate.gameObject.localPosition = GameConf.enemyStartPos;
        stage.ChangeMapImage(MapPicture);
        stage.SetStageNumText(_tbd.index % 1000);
        PlaceCards(eBody.AllyCharacterUI, AllyCardsAt, _allyList.Count);
        PlaceCards(eBody.EnemyCharacterUI, EnemyCardsAt, _enemyList.Count);
        yield return new WaitForSeconds(1f);

        StartRoutine(Spawn(_allyList, allyCards, GameConf.TagPlayer1, AllyEntryX));
        StartRoutine(Spawn(_enemyList, enemyCards, GameConf.TagPlayer2, EnemyStartX));
    }

    private static void SetGate(CharacterGate? gate, BigInteger hp)
    {
        if (gate == null) return;
        gate.ResetCharacter();
        gate.SetHp(hp);
    }

    private IEnumerator Spawn(List<BarracksWaitData> fighters, List<BarracksItemMiniScript> cards, string tag, float x)
    {
        var wait = new WaitForSeconds(SpawnSeconds);
        for (int i = 0; i < fighters.Count; i++)
        {
            if (!Game.IsState(GameManager.STATE.BattleField)) yield break;
            CharacterBase? unit = Stage.CreateCharacter(fighters[i].characterIdx, tag, 1, new Vector3(x, 0f, 0f), -1);
            if (unit != null)
            {
                unit.SetTranscendence(fighters[i].transcendence);
                if (i < cards.Count) cards[i].SetConnectHP(unit);
            }
            yield return wait;
        }
    }

    protected override void Update()
    {
        if (!Game.IsState(GameManager.STATE.BattleField)) return;
        UpdateGateBars();
    }

    private void UpdateGateBars()
    {
        if (sprite[(int)eSprite.AllyGateHP] is UISprite ally && _allyGate != null) ally.fillAmount = _allyGate.HpPercent;
        if (sprite[(int)eSprite.EnemyGateHP] is UISprite enemy && _enemyGate != null) enemy.fillAmount = _enemyGate.HpPercent;
    }

    public void ClickGiveUpButton() =>
        Game.CreatePopup((int)NoticeScript.State.Yes, GiveUpText, GiveUpQuestion, EndBattle);

    /// <summary>
    /// The fight ends: given up unless a gate is down (the enemy gate's fall wins a tie). A win marks the field;
    /// unless given up the result window opens; the lobby comes back and the stage run restarts.
    /// </summary>
    public void EndBattle()
    {
        if (!Game.IsState(GameManager.STATE.BattleField)) return;
        winState = eWinState.Giveup;
        Game.CloseNoticePopup();
        UpdateGateBars();
        if (_allyGate != null && _allyGate.curHp <= 0) winState = eWinState.Lose;
        if (_enemyGate != null && _enemyGate.curHp <= 0) winState = eWinState.Win;
        List<int> won = Game.playerData.userPlayer.battleFieldList;
        if (winState == eWinState.Win && !won.Contains(_tbd.index)) won.Add(_tbd.index);
        if (winState != eWinState.Giveup)
        {
            BattleFieldResultScript? result = Game.CreateUIObject((int)GameManager.UIAnchor.Center, ResultPath)?.GetComponent<BattleFieldResultScript>();
            result?.Init(winState == eWinState.Win ? (int)BattleFieldResultScript.eState.Win : (int)BattleFieldResultScript.eState.Defeat, _tbd.reward);
        }
        ShowLobby(true);
        StopAllRoutines();
        Stage.ChangeStage((int)StageManager.STAGESTEP.None);
        UpdateBattleItem();
    }

    public void UpdateBattleItem() => Game.battleScript?.UpdateBattleItem();

    /// <summary>The fight's panel replaces the lobby's left side and the tab bar while the fight runs.</summary>
    private void ShowLobby(bool shown)
    {
        body[(int)eBody.BattleFieldPanel]?.SetActive(!shown);
        Stage.ShowLobby(shown);
    }

    private void PlaceCards(eBody panel, Vector2 x, int cards)
    {
        if (body[(int)panel] is not GameObject p) return;
        p.localPosition = new Vector3(x.X, BattleFieldRules.CardPanelY(cards) + CardBandOffset, p.localPosition.Z);
    }

    private void Set(eLabel which, int text)
    {
        if (label[(int)which] is UILabel l) l.text = UIUtility.Get_Table_UI_String(text);
    }
}
