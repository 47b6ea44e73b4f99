/*
 * Checks two values that Constants holds for the whole process: the device identity, copied to
 * secure storage at its first read, and the server address, which may come from a start that is
 * still running. The address is static, so the test that changes it puts it back.
 */
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Net;

namespace Gatebreak.Game.Tests.Net;

public sealed class ConstantsTests
{
    [Fact]
    public void DeviceIdentityIsKeptInTheSecureStorageOnceRead()
    {
        var platform = new HeadlessPlatform();
        // Constants is not handed the platform; creating the world is what lets it find this one.
        _ = new World(platform);
        platform.Device.uniqueIdentifier = "first-id";

        Assert.Equal("first-id", Constants.GetUniqueID());
        Assert.Equal("first-id", platform.KeyStore.Get(Constants.UniqueKeyLabel));

        // The stored value wins over the device's new one, so a player's identity survives the
        // change.
        platform.Device.uniqueIdentifier = "changed-id";
        Assert.Equal("first-id", Constants.GetUniqueID());
    }

    [Fact]
    public void AServerStillStartingIsWaitedForOnlyAtTheFirstReadOfItsAddress()
    {
        string before = Constants.ServerURL;
        int joins = 0;
        try
        {
            Constants.ServerStarting(() =>
            {
                joins++;
                return "http://127.0.0.1:4100/";
            });
            // Registering the start must not wait for it.
            Assert.Equal(0, joins);

            Assert.True(Constants.serverIsSet);
            Assert.Equal("http://127.0.0.1:4100/", Constants.ServerURL);
            // Two reads, serverIsSet and ServerURL, share one join.
            Assert.Equal(1, joins);

            // An address set afterwards (a run without a server) replaces a start that was never asked for.
            Constants.ServerStarting(() => throw new InvalidOperationException("must not be joined"));
            // Setting the address discards the pending start; if it were still joined, the next
            // read would throw.
            Constants.ServerURL = "";
            Assert.False(Constants.serverIsSet);
        }
        finally
        {
            Constants.ServerURL = before;
        }
    }
}
