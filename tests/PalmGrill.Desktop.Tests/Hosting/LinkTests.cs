/*
 * Checks which addresses BrowserLinks accepts and how it hands them to the system. The address
 * lookup and the process starter are both passed in as delegates, so the tests see the
 * ProcessStartInfo that would be used and no browser opens.
 */
using System.Diagnostics;
using PalmGrill.Desktop.Platform;

namespace PalmGrill.Desktop.Tests.Hosting;

public class LinkTests
{
    [Theory]
    [InlineData("https://maker.example/privacy", true)]
    [InlineData("http://maker.example/terms?lang=de", true)]
    [InlineData("HTTPS://Store.Example/app", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://maker.example/file", false)]
    [InlineData("--help", false)]
    [InlineData("maker.example/privacy", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_offered_and_opened(string address, bool web)
    {
        var started = new List<ProcessStartInfo>();
        var browser = new BrowserLinks(name => name == "Privacy" ? address : null, s => { started.Add(s); return true; });
        Assert.Equal(web, BrowserLinks.IsWebAddress(address));
        // A configured address that isn't a web address reads as null, just like the unconfigured
        // "Terms" below.
        Assert.Equal(web ? address : null, browser.Address("Privacy"));
        Assert.Null(browser.Address("Terms"));
        Assert.Equal(web, browser.Open(address));
        // A refused address must not reach the starter at all; a false result alone wouldn't show
        // that.
        Assert.Equal(web ? 1 : 0, started.Count);
    }

    [Fact]
    public void An_address_reaches_the_system_handler_as_its_one_argument_never_through_a_shell()
    {
        // quotes, spaces and shell characters stay inside the one argument
        const string url = "https://maker.example/a b?x=1&y='2';rm -rf ~|`id`";
        ProcessStartInfo? seen = null;
        var browser = new BrowserLinks(_ => null, s => { seen = s; return true; });
        Assert.True(browser.Open(url));
        Assert.NotNull(seen);
        Assert.False(seen!.UseShellExecute);
        // The list holds the address as one unsplit item, and the empty Arguments string shows it
        // wasn't also pasted into a command line.
        Assert.Equal([url], seen.ArgumentList);
        Assert.Equal("", seen.Arguments);
        if (OperatingSystem.IsLinux()) Assert.Equal("xdg-open", seen.FileName);
    }

    [Fact]
    public void A_handler_that_fails_to_start_reports_the_link_as_not_opened()
    {
        // The starter's false must come back out of Open, even though the address itself is valid.
        var browser = new BrowserLinks(_ => null, _ => false);
        Assert.False(browser.Open("https://maker.example/"));
    }
}
