using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Platform;

/// <summary>
/// The desktop's advertising service: the game's own house advert, an overlay that runs for its length in real
/// time (the world may stand nearly still behind it). Watched to its end it reports finished; closed early,
/// skipped; an overlay that cannot be made, failed. One advert at a time.
/// </summary>
public sealed class HouseAdvertService : IAdvertService
{
    public const string Path = "Prefab/UI/Prefab_HouseAdvert";

    /// <summary>Seconds a house advert runs.</summary>
    public const float DefaultLength = 15f;

    public HouseAdvertService(float length = DefaultLength) => this.length = length;

    public float length { get; }

    public bool isSupported => true;
    public bool isInitialized { get; private set; }

    /// <summary>The advert on screen, if any.</summary>
    public HouseAdvertScript? showing { get; private set; }

    public void Initialize(string gameId, bool testMode)
    {
        isInitialized = true;
        Log.Info($"House adverts ready ({gameId}{(testMode ? ", test mode" : "")})");
    }

    public bool IsReady(string placementId) => isInitialized && (showing == null || showing.destroyed);

    public void Show(string placementId, Action<ShowResult> result)
    {
        GameObject? overlay = GameManager.Instance.CreateUIObject((int)GameManager.UIAnchor.Center, Path);
        HouseAdvertScript? advert = overlay?.GetComponent<HouseAdvertScript>();
        if (advert == null)
        {
            Log.Error("House advert could not be shown: " + Path);
            result(ShowResult.Failed);
            return;
        }
        showing = advert;
        advert.Play(length, result);
    }
}
