using Gatebreak.Desktop.Platform;

namespace Gatebreak.Desktop.Tests.Platform;

public class UrlOpenerTests
{
    [Theory]
    [InlineData("https://gatebreak.example/store", true)]
    [InlineData("http://127.0.0.1:8080/notice", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void OpensOnlyWebPages(string url, bool openable) => Assert.Equal(openable, UrlOpener.IsOpenable(url));

    [Fact]
    public void TheAddressIsOneArgumentAndNoShellSeesIt()
    {
        const string url = "https://gatebreak.example/a b?x=1;rm -rf ~&y=$(id)";
        var info = UrlOpener.StartInfo(url);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal(new[] { url }, info.ArgumentList);
    }
}
