using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Stage;

/// <summary>
/// The reward reveal window: the rewards stand as cards in one row, or in two rows from five rewards on (then
/// without the title, and with the buttons lower). Its cards animate on real time, so they move normally even
/// while a window or the tutorial nearly stops the world. The close button destroys the window.
/// </summary>
public sealed class GachaEffectScript : Component
{
    public const string RewardItemPath = "Prefab/UI/Prefab_RewardItem";

    /// <summary>From this many rewards on they stand in two rows.</summary>
    public const int TwoRowsFrom = 5;
    public const float UpperRowY = 200f;
    public const float LowerRowY = -130f;
    public const float ButtonsDrop = 350f;
    public const float CardSpacing = 250f;

    /// <summary>Seconds between one card's entrance and the next.</summary>
    public const float CardStagger = 0.08f;

    public UILabel labelTitle = null!;
    public GameObject goItems = null!;
    public GameObject goButtons = null!;
    public UIButton closeButton = null!;

    public readonly List<RewardItemScript> items = new();

    protected override void Awake() => closeButton.onClick.Add(CloseButtonClick);

    public void Init(string title, RewardItem[] rewards)
    {
        labelTitle.text = title;
        labelTitle.gameObject.SetActive(!string.IsNullOrEmpty(title));
        int n = rewards.Length;
        if (n < TwoRowsFrom) PlaceRow(rewards, 0, n, 0f);
        else
        {
            int upper = n / 2;
            PlaceRow(rewards, 0, upper, UpperRowY);
            PlaceRow(rewards, upper, n - upper, LowerRowY);
            labelTitle.gameObject.SetActive(false);
            goButtons.localPosition -= new Vector3(0f, ButtonsDrop, 0f);
        }
        SoundManager.Instance.PlaySFX(GameConf.sound_EvolutionComplete, 1f);
    }

    /// <summary>The x of the k-th of m cards in a row: the row is centred, cards 250 apart.</summary>
    public static float CardX(int k, int m) => (1 - m) * (CardSpacing / 2f) + k * CardSpacing;

    public void CloseButtonClick() => World.Destroy(gameObject);

    private void PlaceRow(RewardItem[] rewards, int first, int count, float y)
    {
        for (int k = 0; k < count; k++)
        {
            GameObject? card = GameManager.Instance.CreateUIObject(goItems, RewardItemPath);
            RewardItemScript? script = card?.GetComponent<RewardItemScript>();
            if (card == null || script == null) continue;
            card.localPosition = new Vector3(CardX(k, count), y, 0f);
            script.animator.delay = (first + k) * CardStagger;
            script.Init(rewards[first + k]);
            items.Add(script);
        }
    }
}
