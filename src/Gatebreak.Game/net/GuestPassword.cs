using System.Security.Cryptography;
using Gatebreak.Engine.Platform;

namespace Gatebreak.Game.Net;

/// <summary>
/// The password of this device's guest account, kept in the secure key storage under the guest identity. The
/// game makes it itself and keeps it before the first login is sent, so a first login whose answer never
/// arrives (the connection dropped, the game was killed) can simply be sent again: the server made the account
/// with this very password. The settings record forgets its password when the player forgets the account on
/// the device; this copy is what the device logs in with again.
/// </summary>
public static class GuestPassword
{
    public const string LabelPrefix = "guest password ";

    public static string Get(IPlatform platform, string guestId) => platform.KeyStore.Get(LabelPrefix + guestId) ?? "";

    /// <summary>The kept password of the guest identity; a new random one, kept at once, when there is none.</summary>
    public static string GetOrMake(IPlatform platform, string guestId)
    {
        string kept = Get(platform, guestId);
        if (kept.Length > 0) return kept;
        string made = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        Keep(platform, guestId, made);
        return made;
    }

    public static void Keep(IPlatform platform, string guestId, string password)
    {
        if (string.IsNullOrEmpty(guestId) || string.IsNullOrEmpty(password)) return;
        platform.KeyStore.Set(LabelPrefix + guestId, password);
    }

    public static void Forget(IPlatform platform, string guestId) => platform.KeyStore.Delete(LabelPrefix + guestId);
}
