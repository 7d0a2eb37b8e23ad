using System.Diagnostics;
using Desktop.Platform;
using Engine.Platform;

namespace Desktop.Tests;

public class DesktopDeviceTests
{
    [Theory]
    [InlineData("https://example.org/review", "https://example.org/review")]
    [InlineData("http://example.org/a b?c=1&d=2", "http://example.org/a%20b?c=1&d=2")]
    [InlineData("  https://example.org/review\n", "https://example.org/review")]
    [InlineData("HTTPS://Example.ORG", "https://example.org/")]
    [InlineData("https://example.org/;rm -rf ~;$(reboot)`id`", "https://example.org/;rm%20-rf%20~;$(reboot)%60id%60")]  // nothing in it may reach a shell
    public void AWebAddressGoesToXdgOpenAsOneArgumentInTheFormItWasCheckedIn(string url, string handedOver)
    {
        var started = new List<ProcessStartInfo>();
        var device = new DesktopDevice(SystemLanguage.English, new RecordingLog(), started.Add);

        device.OpenUrl(url);

        var info = Assert.Single(started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal(new[] { handedOver }, info.ArgumentList);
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

    [Theory]
    [InlineData("market://details?id=com.example.sunflower", DesktopDevice.StoreNotice)]
    [InlineData("MARKET://details?id=com.example.sunflower", DesktopDevice.StoreNotice)]
    [InlineData("itms-apps://itunes.apple.com/app/id000000000", DesktopDevice.StoreNotice)]
    [InlineData("mailto:someone@example.org", DesktopDevice.AddressNotice)]
    [InlineData("file:///etc/passwd", DesktopDevice.AddressNotice)]
    [InlineData("--help", DesktopDevice.AddressNotice)]
    [InlineData("https://example.org/review", null)]
    public void ThePlayerIsToldWhatCannotBeOpened(string url, string? notice)
    {
        var notices = new NoticeBoard();
        var log = new RecordingLog();
        var device = new DesktopDevice(SystemLanguage.English, log, _ => { }, notices);

        device.OpenUrl(url);

        Assert.Equal(notice, notices.Current);
        if (notice != null) Assert.Contains(log.Messages(LogLevel.Warning), m => m.EndsWith(url));
    }

    [Fact]
    public void AMissingXdgOpenIsLoggedAndToldNotThrown()
    {
        var log = new RecordingLog();
        var notices = new NoticeBoard();
        var device = new DesktopDevice(SystemLanguage.English, log, _ => throw new System.ComponentModel.Win32Exception(2, "No such file or directory"), notices);

        device.OpenUrl("https://example.org");

        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("xdg-open"));
        Assert.Equal(DesktopDevice.NoBrowserNotice, notices.Current);
    }

    [Theory]
    [InlineData("Windows", "explorer.exe")]
    [InlineData("OSX", "open")]
    [InlineData("Linux", "xdg-open")]
    [InlineData("FreeBSD", "xdg-open")]
    public void EachSystemOpensAddressesWithItsOwnOpener(string system, string opener)
    {
        Assert.Equal(opener, DesktopDevice.OpenerFor(System.Runtime.InteropServices.OSPlatform.Create(system.ToUpperInvariant())));
        var started = new List<System.Diagnostics.ProcessStartInfo>();
        var device = new DesktopDevice(Engine.Platform.SystemLanguage.English, new Engine.Platform.RecordingLog(), started.Add, opener: opener);

        device.OpenUrl("https://example.com/a b?x=1&y=\"2\"");

        var info = Assert.Single(started);
        Assert.Equal(opener, info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal(new[] { "https://example.com/a%20b?x=1&y=%222%22" }, info.ArgumentList);
    }

    [Theory]
    [InlineData(Engine.Platform.SystemLanguage.Japanese, "ストアはこのゲームからは開けません")]
    [InlineData(Engine.Platform.SystemLanguage.English, "The store can't be opened from here")]
    public void InTheGameTheNoticeIsTheTablesTextInThePlayersLanguage(Engine.Platform.SystemLanguage language, string notice)
    {
        var host = new Engine.Hosting.HeadlessHost(Support.RealContent.Root, language: language, gameAssemblies: typeof(Game.Hints.MasterData).Assembly);
        host.Load("Main");
        var notices = new NoticeBoard();
        var device = new DesktopDevice(language, host.Log, _ => { }, notices);

        device.OpenUrl("market://details?id=com.example.sunflower");

        Assert.Equal(notice, notices.Current);
    }
}
