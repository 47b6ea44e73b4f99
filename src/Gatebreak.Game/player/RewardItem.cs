namespace Gatebreak.Game.Player;

/// <summary>
/// One entry of the reward list shown after a purchase or a gacha: a currency amount, or else a character,
/// or else an artifact (0 = none).
/// </summary>
public sealed class RewardItem
{
    public Goods? goods;
    public int characterIndex;
    public int artifactIndex;

    public RewardItem() { }

    public RewardItem(Goods goods) => this.goods = goods;

    public static RewardItem Character(int characterIndex) => new() { characterIndex = characterIndex };

    public static RewardItem Artifact(int artifactIndex) => new() { artifactIndex = artifactIndex };

    /// <summary>Character rewards above grade 3 play the card appearance effect when shown.</summary>
    public const string CardAppearEffect = "Prefab/Effect/Prefab_card_appear1";

    public bool PlaysCardAppearEffect => goods == null && characterIndex > 0 && characterIndex % 10 > 3;
}
