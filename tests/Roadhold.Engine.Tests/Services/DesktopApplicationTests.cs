using System.ComponentModel;
using System.Diagnostics;
using Roadhold.Engine.Services;

namespace Roadhold.Engine.Tests.Services;

public class DesktopApplicationTests
{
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
        var start = Assert.Single(started);
        Assert.Equal("https://example.org/privacy", start.FileName);
        Assert.Empty(start.ArgumentList);
        Assert.Equal("", start.Arguments);
        Assert.True(start.UseShellExecute);
    }

    [Fact]
    public void MissingOpenerIsAWarningNotACrash()
    {
        var app = new DesktopApplication(_ => throw new Win32Exception(2, "No such file or directory"), DesktopPlatform.Linux);
        using var log = new LogCapture();

        Assert.False(app.OpenUrl("https://example.org/privacy"));
        Assert.True(log.Has(LogLevel.Warn, "xdg-open"));
    }

    [Fact]
    public void QuitIsRequestedNotForced()
    {
        var app = new DesktopApplication(Record);
        Assert.False(app.QuitRequested);
        app.Quit();
        Assert.True(app.QuitRequested);
    }

    private Process? Record(ProcessStartInfo start)
    {
        started.Add(start);
        return null;
    }
}
