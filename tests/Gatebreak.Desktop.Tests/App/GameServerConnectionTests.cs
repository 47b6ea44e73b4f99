using Gatebreak.Desktop.App;
using Gatebreak.Desktop.Tests.Platform;

namespace Gatebreak.Desktop.Tests.App;

/// <summary>Which server the game talks to: the option, the setting, or its own embedded one.</summary>
public class GameServerConnectionTests
{
    [Theory]
    [InlineData("http://game.example:8080", null, "http://game.example:8080/")]
    [InlineData("https://game.example/api/", "http://other.example", "https://game.example/api/")] // the option wins
    [InlineData(null, " http://other.example:81 ", "http://other.example:81/")]
    public void AGivenAddressIsUsedAsItStandsWithOneTrailingSlash(string? option, string? setting, string baseUrl)
    {
        using var folder = new TempFolder();
        using GameServerConnection c = GameServerConnection.Open(option, setting, folder.path);

        Assert.Equal((baseUrl, false), (c.BaseUrl, c.embedded));
        Assert.False(Directory.Exists(Path.Combine(folder.path, GameServerConnection.ServerFolderName)));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("ftp://files.example")] // not a server address: the embedded server is used
    public async Task WithoutAnAddressTheServerRunsEmbeddedWithItsFileInTheUsersDataFolder(string? setting)
    {
        using var folder = new TempFolder();
        using (GameServerConnection c = GameServerConnection.Open(null, setting, folder.path))
        {
            Assert.True(c.embedded);
            Assert.Matches(@"^http://127\.0\.0\.1:\d+/$", c.BaseUrl);
            using var http = new HttpClient();
            HttpResponseMessage response = await http.PostAsync(c.BaseUrl + "account/info", new StringContent("PacketGID=a"));
            string answer = await response.Content.ReadAsStringAsync();
            Assert.Contains("\"errCode\":1", answer);
            Assert.True(File.Exists(Path.Combine(folder.path, GameServerConnection.ServerFolderName, "gatebreak-server.db")));
        }
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
    }

    [Theory]
    [InlineData("http://127.0.0.1:5080", true)]
    [InlineData("https://game.example/base", true)]
    [InlineData("http://user:secret@game.example", false)] // a password must not sit in the address
    [InlineData("game.example:5080", false)]
    [InlineData("file:///tmp/x", false)]
    [InlineData("http://game.example/?a=1", false)]
    public void ServerAddressesAreAbsoluteHttpWithoutCredentials(string text, bool accepted)
    {
        Assert.Equal(accepted, GameServerConnection.IsServerAddress(text));
        Assert.Equal(accepted, ProgramOptions.Parse(new[] { "--server", text }, null, out _) != null);
    }
}
