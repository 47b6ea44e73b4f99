/*
 * Builds the detail from a tapped card and carries out the action of its button. Open creates the
 * window and hands Init the card's index, level, row state and change callback. Init turns the row
 * state into a mode, lets the embedded card draw itself, and copies the texts, members and set
 * lines that ArtifactDetailView worked out into the labels and sprites. ClickBuySellButton then
 * acts on the mode, the row state and the embedded card's record, so Init has to run before a
 * click can do anything useful.
 */
using Gatebreak.Engine;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Items;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Artifact;

/// <summary>
/// The artifact detail: the card, the abilities in full, the set with its members and bonus lines, and the
/// button that unequips, equips or buys. A look from the gallery has no button and greys every set line.
/// </summary>
public sealed class ArtifactDetailWindow : LobbyWindow
{
    public const string Path = "Prefab/UI/Prefab_ArtifactDetail";
    public const int TitleText = 10100;
    public const int AbilityTitleText = 10101;
    public const int PriceText = 10135;

    public static readonly Color Lit = Color.White;
    public static readonly Color Grey = new(0.55f, 0.55f, 0.58f);

    public ArtifactItemScript ais = null!;
    public UILabel labelAbilityTitle = null!, labelSetName = null!;
    public UILabel[] labelAbility = null!;
    public UILabel[] labelSetHead = null!, labelSetAbility = null!;
    public UISprite[] sprMemberSlot = null!, sprMember = null!, sprMemberGuard = null!;
    public PriceButton buySell = null!;

    /// <summary>
    /// Kept beside mode because waiting and offered cards both map to Buy; only this tells a free
    /// equip from a purchase.
    /// </summary>
    private ArtifactRowState _from;
    private Action? _changed;

    public override WindowKind kind => WindowKind.ArtifactDetail;
    public override bool nearStop => true;

    public ArtifactDetailMode mode { get; private set; }
    public ArtifactDetailView view { get; private set; } = null!;

    /// <summary>Opens the detail of a card under the bottom anchor.</summary>
    public static ArtifactDetailWindow? Open(ArtifactItemScript card)
    {
        GameObject? go = GameManager.Instance.CreateUIObject((int)GameManager.UIAnchor.Center, Path);
        ArtifactDetailWindow? window = go?.GetComponent<ArtifactDetailWindow>();
        // Passing on the card's own callback lets the page that owns the card redraw after a move
        // made in this window.
        window?.Init(card.index, card.lv, card.state, card.changed);
        return window;
    }

    public void Init(int artifactIndex, int lv, ArtifactRowState from, Action? changed)
    {
        _from = from;
        _changed = changed;
        mode = ArtifactRules.DetailMode(from);
        // The card shows what the card tapped showed (its own copy's values), but takes no taps here.
        ais.Init(from, artifactIndex, lv);
        ais.btnCard.enabled = false;
        // Reads the index back from the card instead of using the argument, because the card
        // switches to the fallback artifact when the table row is missing. With no row for that
        // index either, Init stops here and view is not set.
        if (TableManager.Get<Table_ARTIFACT_DATA>(ais.index) is not Table_ARTIFACT_DATA row) return;
        PlayerData player = GameManager.Instance.playerData;
        view = ArtifactDetailView.Of(player, row, from);
        labelAbilityTitle.text = UIUtility.Get_Table_UI_String(AbilityTitleText);
        for (int i = 0; i < labelAbility.Length; i++)
        {
            labelAbility[i].gameObject.SetActive(i < view.abilities.Length);
            if (i < view.abilities.Length) labelAbility[i].text = view.abilities[i];
        }
        labelSetName.text = view.setName;
        labelSetName.gameObject.SetActive(view.setName.Length > 0);
        // The view has already dropped empty member places, so members fill the slots from the
        // left: places 1, 2 and 4 in use take the first three slots. The slot, picture and guard
        // arrays share one index.
        for (int i = 0; i < sprMember.Length; i++)
        {
            bool shown = i < view.members.Length;
            sprMemberSlot[i].gameObject.SetActive(shown);
            if (!shown) continue;
            if (TableManager.Get<Table_ARTIFACT_DATA>(view.members[i].index) is Table_ARTIFACT_DATA member)
                sprMember[i].spriteName = ItemAtlas.ArtifactIcon(member);
            sprMemberGuard[i].gameObject.SetActive(view.members[i].dimmed);
        }
        for (int i = 0; i < labelSetHead.Length; i++)
        {
            bool shown = i < view.setLines.Length;
            labelSetHead[i].gameObject.SetActive(shown);
            labelSetAbility[i].gameObject.SetActive(shown);
            if (!shown) continue;
            SetLineView line = view.setLines[i];
            labelSetHead[i].text = line.head;
            labelSetAbility[i].text = line.ability;
            labelSetHead[i].color = labelSetAbility[i].color = line.lit ? Lit : Grey;
        }
        buySell.gameObject.SetActive(mode != ArtifactDetailMode.None);
        // Only an offer carries a price. Its count is negative because it is a cost, so a cost of
        // 50 is held as -50 and negated to show 50. Unequipping and equipping a waiting artifact
        // get a plain text button.
        if (view.price is Goods price) buySell.Show(Goods.GoodsType.Jam, -price.cnt, player.CanBuy(price), view.button);
        else buySell.ShowText(view.button, tappable: true);
        buySell.face.color = ButtonLooks.FaceOf(mode == ArtifactDetailMode.Sell ? ButtonLook.Red : ButtonLook.Blue);
    }

    /// <summary>Unequips, equips or buys; the detail closes either way.</summary>
    public void ClickBuySellButton()
    {
        GameManager game = GameManager.Instance;
        UserArtifact record = ais.ad;
        switch (mode)
        {
            case ArtifactDetailMode.Sell:
                // The card's record is a new object made by its Init, so the player's own record
                // is looked up by index. If the artifact is no longer equipped, nothing is
                // unequipped and no redraw is asked for.
                UserArtifact? equipped = game.playerData.GetArtifactData(record.index);
                if (equipped != null && ArtifactActions.Unequip(game, equipped)) _changed?.Invoke();
                break;
            case ArtifactDetailMode.Buy when _from == ArtifactRowState.Wait:
                UserArtifact? waiting = game.playerData.artifactWaitList.Find(a => a.index == record.index);
                if (waiting != null && ArtifactActions.Equip(game, waiting)) _changed?.Invoke();
                break;
            case ArtifactDetailMode.Buy:
                // The redraw is handed over as a callback here, whereas the two moves above report
                // success through their return value.
                ArtifactActions.BuyOffer(game, record.index, () => _changed?.Invoke());
                break;
        }
        CloseByButton();
    }
}
