/*
 * Shows a character beside its next evolution and lets the player pay for the change. Init asks
 * CharacterEvolution for the next row and the price, fills both cards and the texts, and keeps the
 * window for EvolutionButtonClick, which passes the window's current values to
 * CharacterEvolution.Evolve. Lines is shared with the buy/sell tab.
 */
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Barracks;

/// <summary>The evolution tab: the character and what it becomes, what evolving does, and the jam button.</summary>
public sealed class DetailEvolutionTab : Component
{
    public const int InfoText = 10039, ExplanationText = 10044, ButtonText = 10020;

    private BarracksDetailScript _detail = null!;

    public BarracksItemScript fromBIS = null!, evolutionBIS = null!;
    public UILabel labelEvolutionInfo = null!, labelPassive = null!, labelEvolutionEx = null!;
    public PriceButton button = null!;

    public void Init(BarracksDetailScript detail)
    {
        _detail = detail;
        Table_BARRACKS? next = CharacterEvolution.Next(detail.characterIndex);
        fromBIS.Init(BarracksItemScript.State.InfoView, detail.characterIndex, detail.barracksData?.ID ?? -1, -1, detail.standardBIS.transcendence);
        // With no further evolution the card is given character index 0, and the button is hidden
        // below.
        evolutionBIS.Init(BarracksItemScript.State.InfoView, next?.index ?? 0, -1, -1, 0);
        labelEvolutionInfo.text = Lines(InfoText);
        // The passive texts follow InfoText by tribe number: tribe 2 reads 10039 + 2 = 10041.
        // Without a next row tribe 1 is used, giving 10040.
        labelPassive.text = Lines(InfoText + (next?.tribe ?? 1));
        labelEvolutionEx.text = Lines(ExplanationText);
        Goods price = CharacterEvolution.Price(detail.characterIndex);
        // The comparison rests on the numeric order of BarracksView, so reordering its values
        // changes where the button appears.
        button.gameObject.SetActive(detail.state <= BarracksView.Waiting && next != null);
        button.Show(price.goodsType, price.cnt, GameManager.Instance.playerData.CanBuy(price), UIUtility.Get_Table_UI_String(ButtonText));
    }

    public void EvolutionButtonClick() =>
        CharacterEvolution.Evolve(GameManager.Instance, _detail.state, _detail.characterIndex, _detail.barracksData?.ID ?? -1,
            _detail.standardBIS.transcendence, _detail);

    /// <summary>A UI text with its written line breaks ("\n" in the data) made real.</summary>
    public static string Lines(int index) => UIUtility.Get_Table_UI_String(index).Replace("\\n", "\n", StringComparison.Ordinal);
}
