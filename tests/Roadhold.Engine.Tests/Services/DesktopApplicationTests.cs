/*
 * Checks what DesktopApplication.OpenUrl would hand to the operating system without starting
 * anything. The process starter is passed in: Record keeps each ProcessStartInfo in the started
 * list, and the tests inspect it there. An address that is refused must return false, start
 * nothing and leave a warning, while an accepted one takes a different form on each platform.
 */
using System.ComponentModel;
using System.Diagnostics;
using Roadhold.Engine.Services;
using Roadhold.Engine.Tests.Logging;

namespace Roadhold.Engine.Tests.Services;

public class DesktopApplicationTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the list starts empty every
    /// time.
    /// </summary>
    private readonly List<ProcessStartInfo> started = [];

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("privacy.html")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    [InlineData("https://example.org/\nrm -rf ~")]
    [InlineData("https://example.org/\tpage")]
    [InlineData("ftp://example.org/file")]
    [InlineData("https://")]
    public void RefusesAnythingButAnAbsoluteWebAddress(string url)
    {
        var app = new DesktopApplication(Record, DesktopPlatform.Linux);
        using var log = new LogCapture();

        Assert.False(app.OpenUrl(url));
        Assert.Empty(started);
        Assert.True(log.Has(LogLevel.Warn, "Refused to open"));
    }

    [Theory]
    [InlineData(DesktopPlatform.Linux, "xdg-open")]
    [InlineData(DesktopPlatform.MacOS, "open")]
    public void OpensThroughTheOpenerWithTheAddressAsOneArgument(DesktopPlatform platform, string opener)
    {
        var app = new DesktopApplication(Record, platform);
        // The address holds &, ; and $(), which a shell would act on. It must arrive unchanged as
        // a single entry of ArgumentList, with no shell in between.
        const string url = "https://example.org/privacy?a=1&b=$(whoami);x";

        Assert.True(app.OpenUrl(url));
        var start = Assert.Single(started);
        Assert.Equal(opener, start.FileName);
        Assert.Equal([url], start.ArgumentList);
        Assert.False(start.UseShellExecute);
    }

    [Fact]
    public void OnWindowsTheShellIsGivenTheAddressOnly()
    {
        var app = new DesktopApplication(Record, DesktopPlatform.Windows);

        Assert.True(app.OpenUrl("https://example.org/privacy"));
        // With UseShellExecute set, FileName is the thing the shell opens, so the address goes
        // there and both forms of arguments stay empty.
        var start = Assert.Single(started);
        Assert.Equal("https://example.org/privacy", start.FileName);
        Assert.Empty(start.ArgumentList);
        Assert.Equal("", start.Arguments);
        Assert.True(start.UseShellExecute);
    }

    [Fact]
    public void MissingOpenerIsAWarningNotACrash()
    {
        // Process.Start throws Win32Exception when the program cannot be found, so OpenUrl has to
        // turn that into false and a warning naming the opener.
        var app = new DesktopApplication(_ => throw new Win32Exception(2, "No such file or directory"), DesktopPlatform.Linux);
        using var log = new LogCapture();

        Assert.False(app.OpenUrl("https://example.org/privacy"));
        Assert.True(log.Has(LogLevel.Warn, "xdg-open"));
    }

    // An address comes from settings or content: in the log it may neither start a line of its own nor flood it.
    [Theory]
    [InlineData("https://example.org/\nERROR forged line")]
    [InlineData("ftp://example.org/\r\nWARN forged line")]
    [InlineData("huge")]
    public void ARefusedAddressIsLoggedEscapedAndCut(string url)
    {
        // Attribute arguments must be constants, so "huge" is only a marker that is expanded here
        // to an address of 200,018 characters.
        if (url == "huge")
        {
            url = "ftp://example.org/" + new string('a', 200_000);
        }

        var app = new DesktopApplication(Record, DesktopPlatform.Linux);
        using var log = new LogCapture();

        Assert.False(app.OpenUrl(url));
        var line = Assert.Single(log.Sink.Lines).Line;
        Assert.StartsWith("Refused to open", line, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', line);
        Assert.DoesNotContain('\r', line);
        Assert.True(line.Length < 200, $"a {line.Length}-character line");
    }

    [Fact]
    public void QuitIsRequestedNotForced()
    {
        var app = new DesktopApplication(Record);
        Assert.False(app.QuitRequested);
        // Quit only raises the flag for its caller to read; the process carries on, as the next
        // assertion needs.
        app.Quit();
        Assert.True(app.QuitRequested);
    }

    private Process? Record(ProcessStartInfo start)
    {
        started.Add(start);
        // Process.Start may itself return null when no new process was started, and OpenUrl must
        // still report success then, as the accepting tests show.
        return null;
    }
}
