using Gatebreak.Game.Net;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Platform;

/// <summary>The outside services a program gives the game: the game-services sign-in and the rewarded adverts.</summary>
public sealed record PlatformServices(IGameServicesSignIn signIn, IRewardedAds adverts);
