/*
 * Checks when AdsHelper pays a reward and when it starts its advert service, using a scripted
 * service in place of a real one. The helper passes a callback to Show, the service keeps it, and
 * the test calls it with the result it wants.
 */
using Gatebreak.Game.Platform;

namespace Gatebreak.Game.Tests.Platform;

public sealed class AdsHelperTests
{
    /// <summary>An advertising service whose adverts end as the test says.</summary>
    private sealed class ScriptedService : IAdvertService
    {
        public bool ready = true;
        /// <summary>
        /// The callback from the latest Show; null means that no advert was shown.
        /// </summary>
        public Action<ShowResult>? pending;
        public int initialized;
        public bool isSupported { get; init; } = true;
        /// <summary>
        /// Follows the counter, so after one Initialize a second Start can see that the work is
        /// done.
        /// </summary>
        public bool isInitialized => initialized > 0;
        public void Initialize(string gameId, bool testMode) => initialized++;
        /// <summary>
        /// Ready for the helper's own placement only; asking for another one would show nothing and
        /// fail the reward test.
        /// </summary>
        public bool IsReady(string placementId) => ready && placementId == AdsHelper.placementId;
        public void Show(string placementId, Action<ShowResult> result) => pending = result;
    }

    [Theory]
    [InlineData(ShowResult.Finished, 1)]
    [InlineData(ShowResult.Skipped, 0)]
    [InlineData(ShowResult.Failed, 0)]
    public void OnlyAnAdvertWatchedToItsEndPays(ShowResult result, int rewards)
    {
        var service = new ScriptedService();
        var ads = new AdsHelper(service, "game", testMode: true);
        int paid = 0;

        ads.ShowAdvertise(() => paid++);
        Assert.Equal(0, paid);
        service.pending!(result);
        // Finished is reported again in each case, so a skipped or failed advert cannot be turned
        // into a paid one later, and a finished one stays at a single reward.
        service.pending(ShowResult.Finished); // a late second report pays nothing more

        Assert.Equal(rewards, paid);
    }

    [Fact]
    public void WithNoAdvertReadyNothingIsShownAndNothingPaid()
    {
        var service = new ScriptedService { ready = false };
        int paid = 0;
        new AdsHelper(service, "game", testMode: false).ShowAdvertise(() => paid++);
        Assert.Null(service.pending);
        Assert.Equal(0, paid);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void StartingInitialisesASupportedServiceOnce(bool supported, int initialisations)
    {
        var service = new ScriptedService { isSupported = supported };
        var ads = new AdsHelper(service, "game", testMode: false);
        ads.Start();
        ads.Start();
        Assert.Equal(initialisations, service.initialized);
    }
}
