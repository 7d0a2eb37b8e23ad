using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Engine.Platform;

namespace Desktop.Platform;

/// <summary>
/// The player's machine: its language, and web addresses opened in the desktop's browser through
/// the system's own opener (xdg-open, macOS's open, Windows's explorer). The address is handed over as one argument, never through a shell, so nothing in it
/// can run as a command. A store's deep link to an app's page opens that page on the store's web
/// site, the desktop's way to the same page (and to its reviews). Any other kind of address (another
/// store link, a file, a mail address) is not handed to the system at all: it is logged and the
/// player is told in a short notice.
/// </summary>
public sealed partial class DesktopDevice : IDevice
{
    public const string StoreNotice = "ストアを開けません\nThe store can't be opened here";
    public const string AddressNotice = "このアドレスは開けません\nThis address can't be opened here";
    public const string NoBrowserNotice = "ブラウザを開けません\nNo web browser could be opened";

    // The app stores' own schemes: a phone's store app would open these.
    private static readonly HashSet<string> StoreSchemes = new(StringComparer.OrdinalIgnoreCase)
    {
        "market", "itms-apps", "itms-appss", "itms", "amzn", "samsungapps", "ms-windows-store",
    };

    private readonly ILog _log;
    private readonly Action<ProcessStartInfo> _start;
    private readonly NoticeBoard? _notices;
    private readonly string _opener;

    /// <param name="opener">The program that opens an address in the browser; this system's own unless a test names one.</param>
    public DesktopDevice(SystemLanguage language, ILog log, Action<ProcessStartInfo>? start = null, NoticeBoard? notices = null, string? opener = null)
    {
        _opener = opener ?? OpenerFor(ThisSystem());
        SystemLanguage = language;
        _log = log;
        _start = start ?? (info => Process.Start(info)?.Dispose());
        _notices = notices;
    }

    public SystemLanguage SystemLanguage { get; }

    public void OpenUrl(string url)
    {
        if (StoreWebPage(url) is { } page)
        {
            _log.Info($"Store link opened as its web page: {url} -> {page}");
            url = page;
        }
        if (WebAddress(url) is not { } address)
        {
            _log.Warning($"Address not opened (only http and https are): {url}");
            _notices?.Show(IsStoreAddress(url) ? GameTexts.Get(nameof(StoreNotice), StoreNotice) : GameTexts.Get(nameof(AddressNotice), AddressNotice));
            return;
        }
        var info = new ProcessStartInfo(_opener) { UseShellExecute = false };
        // The address as it was checked, in its normal form: the opener never reparses the raw text
        // (spaces or line breaks around it, an unescaped space inside it).
        info.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            _start(info);
        }
        catch (Win32Exception e)
        {
            _log.Warning($"Address not opened, {_opener} could not be run ({e.Message}): {url}");
            _notices?.Show(GameTexts.Get(nameof(NoBrowserNotice), NoBrowserNotice));
        }
    }

    /// <summary>Each system's own program for opening an address with the user's browser.</summary>
    public static string OpenerFor(OSPlatform system) =>
        system == OSPlatform.Windows ? "explorer.exe"
        : system == OSPlatform.OSX ? "open"
        : "xdg-open";

    private static OSPlatform ThisSystem() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OperatingSystem.IsFreeBSD() ? OSPlatform.FreeBSD
        : OSPlatform.Linux;

    public static bool IsWebAddress(string url) => WebAddress(url) != null;

    /// <summary>The http or https address <paramref name="url"/> stands for, or nothing.</summary>
    public static Uri? WebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0
            ? uri
            : null;

    /// <summary>
    /// The store web page a phone's store link to an app's page stands for (Google Play's
    /// "market://details?id=PACKAGE", the App Store's "itms-apps://…/app/idNUMBER"), or nothing.
    /// </summary>
    public static string? StoreWebPage(string url)
    {
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var link)) return null;
        if (link.Scheme == "market" && link.Host == "details" && QueryValue(link, "id") is { } app && AppPackage().IsMatch(app))
            return "https://play.google.com/store/apps/details?id=" + app;
        if (link.Scheme is "itms-apps" or "itms-appss" && AppStoreId().Match(link.AbsolutePath) is { Success: true } id)
            return "https://apps.apple.com/app/id" + id.Groups[1].Value;
        return null;
    }

    private static string? QueryValue(Uri link, string name) =>
        link.Query.TrimStart('?').Split('&').Select(p => p.Split('=', 2)).FirstOrDefault(p => p.Length == 2 && p[0] == name)?[1];

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+$")]
    private static partial Regex AppPackage();

    [GeneratedRegex(@"/id([0-9]+)$")]
    private static partial Regex AppStoreId();

    public static bool IsStoreAddress(string url) =>
        SchemePattern().Match(url) is { Success: true } scheme && StoreSchemes.Contains(scheme.Groups[1].Value);

    [GeneratedRegex(@"^\s*([A-Za-z][A-Za-z0-9+.\-]*):")]
    private static partial Regex SchemePattern();
}
