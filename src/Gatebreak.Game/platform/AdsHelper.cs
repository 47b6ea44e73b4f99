using Gatebreak.Engine.Logging;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Platform;

/// <summary>How a shown advert ended.</summary>
public enum ShowResult
{
    Finished,
    Skipped,
    Failed,
}

/// <summary>A rewarded-video advertising service, as the game uses one.</summary>
public interface IAdvertService
{
    bool isSupported { get; }
    bool isInitialized { get; }
    void Initialize(string gameId, bool testMode);
    bool IsReady(string placementId);

    /// <summary>Shows the placement's advert; <paramref name="result"/> is told how it ended, once.</summary>
    void Show(string placementId, Action<ShowResult> result);
}

/// <summary>
/// The game's side of rewarded adverts: it starts the service, shows the advert of its placement and runs the
/// reward only when the advert was watched to its end. A skipped or failed advert, or none ready, gives nothing
/// and says nothing. Each reward runs at most once, whatever the service reports afterwards.
/// </summary>
public sealed class AdsHelper : IRewardedAds
{
    public const string placementId = "rewardedVideo";

    private readonly IAdvertService _service;
    private Action? _completeEd;

    public AdsHelper(IAdvertService service, string gameId, bool testMode)
    {
        _service = service;
        androidGameId = gameId;
        this.testMode = testMode;
    }

    /// <summary>The game's identifier at the advertising service (a deployment setting).</summary>
    public string androidGameId { get; }

    public bool testMode { get; }

    /// <summary>The start: a supported service not yet running is initialised.</summary>
    public void Start()
    {
        if (_service.isSupported && !_service.isInitialized) _service.Initialize(androidGameId, testMode);
    }

    public void ShowAdvertise(Action completeEd)
    {
        _completeEd = completeEd;
        if (!_service.IsReady(placementId))
        {
            Log.Info("No advert ready for " + placementId);
            return;
        }
        _service.Show(placementId, HandleShowResult);
    }

    public void HandleShowResult(ShowResult result)
    {
        Action? reward = _completeEd;
        _completeEd = null;
        if (result == ShowResult.Finished) reward?.Invoke();
    }
}
