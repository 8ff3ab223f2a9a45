/*
 * Checks which addresses the browser port passes to the system's opener and in what form. The
 * launcher is replaced by a list's Add, so each test sees the start information that would have
 * been run, and no browser opens. An accepted address gives one launch and no error; a refused one
 * gives no launch and one error.
 */
using System.Diagnostics;
using DinerEscape.Desktop.Browser;
using DinerEscape.Desktop.Tests.Support;

namespace DinerEscape.Desktop.Tests.Net;

public class SystemBrowserTests
{
    [Theory]
    [InlineData("https://example.com/diner-escape/privacy", "https://example.com/diner-escape/privacy")]
    [InlineData("http://example.com/a b", "http://example.com/a%20b")]
    [InlineData("HTTPS://EXAMPLE.COM/Store?x=1&y=2", "https://example.com/Store?x=1&y=2")]
    public void An_absolute_web_address_is_handed_to_the_opener_as_one_argument(string address, string passed)
    {
        var launched = new List<ProcessStartInfo>();
        var log = new ListLog();

        new SystemBrowser(log, launched.Add).Open(address);

        var info = Assert.Single(launched);
        Assert.Empty(log.Errors);
        // On Windows the address itself is the file to start; elsewhere it must be the sole
        // argument of an opener program.
        if (OperatingSystem.IsWindows()) Assert.Equal(passed, info.FileName);
        else Assert.Equal(new[] { passed }, info.ArgumentList);
    }

    [Theory]
    [InlineData("")]
    [InlineData("example.com/privacy")]
    [InlineData("/etc/passwd")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("--help")]
    [InlineData("https:///no-host")]
    public void Anything_but_an_absolute_web_address_is_refused_and_logged(string address)
    {
        var launched = new List<ProcessStartInfo>();
        var log = new ListLog();

        new SystemBrowser(log, launched.Add).Open(address);

        Assert.Empty(launched);
        Assert.Single(log.Errors);
    }
}
