using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Cards;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Modes.BattleField;

/// <summary>One field of the battle-field list: its number, its first enemy, and whether it is locked, open or won.</summary>
public sealed class BattleFieldItemScript : Component
{
    public const int CaptionText = 10149;

    /// <summary>The list's cell along it, and how many entry objects serve every field as it scrolls.</summary>
    public const float CellWidth = BattleFieldRules.ItemSize;
    public const int EntryObjects = 11;

    public int _index;
    public BattleFieldRules.EntryState _state;
    public Table_BATTLEFIELD_DATA? _tbd;
    public Table_BARRACKS? _tb;
    public int _characterIndex;
    public int _trancendence;

    public UILabel? labelCaption;
    public GameObject? goLock, goClear;

    /// <summary>The padlock on the cover: a field not yet open shows it, a won one its stamp in its place.</summary>
    public GameObject? goPadlock;
    public BarracksItemMiniScript? enemyCard;

    private static GameManager Game => GameManager.Instance;

    public void Init(int index)
    {
        _index = index;
        _tbd = TableManager.Get<Table_BATTLEFIELD_DATA>(BattleFieldRules.FieldRow(index));
        Table_ENEMY_DATA? first = _tbd?.enemy_Set.FirstOrDefault();
        _characterIndex = first?.index ?? 0;
        _trancendence = first?.transcend ?? 0;
        _tb = TableManager.Get<Table_BARRACKS>(_characterIndex);
    }

    public void SetInfo(int stageNum)
    {
        if (labelCaption != null) labelCaption.text = UIUtility.UIString(UIUtility.Get_Table_UI_String(CaptionText), stageNum + 1);
        enemyCard?.Init((int)BarracksItemMiniScript.eState.InfoView, _characterIndex, _index, _trancendence, 0);
        UpdateState();
    }

    public BattleFieldRules.EntryState GetState() => BattleFieldRules.GetState(_index, Game.playerData.userPlayer.battleFieldList);

    public void UpdateState()
    {
        _state = GetState();
        // the cover hides a locked or won field; a tap on it opens nothing (see ButtonClick)
        goLock?.SetActive(_state != BattleFieldRules.EntryState.Open);
        goClear?.SetActive(_state == BattleFieldRules.EntryState.Clear);
        goPadlock?.SetActive(_state != BattleFieldRules.EntryState.Clear);
    }

    /// <summary>An open field opens its set-up window.</summary>
    public void ButtonClick()
    {
        if (GetState() != BattleFieldRules.EntryState.Open) return;
        BattleFieldScript? setup = Game.CreateUIObject((int)GameManager.UIAnchor.Center, BattleFieldScript.Path)?.GetComponent<BattleFieldScript>();
        setup?.Init(_index);
        BattleFieldScript.lastTBDIndex = _index;
    }
}
