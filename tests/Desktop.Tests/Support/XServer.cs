namespace Desktop.Tests.Support;

/// <summary>
/// A virtual X server of 1280 x 1024 for the window tests, on a display number nobody uses. Where
/// Xvfb, xdotool or ImageMagick's import is missing, it says so and the tests skip themselves.
/// </summary>
public sealed class XServer : IDisposable
{
    public const int ScreenWidth = 1280;
    public const int ScreenHeight = 1024;

    private readonly Bench.VirtualDisplay? _xvfb;

    public XServer()
    {
        var missing = new[] { "Xvfb", "xdotool", "import" }.Where(t => Tools.Find(t) == null).ToList();
        if (missing.Count > 0)
        {
            SkipReason = $"no X server can be had: {string.Join(", ", missing)} not installed (Debian: xvfb, xdotool, imagemagick)";
            return;
        }
        _xvfb = Bench.VirtualDisplay.Start(ScreenWidth, ScreenHeight, out var failure);
        if (_xvfb == null) SkipReason = failure;
        else Display = _xvfb.Display;
    }

    public string Display { get; } = "";

    /// <summary>Why the window tests cannot run here, or nothing when they can.</summary>
    public string? SkipReason { get; }

    public Picture Screenshot(string path)
    {
        Tools.Run(Display, "import", "-window", "root", path);
        return Picture.Read(path);
    }

    public void Dispose() => _xvfb?.Dispose();
}
