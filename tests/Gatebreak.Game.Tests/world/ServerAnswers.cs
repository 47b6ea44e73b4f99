/*
 * Supplies raw JSON bodies to queue as server replies; a world booted without answers of its own
 * queues Ok, then VersionOk.
 */
namespace Gatebreak.Game.Tests;

/// <summary>Answers the scripted server of <see cref="TestWorldOptions.WithServer"/> commonly gives.</summary>
internal static class ServerAnswers
{
    public const string Ok = "{\"errCode\":1}";
    public const string VersionOk = "{\"errCode\":1,\"data\":{\"ID\":1,\"APKVersion\":1,\"InspectStatus\":0}}";

    /// <summary>
    /// Account and password go in unescaped, so a quote or backslash in either would break the
    /// JSON.
    /// </summary>
    public static string LoginOk(string account = "headless-device", string password = "pw-1", int gid = 7, int platform = 1) =>
        $"{{\"errCode\":1,\"data\":{{\"GID\":{gid},\"AccountID\":\"{account}\",\"Password\":\"{password}\",\"PlatformType\":{platform},\"Status\":1}}}}";
}
