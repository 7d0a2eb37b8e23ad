using System.Diagnostics;

namespace Desktop.Tests.Support;

/// <summary>
/// A virtual X server of 1280 x 1024 for the window tests, on a display number nobody uses. Where
/// Xvfb, xdotool or ImageMagick's import is missing, it says so and the tests skip themselves.
/// </summary>
public sealed class XServer : IDisposable
{
    public const int ScreenWidth = 1280;
    public const int ScreenHeight = 1024;

    private readonly Process? _xvfb;

    public XServer()
    {
        var missing = new[] { "Xvfb", "xdotool", "import" }.Where(t => Tools.Find(t) == null).ToList();
        if (missing.Count > 0)
        {
            SkipReason = $"no X server can be had: {string.Join(", ", missing)} not installed (Debian: xvfb, xdotool, imagemagick)";
            return;
        }
        var number = FreeDisplayNumber();
        var info = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { $":{number}", "-screen", "0", $"{ScreenWidth}x{ScreenHeight}x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
        _xvfb = Process.Start(info)!;
        _xvfb.ErrorDataReceived += (_, _) => { };
        _xvfb.BeginErrorReadLine();
        _xvfb.BeginOutputReadLine();
        Display = $":{number}";
        if (!WaitForSocket(number)) SkipReason = $"Xvfb on {Display} did not start";
    }

    public string Display { get; } = "";

    /// <summary>Why the window tests cannot run here, or nothing when they can.</summary>
    public string? SkipReason { get; }

    public Picture Screenshot(string path)
    {
        Tools.Run(Display, "import", "-window", "root", path);
        return Picture.Read(path);
    }

    private static int FreeDisplayNumber()
    {
        for (var n = 57; n < 200; n++)
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}")) return n;
        throw new InvalidOperationException("No free X display number between :57 and :199.");
    }

    private bool WaitForSocket(int number)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < deadline)
        {
            if (File.Exists($"/tmp/.X11-unix/X{number}")) return true;
            if (_xvfb!.HasExited) return false;
            Thread.Sleep(50);
        }
        return false;
    }

    public void Dispose()
    {
        if (_xvfb is not { HasExited: false }) return;
        _xvfb.Kill();
        _xvfb.WaitForExit(5000);
        _xvfb.Dispose();
    }
}
