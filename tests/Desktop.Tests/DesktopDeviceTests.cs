using System.Diagnostics;
using Desktop.Platform;
using Engine.Platform;

namespace Desktop.Tests;

public class DesktopDeviceTests
{
    [Theory]
    [InlineData("https://example.org/review")]
    [InlineData("http://example.org/a b?c=1&d=2")]
    [InlineData("https://example.org/;rm -rf ~;$(reboot)`id`")]  // nothing in it may reach a shell
    public void AWebAddressGoesToXdgOpenAsOneArgument(string url)
    {
        var started = new List<ProcessStartInfo>();
        var device = new DesktopDevice(SystemLanguage.English, new RecordingLog(), started.Add);

        device.OpenUrl(url);

        var info = Assert.Single(started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal(new[] { url }, info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    [Theory]
    [InlineData("mailto:someone@example.org")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("example.org")]
    [InlineData("")]
    public void AnythingElseIsLoggedAndNotOpened(string url)
    {
        var started = new List<ProcessStartInfo>();
        var log = new RecordingLog();
        var device = new DesktopDevice(SystemLanguage.English, log, started.Add);

        device.OpenUrl(url);

        Assert.Empty(started);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("not opened") && m.EndsWith(url));
    }

    [Fact]
    public void AMissingXdgOpenIsLoggedNotThrown()
    {
        var log = new RecordingLog();
        var device = new DesktopDevice(SystemLanguage.English, log, _ => throw new System.ComponentModel.Win32Exception(2, "No such file or directory"));

        device.OpenUrl("https://example.org");

        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("xdg-open"));
    }
}
