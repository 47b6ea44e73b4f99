namespace Gatebreak.Game.Prefabs;

public static partial class GamePrefabs
{
    /// <summary>The game manager's windows and battle feedback: notice popup, reward reveal and its cards, markers, hit effects, flying goods, the tutorial's highlight, the revival's flash.</summary>
    public static void RegisterServices()
    {
        NoticePrefab.Register();
        GachaEffectPrefab.Register();
        RewardItemPrefab.Register();
        FeedbackPrefabs.Register();
        ScreenGuardPrefab.Register();
        RevivalEffectPrefab.Register();
    }
}
