using System.ComponentModel;
using System.Diagnostics;
using Engine.Platform;

namespace Desktop.Platform;

/// <summary>
/// The player's machine: its language, and web addresses opened in the desktop's browser through
/// xdg-open. The address is handed over as one argument, never through a shell, so nothing in it
/// can run as a command. Other kinds of address are not opened (yet): they are logged.
/// </summary>
public sealed class DesktopDevice : IDevice
{
    private readonly ILog _log;
    private readonly Action<ProcessStartInfo> _start;

    public DesktopDevice(SystemLanguage language, ILog log, Action<ProcessStartInfo>? start = null)
    {
        SystemLanguage = language;
        _log = log;
        _start = start ?? (info => Process.Start(info)?.Dispose());
    }

    public SystemLanguage SystemLanguage { get; }

    public void OpenUrl(string url)
    {
        if (!IsWebAddress(url))
        {
            _log.Warning($"Address not opened (only http and https are): {url}");
            return;
        }
        var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        try
        {
            _start(info);
        }
        catch (Win32Exception e)
        {
            _log.Warning($"Address not opened, xdg-open could not be run ({e.Message}): {url}");
        }
    }

    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0;
}
