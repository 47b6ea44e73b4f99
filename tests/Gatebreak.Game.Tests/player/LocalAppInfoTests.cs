/*
 * Tests the settings that LocalAppInfo keeps on the device. Write splits them over two places, a
 * JSON file for the ordinary members and the platform's key store for the password, and Read joins
 * them into one object again. The file tests make their own HeadlessPlatform and pass it to both
 * calls, so that both reach the same file and key store.
 */
using Gatebreak.Engine.Platform;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Tests.Player;

public sealed class LocalAppInfoTests
{
    [Fact]
    public void MissingOrBrokenFileGivesDefaults()
    {
        var platform = new HeadlessPlatform();
        LocalAppInfo fresh = LocalAppInfo.Read(platform);
        Assert.Equal("", fresh.UserID);
        Assert.True(fresh.IsStayOn && fresh.IsGameNotify && fresh.IsEventNotify && fresh.IsBGM && fresh.IsSoundFx && fresh.IsFx);
        Assert.True(fresh.IsFirstLogin());

        // File.WriteAllText creates the file but not its folder, so the folder must exist by now.
        File.WriteAllText(LocalAppInfo.FilePath(platform.Device), "{ not json");
        // PlatformType 0 shows that broken JSON ends in defaults rather than in an exception.
        Assert.Equal(0, LocalAppInfo.Read(platform).PlatformType);
        // the unreadable file is kept aside, not overwritten by the next write
        Assert.Equal("{ not json", File.ReadAllText(LocalAppInfo.FilePath(platform.Device) + ".unreadable"));
    }

    [Fact]
    public void PasswordGoesToTheKeyStoreNeverToTheFile()
    {
        var platform = new HeadlessPlatform();
        var info = new LocalAppInfo { UserID = "guest-7", UserPass = "s3cret", PlatformType = 1, IsBGM = false };
        LocalAppInfo.Write(platform, info);

        string file = File.ReadAllText(LocalAppInfo.FilePath(platform.Device));
        // The raw text is searched, so the password would be caught under any member name.
        Assert.DoesNotContain("s3cret", file);
        Assert.Contains("\"UserID\": \"guest-7\"", file); // indented, exact member names
        Assert.Equal("s3cret", platform.KeyStore.Get(LocalAppInfo.PasswordKey));

        LocalAppInfo back = LocalAppInfo.Read(platform);
        Assert.Equal(("guest-7", "s3cret", 1, false), (back.UserID, back.UserPass, back.PlatformType, back.IsBGM));
        Assert.False(back.IsFirstLogin());
    }

    [Fact]
    public void PasswordLeftInAnOlderFileIsReadAndMovedOnTheNextWrite()
    {
        var platform = new HeadlessPlatform();
        File.WriteAllText(LocalAppInfo.FilePath(platform.Device), "{\"UserID\":\"old\",\"UserPass\":\"legacy\"}");

        // Read accepts a UserPass found in the file. It is Write that puts it in the key store and
        // drops it from the file, so old settings have moved once they are saved.
        LocalAppInfo info = LocalAppInfo.Read(platform);
        Assert.Equal("legacy", info.UserPass);

        LocalAppInfo.Write(platform, info);
        Assert.DoesNotContain("legacy", File.ReadAllText(LocalAppInfo.FilePath(platform.Device)));
        Assert.Equal("legacy", platform.KeyStore.Get(LocalAppInfo.PasswordKey));
    }

    /// <summary>
    /// Turning Facebook on stores 1 plus the Google value, which is 0 or 1 here. Turning it off
    /// stores 0 and lowers a Google value of 2 to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1, 0)] // facebook on, no google
    [InlineData(0, 1, 1, 2, 1)] // facebook on while google is signed in
    [InlineData(2, 2, 0, 0, 1)] // facebook off: google drops to 1
    [InlineData(1, 0, 0, 0, 0)]
    public void SetFacebookLogin(int facebookBefore, int googleBefore, int login, int facebookAfter, int googleAfter)
    {
        var info = new LocalAppInfo { IsFacebookLogin = facebookBefore, IsGoogleLogin = googleBefore };
        info.SetFacebookLogin(login);
        Assert.Equal((facebookAfter, googleAfter), (info.IsFacebookLogin, info.IsGoogleLogin));
    }
}
