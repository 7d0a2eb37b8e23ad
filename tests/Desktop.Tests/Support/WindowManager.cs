using System.Diagnostics;
using System.Globalization;

namespace Desktop.Tests.Support;

/// <summary>Openbox on the test display for the length of one test: windows get frames and title bars, as on a desktop.</summary>
public sealed class WindowManager : IDisposable
{
    private readonly Process _process;

    private WindowManager(Process process) => _process = process;

    public static WindowManager Start(string display)
    {
        var info = new ProcessStartInfo("openbox") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = display;
        var manager = new WindowManager(Process.Start(info)!);
        // Up once it has taken the screen: the root window then names it.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!Tools.Run(display, "xprop", "-root", "_NET_SUPPORTING_WM_CHECK").Contains("window id"))
        {
            if (DateTime.UtcNow > deadline)
            {
                manager.Dispose();
                throw new InvalidOperationException($"openbox did not take display {display} within 10 s: the test would measure a bare server.");
            }
            Thread.Sleep(100);
        }
        return manager;
    }

    /// <summary>The height of a window's title bar and borders above and below it.</summary>
    public static int FrameHeight(string display, string window)
    {
        var extents = Tools.Run(display, "xprop", "-id", window, "_NET_FRAME_EXTENTS").Split('=')[^1].Split(',');
        return int.Parse(extents[2].Trim(), CultureInfo.InvariantCulture) + int.Parse(extents[3].Trim(), CultureInfo.InvariantCulture);
    }

    public static void DoubleClickTitleBar(string display, string window)
    {
        var info = Tools.Run(display, "xwininfo", "-id", window);
        int Value(string name) => int.Parse(info.Split('\n').First(l => l.Contains(name)).Split(':')[1].Trim(), CultureInfo.InvariantCulture);
        var (x, y) = (Value("Absolute upper-left X"), Value("Absolute upper-left Y"));
        Tools.Run(display, "xdotool", "mousemove", $"{x + 100}", $"{y - 8}", "click", "--repeat", "2", "--delay", "100", "1");
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            // SIGTERM: openbox gives the windows back to the bare server as it leaves.
            Tools.Run("", "kill", "-TERM", _process.Id.ToString(CultureInfo.InvariantCulture));
            if (!_process.WaitForExit(10_000)) _process.Kill();
        }
        _process.Dispose();
    }
}
