/*
 * Shows where a character stands in its transcendence and what the next step needs and gives. Init
 * takes the number of steps done from the window's card, fills the current block, the character
 * card and the material cards, and goes on to the next block and the price only while a step
 * remains. Fill writes either block, and SetTranscendenceMaterial handles one material card using
 * the window kept by Init. ClickTranscendButton hands the roster entry to CharacterTranscendence,
 * with the window's Close as callback.
 */
using System.Globalization;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Barracks;

/// <summary>The title and three value lines of one transcendence step.</summary>
public sealed class TranscendBlock
{
    public UILabel title = null!;
    /// <summary>
    /// Both arrays use the same order: ability, maximum level, stone.
    /// </summary>
    public readonly UILabel[] names = new UILabel[3], values = new UILabel[3];
}

/// <summary>
/// The transcendence tab: the character and the three materials of its next step (greyed while one is not on
/// the waiting list), what the current and the next step give, the player's medals and the medal button;
/// "Fully transcended" at step 3.
/// </summary>
public sealed class DetailTranscendTab : Component
{
    public const int AbilityText = 10059, LevelText = 10060, StoneText = 10061, BonusTip = 10065, BonusCap = 1000;
    public const int CurrentTitle = 10057, NextTitle = 10058, NoneTitle = 10063, PercentText = 10062, PlusText = 10069;
    public const int ActiveTip = 10056, BuyInfo = 10064, CompleteText = 10066, ButtonText = 10021;

    private BarracksDetailScript _detail = null!;

    public GameObject goActive = null!;
    /// <summary>
    /// Card 0 is the character itself; cards 1 to 3 are the materials.
    /// </summary>
    public readonly BarracksItemScript[] cards = new BarracksItemScript[4];
    public TranscendBlock current = null!, next = null!;
    public UISprite sprToken = null!;
    public UILabel labelToken = null!, labelTip = null!, labelBuyInfo = null!, labelBonusTip = null!, labelComplete = null!;
    public PriceButton button = null!;

    private static PlayerData Player => GameManager.Instance.playerData;

    public void Init(BarracksDetailScript detail)
    {
        _detail = detail;
        // The count of steps already done. Steps are numbered from 0, so at t = 1 the current
        // block shows step 0 and the next block step 1.
        int t = detail.standardBIS.transcendence;
        labelToken.text = Player.medal.ToString(CultureInfo.InvariantCulture);
        labelBonusTip.text = UIUtility.UIString(UIUtility.Get_Table_UI_String(BonusTip), BonusCap);
        // At t = 0 there is no step behind the character; null makes Fill write zeros under the
        // NoneTitle text.
        Fill(current, t > 0 ? CharacterTranscendence.Step(detail.characterIndex, t - 1) : null,
            t > 0 ? UIUtility.UIString(UIUtility.Get_Table_UI_String(CurrentTitle), t) : UIUtility.Get_Table_UI_String(NoneTitle));
        bool done = t >= CharacterTranscendence.MaxSteps;
        goActive.SetActive(true);
        labelComplete.gameObject.SetActive(done);
        labelComplete.text = UIUtility.Get_Table_UI_String(CompleteText);
        // Hides the next block as a whole through its title's parent.
        next.title.gameObject.parent!.SetActive(!done);
        // The Dic view shows the step as information only, without the button.
        button.gameObject.SetActive(!done && detail.state != BarracksView.Dic);
        labelBuyInfo.gameObject.SetActive(!done);
        cards[0].Init(BarracksItemScript.State.InfoView, detail.characterIndex, detail.barracksData?.ID ?? -1, -1, t);
        Table_STEP_CONFIG? step = done ? null : CharacterTranscendence.Step(detail.characterIndex, t);
        // Three zeros stand for "no materials", which makes the loop below hide all three cards
        // instead of leaving earlier ones visible.
        int[] materials = step == null ? new int[3] : CharacterTranscendence.Materials(step);
        for (int i = 0; i < 3; i++) SetTranscendenceMaterial(i + 1, materials[i]);
        labelTip.text = UIUtility.Get_Table_UI_String(done ? CompleteText : ActiveTip);
        // Everything below reads the step's row, so a finished character and a missing row both
        // stop here.
        if (done || step == null) return;
        Fill(next, step, UIUtility.UIString(UIUtility.Get_Table_UI_String(NextTitle), t + 1));
        labelBuyInfo.text = UIUtility.Get_Table_UI_String(BuyInfo);
        button.Show(Goods.GoodsType.BossPoint, step.price, Player.CanBuy(Goods.GoodsType.BossPoint, step.price), UIUtility.Get_Table_UI_String(ButtonText));
    }

    /// <summary>A material card: hidden without a material; greyed while the waiting list lacks it at transcendence 0.</summary>
    public void SetTranscendenceMaterial(int index, int materialIndex)
    {
        BarracksItemScript card = cards[index];
        // Visibility is set before the early return, so a card used for an earlier character
        // disappears when this one has no such material.
        card.gameObject.SetActive(materialIndex > 0);
        if (materialIndex <= 0) return;
        // The card is shown at transcendence 0, the same value the waiting list is asked for
        // below.
        card.Init(BarracksItemScript.State.InfoView, materialIndex, -1, -1, 0);
        // In the Dic view the material counts as present, so it is not greyed whatever the player
        // holds.
        bool present = _detail.state == BarracksView.Dic || Player.IsBarracksDataWaitList(materialIndex, 0);
        card.SetMissing(!present);
    }

    private static void Fill(TranscendBlock block, Table_STEP_CONFIG? step, string title)
    {
        block.title.text = title;
        block.names[0].text = UIUtility.Get_Table_UI_String(AbilityText);
        block.names[1].text = UIUtility.Get_Table_UI_String(LevelText);
        block.names[2].text = UIUtility.Get_Table_UI_String(StoneText);
        // A null step reads as 0 in each of the three lines.
        block.values[0].text = UIUtility.UIString(UIUtility.Get_Table_UI_String(PercentText), step?.buff_Ability ?? 0);
        block.values[1].text = (step?.buff_Max_Level ?? 0).ToString(CultureInfo.InvariantCulture);
        block.values[2].text = UIUtility.UIString(UIUtility.Get_Table_UI_String(PlusText), step?.buff_Stone ?? 0);
    }

    public void ClickTranscendButton()
    {
        if (_detail.barracksData is not UserBarrack owned) return;
        CharacterTranscendence.Transcend(GameManager.Instance, _detail.state, owned, _detail.Close);
    }
}
