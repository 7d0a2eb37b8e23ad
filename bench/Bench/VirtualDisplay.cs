using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Bench;

/// <summary>
/// An Xvfb of its own on a display number nobody uses (from :57 up, clear of the numbers people give
/// their own), for the benchmarks and the window tests. It is stopped as an X server asks to be, so
/// that it takes its lock and socket with it: a server killed outright leaves them behind, and the
/// numbers run out.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private const int FirstNumber = 57;
    private const int LastNumber = 199;
    private const int SigTerm = 15;

    private readonly Process _xvfb;

    private VirtualDisplay(Process xvfb, string display)
    {
        _xvfb = xvfb;
        Display = display;
    }

    /// <summary>":N".</summary>
    public string Display { get; }

    /// <summary>An Xvfb of <paramref name="width"/> x <paramref name="height"/>, ready to take windows; why not, when it cannot be had.</summary>
    public static VirtualDisplay? Start(int width, int height, out string? failure)
    {
        failure = null;
        if (FreeNumber() is not { } number)
        {
            failure = $"no free X display number between :{FirstNumber} and :{LastNumber}";
            return null;
        }
        Process xvfb;
        try
        {
            var info = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { $":{number}", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
            xvfb = Process.Start(info)!;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            failure = "Xvfb cannot be started: " + e.Message;
            return null;
        }
        xvfb.ErrorDataReceived += (_, _) => { };
        xvfb.BeginErrorReadLine();
        xvfb.BeginOutputReadLine();
        var display = new VirtualDisplay(xvfb, $":{number}");
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!File.Exists(Socket(number)) && !xvfb.HasExited && DateTime.UtcNow < deadline) Thread.Sleep(50);
        if (File.Exists(Socket(number)) && !xvfb.HasExited) return display;
        display.Dispose();
        failure = $"Xvfb on :{number} did not start";
        return null;
    }

    public void Dispose()
    {
        if (!_xvfb.HasExited)
        {
            if (OperatingSystem.IsWindows() || kill(_xvfb.Id, SigTerm) != 0 || !_xvfb.WaitForExit(5000)) _xvfb.Kill();
            _xvfb.WaitForExit(5000);
        }
        _xvfb.Dispose();
    }

    private static string Lock(int number) => $"/tmp/.X{number}-lock";

    private static string Socket(int number) => $"/tmp/.X11-unix/X{number}";

    // A number is free when no server holds it: no lock, or one left by a server that is gone (whose
    // socket is then stale too, and cleared, as Xvfb itself clears such a lock).
    private static int? FreeNumber()
    {
        for (var n = FirstNumber; n <= LastNumber; n++)
        {
            if (!File.Exists(Lock(n)) && !File.Exists(Socket(n))) return n;
            if (!LeftByAServerThatIsGone(n)) continue;
            try
            {
                File.Delete(Lock(n));
                File.Delete(Socket(n));
                return n;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Someone else's to clear.
            }
        }
        return null;
    }

    private static bool LeftByAServerThatIsGone(int number)
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return int.TryParse(File.ReadAllText(Lock(number)).Trim(), out var pid) && !Directory.Exists($"/proc/{pid}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
