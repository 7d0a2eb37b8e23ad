namespace Desktop.Platform;

/// <summary>
/// There is no screen to open the game's window on: SDL fell back to a video driver that shows
/// nothing (no X server or Wayland compositor, a session without a desktop).
/// </summary>
public sealed class NoDisplayException : Exception
{
    // SDL's drivers that draw nowhere a player could see.
    private static readonly HashSet<string> Invisible = new(StringComparer.OrdinalIgnoreCase) { "offscreen", "dummy", "evdev" };

    public NoDisplayException(string? driver)
        : base($"there is no display to open its window on (the video driver is \"{driver ?? "none"}\").")
    {
    }

    /// <summary>Throws when SDL's video runs on nothing a player could see.</summary>
    public static void ThrowIfNone()
    {
        var driver = Sdl.CurrentVideoDriver();
        if (driver == null || Invisible.Contains(driver)) throw new NoDisplayException(driver);
    }
}
