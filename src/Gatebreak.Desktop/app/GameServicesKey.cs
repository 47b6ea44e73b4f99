using System.Buffers.Text;
using System.Security.Cryptography;
using Gatebreak.Engine.Platform;

namespace Gatebreak.Desktop.App;

/// <summary>
/// The key the desktop's game-services sign-in signs its codes with, and the game server checks them with:
/// the GATEBREAK_GAMES_KEY setting when given (a remote server is configured with the same), else a random key
/// made on first start and kept in this machine's key store, which the embedded server is handed.
/// </summary>
public static class GameServicesKey
{
    public const string Setting = "GATEBREAK_GAMES_KEY";

    /// <summary>Label of the generated key in the key store.</summary>
    public const string StoreLabel = "GameServices.Key";

    public static string Resolve(string? setting, ISecureKeyStore keys)
    {
        if (!string.IsNullOrWhiteSpace(setting)) return setting.Trim();
        string? stored = keys.Get(StoreLabel);
        if (!string.IsNullOrEmpty(stored)) return stored;
        string made = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));
        keys.Set(StoreLabel, made);
        return made;
    }
}
