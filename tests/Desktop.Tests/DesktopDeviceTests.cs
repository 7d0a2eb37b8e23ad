/*
 * Checks what DesktopDevice.OpenUrl does with an address: hand it to the system's opener, turn a
 * store link into a web page, or refuse it with a log line and a notice. The device gets a
 * delegate that receives the ProcessStartInfo, so the tests can inspect it and no process is
 * started. Two tests play the real game headless, for its text table or its review link, and do so
 * through OnAThreadOfItsOwn.
 */
using System.Diagnostics;
using Desktop.Platform;
using Engine.Platform;

namespace Desktop.Tests;

public class DesktopDeviceTests
{
    /// <summary>
    /// Each row pairs the address asked for with the argument that must reach the opener. It is the
    /// parsed form, not the raw text: trimmed, scheme and host in lower case, spaces and backticks
    /// escaped.
    /// </summary>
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
        // Without a shell and with ArgumentList the address arrives as one argument, so a
        // semicolon or $( in it has no special meaning. Arguments has to stay empty, as .NET
        // refuses to start a process that sets both.
        Assert.False(info.UseShellExecute);
        Assert.Equal(new[] { handedOver }, info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    /// <summary>
    /// The rows cover other schemes, text with no scheme at all, and text the opener would read as
    /// an option.
    /// </summary>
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

    /// <summary>
    /// A store link that can't be turned into an app's page gets the store notice: a search, an
    /// Apple link without a numeric id, or an id with a semicolon in it. Other refused addresses
    /// get the general notice, and one that opens leaves the board empty.
    /// </summary>
    [Theory]
    [InlineData("market://search?q=sunflower", DesktopDevice.StoreNotice)]
    [InlineData("MARKET://details?id=com.example;reboot", DesktopDevice.StoreNotice)]
    [InlineData("itms-apps://itunes.apple.com/app/sunflower", DesktopDevice.StoreNotice)]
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
        // Process.Start throws a Win32Exception when the program isn't found, so the delegate does
        // the same. OpenUrl has to turn it into a log line and a notice instead of letting it out
        // to the game.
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
        // The platform is made from its name, so all rows can be checked on whichever system runs
        // the tests.
        Assert.Equal(opener, DesktopDevice.OpenerFor(System.Runtime.InteropServices.OSPlatform.Create(system.ToUpperInvariant())));
        var started = new List<System.Diagnostics.ProcessStartInfo>();
        var device = new DesktopDevice(Engine.Platform.SystemLanguage.English, new Engine.Platform.RecordingLog(), started.Add, opener: opener);

        device.OpenUrl("https://example.com/a b?x=1&y=\"2\"");

        var info = Assert.Single(started);
        Assert.Equal(opener, info.FileName);
        Assert.False(info.UseShellExecute);
        // The double quotes must leave as %22: on Windows the argument list is joined into one
        // command line, in which quotes mark where an argument begins and ends.
        Assert.Equal(new[] { "https://example.com/a%20b?x=1&y=%222%22" }, info.ArgumentList);
    }

    [Theory]
    [InlineData(Engine.Platform.SystemLanguage.Japanese, "ストアはこのゲームからは開けません")]
    [InlineData(Engine.Platform.SystemLanguage.English, "The store can't be opened from here")]
    public void InTheGameTheNoticeIsTheTablesTextInThePlayersLanguage(Engine.Platform.SystemLanguage language, string notice)
    {
        var shown = OnAThreadOfItsOwn(() =>
        {
            var host = new Engine.Hosting.HeadlessHost(Support.RealContent.Root, language: language, gameAssemblies: typeof(Game.Hints.MasterData).Assembly);
            host.Load("Main");
            var notices = new NoticeBoard();
            var device = new DesktopDevice(language, host.Log, _ => { }, notices);

            // The notice is raised and read inside the function, because its wording comes from
            // the runtime that is current on this thread; only the finished text is handed out.
            device.OpenUrl("market://search?q=sunflower");
            return notices.Current;
        });

        Assert.Equal(notice, shown);
    }

    // A desktop has no store app: the review button's link to the app's page opens that page on the
    // store's web site instead of leading nowhere.
    [Theory]
    [InlineData("market://details?id=jp.sunflowerhouse.escape", "https://play.google.com/store/apps/details?id=jp.sunflowerhouse.escape")]
    [InlineData("MARKET://details?id=com.example.sunflower_2", "https://play.google.com/store/apps/details?id=com.example.sunflower_2")]
    [InlineData(" market://details?hl=ja&id=com.example.sunflower ", "https://play.google.com/store/apps/details?id=com.example.sunflower")]
    [InlineData("itms-apps://itunes.apple.com/app/id1598732460", "https://apps.apple.com/app/id1598732460")]
    [InlineData("itms-apps://apps.apple.com/jp/app/sunflower/id000000000", "https://apps.apple.com/app/id000000000")]
    public void AStoreLinkToTheAppsPageOpensThatPageOnTheStoresWebSite(string url, string page)
    {
        var started = new List<ProcessStartInfo>();
        var notices = new NoticeBoard();
        var device = new DesktopDevice(SystemLanguage.English, new RecordingLog(), started.Add, notices);

        device.OpenUrl(url);

        // Only the id is carried over to the page. Of the last row, the country jp and the name
        // sunflower are dropped and id000000000 is kept; of the third, the hl=ja before the id
        // goes.
        Assert.Equal(new[] { page }, Assert.Single(started).ArgumentList);
        Assert.Null(notices.Current);
    }

    [Fact]
    public void TheReviewButtonOpensTheGamesStorePage()
    {
        var link = OnAThreadOfItsOwn(() =>
        {
            var host = new Engine.Hosting.HeadlessHost(Support.RealContent.Root, language: SystemLanguage.English, gameAssemblies: typeof(Game.Hints.MasterData).Assembly);
            host.Load("Main");
            Game.Screens.ReviewManager.Instance!.ClickReviewYes();
            // The headless host's device records the link instead of opening it, and Single proves
            // that one click asks for one page. The link then goes through a DesktopDevice below,
            // so button and translation are checked together.
            return Assert.Single(host.Device.OpenedUrls);
        });
        var started = new List<ProcessStartInfo>();
        var device = new DesktopDevice(SystemLanguage.English, new RecordingLog(), started.Add);

        device.OpenUrl(link);

        // The expected page is built from the game's own constant, so a changed app id needs no
        // change here.
        Assert.Equal(new[] { "https://play.google.com/store/apps/details?id=" + Game.Core.Const.REVIEW_ANDROID }, Assert.Single(started).ArgumentList);
    }

    // A game's runtime stays current on the thread that ran it, and the host's notices would then
    // speak its table's words in the tests after it: a game played here keeps to a thread of its own.
    private static T OnAThreadOfItsOwn<T>(Func<T> play)
    {
        T result = default!;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            // An exception that escapes a thread's function ends the whole process, so it is kept
            // and thrown again by the caller's thread, with the first one inside it. A failed
            // assert in play takes the same way.
            try { result = play(); }
            catch (Exception e) { failure = e; }
        });
        thread.Start();
        // Join waits for the game to finish and makes its writes to result and failure visible
        // here, so no lock is needed.
        thread.Join();
        if (failure != null) throw new InvalidOperationException("The game failed on its thread.", failure);
        return result;
    }
}
