/*
 * Checks which links LinkRules lets the desktop open, and that DesktopShell reports a shipped page
 * it cannot find instead of opening it.
 */
using Tamberlyn.Desktop;

namespace Tamberlyn.Tests.Desktop;

public sealed class LinkRulesTests
{
    [Theory]
    [InlineData("https://example.org/privacy?a=1&b=2", true)]
    [InlineData("HTTP://example.org", true)]
    [InlineData("mailto:help@example.org?subject=Tamberlyn%20-%20Support&body=%0A", true)]
    [InlineData("market://details?id=org.example.game", true)]
    [InlineData("", false)]
    [InlineData("https://", false)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("javascript:alert('https://example.org')", false)]
    [InlineData("https://example.org/\" --run", false)]
    [InlineData("https://example.org/\nsecond", false)]
    public void Only_web_mail_and_store_links_are_opened(string link, bool allowed) =>
        Assert.Equal(allowed, LinkRules.MayOpen(link));
}

public sealed class ShippedPageTests
{
    [Fact]
    public void A_missing_shipped_page_is_told_with_its_whole_path_and_nothing_is_opened()
    {
        using var assets = new Engine.ScratchFolder();
        // The window is null, so this way through the shell must get by without it.
        var shell = new DesktopShell(window: null!, assets.Root, assets);

        shell.OpenShippedPage("Pages/privacy.html");

        Assert.Equal([$"The page {assets["Pages/privacy.html"]} cannot be opened, and is left out: No such file"], assets.Logged);
    }
}
