using System.Collections;
using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Barracks;

/// <summary>
/// The character detail: the character's card and five tabs (details with the stone upgrades, skills,
/// evolution, transcendence, buy/sell), which of them shown by the sub-tab it was opened from. Closing saves
/// first when stone was spent here, and the roster is drawn again.
/// </summary>
public sealed class BarracksDetailScript : LobbyWindow, CharacterEvolution.IOutcome
{
    public enum Tap
    {
        DetailInfo = 0,
        Skill = 1,
        Evolution = 2,
        Transcend = 3,
        BuySell = 4,
        End = 5,
    }

    public const int TabCount = (int)Tap.End;
    public static readonly int[] TabCaptions = { 10018, 10019, 10020, 10021 };
    public const int SellCaption = 10236, DeployCaption = 10237, BuyCaption = 10023;

    private BarracksView _state;
    private int _characterIndex;

    public UILabel labelTitle = null!, labelTribe = null!, labelInfo = null!;
    public BarracksItemScript standardBIS = null!;
    public readonly ButtonParts[] tabButtons = new ButtonParts[TabCount];
    public DetailInfoTab info = null!;
    public DetailSkillTab skill = null!;
    public DetailEvolutionTab evolution = null!;
    public DetailTranscendTab transcend = null!;
    public DetailBuySellTab buySell = null!;

    /// <summary>Set once stone was spent here: closing saves first.</summary>
    public bool isSaveClose;

    public Goods cost = new(Goods.GoodsType.Stone, 0);
    public Tap tap { get; private set; }

    public override WindowKind kind => WindowKind.CharacterDetail;

    public BarracksView state => _state;
    public int characterIndex => _characterIndex;
    public Table_BARRACKS? tb => TableManager.Get<Table_BARRACKS>(_characterIndex);

    /// <summary>The roster character shown (none for waiting, offered and gallery characters).</summary>
    public UserBarrack? barracksData => standardBIS.barracksData;

    /// <summary>Opens the detail of a card (one at a time: an open one closes).</summary>
    public static BarracksDetailScript? Open(int characterIndex, BarracksView view, int id, int slotIndex, Goods cost, int transcendence)
    {
        GameManager game = GameManager.Instance;
        game.OpenWindow<BarracksDetailScript>()?.Close();
        BarracksDetailScript? detail = game.CreateUIObject((int)GameManager.UIAnchor.Center, BarracksDetailPrefab.Path)?.GetComponent<BarracksDetailScript>();
        detail?.Init(characterIndex, view, id, slotIndex, cost, transcendence);
        return detail;
    }

    public void Init(int characterIndex, BarracksView view, int id, int slotIndex, Goods price, int transcendence)
    {
        gameObject.position = new Vector3(0f, 0f, gameObject.position.Z);
        isSaveClose = false;
        _characterIndex = characterIndex;
        _state = view;
        cost = price;
        standardBIS.Init(BarracksItemScript.State.InfoView, characterIndex, view == BarracksView.Barracks ? id : -1, slotIndex, transcendence);
        Table_BARRACKS? row = tb;
        Table_BARRACKS_NATION? text = row == null ? null : TableManager.Get<Table_BARRACKS_STRING>(row.text_Name)?.Localized();
        labelTitle.text = text?.text ?? "";
        labelTribe.text = UIUtility.UIString(UIUtility.Get_Table_UI_String(DetailInfoTab.TribeText), DetailInfoTab.TribeName(row?.tribe ?? 0));
        labelInfo.text = text?.info_Text ?? "";
        for (int i = 0; i < TabCaptions.Length; i++) tabButtons[i].caption.text = UIUtility.Get_Table_UI_String(TabCaptions[i]);
        tabButtons[(int)Tap.BuySell].caption.text = UIUtility.Get_Table_UI_String(view switch
        {
            BarracksView.Waiting => DeployCaption,
            BarracksView.Find => BuyCaption,
            _ => SellCaption,
        });
        SetState(row);
        info.Init(this);
        skill.Init(this);
        if (IsShown(Tap.Evolution)) evolution.Init(this);
        if (IsShown(Tap.Transcend)) transcend.Init(this);
        if (IsShown(Tap.BuySell)) buySell.Init(this);
        TapButtonClick(view is BarracksView.Waiting or BarracksView.Find ? Tap.BuySell : Tap.DetailInfo);
    }

    /// <summary>Details and skills always; evolution, transcendence and buy/sell by where the detail was opened from.</summary>
    private void SetState(Table_BARRACKS? row)
    {
        bool evolves = row is { evolution_Index: > 0 }, transcends = row is { transcendence_Index: > 0 };
        Show(Tap.Evolution, evolves && _state is BarracksView.Barracks or BarracksView.Waiting or BarracksView.Dic);
        Show(Tap.Transcend, transcends && _state is BarracksView.Barracks or BarracksView.Dic);
        Show(Tap.BuySell, _state != BarracksView.Dic);
        if (tabButtons[0].gameObject.parent?.GetComponent<UiLayout>() is UiLayout layout) layout.Arrange();
    }

    private void Show(Tap which, bool shown) => tabButtons[(int)which].gameObject.SetActive(shown);

    public bool IsShown(Tap which) => tabButtons[(int)which].gameObject.activeSelf;

    /// <summary>Chooses a tab: its button lit and its body shown, the others dark and hidden.</summary>
    public void TapButtonClick(Tap which)
    {
        if (!IsShown(which)) return;
        tap = which;
        Component[] bodies = { info, skill, evolution, transcend, buySell };
        for (int i = 0; i < TabCount; i++)
        {
            bool on = i == (int)which;
            tabButtons[i].face.color = ButtonLooks.FaceOf(on ? ButtonLook.Orange : ButtonLook.Neutral);
            bodies[i].gameObject.SetActive(on);
        }
        if (which == Tap.DetailInfo) info.UpdateData();
    }

    /// <summary>The header card and the sell fee again, after an upgrade.</summary>
    public void RefreshStandardBIS()
    {
        standardBIS.Refresh();
        if (IsShown(Tap.BuySell) && _state == BarracksView.Barracks) buySell.Init(this);
    }

    /// <summary>Shows the evolved character at once, on its evolution tab, with a short reveal.</summary>
    public void Reopen(int characterIndex, int id)
    {
        Init(characterIndex, _state, id, 0, new Goods(Goods.GoodsType.Gold, 0), 0);
        TapButtonClick(Tap.Evolution);
        StartRoutine(Reveal());
        BarracksTabScript.Find()?.ChangeContent(_state);
    }

    private IEnumerator Reveal()
    {
        GameObject card = standardBIS.gameObject;
        for (float t = 0f; t < 0.35f; t += 1f / 30f)
        {
            float s = 1f + 0.25f * MathF.Sin(t / 0.35f * MathF.PI);
            card.localScale = new Vector3(s, s, 1f);
            yield return null;
        }
        card.localScale = Vector3.One;
    }

    public override void CloseByButton()
    {
        SoundManager.Instance.PlaySFX(GameConf.sound_ButtonClose, 1f);
        Close();
    }

    /// <summary>Saves first when stone was spent here, then draws the barracks again and goes.</summary>
    public override void Close()
    {
        if (isSaveClose) GameManager.Instance.SaveProgress();
        isSaveClose = false;
        BarracksTabScript? tab = BarracksTabScript.Find();
        base.Close();
        tab?.ChangeContent(tab.state);
    }
}
