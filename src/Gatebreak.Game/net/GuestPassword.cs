using Gatebreak.Engine.Platform;

namespace Gatebreak.Game.Net;

/// <summary>
/// The password the server gave this device's guest account, kept in the secure key storage under the guest
/// identity. The settings record forgets its password when the player deletes the account data on the device;
/// without this copy the device could never log in to its own guest account again (the server refuses a guest
/// login without the account's password).
/// </summary>
public static class GuestPassword
{
    public const string LabelPrefix = "guest password ";

    public static string Get(IPlatform platform, string guestId) => platform.KeyStore.Get(LabelPrefix + guestId) ?? "";

    public static void Keep(IPlatform platform, string guestId, string password)
    {
        if (string.IsNullOrEmpty(guestId) || string.IsNullOrEmpty(password)) return;
        platform.KeyStore.Set(LabelPrefix + guestId, password);
    }
}
