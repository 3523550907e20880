using System.ComponentModel;
using System.Diagnostics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Platform;

namespace Peregrine.Engine.Tests.Platform;

public class UrlOpenerTests
{
    private sealed class RecordingLauncher : IProcessLauncher
    {
        public readonly List<ProcessStartInfo> Started = new();

        public Exception? Failure { get; init; }

        public void Start(ProcessStartInfo startInfo)
        {
            if (Failure is not null)
            {
                throw Failure;
            }
            Started.Add(startInfo);
        }
    }

    private static (UrlOpener Opener, RecordingLauncher Launcher, DebugLog Log) MakeOpener(HostOs os = HostOs.Linux)
    {
        var log = new DebugLog();
        var launcher = new RecordingLauncher();
        var opener = new UrlOpener(log, os) { Launcher = launcher };
        opener.AllowHost("store.example.com");
        opener.AllowHost("games.example.org");
        return (opener, launcher, log);
    }

    public static TheoryData<string?> HostileAddresses => new()
    {
        null,
        "",
        "file:///etc/passwd",
        "javascript:alert(1)",
        @"\\server\share\setup.exe",
        "//server/share/setup.exe",
        "-x",
        "--help=https://store.example.com/",
        "https://store.example.com/app&calc.exe",
        "https://store.example.com/\"app\"",
        "https://store.example.com/'app'",
        "https://store.example.com/a b",
        " https://store.example.com/",
        "https://store.example.com/a\nb",
        "https://store.example.com/\u0000",
        "https://store.example.com/\u202Eexe.app",
        @"https://store.example.com\..\evil",
        "http://store.example.com/app",
        "ftp://store.example.com/app",
        "mailto:player@store.example.com",
        "store.example.com/app",
        "https://evil.example.net/app",
        "https://store.example.com.evil.example.net/",
        "https://sub.store.example.com/",
        "https://user:secret@store.example.com/",
        "https://store.example.com@evil.example.net/",
        "https://störe.example.com/",
        "https://store.example.com:8443/app",
        "https://store.example.com:80/app",
        "https://store.example.com:0/",
        "https://store.example.com/" + new string('a', 2000),
    };

    [Theory]
    [MemberData(nameof(HostileAddresses))]
    public void Anything_but_a_plain_https_address_on_a_listed_host_is_refused_with_one_log_line(string? address)
    {
        var (opener, launcher, log) = MakeOpener();

        bool opened = opener.Open(address);

        Assert.False(opened);
        Assert.Empty(launcher.Started);
        var line = Assert.Single(log.Recent);
        Assert.StartsWith("Address not opened", line);
        Assert.All(line, c => Assert.InRange(c, ' ', '~'));
    }

    [Theory]
    [InlineData("https://store.example.com/app?id=peregrine", "https://store.example.com/app?id=peregrine")]
    [InlineData("https://STORE.Example.com/app", "https://store.example.com/app")]
    [InlineData("https://games.example.org", "https://games.example.org/")]
    [InlineData("https://games.example.org/dev/Birds%20of%20Prey#top", "https://games.example.org/dev/Birds%20of%20Prey#top")]
    [InlineData("https://store.example.com:443/app", "https://store.example.com/app")]
    public void A_listed_address_reaches_the_browser_as_its_one_normalised_argument(string address, string expected)
    {
        var (opener, launcher, log) = MakeOpener();

        Assert.True(opener.Open(address));

        var started = Assert.Single(launcher.Started);
        Assert.Equal("xdg-open", started.FileName);
        Assert.False(started.UseShellExecute);
        Assert.Equal(expected, Assert.Single(started.ArgumentList));
        Assert.Equal("", started.Arguments);
        Assert.Empty(log.Recent);
    }

    [Fact]
    public void An_address_may_be_2000_characters_long_and_no_longer()
    {
        var (opener, launcher, _) = MakeOpener();
        string longest = "https://store.example.com/" + new string('a', 2000 - "https://store.example.com/".Length);

        Assert.True(opener.Open(longest));
        Assert.False(opener.Open(longest + "a"));
        Assert.Single(launcher.Started);
    }

    [Theory]
    [InlineData(HostOs.Linux, "xdg-open", false)]
    [InlineData(HostOs.MacOs, "open", false)]
    [InlineData(HostOs.Windows, "https://store.example.com/app", true)]
    public void Each_desktop_gets_its_own_browser_call_with_nothing_but_the_checked_address(HostOs os, string program, bool throughShell)
    {
        var (opener, launcher, _) = MakeOpener(os);

        opener.Open("https://store.example.com/app");

        var started = Assert.Single(launcher.Started);
        Assert.Equal(program, started.FileName);
        Assert.Equal(throughShell, started.UseShellExecute);
        Assert.Equal(throughShell ? [] : ["https://store.example.com/app"], started.ArgumentList);
    }

    [Fact]
    public void Without_a_launcher_or_when_the_browser_cannot_start_opening_reports_false_and_logs_it()
    {
        var log = new DebugLog();
        var opener = new UrlOpener(log, HostOs.Linux);
        opener.AllowHost("store.example.com");
        Assert.False(opener.Open("https://store.example.com/app"));

        opener.Launcher = new RecordingLauncher { Failure = new Win32Exception(2, "No such file or directory") };
        Assert.False(opener.Open("https://store.example.com/app"));

        Assert.Equal(2, log.Recent.Count);
        Assert.True(log.Contains("no browser launcher"));
        Assert.True(log.Contains("No such file or directory"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("https://store.example.com")]
    [InlineData("store.example.com/app")]
    [InlineData("store example.com")]
    [InlineData("10.0.0.1")]
    public void Only_plain_host_names_can_be_listed(string host)
    {
        var opener = new UrlOpener(new DebugLog(), HostOs.Linux);

        Assert.Throws<ArgumentException>(() => opener.AllowHost(host));
    }
}
