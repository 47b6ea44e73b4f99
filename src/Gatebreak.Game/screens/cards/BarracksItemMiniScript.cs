using System.Globalization;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.BattleField;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Cards;

/// <summary>
/// The compact character card: a battle-field candidate with its count, a squad member, an enemy shown for
/// information, or a fighter whose hit points it mirrors during the fight.
/// </summary>
public sealed class BarracksItemMiniScript : Component
{
    public enum eState { Empty = 0, InfoView = 1, BattleFieldSelect = 2, BattleFieldList = 3, HPConnect = 4 }
    public enum eBody { Active = 0, Cnt = 1, DeActive = 2, Trancendence = 3, HP = 4, Selected = 5, NotEnoughPeople = 6 }
    public enum eLabel { Info = 0, Name = 1, Cnt = 2 }

    public const int EmptyText = 10015;

    public int _characterIndex;
    public int _transcendence;
    public int _realIndex;
    public int _people;
    public int _peopleMax;
    public eState _state;
    public Table_BARRACKS? _tb;
    public CharacterBase? _linkCB;
    public BarracksWaitData? _bwd;

    /// <summary>The card's groups, indexed by <see cref="eBody"/>.</summary>
    public readonly GameObject?[] go = new GameObject?[(int)eBody.NotEnoughPeople + 1];

    /// <summary>The card's texts, indexed by <see cref="eLabel"/>.</summary>
    public readonly UILabel?[] label = new UILabel?[(int)eLabel.Cnt + 1];

    /// <summary>The hit-point bar's fill while the card mirrors a fighter.</summary>
    public UISprite? sprHP;

    /// <summary>The character picture and its frame (drawn by the card's look).</summary>
    public CharacterCardFace? face;

    /// <summary>The tap area: only candidates and squad members can be tapped.</summary>
    public UIButton? col;

    public int grade => _tb?.grade ?? 0;

    public void Init(int state, int characterIndex, int realIndex, int transcendence, int people)
    {
        _state = (eState)state;
        _characterIndex = characterIndex;
        _transcendence = transcendence;
        _realIndex = realIndex;
        _tb = characterIndex > 0 ? TableManager.Get<Table_BARRACKS>(characterIndex) : null;
        _linkCB = null;
        bool empty = _state == eState.Empty;
        Show(eBody.Active, !empty);
        Show(eBody.DeActive, empty);
        Show(eBody.Cnt, false);
        Show(eBody.NotEnoughPeople, false);
        if (!empty) SetSlotCharacter();
        Show(eBody.HP, _state == eState.HPConnect);
        if (sprHP != null) sprHP.fillAmount = 1f;
        if (label[(int)eLabel.Info] is UILabel info) info.text = UIUtility.Get_Table_UI_String(EmptyText);
        // only candidates and squad members take taps; the others keep their full colours
        if (col != null) col.enabled = _state is eState.BattleFieldSelect or eState.BattleFieldList;
        _peopleMax = people;
        SetPeople(people);
    }

    /// <summary>The card for a waiting entry, which it keeps: its count follows the entry.</summary>
    public void Init(int state, int realIndex, BarracksWaitData bwd)
    {
        Init(state, bwd.characterIdx, realIndex, bwd.transcendence, bwd.cnt);
        _bwd = bwd;
    }

    /// <summary>Name, picture, frame, grade stars and transcendence of the card's character.</summary>
    public void SetSlotCharacter()
    {
        if (label[(int)eLabel.Name] is UILabel name) name.text = CharacterNames.Name(_characterIndex);
        Show(eBody.Trancendence, _transcendence > 0);
        face?.Show(_characterIndex, _transcendence, GetCharacterMaxGrade());
    }

    /// <summary>
    /// The count shows while above 0; otherwise the "not enough" group (unless the hit-point bar is shown). A
    /// candidate of which some but not all copies are in the squad is marked as selected.
    /// </summary>
    public void SetPeople(int people)
    {
        _people = people;
        bool hpShown = go[(int)eBody.HP] is { activeSelf: true };
        bool count = people > 0 && !hpShown;
        Show(eBody.Cnt, count);
        if (label[(int)eLabel.Cnt] is UILabel cnt) cnt.text = people.ToString(CultureInfo.InvariantCulture);
        Show(eBody.NotEnoughPeople, !hpShown && !count);
        Show(eBody.Selected, _state == eState.BattleFieldSelect && people > 0 && people < _peopleMax);
    }

    /// <summary>Reads the count of the kept waiting entry again.</summary>
    public void SetPeople() => SetPeople(_bwd?.cnt ?? 0);

    public void SetConnectHP(CharacterBase? linkCB)
    {
        _linkCB = linkCB;
        if (sprHP != null) sprHP.fillAmount = linkCB?.HpPercent ?? 1f;
    }

    protected override void Update()
    {
        if (_linkCB != null && sprHP != null) sprHP.fillAmount = _linkCB.HpPercent;
    }

    /// <summary>A candidate joins the squad, a squad member leaves it; the set-up window redraws both lists.</summary>
    public void ClickButton()
    {
        BattleFieldScript? field = GameManager.Instance.battleFieldScript;
        if (field == null) return;
        if (_state == eState.BattleFieldSelect) field.PickCandidate(_bwd, _realIndex);
        else if (_state == eState.BattleFieldList) field.RemoveMember(_realIndex);
    }

    public int GetCharacterMaxGrade() => _tb == null ? 0 : Table_BARRACKS.GetCharacterMaxGrade(_tb);

    public static Table_BARRACKS? IsNextEvolution(int index) => Table_BARRACKS.IsNextEvolution(index);

    public static string GetAttributeSpriteName(int attribute) => UIUtility.AttributeSprite(attribute);

    private void Show(eBody which, bool shown) => go[(int)which]?.SetActive(shown);
}
