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
        failure = $"no free X display number between :{FirstNumber} and :{LastNumber}";
        // Others start servers at the same moment: a number is ours only once our server holds its
        // lock, so a number lost to someone else is simply passed by.
        for (var number = FirstNumber; number <= LastNumber; number++)
        {
            if (!MayBeFree(number)) continue;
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
            while (!HeldBy(xvfb, number) && !xvfb.HasExited && DateTime.UtcNow < deadline) Thread.Sleep(50);
            if (HeldBy(xvfb, number)) return display;
            display.Dispose();
            failure = $"Xvfb on :{number} did not start";
        }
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

    // Worth a try when no server holds the number: no lock, or one left by a server that is gone. Such
    // a lock is left for Xvfb to clear, as it does, so that nothing here deletes a lock another
    // process's new server may have just written.
    private static bool MayBeFree(int number)
    {
        if (!File.Exists(Lock(number))) return !File.Exists(Socket(number));
        return OperatingSystem.IsLinux() && LockHolder(number) is { } pid && !Directory.Exists($"/proc/{pid}");
    }

    private static bool HeldBy(Process xvfb, int number) =>
        !xvfb.HasExited && File.Exists(Socket(number)) && LockHolder(number) == xvfb.Id;

    private static int? LockHolder(int number)
    {
        try
        {
            return int.TryParse(File.ReadAllText(Lock(number)).Trim(), out var pid) ? pid : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
