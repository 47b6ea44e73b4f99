using Gatebreak.Desktop.Platform;

namespace Gatebreak.Desktop.Tests.Platform;

public class StoredFilesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void SettingsLastOnlyOnceSavedAndSurviveARestart()
    {
        var first = new JsonSettingsStore(_folder.path);
        first.SetInt("BGM", 0);
        first.SetInt("SFX", 1);
        Assert.False(File.Exists(first.path));
        first.Save();
        first.DeleteKey("SFX");

        var second = new JsonSettingsStore(_folder.path);
        Assert.Equal(0, second.GetInt("BGM", 7));
        Assert.True(second.HasKey("SFX"));
        Assert.Equal(5, second.GetInt("missing", 5));
        Assert.False(File.Exists(second.path + ".tmp"));
    }

    [Fact]
    public void AnUnreadableSettingsFileGivesTheDefaults()
    {
        File.WriteAllText(_folder.File(JsonSettingsStore.FileName), "{ not json");
        var store = new JsonSettingsStore(_folder.path);
        Assert.Equal(1, store.GetInt("BGM", 1));
        store.SetInt("BGM", 0);
        store.Save();
        Assert.Equal(0, new JsonSettingsStore(_folder.path).GetInt("BGM", 1));
    }

    [Fact]
    public void SecretsLiveOnlyInTheOwnersOwnFile()
    {
        var keys = new FileKeyStore(_folder.path);
        keys.Set("LocalAppInfo.UserPass", "s3cret-pass");
        var settings = new JsonSettingsStore(_folder.path);
        settings.SetInt("BGM", 1);
        settings.Save();

        Assert.Equal("s3cret-pass", new FileKeyStore(_folder.path).Get("LocalAppInfo.UserPass"));
        Assert.DoesNotContain("s3cret", File.ReadAllText(settings.path));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keys.path));

        keys.Delete("LocalAppInfo.UserPass");
        Assert.Null(new FileKeyStore(_folder.path).Get("LocalAppInfo.UserPass"));
    }

    [Fact]
    public void AKeyFileLeftOpenToOthersIsClosedAndACorruptOneIsKeptAside()
    {
        if (OperatingSystem.IsWindows()) return;
        string path = _folder.File(FileKeyStore.FileName);
        File.WriteAllText(path, "{\"a\":\"b\"}");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        Assert.Equal("b", new FileKeyStore(_folder.path).Get("a"));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));

        File.WriteAllText(path, "garbage");
        var store = new FileKeyStore(_folder.path);
        Assert.Null(store.Get("a"));
        store.Set("c", "d");
        Assert.Equal("garbage", File.ReadAllText(path + ".unreadable"));
    }

    [Fact]
    public void TheDeviceIdentityIsMadeOnceAndKeptInTheKeyStore()
    {
        var keys = new FileKeyStore(_folder.path);
        string id = new DesktopDevice("en", _folder.path, keys, 1280, 720).uniqueIdentifier;
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, new DesktopDevice("en", _folder.path, new FileKeyStore(_folder.path), 1280, 720).uniqueIdentifier);
    }

    [Theory]
    [InlineData("/data/xdg", "/home/ann", "/data/xdg/gatebreak")]
    [InlineData("", "/home/ann", "/home/ann/.local/share/gatebreak")]
    [InlineData(null, "/home/ann", "/home/ann/.local/share/gatebreak")]
    [InlineData("relative/xdg", "/home/ann", "/home/ann/.local/share/gatebreak")]
    public void TheUserDataFolderFollowsTheXdgRules(string? xdg, string home, string expected) =>
        Assert.Equal(expected, UserDataFolder.Resolve(xdg, home));
}
