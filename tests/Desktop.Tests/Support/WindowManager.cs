using System.Diagnostics;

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
        while (DateTime.UtcNow < deadline && !Tools.Run(display, "xprop", "-root", "_NET_SUPPORTING_WM_CHECK").Contains("window id"))
            Thread.Sleep(100);
        return manager;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            // SIGTERM: openbox gives the windows back to the bare server as it leaves.
            Tools.Run("", "kill", "-TERM", _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (!_process.WaitForExit(10_000)) _process.Kill();
        }
        _process.Dispose();
    }
}
