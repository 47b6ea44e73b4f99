using Gatebreak.Engine;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Items;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Artifact;

/// <summary>
/// One artifact card: an equipped, waiting, offered or looked-at artifact, an empty slot, or the locked next
/// slot with its jam price. A tap opens the artifact's detail; on the locked slot it buys the slot.
/// </summary>
public sealed class ArtifactItemScript : Component
{
    /// <summary>The badges of a card at its highest level and of an artifact of a set.</summary>
    public const int MaxText = 10017, SetText = 10445;

    public UISprite sprFrame = null!, sprIcon = null!, sprShield = null!;
    public UILabel labelName = null!, labelLevel = null!, labelStars = null!, labelAbility = null!, labelInfo = null!,
        labelMax = null!, labelSet = null!;
    public GameObject goBody = null!;
    public UIButton btnCard = null!;
    public PriceButton slotPrice = null!;

    public ArtifactRowState state { get; private set; }
    public int index { get; private set; }
    public int lv { get; private set; }

    /// <summary>The record the card stands for; moves and purchases hand it to the player.</summary>
    public UserArtifact ad { get; private set; } = new();

    /// <summary>For gallery cards: whether the player owns the artifact now.</summary>
    public bool owned { get; set; } = true;

    /// <summary>Run when the card changed the player's artifacts (a slot bought).</summary>
    public Action? changed { get; set; }

    public void Init(ArtifactRowState rowState, int artifactIndex, int level)
    {
        state = rowState;
        index = artifactIndex;
        lv = level;
        ad = new UserArtifact(artifactIndex, level);
        PlayerData player = GameManager.Instance.playerData;
        ArtifactCardView view = ArtifactCardView.Of(player, rowState, artifactIndex, level, owned);

        bool slot = rowState is ArtifactRowState.Lock or ArtifactRowState.Empty;
        goBody.SetActive(!slot);
        labelInfo.gameObject.SetActive(rowState == ArtifactRowState.Empty);
        labelInfo.text = view.info;
        slotPrice.gameObject.SetActive(rowState == ArtifactRowState.Lock);
        if (view.price is Goods price) slotPrice.Show(Goods.GoodsType.Jam, -price.cnt, player.CanBuy(price));
        btnCard.isEnabled = rowState is not (ArtifactRowState.Empty or ArtifactRowState.Lock or ArtifactRowState.InfoView);
        sprFrame.color = slot ? new Color(0.45f, 0.45f, 0.5f) : view.frame;
        if (slot || view.artifact == null) return;

        index = view.artifact.index;
        sprIcon.spriteName = ItemAtlas.ArtifactIcon(view.artifact);
        labelName.text = view.name;
        labelLevel.text = view.level;
        labelStars.text = UIUtility.GradeStarText(view.grade);
        labelAbility.text = Lines(view.abilityNames, view.abilityValues);
        labelMax.gameObject.SetActive(view.maxBadge);
        labelSet.gameObject.SetActive(view.setBadge);
        sprShield.gameObject.SetActive(view.shield);
    }

    /// <summary>A tap on the card: the detail of its artifact, or a notice when an offer is owned at its maximum level.</summary>
    public void ClickInfoViewButton()
    {
        GameManager game = GameManager.Instance;
        if (state == ArtifactRowState.Find && ArtifactRules.OwnedAtMaxLevel(game.playerData, index))
        {
            game.CreatePopup((int)NoticeScript.State.Notice, ArtifactActions.NoticeTitle, ArtifactActions.MaxLevelText);
            return;
        }
        ArtifactDetailWindow.Open(this);
    }

    public void ClickBuySlotButton()
    {
        if (state != ArtifactRowState.Lock) return;
        ArtifactActions.BuySlot(GameManager.Instance, () => changed?.Invoke());
    }

    /// <summary>Each ability's short name and value on one line.</summary>
    private static string Lines(string names, string values)
    {
        string[] n = names.Split('\n'), v = values.Split('\n');
        var lines = new string[n.Length];
        for (int i = 0; i < n.Length; i++) lines[i] = n[i] + " " + (i < v.Length ? v[i] : "");
        return string.Join("\n", lines);
    }
}
