/*
 * Checks which addresses may be handed to the desktop's opener and what happens to the rest.
 * LinkOpener.IsAllowed decides and gives a reason, and Open applies the same decision before it
 * starts xdg-open through the launcher delegate. A recording launcher takes the place of real
 * processes, so a refusal shows as an empty list of launches plus a warning in the log.
 */
using Engine;

namespace Engine.Tests.Platform;

public class LinkOpenerTests
{
    /// <summary>
    /// Web addresses need "//" and a host, mail addresses a recipient, so "http:example.com" and
    /// "mailto:?subject=x" are refused. An encoded space (%20) passes where a raw space, line break
    /// or null character doesn't. The last row is 20 characters over the limit, the length of its
    /// prefix.
    /// </summary>
    public static TheoryData<string?, bool> Addresses => new()
    {
        { "https://example.com/privacy", true },
        { "http://example.com", true },
        { "HTTPS://Example.com/Path?q=1&r=%20", true },
        { "mailto:support@example.com", true },
        { "mailto:support@example.com?subject=Hi%20there&body=Device%20Name%3A", true },
        { null, false },
        { "", false },
        { "example.com", false },
        { "/etc/passwd", false },
        { "file:///etc/passwd", false },
        { "javascript:alert(1)", false },
        { "ftp://example.com/file", false },
        { "steam://run/1", false },
        { "https://", false },
        { "http:example.com", false },
        { "mailto:", false },
        { "mailto:?subject=x", false },
        { "https://example.com/a b", false },
        { "mailto:a@b.c?subject=x&body=line\nrm -rf ~", false },
        { "https://example.com/\u0000", false },
        { " https://example.com", false },
        { "-https://example.com", false },
        { "https://example.com/" + new string('a', LinkOpener.MaxLength), false },
    };

    [Theory]
    [MemberData(nameof(Addresses))]
    public void OnlyWebAndMailAddressesAreOpened(string? url, bool allowed)
    {
        var launcher = new RecordingProcessLauncher();
        var opener = new LinkOpener(() => launcher);
        using var log = Log.Capture();

        Assert.Equal(allowed, LinkOpener.IsAllowed(url, out var reason));
        // The reason is empty exactly when the address is allowed, never null.
        Assert.Equal(allowed, reason.Length == 0);
        Assert.Equal(allowed, opener.Open(url));

        if (allowed)
        {
            var (program, args) = Assert.Single(launcher.Launches);
            Assert.Equal("xdg-open", program);
            // The address is the sole argument and arrives unchanged, without trimming or a change
            // of case.
            Assert.Equal(new[] { url! }, args);
        }
        else
        {
            Assert.Empty(launcher.Launches);
            Assert.True(log.Contains(LogLevel.Warning, "Refused to open the link"));
        }
    }

    [Fact]
    public void AMissingOpenerIsReportedAndNothingStarts()
    {
        var launcher = new RecordingProcessLauncher();
        // The address itself is allowed here, so the false result comes from the missing program
        // alone.
        launcher.Installed.Clear();
        using var log = Log.Capture();
        Assert.False(new LinkOpener(() => launcher).Open("https://example.com"));
        Assert.Empty(launcher.Launches);
        Assert.True(log.Contains(LogLevel.Warning, "xdg-open is not installed"));
    }

    [Fact]
    public void TheHeadlessHostRecordsLinksInsteadOfOpeningThem()
    {
        using var host = new TestHost();
        Assert.True(host.Platform.OpenUrl("https://example.com/privacy"));
        // The headless host has a recording launcher, so OpenUrl reports success although no
        // browser starts.
        var launcher = Assert.IsType<RecordingProcessLauncher>(host.Platform.Launcher);
        Assert.Equal("https://example.com/privacy", Assert.Single(launcher.Launches).Arguments.Single());
    }
}
