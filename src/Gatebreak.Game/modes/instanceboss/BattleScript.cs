using Gatebreak.Engine;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.BattleField;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Modes.InstanceBoss;

/// <summary>
/// The battle window of the dungeon tab: three pages (the battle field, the instance bosses, and a locked
/// third one). It keeps the boss entries, whose states the battle reads while a boss is on the field.
/// </summary>
public sealed class BattleScript : Component
{
    public enum eState { BattleField = 0, Instanceboss = 1, PVP = 2 }
    public enum eGo { BattleFieldPanel = 0, InstancebossPanel = 1, PVPPanel = 2 }
    public enum eLabel { BattleField = 0, Instanceboss = 1, PVP = 2, Guard = 3 }

    public const int BattleFieldCaption = 10311, InstancebossCaption = 10312, PvpCaption = 10313;
    public const int BossLockedText = 10246, BossLockedLevel = 1000, PvpLockedText = 10161;

    private eState _state;

    /// <summary>The page objects, indexed by <see cref="eGo"/>.</summary>
    public readonly GameObject?[] go = new GameObject?[3];

    /// <summary>The page buttons' captions and the lock notice, indexed by <see cref="eLabel"/>.</summary>
    public readonly UILabel?[] label = new UILabel?[4];

    /// <summary>The page buttons' faces, indexed by <see cref="eState"/>: the chosen page's button is lit.</summary>
    public readonly UISprite?[] pageFaces = new UISprite?[3];

    public static readonly Color PageChosen = new(0.85f, 0.55f, 0.12f), PageOther = new(0.30f, 0.36f, 0.48f);

    /// <summary>The boss entries, indexed by the boss's number.</summary>
    public readonly List<BossItemScript> bossItemScript = new();

    /// <summary>The battle-field list: one position per field row, shown by a few reused entries.</summary>
    public UIScrollList? scrollView;

    /// <summary>The list's entry objects.</summary>
    public readonly List<BattleFieldItemScript> battleFieldItemList = new();

    public eState state => _state;

    private static GameManager Game => GameManager.Instance;

    public void Init(int state)
    {
        SetText(eLabel.BattleField, BattleFieldCaption);
        SetText(eLabel.Instanceboss, InstancebossCaption);
        SetText(eLabel.PVP, PvpCaption);
        Game.battleScript = this;
        for (int i = 0; i < bossItemScript.Count; i++) bossItemScript[i].Init(i);
        BuildBattleFieldList();
        ChangeState(state);
    }

    /// <summary>One list position per field row; once 7 fields are won the list starts at the fields won.</summary>
    private void BuildBattleFieldList()
    {
        if (scrollView == null) return;
        battleFieldItemList.Clear();
        foreach (GameObject row in scrollView.gameObject.children)
            if (row.GetComponent<BattleFieldItemScript>() is BattleFieldItemScript item) battleFieldItemList.Add(item);
        int rows = TableManager.GetDataCount<Table_BATTLEFIELD_DATA>();
        scrollView.onInitializeItem = BattleFieldItemOnInitialize;
        scrollView.itemCount = rows;
        scrollView.scrollOffset = BattleFieldRules.StartScroll(Game.playerData.userPlayer.battleFieldList.Count, rows);
    }

    private static void BattleFieldItemOnInitialize(GameObject go, int wrapIndex, int realIndex)
    {
        if (go.GetComponent<BattleFieldItemScript>() is not BattleFieldItemScript item) return;
        item.Init(realIndex);
        item.SetInfo(realIndex);
    }

    public void BattleFieldButtonClick() => ChangeState((int)eState.BattleField);

    public void InstanceBossButtonClick() => ChangeState((int)eState.Instanceboss);

    public void PVPButtonClick() => ChangeState((int)eState.PVP);

    /// <summary>Shows the chosen page alone; the boss page stays behind its lock notice until the player level opens it.</summary>
    public void ChangeState(int state)
    {
        _state = (eState)state;
        for (int i = 0; i < go.Length; i++) go[i]?.SetActive(i == state);
        for (int i = 0; i < pageFaces.Length; i++)
            if (pageFaces[i] is UISprite face) face.color = i == state ? PageChosen : PageOther;
        UILabel? guard = label[(int)eLabel.Guard];
        switch (_state)
        {
            case eState.BattleField:
                guard?.gameObject.SetActive(false);
                break;
            case eState.Instanceboss:
                if (guard != null) guard.text = UIUtility.UIString(UIUtility.Get_Table_UI_String(BossLockedText), BossLockedLevel);
                bool open = OpenCheck(state);
                guard?.gameObject.SetActive(!open);
                SetBossItemActive(open);
                if (open) BossItemRefresh();
                break;
            default:
                if (guard != null)
                {
                    guard.text = UIUtility.Get_Table_UI_String(PvpLockedText);
                    guard.gameObject.SetActive(true);
                }
                break;
        }
    }

    public static bool OpenCheck(int state) => (eState)state switch
    {
        eState.BattleField => true,
        eState.Instanceboss => Game.playerData.playerLevel > InstanceBossRules.OpenPlayerLevel,
        _ => false,
    };

    public void SetBossItemActive(bool active)
    {
        foreach (BossItemScript entry in bossItemScript) entry.gameObject.SetActive(active);
    }

    /// <summary>Some boss is on the field: the enemy gate takes no hits meanwhile.</summary>
    public bool IsBossSummoning => bossItemScript.Exists(b => b.state == BossItemScript.STATE.Summonning);

    public BossItemScript? BossItem(int index) => index >= 0 && index < bossItemScript.Count ? bossItemScript[index] : null;

    public int GetBossLevel(int index) => BossItem(index)?.bossLevel ?? 1;

    /// <summary>An entry's new state; a boss beaten is a reward, which reaches the server within seconds (its medals or jam land first).</summary>
    public void ChangeStateBossItem(int index, int state)
    {
        BossItem(index)?.ChangeState(state);
        if (state == (int)BossItemScript.STATE.AlreadySummon) Game.ScheduleSave();
    }

    /// <summary>The player's gate fell during a summon: every boss on the field can be summoned again.</summary>
    public void ChangeStateBossItemAll()
    {
        foreach (BossItemScript entry in bossItemScript)
            if (entry.state == BossItemScript.STATE.Summonning) entry.ChangeState((int)BossItemScript.STATE.SummonAble);
    }

    public void BossItemRefresh()
    {
        foreach (BossItemScript entry in bossItemScript) entry.Refresh();
    }

    /// <summary>After a stage change and when the summon window closes; nothing while the page is locked.</summary>
    public void RefreshBosItem()
    {
        if (label[(int)eLabel.Guard] is { gameObject.activeSelf: true }) return;
        BossItemRefresh();
    }

    /// <summary>A revival: every entry is summonable again until the refresh sets the stage's true state.</summary>
    public void DataResetBossItem()
    {
        foreach (BossItemScript entry in bossItemScript) entry.ChangeState((int)BossItemScript.STATE.SummonAble);
        BossItemRefresh();
    }

    /// <summary>Every battle-field entry recomputes its state (after a fight).</summary>
    public void UpdateBattleItem()
    {
        foreach (BattleFieldItemScript item in battleFieldItemList) item.UpdateState();
    }

    private void SetText(eLabel which, int text)
    {
        if (label[(int)which] is UILabel l) l.text = UIUtility.Get_Table_UI_String(text);
    }
}
