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
        _ = new World(platform);
        platform.Device.uniqueIdentifier = "first-id";

        Assert.Equal("first-id", Constants.GetUniqueID());
        Assert.Equal("first-id", platform.KeyStore.Get(Constants.UniqueKeyLabel));

        platform.Device.uniqueIdentifier = "changed-id";
        Assert.Equal("first-id", Constants.GetUniqueID());
    }
}
